/*
 * Drives the shared behaviour of the reward windows: showing, the display timer, OK, cancel, and
 * hiding from outside. Offer fills a window and shows it, with callbacks that record accepted
 * offers and cancels in fields, while ReachGoal also records closings as taken (true) or not taken
 * (false). The small window stands in where the timer image or artwork matters, and the reach-goal
 * window where closings do. Time passes only through Host, so waits often add one frame, Dt, to be
 * sure a timer has run out.
 */
using System.Numerics;
using Gobblemark.Engine;
using static Gobblemark.Game.VyRewardElement;

namespace Gobblemark.Game.Tests;

public class RewardPopupTests : GameWorld
{
    const float Dt = 1f / 60f;

    readonly Canvas _canvas;
    readonly VyPfUIRewardADPopupSmall _small;
    readonly List<(VyRewardMainType main, VyRewardSubType sub, float value)> _accepted = new();
    readonly List<bool> _closings = new();
    int _cancels;

    public RewardPopupTests()
    {
        _canvas = PopupParts.Canvas();
        _small = PopupParts.Small(_canvas);
    }

    /// <summary>
    /// Sets the whole offer before showing, as the timer starts from the Duration held at that
    /// moment. The callbacks are set anew on each call because a timeout clears them.
    /// </summary>
    void Offer(VyPfUIRewardADBase window, VyRewardMainType main = VyRewardMainType.BoosterAutoClick, float duration = 15f)
    {
        window.Duration = duration;
        window.RewardMainType = main;
        window.RewardSubType = VyRewardSubType.AutoClickFromPopupSmall;
        window.RewardValue = 90f;
        window.OnButtonOK = (m, s, v) => _accepted.Add((m, s, v));
        window.OnButtonCancel = () => _cancels++;
        window.ShowADWindow(true);
    }

    VyPfUIRewardADReachGoal ReachGoal()
    {
        var window = PopupParts.Window<VyPfUIRewardADReachGoal>(_canvas);
        window.OnUIClosing = _closings.Add;
        return window;
    }

    /// <summary>
    /// The display time is set while waking: 15 s for the small window, 30 s for reach-goal and 0
    /// for purchase.
    /// </summary>
    [Fact]
    public void A_new_window_wakes_hidden_with_its_kinds_display_time()
    {
        Assert.False(_small.IsVisible());
        Assert.Equal(15f, _small.Duration);
        Assert.Equal(30f, ReachGoal().Duration);
        Assert.Equal(0f, PopupParts.Window<VyPfUIRewardADPurchase>(_canvas).Duration);
    }

    /// <summary>
    /// The missing pivot stops the setup, so Duration stays at 0 instead of 15 and a later call to
    /// show the window has no effect.
    /// </summary>
    [Fact]
    public void A_window_without_its_pivot_is_never_initialised()
    {
        var small = PopupParts.Small(_canvas, withPivot: false);
        Assert.Equal(0f, small.Duration);
        small.ShowADWindow(true);
        Host.RunSeconds(1);
        Assert.False(small.IsVisible());
    }

    [Theory]
    [InlineData(VyRewardMainType.BoosterAutoClick, true)]
    [InlineData(VyRewardMainType.DoubleIncome, false)]
    [InlineData(VyRewardMainType.IncomeMultiply, false)]
    public void Showing_puts_up_the_auto_tap_artwork_only_for_the_auto_tap_booster(VyRewardMainType main, bool autoClickShown)
    {
        // Switched on beforehand so that the check below proves showing turns it off, whichever
        // reward is offered.
        _small._objRootSpeedUp.SetActive(true);
        Offer(_small, main);
        Assert.True(_small.IsVisible());
        Assert.Equal(autoClickShown, _small._objRootAutoClick.activeSelf);
        Assert.False(_small._objRootSpeedUp.activeSelf);
    }

    [Fact]
    public void The_timer_image_is_full_when_shown_drains_and_is_empty_when_the_window_times_out()
    {
        Offer(_small);
        Host.Step();
        // One frame drains 1/900 of a 15 s timer; the bound allows one and a half frames.
        Assert.InRange(_small._sliderImage.fillAmount, 1f - 1.5f * Dt / 15f, 1f);
        Host.RunSeconds(7.5);
        Assert.Equal(0.5f, _small._sliderImage.fillAmount, 2);

        Host.RunSeconds(7.5 + Dt);
        Assert.False(_small.IsVisible());
        Assert.Equal(0f, _small._sliderImage.fillAmount);
        // A timeout is neither an OK nor a cancel, so neither callback runs.
        Assert.Empty(_accepted);
        Assert.Equal(0, _cancels);
    }

    [Fact]
    public void OK_hides_the_window_hands_over_the_offer_and_closes_it_as_taken_leaving_the_timer_where_it_was()
    {
        var window = ReachGoal();
        Offer(window);
        Host.RunSeconds(5);
        window._OnButtonOK();

        Assert.False(window.IsVisible());
        Assert.Equal(new[] { (VyRewardMainType.BoosterAutoClick, VyRewardSubType.AutoClickFromPopupSmall, 90f) }, _accepted);
        Assert.Equal(new[] { true }, _closings);

        // The small window is used here because its image shows the timer. Taken after 3 of 15 s,
        // the fill stays near 0.8 for another second, so OK stops the timer without emptying it.
        Offer(_small);
        Host.RunSeconds(3);
        float fill = _small._sliderImage.fillAmount;
        _small._OnButtonOK();
        Host.RunSeconds(1);
        Assert.Equal(fill, _small._sliderImage.fillAmount);
    }

