using System.Numerics;
using Gobblemark.Desktop;

namespace Gobblemark.Desktop.Tests;

public class PointerFeedTests
{
    // A 1200 x 700 window: the game area spans x 403..797.
    static readonly Letterbox Area = Letterbox.Fit(1200, 700);
    static readonly Vector2 OnGame = new(600, 350), OnBar = new(100, 350);

    [Fact]
    public void A_press_on_the_game_is_held_and_followed_onto_the_bars_until_release()
    {
        var feed = new PointerFeed();
        Assert.False(feed.Next(Area, OnGame, false).held);
        var pressed = feed.Next(Area, OnGame, true);
        Assert.True(pressed.held);
        Assert.Equal(new Vector2(197, 350), pressed.position);

        var dragged = feed.Next(Area, OnBar, true);
        Assert.True(dragged.held);
        Assert.Equal(new Vector2(-303, 350), dragged.position);

        Assert.False(feed.Next(Area, OnBar, false).held);
    }

    [Fact]
    public void A_press_that_starts_on_a_bar_never_reaches_the_game_even_when_dragged_onto_it()
    {
        var feed = new PointerFeed();
        Assert.False(feed.Next(Area, OnBar, true).held);
        Assert.False(feed.Next(Area, OnGame, true).held);
        Assert.False(feed.Next(Area, OnGame, false).held);

        Assert.True(feed.Next(Area, OnGame, true).held);
    }
}
