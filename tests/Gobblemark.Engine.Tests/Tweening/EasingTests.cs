/*
 * Checks the shape of the Easing functions by sampling them over the range 0 to 1. One test runs
 * over the whole Ease enum for the end values and for jumps, others compare the in, out and in-out
 * forms of a family as mirror images, and the last looks at how far the values leave the range.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

public class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Taken from the enum itself, so an ease added later is tested without a change here.
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_runs_from_zero_to_one_without_jumps(Ease ease)
    {
        // The ends are compared without a tolerance, so a tween that reaches its end lands on its
        // exact value.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        const int steps = 2000;
        float previous = 0f;
        for (int i = 1; i <= steps; i++)
        {
            float v = Easing.Evaluate(ease, i / (float)steps);
            // A step is 0.0005 of the time, so the limit of 0.02 allows a slope of up to 40. That
            // leaves room for the steep eases and still catches a break between two branches.
            Assert.True(MathF.Abs(v - previous) < 0.02f, $"{ease} jumps at {i / (float)steps}: {previous} -> {v}");
            previous = v;
        }
    }

    [Theory]
    [InlineData(Ease.InSine, Ease.OutSine, Ease.InOutSine)]
    [InlineData(Ease.InQuad, Ease.OutQuad, Ease.InOutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic, Ease.InOutCubic)]
    [InlineData(Ease.InBack, Ease.OutBack, Ease.InOutBack)]
    [InlineData(Ease.InElastic, Ease.OutElastic, Ease.InOutElastic)]
    [InlineData(Ease.InBounce, Ease.OutBounce, Ease.InOutBounce)]
    public void Each_family_mirrors_itself(Ease easeIn, Ease easeOut, Ease easeInOut)
    {
        for (float t = 0.05f; t < 1f; t += 0.05f)
        {
            // Out is in turned half round about the centre. For the quadratic pair at 0.25, in
            // gives 0.0625 and out at 0.75 gives 0.9375.
            Assert.Equal(Easing.Evaluate(easeIn, t), 1f - Easing.Evaluate(easeOut, 1f - t), 1e-4f);
            // The in-out form is its own mirror image, which also forces it through 0.5 at half
            // time.
            Assert.Equal(Easing.Evaluate(easeInOut, t), 1f - Easing.Evaluate(easeInOut, 1f - t), 1e-4f);
        }
        Assert.Equal(0.5f, Easing.Evaluate(easeInOut, 0.5f), 1e-4f);
    }

    [Fact]
    public void Expo_mirrors_itself()
    {
        for (float t = 0.05f; t < 1f; t += 0.05f)
            Assert.Equal(Easing.Evaluate(Ease.InExpo, t), 1f - Easing.Evaluate(Ease.OutExpo, 1f - t), 1e-4f);
    }

    [Fact]
    public void Back_overshoots_and_the_others_stay_in_range()
    {
        float max = 0;
        for (float t = 0f; t <= 1f; t += 0.01f) max = MathF.Max(max, Easing.Evaluate(Ease.OutBack, t));
        // The overshoot has to be there but stay small: a peak between 5 and 15 percent above the
        // end value.
        Assert.InRange(max, 1.05f, 1.15f);
        for (float t = 0f; t <= 1f; t += 0.01f)
            Assert.InRange(Easing.Evaluate(Ease.OutBounce, t), 0f, 1f);
    }
}
