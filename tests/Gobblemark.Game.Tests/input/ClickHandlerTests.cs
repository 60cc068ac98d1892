/*
 * Checks that the click handler reports its collider only when press and release both hit it and
 * lie close together in time. The constructor builds a main camera, a box in front of it and a
 * handler that adds each clicked collider to a list. The tests then feed pointer input and look at
 * that list.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class ClickHandlerTests : PointerWorld
{
    // The camera looks along +Z at a box straight ahead: the screen centre is on it, a corner is not.
    static readonly Vector2 OnBox = new(270, 480);
    static readonly Vector2 OffBox = new(10, 10);
    readonly VyInputHandlerClick _click;
    readonly BoxCollider _box;
    readonly List<Collider> _clicked = new();

    public ClickHandlerTests()
    {
        new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var target = new GameObject("Target");
        target.transform.position = new Vector3(0, 0, 10);
        _box = target.AddComponent<BoxCollider>();
        _click = new GameObject("Click").AddComponent<VyInputHandlerClick>();
        _click._checkCollider = _box;
        _click.OnClicked = _clicked.Add;
    }

    /// <summary>
    /// A frame lasts 1/64 s, so the time limit falls between 12 and 13 frames.
    /// </summary>
    [Theory]
    [InlineData(12, 1)] // 0.1875 s
    [InlineData(13, 0)] // 0.203125 s: over the threshold
    public void A_quick_press_and_release_on_the_collider_is_a_click(int framesHeld, int clicks)
    {
        PressFor(framesHeld, OnBox);
        Assert.Equal(clicks, _clicked.Count);
        Assert.All(_clicked, c => Assert.Same(_box, c));
    }

    [Fact]
    public void A_release_away_from_the_collider_or_a_press_beside_it_clicks_nothing()
    {
        Hold(OnBox);
        Release(OffBox);
        // Ending on the box is not enough, as this press began beside it.
        Hold(OffBox);
        Release(OnBox);

        Assert.Empty(_clicked);
    }

    [Fact]
    public void A_click_between_two_frames_counts_and_nothing_is_read_without_a_listener()
    {
        // Press and release are both queued before a frame runs, so the click must count although
        // no frame passes between them.
        Input.QueueButton(OnBox, down: true);
        Input.QueueButton(OnBox, down: false);
        Pointer.Step();
        Pointer.Step();
        Assert.Single(_clicked);

        _click.OnClicked = null;
        PressFor(1, OnBox);
        // The press came while there was no listener, so a release after one is set again must not
        // complete a click.
        _click.OnClicked = _clicked.Add;
        Release(OnBox);
        Assert.Single(_clicked);
    }
}
