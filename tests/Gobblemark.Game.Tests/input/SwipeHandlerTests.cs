/*
 * Checks how the left-right swipe handler turns horizontal pointer travel into a lever value
 * between -1 and 1. Tests drag by pixel distances chosen to give exact fractions: 135 of the 270
 * pixels is 0.5. The callbacks record values in order, and the first entry comes from the press
 * frame, before any travel.
 */
using System.Numerics;
namespace Gobblemark.Game.Tests;

public class SwipeHandlerTests : PointerWorld
{
    // The screen is 540 pixels wide, so the lever's full range is 270 pixels of travel.

    [Fact]
    public void An_accumulating_lever_is_dragged_to_1_stops_there_and_keeps_its_value()
    {
        var swipe = AddHandler<VyInputHandlerSwipeLeftRight>();
        var values = new List<float>();
        swipe.OnSwipe = (_, x, _) => values.Add(x);

        // Four steps of 135 pixels add 0.5 each, so the lever is full after two and the rest is
        // cut off.
        Drag(new Vector2(0, 300), new Vector2(540, 300), 4);
        Assert.Equal(new[] { 0f, 0.5f, 1f, 1f, 1f }, values);

        Release(new Vector2(540, 300));
        Idle(3);
        Assert.All(values.Skip(5), v => Assert.Equal(1f, v));

        values.Clear();
        // The new press starts at the kept 1, and 135 pixels left give 0.5. The surplus travel of
        // the first drag was not stored, or the lever would still read 1.
        Drag(new Vector2(400, 300), new Vector2(265, 300), 1);
        Assert.Equal(new[] { 1f, 0.5f }, values);
    }

    [Fact]
    public void A_lever_without_accumulation_follows_the_press_and_springs_back_on_release()
    {
        var swipe = AddHandler<VyInputHandlerSwipeLeftRight>();
        swipe._accumulatePosFromPrevious = false;
        var values = new List<(bool, float)>();
        swipe.OnSwipe = (touched, x, _) => values.Add((touched, x));

        Drag(new Vector2(300, 300), new Vector2(165, 300), 1);
        // The release is far left of the last held position, yet the value is 0, so the release
        // position does not move the lever.
        Release(new Vector2(0, 300));

        Assert.Equal(new[] { (false, 0f), (true, -0.5f), (false, 0f) }, values);
    }

    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(0f, 0f)]
    [InlineData(-3f, 0.1f)]
    public void Sensitiveness_scales_the_lever_and_is_never_negative(float written, float stored)
    {
        var swipe = AddHandler<VyInputHandlerSwipeLeftRight>();
        swipe.SensitivenessX = written;
        float last = float.NaN;
        swipe.OnSwipe = (_, x, _) => last = x;

        // 27 pixels are 0.1 of the range: a factor of 2 gives 0.2, and -3, stored as 0.1, gives
        // 0.01.
        Drag(new Vector2(100, 300), new Vector2(127, 300), 1);

        Assert.Equal(stored, swipe.SensitivenessX);
        Assert.Equal(Math.Clamp(stored * 0.1f, -1f, 1f), last, 5);
    }

    [Fact]
    public void The_left_right_lever_reports_movement_before_the_swipe_and_only_moves_with_a_listener()
    {
        var swipe = AddHandler<VyInputHandlerSwipeLeftRight>();
        var log = new List<string>();
        swipe.OnMoving = (touched, p, dx) => log.Add($"move {touched} {p.X} {dx}");

        Drag(new Vector2(100, 300), new Vector2(235, 300), 1);
        // The first 135 pixels passed without a swipe listener and were not accumulated, so the
        // next 135 give 0.5 and not 1.
        swipe.OnSwipe = (touched, x, dt) => log.Add($"swipe {touched} {x} {dt * 64}");
        Hold(new Vector2(370, 300));

        Assert.Equal(new[] { "move False 100 0", "move True 235 135", "move True 370 135", "swipe True 0.5 1" }, log);
    }
}