    [Fact]
    public void Cancel_hides_the_window_and_closes_it_as_not_taken()
    {
        var window = ReachGoal();
        Offer(window);
        window._OnButtonCancel();
        Assert.False(window.IsVisible());
        Assert.Equal(1, _cancels);
        Assert.Equal(new[] { false }, _closings);
        Assert.Empty(_accepted);
    }

    /// <summary>
    /// The first showing is taken, and waiting 2 s past its 1 s timer adds no second entry. The
    /// second times out and gives false. The third is hidden by ShowADWindow(false), which reports
    /// nothing, so the list holds two entries for three showings.
    /// </summary>
    [Fact]
    public void Each_showing_ends_in_exactly_one_closing()
    {
        var window = ReachGoal();
        Offer(window, duration: 1f);
        window._OnButtonOK();
        Host.RunSeconds(2);
        Offer(window, duration: 1f);
        Host.RunSeconds(2);
        window.ShowADWindow(true);
        window.ShowADWindow(false);
        Host.RunSeconds(2);
        Assert.Equal(new[] { true, false }, _closings);
    }

    /// <summary>
    /// With no one to hand the offer to, OK neither hides the window nor stops its timer. The
    /// timeout then closes it as not taken.
    /// </summary>
    [Fact]
    public void OK_without_a_callback_leaves_the_window_up_until_its_time_runs_out()
    {
        var window = ReachGoal();
        Offer(window, duration: 2f);
        window.OnButtonOK = null;
        window._OnButtonOK();
        Assert.True(window.IsVisible());
        Assert.Empty(_closings);
        Host.RunSeconds(2 + Dt);
        Assert.False(window.IsVisible());
        Assert.Equal(new[] { false }, _closings);
    }

    /// <summary>
    /// The timeout sets both callbacks to null, so showing the window again is not enough to make
    /// its buttons work. Whoever shows it must set them again first, as Offer does.
    /// </summary>
    [Fact]
    public void After_a_timeout_OK_and_cancel_call_nobody_until_the_callbacks_are_set_again()
    {
        Offer(_small, duration: 1f);
        Host.RunSeconds(1 + Dt);
        Assert.Null(_small.OnButtonOK);
        Assert.Null(_small.OnButtonCancel);

        _small.ShowADWindow(true);
        _small._OnButtonOK();
        Assert.True(_small.IsVisible());
        _small._OnButtonCancel();
        Assert.Equal(0, _cancels);
        Assert.Empty(_accepted);

        Offer(_small);
        _small._OnButtonOK();
        Assert.Single(_accepted);
    }

    [Fact]
    public void A_window_shown_with_no_display_time_closes_on_its_next_frame_without_reporting_progress()
    {
        // 0.3 is a marker: a fill written as full or empty would replace it, so finding it
        // unchanged shows that no progress was reported.
        _small._sliderImage.fillAmount = 0.3f;
        Offer(_small, duration: 0f);
        Assert.True(_small.IsVisible());
        Host.Step();
        Assert.False(_small.IsVisible());
        Assert.Equal(0.3f, _small._sliderImage.fillAmount);

        var window = ReachGoal();
        Offer(window, duration: 0f);
        Host.Step();
        Assert.Equal(new[] { false }, _closings);
    }

    /// <summary>
    /// The second show call comes 10 s into a 15 s timer. The window still goes after 5 more
    /// seconds, where a restarted timer would keep it up for another 10. The artwork switched off
    /// by hand stays off for the same reason.
    /// </summary>
    [Fact]
    public void Showing_a_window_that_is_up_restarts_neither_its_timer_nor_its_artwork()
    {
        Offer(_small);
        Host.RunSeconds(10);
        _small._objRootAutoClick.SetActive(false);
        _small.ShowADWindow(true);
        Assert.False(_small._objRootAutoClick.activeSelf);
        Host.RunSeconds(5 + Dt);
        Assert.False(_small.IsVisible());
    }

    /// <summary>
    /// Switching the canvas off ends the running timer, and switching it on does not start another.
    /// The window therefore outlasts its 2 s, but its buttons still work.
    /// </summary>
    [Fact]
    public void A_window_up_when_its_canvas_is_switched_off_and_on_stays_up_without_a_timer_until_answered()
    {
        Offer(_small, duration: 2f);
        Host.RunSeconds(1);
        _canvas.gameObject.SetActive(false);
        Host.Step();
        _canvas.gameObject.SetActive(true);
        Host.RunSeconds(10);
        Assert.True(_small.IsVisible());

        _small._OnButtonOK();
        Assert.False(_small.IsVisible());
        Assert.Single(_accepted);
    }

    [Fact]
    public void Hiding_from_outside_closes_nothing_and_forgets_no_callback()
    {
        var window = ReachGoal();
        Offer(window);
        window.ShowADWindow(false);
        // Waits beyond the 15 s display time, to show that the hidden window's timer does not
        // close it later.
        Host.RunSeconds(20);
        Assert.Empty(_closings);
        Assert.NotNull(window.OnButtonOK);
    }
}
