/*
 * Checks AnimationCurve.Evaluate on the ready-made curves, on hand-set keys and on curves with too
 * few keys to form a segment. The expected values follow from cubic segments shaped by the
 * tangents at their ends, with the end values held outside the key range.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(0f, 2f)]
    [InlineData(1f, 4f)]
    [InlineData(1.5f, 5f)]
    [InlineData(2f, 6f)]
    [InlineData(9f, 6f)]
    public void A_linear_curve_is_a_straight_line_held_at_its_ends(float time, float expected)
    {
        // The line climbs from 2 to 6 over two seconds, so time 1.5 gives 2 + 1.5 * 2 = 5. Times
        // before 0 and after 2 give the end values.
        Assert.Equal(expected, AnimationCurve.Linear(0, 2, 2, 6).Evaluate(time), 1e-5f);
    }

    [Theory]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    public void Ease_in_out_starts_and_ends_flat(float time, float expected)
    {
        // Flat tangents make the curve 3t² - 2t³. At 0.25 that is 0.1875 - 0.03125 = 0.15625.
        var c = AnimationCurve.EaseInOut(0, 0, 1, 1);
        Assert.Equal(expected, c.Evaluate(time), 1e-5f);
    }

    [Fact]
    public void Keys_are_kept_in_time_order_and_tangents_shape_the_segments()
    {
        var c = new AnimationCurve(new Keyframe(1, 0, -2, -2), new Keyframe(0, 1, -2, -2));
        Assert.Equal(0f, c[0].time);
        // A key already stands at time 1, so the new one is refused with -1 and the curve keeps
        // its value there.
        Assert.Equal(-1, c.AddKey(1, 5));
        // Tangents of -2 on a fall of 1 overshoot the straight line in the middle of the segment.
        Assert.Equal(0.5f, c.Evaluate(0.5f), 1e-5f);
        // The steep start pulls the curve down to about 0.656 here, where a straight line would be
        // at 0.75.
        Assert.True(c.Evaluate(0.25f) < 0.75f);
    }

    [Fact]
    public void Edge_shapes_empty_single_and_constant()
    {
        // Without keys the value is 0, and a single key gives its value at any time.
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.3f));
        Assert.Equal(7f, new AnimationCurve(new Keyframe(0.5f, 7)).Evaluate(3f));
        var flat = AnimationCurve.Constant(0, 1, 0);
        for (float t = 0; t <= 1; t += 0.1f) Assert.Equal(0f, flat.Evaluate(t));
    }
}
