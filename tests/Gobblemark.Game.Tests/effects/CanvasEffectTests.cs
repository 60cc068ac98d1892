/*
 * Checks the pooled canvas effects (toast, money label, flying image, screen fade, double-income
 * badge and celebration bursts) by running them on the simulated clock. A test takes an effect
 * from Pool, sets it up, starts it, advances Host and then reads the effect's text, image or
 * transform directly. Tests of the return time note the clock before starting and hand that value
 * to AssertReturnedAfter, so frames already run in between still count. Reuse tests give an effect
 * back and take it out again to see which values the hand-out restores.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class CanvasEffectTests : EffectWorld
{
    /// <summary>
    /// The flag is static and outlives a test, and one test below turns it on. xUnit builds the
    /// class anew for each test, so clearing it here keeps that setting from reaching the next one.
    /// </summary>
    public CanvasEffectTests() => Define.DebugADVideoCaptureMode = false;

    [Fact]
    public void A_toast_shows_a_little_above_its_place_rises_192_stays_opaque_half_a_second_fades_and_goes_back_at_2_6_s()
    {
        var toast = Pool.PopupUIEffectToastMessage(null);
        toast.FontSize = 80f;
        toast.Message = Define.TextMsgFailedToShowVideoAD;
        toast.SetPositionInUGUI(new Vector3(540, 768, 0));
        var t = toast._text.transform;
        Assert.Equal(new Vector3(540, 768, 0), t.localPosition);

        double started = Time.timeAsDouble;
        toast.StartEffect(0f);
        // The start lifts the toast by a twentieth of the screen height: on a screen 1000 high it
        // would appear at y 768 + 50 = 818.
        var shownAt = new Vector3(540, 768 + 0.05f * Screen.height, 0);
        Assert.Equal(shownAt, t.localPosition);
        Assert.Equal(1f, toast._text.color.a);
        Host.RunSeconds(0.5);
        Assert.Equal(1f, toast._text.color.a);
        // This brings the clock to 2.5 s, the default showing time, so the fade fills the two
        // seconds after the opaque half second.
        Host.RunSeconds(2.0);
        Assert.Equal(0f, toast._text.color.a, 3);
        // The rise of 192 is measured from the lifted place, not from the 768 that was set.
        Assert.True(Vector3.Distance(shownAt + new Vector3(0, 192, 0), t.localPosition) < 0.01f);
        // The return comes 0.1 s after the 2.5 s showing time, counted from before the start and
        // not from this line.
        AssertReturnedAfter(toast, 2.6f, started);
    }

    [Fact]
    public void A_toast_keeps_its_font_size_when_given_a_negative_one_and_each_hand_out_restores_its_defaults()
    {
        var toast = Pool.PopupUIEffectToastMessage(null);
        Assert.Equal(new Vector3(0, 192, 0), toast.TextMoveOffset);
        toast.FontSize = 64f;
        // A negative size is ignored, not clamped: the 64 written before it stays, in the property
        // and in the text component alike.
        toast.FontSize = -1f;
        Assert.Equal(64f, toast.FontSize);
        Assert.Equal(64f, toast._text.fontSize);

        // These values all differ from the defaults, so a property that the hand-out failed to
        // reset would show up below.
        toast.TextColor = new Color(1, 0, 0);
        toast.Message = "gone";
        toast.TextShowingTime = 1f;
        toast.SetPositionInUGUI(new Vector3(10, 20, 0));
        Pool.ReturnUIEffectToastMessage(toast);
        var again = Pool.PopupUIEffectToastMessage(null);
        // Without this the defaults could simply come from a freshly built toast.
        Assert.Same(toast, again);
        Assert.Equal((128f, Color.white, "", 2.5f, Vector3.Zero), (again.FontSize, again._text.color, again._text.text, again.TextShowingTime,
            again._text.transform.localPosition));
    }

    [Fact]
    public void A_long_toast_stays_one_line_in_a_box_one_line_tall_so_it_never_reaches_over_what_is_below()
    {
        var toast = Pool.PopupUIEffectToastMessage(null);
        toast.FontSize = 80f;
        toast.Message = Define.TextMsgFailedToLoadVideoAD;

        var text = toast._text;
        // Wrapping would add lines and outgrow the box, so the long message has to be fitted by
        // shrinking its letters, which is why bestFit must be on as well.
        Assert.NotEqual(HorizontalWrapMode.Wrap, text.horizontalOverflow);
        Assert.True(text.bestFit);
        // A font size of 80 gives a box 100 high, whatever the length of the message.
        Assert.Equal(100f, text.rectTransform.sizeDelta.Y);
        Assert.InRange(text.rectTransform.sizeDelta.X, 1f, Define.UGUIWidth);
    }

    [Fact]
    public void The_money_label_rises_from_where_it_stands_and_goes_back_after_its_showing_time()
    {
        var gain = Pool.PopupUIEffectGainMoney(null);
        var t = gain._text.transform;
        // The label is placed before the start because StartEffect takes its current world
        // position as the foot of the rise.
        t.position = new Vector3(200, 300, 0);
        double started = Time.timeAsDouble;
        gain.StartEffect(1234.5f);
        Assert.Equal("+ 1234.5", gain._text.text);
        Host.RunSeconds(1);
        // The rise is 0.075 of the screen height: on a screen 1000 high, from y 300 to 375,
        // complete within the first second.
        Assert.True(Vector3.Distance(new Vector3(200, 300 + 0.075f * Screen.height, 0), t.position) < 0.01f);
        // One second has already run. Had the label gone back during it, the measured time would
        // be about 1.0 s and fall short of 1.1, so an early return fails too.
        AssertReturnedAfter(gain, 1.1f, started);

        var again = Pool.PopupUIEffectGainMoney(null);
        Assert.Equal(Vector3.Zero, again._text.transform.position);
    }

    [Fact]
    public void The_flying_money_image_is_thrown_away_when_it_arrives()
    {
        var money = Pool.PopupUIEffectImageMoney(null);
        var target = new Vector3(400, 800, 0);
        money.StartMoving(Vector3.Zero, target, 0.5f);
        // The two checks stand on either side of the 0.5 s flight, at 0.45 s and 0.55 s. This
        // image is destroyed on arrival, so the test asks whether it is alive and not whether it
        // is in the pool.
        Host.RunSeconds(0.45);
        Assert.True(EngineObject.Alive(money));
        Host.RunSeconds(0.1);
        Assert.False(EngineObject.Alive(money));
    }

    [Fact]
    public void The_screen_fade_closes_holds_opens_and_goes_back()
    {
        var fade = Pool.PopupUIEffectSceneTransition(null);
        var image = fade._imageScreen;
        Assert.Equal(0f, image.color.a);
        double started = Time.timeAsDouble;
        fade.StartEffect();
        // The default phases are 0.5 s closing, 0.1 s holding and 0.5 s opening. The checks fall
        // at the end of the closing and of the hold, and the return at their sum, 1.1 s.
        Host.RunSeconds(0.5);
        Assert.Equal(1f, image.color.a, 3);
        Assert.Equal(0.5f, image.color.r, 3);
        Host.RunSeconds(0.1);
        Assert.Equal(1f, image.color.a, 3);
        AssertReturnedAfter(fade, 1.1f, started);
        Assert.Equal(0f, image.color.a, 3);
    }

    [Fact]
    public void Fade_durations_never_drop_to_zero_and_go_back_to_their_defaults()
    {
        var fade = Pool.PopupUIEffectSceneTransition(null);
        // Zero and negative durations are raised to 0.01, unlike the toast's font size, which
        // keeps its old value; 2 passes unchanged.
        fade.DurationClose = 0f;
        fade.DurationPause = -1f;
        fade.DurationOpen = 2f;
        Assert.Equal((0.01f, 0.01f, 2f), (fade.DurationClose, fade.DurationPause, fade.DurationOpen));
        fade.ResetDurationToDefault();
        Assert.Equal((0.5f, 0.1f, 0.5f), (fade.DurationClose, fade.DurationPause, fade.DurationOpen));
    }

    /// <summary>
    /// The values are written in order and the label must match the last one. Fractions are cut,
    /// not rounded, so 59.99 shows 59s, and a negative time shows 0s.
    /// </summary>
    [Theory]
    [InlineData(new[] { 59.99f }, "59s")]
    [InlineData(new[] { 60f }, "60s")]
    [InlineData(new[] { 60f, -3f }, "0s")]
    [InlineData(new[] { 3f, 2.5f, 2.01f }, "2s")]
    [InlineData(new[] { 5f, 0.5f }, "0s")]
    public void The_badge_shows_whole_seconds_left_and_never_less_than_none(float[] written, string label)
    {
        var badge = Pool.PopupUIEffectDoubleIncome(null);
        // The badge writes a label of its own on its first frame, so that frame is run first and
        // the text read below comes from the writes.
        Host.Step();
        foreach (var v in written) badge.RemainedTime = v;
        Assert.Equal(label, badge._textRemainedTime.text);
        // Reading the property gives the cut value as well: after writing 59.99 it returns 59.
        Assert.Equal(int.Parse(label.TrimEnd('s')), badge.RemainedTime);
    }

    [Fact]
    public void The_badge_labels_its_time_on_its_first_frame()
    {
        var badge = Pool.PopupUIEffectDoubleIncome(null);
        Assert.Equal("", badge._textRemainedTime.text);
        Host.Step();
        Assert.Equal("0s", badge._textRemainedTime.text);
    }

    [Fact]
    public void Starting_the_double_income_badge_swings_its_needle_until_it_is_stopped()
    {
        var badge = Pool.PopupUIEffectDoubleIncome(null);
        var needle = badge._rotatorNeedle.transform;
        Host.Step();
        Assert.False(badge.IsEffectPlaying());
        badge.StartEffect();
        Assert.True(badge.IsEffectPlaying());
        var angles = new List<float>();
        // Sixty frames make one second, long enough for the needle to be seen on both sides of
        // zero.
        for (int i = 0; i < 60; i++)
        {
            Host.Step();
            angles.Add(needle.localEulerAngles.Z);
        }
        // Euler angles read back between 0 and 360, so a tilt of -30 appears as 330. This check
        // catches the negative side, the next one the positive side.
        Assert.Contains(angles, a => a > 300f);
        Assert.Contains(angles, a => a is > 0f and < 60f);

        badge.StopEffect();
        Assert.False(badge.IsEffectPlaying());
        var stoppedAt = needle.localEulerAngles.Z;
        Host.RunSeconds(1);
        Assert.Equal(stoppedAt, needle.localEulerAngles.Z);
    }

    [Fact]
    public void The_badge_stands_on_the_world_point_it_is_given_and_a_new_hand_out_puts_it_back()
    {
        var badge = Pool.PopupUIEffectDoubleIncome(null);
        // The resting place is read before the badge is moved, because the hand-out restores this
        // position, which need not be zero.
        var rest = badge._pivot.transform.localPosition;
        badge.SetPositionInUGUI(new Vector3(480, 600, 0));
        Assert.Equal(new Vector3(480, 600, 0), badge._pivot.transform.position);
        Pool.ReturnUIEffectDoubleIncome(badge);
        Assert.Equal(rest, Pool.PopupUIEffectDoubleIncome(null)._pivot.transform.localPosition);
    }

    [Fact]
    public void In_the_video_capture_mode_a_started_badge_stays_off_screen()
    {
        Define.DebugADVideoCaptureMode = true;
        var badge = Pool.PopupUIEffectDoubleIncome(null);
        badge.StartEffect();
        Assert.False(badge._pivot.gameObject.activeSelf);
        // Only the picture is suppressed: the pivot is inactive while the effect still reports
        // that it is playing.
        Assert.True(badge.IsEffectPlaying());
    }

    [Fact]
    public void Celebration_bursts_go_back_when_their_particles_have_played_and_faded()
    {
        var succeeded = Pool.PopupUIEffectLevelSucceeded(null);
        double started = Time.timeAsDouble;
        succeeded.ShowEffect();
        // The return time is the particle duration plus 2.5 s for the fade: 4 + 2.5 = 6.5 s here,
        // and 1 + 2.5 = 3.5 s for the emoji below.
        AssertReturnedAfter(succeeded, 4f + 2.5f, started);

        var emoji = Pool.PopupUIEffectSuccessEmoji(null);
        emoji._duration = 1f;
        // The clock is read again because the first burst has used up several seconds.
        started = Time.timeAsDouble;
        emoji.StartEffect();
        AssertReturnedAfter(emoji, 1f + 2.5f, started);
    }

    [Fact]
    public void The_level_success_burst_plays_as_long_as_its_particles_last()
    {
        var go = new GameObject("Burst");
        // The object stays inactive until its particle system is wired up, because the burst takes
        // _duration from it on activation; the 1.5 is already there right after SetActive(true).
        go.SetActive(false);
        var burst = go.AddComponent<VyPfUIEffectLevelSucceeded>();
        burst._particle = new GameObject("Particles", go.transform).AddComponent<ParticleSystem>();
        burst._particle.duration = 1.5f;
        go.SetActive(true);
        Assert.Equal(1.5f, burst._duration);

        double started = Time.timeAsDouble;
        burst.ShowEffect();
        Assert.True(burst._particle.isPlaying);
        // At 1.6 s the 1.5 s of particles are over, but the burst stays out until 1.5 + 2.5 = 4 s.
        Host.RunSeconds(1.6);
        AssertReturnedAfter(burst, 4f, started);
        Assert.False(burst._particle.isPlaying);
    }
}
