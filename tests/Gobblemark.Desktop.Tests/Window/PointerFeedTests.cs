using System.Numerics;
using Gobblemark.Desktop;
using Gobblemark.Engine;
using Gobblemark.Game;

namespace Gobblemark.Desktop.Tests;

/// <summary>The window's mouse as the game's pointer, stepped on the headless host as the window's frames would be.</summary>
public class PointerFeedTests : IDisposable
{
    // A 1200 x 700 window: the game area spans x 403..797.
    static readonly Letterbox Area = Letterbox.Fit(1200, 700);
    static readonly Vector2 OnGame = new(600, 350), OnBar = new(100, 350);

    readonly HeadlessHost _host = new(1f / 60f, Area.Width, Area.Height);
    readonly PointerFeed _feed = new();

    public void Dispose() => _host.Run.End();

    /// <summary>One frame of the window: the button's events since the last frame, then the mouse where it is now.</summary>
    (bool down, bool held, bool up, Vector2 at) Frame(Vector2 mouse, params bool[] buttonEvents)
    {
        foreach (bool down in buttonEvents) _feed.Button(Area, mouse, down);
        _feed.Move(Area, mouse);
        _host.Step();
        return (Input.GetMouseButtonDown(0), Input.GetMouseButton(0), Input.GetMouseButtonUp(0), Input.pointerPosition);
    }

    [Fact]
    public void A_press_and_a_release_within_one_frame_are_one_tap()
    {
        var go = new GameObject("tap");
        var handler = go.AddComponent<VyInputHandlerTap>();
        handler.SetEnabled(true);
        int taps = 0;
        handler.OnTap = _ => taps++;
        _host.RunFrames(2);

        Frame(OnGame, true, false);
        for (int i = 0; i < 5; i++) Frame(OnGame);
        Assert.Equal(1, taps);

        // Two quick clicks in one frame are two taps, one after the other.
        Frame(OnGame, true, false, true, false);
        for (int i = 0; i < 5; i++) Frame(OnGame);
        Assert.Equal(3, taps);
    }

    [Fact]
    public void Every_edge_reaches_the_game_in_order_at_the_point_it_happened()
    {
        _feed.Button(Area, OnGame, true);
        _feed.Button(Area, OnGame + new Vector2(10, 0), false);
        var pressed = Frame(OnGame + new Vector2(50, 0));
        Assert.True(pressed.down && pressed.held && !pressed.up);
        Assert.Equal(new Vector2(197, 350), pressed.at);

        var released = Frame(OnGame + new Vector2(50, 0));
        Assert.True(released.up && !released.held);
        Assert.Equal(new Vector2(207, 350), released.at);

        // Between presses the pointer follows the mouse (hover).
        Assert.Equal(new Vector2(247, 350), Frame(OnGame + new Vector2(50, 0)).at);
    }

    [Fact]
    public void A_press_on_the_game_is_followed_onto_the_bars_until_release()
    {
        Assert.True(Frame(OnGame, true).down);
        var dragged = Frame(OnBar);
        Assert.True(dragged.held);
        Assert.Equal(new Vector2(-303, 350), dragged.at);
        Assert.True(Frame(OnBar, false).up);
    }

    [Fact]
    public void A_press_that_starts_on_a_bar_never_reaches_the_game_even_when_released_on_it()
    {
        Assert.False(Frame(OnBar, true).held);
        Assert.False(Frame(OnGame).held);
        Assert.False(Frame(OnGame, false).up);

        Assert.True(Frame(OnGame, true).down);
    }

    [Fact]
    public void A_sampled_button_gives_the_same_edges()
    {
        _feed.Sample(Area, OnGame, true);
        Assert.True(Frame(OnGame).down);
        _feed.Sample(Area, OnGame, true);
        Assert.True(Frame(OnGame).held);
        _feed.Sample(Area, OnGame, false);
        Assert.True(Frame(OnGame).up);
    }
}
