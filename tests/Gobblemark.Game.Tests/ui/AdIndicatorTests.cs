/*
 * Checks two load indicators: a cover that follows whether a rewarded video is ready, and a
 * spinner whose image turns in 30-degree steps. The cover test flips the fake ad manager's flag
 * and steps one frame after each change. The spinner tests read the image's Z angle on hosts that
 * share the test's run but have their own frame length.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class AdIndicatorTests : AdsWorld
{
    [Fact]
    public void The_load_cover_shows_exactly_while_no_rewarded_video_is_ready()
    {
        var ad = BuildRegistry<FakeAdManager>();
        ad.RewardReady = false;
        var checker = new GameObject("Checker").AddComponent<VyPfUIADLoadChecker>();
        checker._pivot = RectTransform.Of(new GameObject("Cover", checker.transform));
        Host.Step();
        Assert.True(checker._pivot.gameObject.activeSelf);

        ad.RewardReady = true;
        Host.Step();
        Assert.False(checker._pivot.gameObject.activeSelf);

        ad.RewardReady = false;
        Host.Step();
        Assert.True(checker._pivot.gameObject.activeSelf);
    }

    /// <summary>
    /// The object stays inactive until pivot, image and speed are set, so the component is not
    /// activated half wired.
    /// </summary>
    static VyPfUIPendingCircle Spinner(float speed = 360f)
    {
        var go = new GameObject("Spinner");
        go.SetActive(false);
        var spinner = go.AddComponent<VyPfUIPendingCircle>();
        spinner._pivot = RectTransform.Of(go);
        spinner._imagePending = RectTransform.Of(new GameObject("Image", go.transform)).gameObject.AddComponent<Image>();
        spinner._rotationSpeed = speed;
        go.SetActive(true);
        return spinner;
    }

    static float ZOf(VyPfUIPendingCircle spinner) => spinner._imagePending.transform.localEulerAngles.Z;

    [Fact]
    public void The_spinner_jumps_a_30_degree_step_at_a_time_turning_a_full_round_a_second()
    {
        // A float holds 1/64 exactly, so 64 frames add up to one second with no rounding drift.
        var host = new HeadlessHost(Host.Run, 1f / 64f);
        var spinner = Spinner();
        float turned = 0f;
        for (int i = 0; i < 64; i++)
        {
            float before = ZOf(spinner);
            host.Step();
            // Adding 360 before the remainder handles the wrap: from 330 to 0 gives 30, not -330.
            float step = MathF.Round((ZOf(spinner) - before + 360f) % 360f, 2);
            Assert.Contains(step, new[] { 0f, 30f });
            turned += step;
        }
        Assert.Equal(360f, turned);
    }

    [Fact]
    public void Below_twelve_frames_a_second_the_spinner_turns_slower_than_its_speed()
    {
        var host = new HeadlessHost(Host.Run, 0.125f);
        var spinner = Spinner();
        for (int i = 0; i < 8; i++) host.Step();
        // A frame turns by one step at most, so 8 frames give 8 × 30 = 240, where the full speed
        // would give 8 × 45 = 360.
        Assert.Equal(240f, MathF.Round(ZOf(spinner)));
    }

    [Fact]
    public void A_negative_speed_turns_the_other_way_and_a_stopped_or_hidden_spinner_stands_still()
    {
        var host = new HeadlessHost(Host.Run, 0.125f);
        var spinner = Spinner(-360f);
        host.Step();
        Assert.Equal(330f, MathF.Round(ZOf(spinner)));

        spinner.StopPending();
        host.Step();
        Assert.Equal(330f, MathF.Round(ZOf(spinner)));

        spinner.StartPending();
        // The pivot is the spinner's own object, so this hides the whole spinner while it is
        // pending again.
        spinner._pivot.gameObject.SetActive(false);
        host.Step();
        spinner._pivot.gameObject.SetActive(true);
        Assert.Equal(330f, MathF.Round(ZOf(spinner)));
    }
}
