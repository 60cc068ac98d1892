/*
 * Plays reward offers end to end in a booted game: the trigger's clocks raise an offer, the task
 * shows the small or big window, and taking it plays a video whose completion starts a booster or
 * adds a turret. Tests boot first, let simulated time run until a window is up, then click it or
 * call its button handler and step the host so the result lands. Booster times are read from
 * GameState and badges from the task. Two tests switch the ads to the simulated SDK before
 * booting.
 */
using System.Numerics;
using Gobblemark.Engine;
using static Gobblemark.Game.VyRewardElement;

namespace Gobblemark.Game.Tests;

/// <summary>Reward offers of the merge-and-shoot play, from the trigger's clocks through the windows and the video to the booster.</summary>
public class RewardOfferTests : StompfallTaskWorld
{
    VyRewardTrigger Trigger => Controller.RewardTrigger;
    VyPfUIRewardADPopupSmall Small => Task._rewardADPopupSmall;
    VyPfUIRewardADPopupBig Big => Task._rewardADPopupBig;

    void RunUntilVisible(VyPfUIRewardADBase window, double maxSeconds)
    {
        // The limit is counted in frames of 1/60 s, so 4 s allows 240 of them. The wait may end at
        // that limit with the window still down, hence the check after it.
        Host.RunUntil(window.IsVisible, (int)(maxSeconds * 60));
        Assert.True(window.IsVisible(), window.name + " never came up");
    }

    /// <summary>The booster's badge stands on its HUD button and shows the whole seconds left.</summary>
    static void AssertBadgeOn(VyPfUIEffectBoosterBadge badge, VyPfUISimpleButton button, string label)
    {
        Assert.NotNull(badge);
        Assert.True(Vector3.Distance(button.transform.position, badge._pivot.transform.position) < 0.01f);
        Assert.Equal(label, badge._textRemainedTime.text);
    }

    [Fact]
    public void The_first_big_window_comes_after_3_s_of_play_and_watching_its_video_grants_90_s_of_auto_tap()
    {
        BootUntilStarted();
        Assert.False(Big.IsVisible());
        Assert.False(Small.IsVisible());
        RunUntilVisible(Big, 4);
        // The window repeats what the trigger offered, 90 s of auto tap, and adds its own 10 s on
        // screen.
        Assert.Equal((10f, VyRewardMainType.BoosterAutoClick, VyRewardSubType.AutoClickFromPopupBig, 90f),
            (Big.Duration, Big.RewardMainType, Big.RewardSubType, Big.RewardValue));
        Assert.True(Big._objRootAutoClick.activeSelf);
        Assert.False(Big._objRootSpeedUp.activeSelf);
        Assert.Same(Trigger, Big.RewardTrigger);

        Host.RunSeconds(0.5);
        UiClicks.Click(Host, Big._btnAccetpt);
        Host.Step();

        Assert.False(Big.IsVisible());
        // The booster is already counting down on the frame of the grant, so up to 0.1 s may be
        // gone.
        Assert.InRange(GameState.BoosterAutoClickRemainedTime, 89.9f, 90f);
        Assert.False(Hud._btnADAutoClick.IsVisible());
        Host.Step();
        // Seconds are rounded down: a frame or two after the grant about 89.97 s are left, which
        // reads 89s. Thirty seconds later the same rounding gives 59s.
        AssertBadgeOn(Task._effectAutoClick, Hud._btnADAutoClick, "89s");
        Assert.True(Task._effectAutoClick.IsEffectPlaying());

        Host.RunSeconds(30);
        Assert.Equal("59s", Task._effectAutoClick._textRemainedTime.text);
        Assert.Equal(6f, GameState.TimeScaleBulletShooting);
    }

    [Fact]
    public void The_small_window_comes_once_two_sell_weight_offers_were_made_and_offers_90_s_of_auto_tap_for_15_s()
    {
        // Both periods are shortened before play starts. Sell-weight offers then fall at 5 s and
        // 10 s, and the small window's own 5 s run from the second of them, so it is due at 15 s.
        BootUntilStarted(() =>
        {
            Trigger._SellWeightPeriod = 5f;
            Trigger._PopupSmallPeriod = 5f;
        });
        Host.RunSeconds(13);
        // The big window came up at 3 s and is closed here by hand, so it is out of the way before
        // the small one is due.
        Big._OnButtonCancel();
        Host.RunSeconds(1);
        // The sell-weight offers at 5 s and 10 s opened no window of this play.
        Assert.False(Small.IsVisible());

        // 14 s have passed by now, so a limit of 2 s covers the 15 s mark.
        RunUntilVisible(Small, 2);
        Assert.Equal((15f, VyRewardMainType.BoosterAutoClick, VyRewardSubType.AutoClickFromPopupSmall, 90f),
            (Small.Duration, Small.RewardMainType, Small.RewardSubType, Small.RewardValue));
        Assert.Equal(2, Trigger._triggeredSellWeight);

        Host.RunSeconds(0.5);
        UiClicks.Click(Host, Small._pivot.transform.Find("Watch/Face"));
        Host.Step();
        Assert.False(Small.IsVisible());
        Assert.InRange(GameState.BoosterAutoClickRemainedTime, 89.9f, 90f);
    }

