/*
 * Checks where reward windows put their pivot when given a world, screen or canvas point. The
 * constructor sets a camera at z -10 looking at the origin, so the origin falls on the canvas
 * centre (540, 960). World placement adds 160 upwards, while screen and canvas placement add
 * nothing. The purchase window moves within the call itself, whereas the small window moves over
 * the following frames.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class PopupPlacementTests : GameWorld
{
    readonly Canvas _canvas;

    public PopupPlacementTests()
    {
        var camera = SceneBasics.AddCamera(new Vector3(0, 0, -10), Vector3.Zero, 60);
        _canvas = PopupParts.Canvas();
        Host.Step();
        Assert.Same(camera, MyHelper.GetCamera());
    }

    /// <summary>The canvas point above the screen centre where a window placed at the world origin stands.</summary>
    static readonly Vector3 AboveCentre = new(540, 960 + 160, 0);

    [Fact]
    public void Other_windows_jump_to_a_world_point_standing_160_above_it()
    {
        var window = PopupParts.Window<VyPfUIRewardADPurchase>(_canvas);
        window.SetPositionInWorld(Vector3.Zero);
        AssertNear(AboveCentre, window._pivot.transform.localPosition, 0.01f);
    }

    /// <summary>
    /// The call only sets a target. Each frame then closes 1 - exp(-5 * dt) of the gap, about 0.08
    /// at 1/60 s, so the first step lands near (43, 90). An exponential glide leaves a remainder,
    /// hence the exact equality after five seconds relies on the snap.
    /// </summary>
    [Fact]
    public void The_small_window_glides_to_a_world_point_and_snaps_there_once_within_a_hundredth()
    {
        var small = PopupParts.Small(_canvas);
        small.SetPositionInWorld(Vector3.Zero);
        Assert.Equal(Vector3.Zero, small._pivot.transform.localPosition);

        Host.Step();
        var first = small._pivot.transform.localPosition;
        float expected = 1f - MathF.Exp(-5f / 60f);
        AssertNear(AboveCentre * expected, first, 0.01f);

        Host.RunSeconds(1);
        var p = small._pivot.transform.localPosition;
        Assert.NotEqual(AboveCentre, p);
        Assert.True(Vector3.Distance(p, AboveCentre) < Vector3.Distance(first, AboveCentre));

        Host.RunSeconds(4);
        Assert.Equal(AboveCentre, small._pivot.transform.localPosition);
        // Moving the pivot away by hand shows that arrival ended the glide; a live target would
        // pull it back.
        small._pivot.transform.localPosition = Vector3.Zero;
        Host.Step();
        Assert.Equal(Vector3.Zero, small._pivot.transform.localPosition);
    }

    [Fact]
    public void Screen_and_canvas_placements_land_on_the_canvas_point_with_no_raise()
    {
        var window = PopupParts.Window<VyPfUIRewardADPurchase>(_canvas);
        // A quarter of the width is 270, and the depth of 7 is dropped to 0.
        window.SetPositionInScreen(new Vector3(Screen.width / 4f, Screen.height / 2f, 7f));
        AssertNear(new Vector3(270, 960, 0), window._pivot.transform.localPosition, 0.01f);
        window.SetPositionInUGUI(new Vector3(100, 200, 5));
        Assert.Equal(new Vector3(100, 200, 0), window._pivot.transform.localPosition);
    }

    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
