/*
 * Checks that a short press on a collider counts as a click, while a long press or one beside it
 * does not. The constructor puts a box at the origin in front of a camera and projects it to a
 * screen point; Press then simulates the pointer frame by frame and the click callback counts.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class VyColliderTouchDetectorTests : GameWorld
{
    readonly VyColliderTouchDetector _detector;
    readonly Vector2 _onBox;
    int _clicks;

    public VyColliderTouchDetectorTests()
    {
        var camera = SceneBasics.AddCamera(new Vector3(0, 0, -10), Vector3.Zero, 60);
        var box = new GameObject("box");
        var collider = box.AddComponent<BoxCollider>();
        _detector = box.AddComponent<VyColliderTouchDetector>();
        _detector._touchCollider = collider;
        _detector.OnColliderClicked = (_, _) => _clicks++;
        var screen = camera.WorldToScreenPoint(Vector3.Zero);
        _onBox = new Vector2(screen.X, screen.Y);
    }

    void Press(int frames, Vector2 at)
    {
        Input.SetPointer(at, true);
        Host.RunFrames(frames);
        // The release needs a frame of its own for the detector to see it.
        Input.SetPointer(at, false);
        Host.Step();
    }

    /// <summary>
    /// At 60 frames per second, 9 frames are 0.15 s and 12 are 0.2 s, so the limit lies between
    /// them.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(9, 1)]
    [InlineData(12, 0)]
    public void A_quick_tap_on_the_collider_is_a_click_and_a_slow_one_is_not(int heldFrames, int expected)
    {
        Host.Step();
        Press(heldFrames, _onBox);
        Assert.Equal(expected, _clicks);
    }

    [Fact]
    public void A_press_beside_the_collider_is_no_click()
    {
        Host.Step();
        Press(2, new Vector2(5, 5));
        Assert.Equal(0, _clicks);
    }
}