    [Fact]
    public void Saying_no_or_letting_the_window_run_out_requests_no_video_and_the_next_offer_can_be_taken()
    {
        // 30 s is the shortest period the trigger accepts, which keeps three big offers within a
        // short run: at about 3 s, 33 s and 63 s.
        BootUntilStarted(() => Trigger.PopupBigPeriod = 30f);
        RunUntilVisible(Big, 4);
        UiClicks.Click(Host, Big._btnExitAutoClick);
        Assert.False(Big.IsVisible());

        Host.RunSeconds(30);
        RunUntilVisible(Big, 2);
        // The window stays for 10 s, so 10.1 s without an answer takes it down.
        Host.RunSeconds(10.1);
        Assert.False(Big.IsVisible());
        // A closed window has let go of its handler, so a late press cannot request the video of
        // an offer that has lapsed.
        Assert.Null(Big.OnButtonOK);
        Assert.Equal(0f, GameState.BoosterAutoClickRemainedTime);

        // The 10.1 s spent waiting count towards the 30 s period, which leaves about 20 s until
        // the third offer.
        RunUntilVisible(Big, 21);
        Big._OnButtonOK();
        Host.Step();
        Assert.True(GameState.BoosterAutoClickRemainedTime > 89f);
    }

    [Fact]
    public void A_completed_task_hears_no_more_offers()
    {
        BootUntilStarted();
        Task.StartCoroutine(Task.CoroutineCompleteTask(true));
        Host.RunSeconds(4);
        // The trigger's count shows that the offer at 3 s was still made, so the missing window is
        // due to the task no longer taking offers.
        Assert.Equal(1, Trigger._triggeredPopupBig);
        Assert.False(Big.IsVisible());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Taking_a_window_with_the_offline_sdk_grants_the_booster_only_for_a_video_watched_to_the_end(bool closeEarly)
    {
        // The mode is set before the boot, so the managers come up with the simulated SDK, whose
        // overlay is found below them.
        AdSettings.Mode = AdMode.Sim;
        BootUntilStarted();
        var overlay = Managers.Instance.GetComponentInChildren<AdMediationOverlay>();
        RunUntilVisible(Big, 4);
        Host.RunSeconds(1);
        Big._OnButtonOK();
        Host.Step();
        Assert.True(overlay._pivot.gameObject.activeInHierarchy);

        // One case closes the video a frame after it opened, the other lets its full rewarded
        // length pass. The extra 0.1 s gives the result time to arrive.
        if (closeEarly) UiClicks.Click(Host, overlay._buttonClose);
        else Host.RunSeconds(AdMediationSdk.RewardedSeconds);
        Host.RunSeconds(0.1);

        Assert.Null(AdMediationSdk.Current);
        // The video is gone in both cases, but the booster's time and its badge exist just when it
        // was watched through.
        Assert.Equal(!closeEarly, GameState.BoosterAutoClickRemainedTime > 0f);
        Assert.Equal(!closeEarly, Task._effectAutoClick != null);
    }

    [Fact]
    public void While_no_video_is_ready_the_watch_buttons_wear_a_loading_cover()
    {
        AdSettings.Mode = AdMode.Sim;
        // Loads fail from the boot on, so no video becomes ready before the window opens.
        AdMediationSdk.FailLoads = true;
        BootUntilStarted();
        RunUntilVisible(Big, 4);
        Host.Step();
        var cover = Big._btnAccetpt.transform.parent.Find("Loading").gameObject;
        Assert.True(cover.activeInHierarchy);
        // A click on the covered button leaves the window open and starts no video, so the offer
        // isn't used up.
        UiClicks.Click(Host, Big._btnAccetpt);
        Assert.True(Big.IsVisible());
        Assert.Null(AdMediationSdk.Current);
    }

    [Fact]
    public void The_HUDs_offers_grant_double_income_auto_tap_and_a_free_turret()
    {
        BootUntilStarted();
        // With no money at all, the turret added below can't have been paid for.
        Items.Money = 0f;
        int turrets = Area.GetAllTurretList().Count;

        UiClicks.Click(Host, Hud._btnADDoubleIncome._btnNormal);
        Host.RunSeconds(0.5);
        // The HUD's own offers grant 60 s, not the windows' 90 s. Half a second later 59.5 s are
        // left and the badge reads 59s.
        Assert.InRange(GameState.BoosterDoubleIncomeRemainedTime, 59f, 60f);
        AssertBadgeOn(Task._effectDoubleIncome, Hud._btnADDoubleIncome, "59s");
        Assert.True(Task._effectDoubleIncome.IsEffectPlaying());

        UiClicks.Click(Host, Hud._btnADAutoClick._btnNormal);
        Host.Step();
        Assert.InRange(GameState.BoosterAutoClickRemainedTime, 59.9f, 60f);

        UiClicks.Click(Host, Hud._btnADAddTurret._btnNormal);
        Host.Step();
        Assert.Equal(turrets + 1, Area.GetAllTurretList().Count);
        Assert.Equal(0f, Items.Money);
    }
}
