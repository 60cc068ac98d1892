/*
 * Tests the rules that the ad manager applies around a back end: interstitial timing,
 * rewarded-video replies, load retries and debug switches. FakeAdManager counts shows and loads,
 * and lets a test decide what is ready, what is accepted and when a video closes. Most timing
 * rests on ElapsedFromInterstitialShown, which tests read or set directly to reach a case without
 * playing through it. Automatic shows need GameState to be Playing, while direct calls work
 * without it.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>The ad manager's own rules, over a back end the test controls.</summary>
public class ADManagerRulesTests : AdsWorld
{
    readonly FakeAdManager _ad;

    /// <summary>
    /// The test framework creates a new instance per test case, so each one starts with a freshly
    /// built registry and manager.
    /// </summary>
    public ADManagerRulesTests()
    {
        _ad = BuildRegistry<FakeAdManager>();
    }

    float Dt => Host.Dt;

    /// <summary>
    /// Stops at the first show, so that the time read afterwards is the moment of that show. The
    /// limit is converted from seconds to frames.
    /// </summary>
    void RunUntilInterstitialShown(double maxSeconds) =>
        Host.RunUntil(() => _ad.InterstitialShows > 0, (int)(maxSeconds / Dt));

    [Fact]
    public void The_manager_starts_and_initialises_advertising_once()
    {
        Assert.Equal(ManagerStatus.Started, _ad.status);
        Assert.True(_ad.IsInitialized());
        Assert.Single(_ad.InterstitialLoadTimes);
        // A repeated call reports success but must not start a second load.
        Assert.True(_ad.InitializeAdvertizing());
        Assert.Single(_ad.InterstitialLoadTimes);
    }

    /// <summary>
    /// Covers normal speed, triple speed and a frozen game: the timer follows unscaled time.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    [InlineData(0f)]
    public void The_first_automatic_interstitial_comes_after_45_real_seconds_of_play_whatever_the_game_speed(float timeScale)
    {
        GameState.gameState = GameState.State.Playing;
        Time.timeScale = timeScale;

        Host.RunSeconds(44.9);
        Assert.Equal(0, _ad.InterstitialShows);
        RunUntilInterstitialShown(1);
        Assert.Equal(1, _ad.InterstitialShows);
        Assert.InRange(Time.unscaledTime, 45f - 1e-3f, 45f + Dt + 1e-3f);
        // The show sets the timer back to zero, so at most one frame has been counted since.
        Assert.InRange(_ad.ElapsedFromInterstitialShown, 0f, Dt);
    }

    [Theory]
    [InlineData(GameState.State.None)]
    [InlineData(GameState.State.Pause)]
    [InlineData(GameState.State.PassLevel)]
    [InlineData(GameState.State.GameOver)]
    public void Time_outside_play_does_not_count_towards_the_interstitial(GameState.State state)
    {
        GameState.gameState = state;
        Host.RunSeconds(100);
        Assert.Equal(0, _ad.InterstitialShows);
        // Exactly zero after 100 seconds: time in these states isn't counted at all, so a full 45
        // seconds of play is still needed.
        Assert.Equal(0f, _ad.ElapsedFromInterstitialShown);

        GameState.gameState = GameState.State.Playing;
        Host.RunSeconds(44.9);
        Assert.Equal(0, _ad.InterstitialShows);
        RunUntilInterstitialShown(1);
        Assert.Equal(1, _ad.InterstitialShows);
    }

    [Fact]
    public void The_timer_is_switched_off_by_the_automatic_flag()
    {
        _ad._showInterstitalAutomatically = false;
        GameState.gameState = GameState.State.Playing;
        Host.RunSeconds(100);
        Assert.Equal(0, _ad.InterstitialShows);
    }

    [Theory]
    [InlineData(5f, 5f)]    // 40 s left on a 45 s timer: untouched
    [InlineData(15f, 15f)]  // exactly 30 s left: already as late as the rule asks
    [InlineData(35f, 15f)]  // 10 s left: pushed back to 30 s left
    [InlineData(60f, 15f)]  // overdue (none was ready): 30 s left
    public void A_closed_rewarded_video_leaves_at_least_30_seconds_before_the_next_interstitial(float elapsed, float expected)
    {
        // Closing caps the elapsed time at 45 - 30 = 15 seconds. 35 drops to 15, while 5 stays,
        // because the timer is never moved forward.
        _ad.ElapsedFromInterstitialShown = elapsed;
        Assert.True(_ad.ShowRewardVideo(AutoClick, FromPopupSmall, 90f, Answer));
        Assert.True(_ad.IsRewardShowing);
        Assert.Empty(Answers);

        _ad.CloseReward(true, true);

        Assert.Equal(expected, _ad.ElapsedFromInterstitialShown, 3);
        Assert.False(_ad.IsRewardShowing);
        Assert.Equal(2, _ad.RewardLoads); // one at start-up, one to replace the video just watched
        Assert.Equal(new[] { (true, true, AutoClick, FromPopupSmall, 90f) }, Answers);
    }

    [Fact]
    public void After_a_rewarded_video_the_next_automatic_interstitial_waits_30_seconds_of_play()
    {
        GameState.gameState = GameState.State.Playing;
        Host.RunSeconds(35);
        _ad.ShowRewardVideo(AutoClick, FromPopupSmall, 90f, Answer);
        Host.RunSeconds(20); // the video is on screen: the timer holds
        // Still 35 and not 55. The close then sets it to 15, so the next show is 30 seconds of
        // play away instead of 10.
        Assert.Equal(35f, _ad.ElapsedFromInterstitialShown, 1);
        _ad.CloseReward(true, true);

        Host.RunSeconds(29.9);
        Assert.Equal(0, _ad.InterstitialShows);
        RunUntilInterstitialShown(1);
        Assert.Equal(1, _ad.InterstitialShows);
    }

    [Fact]
    public void A_rewarded_video_that_never_reports_back_stops_holding_the_timer_after_120_seconds_of_play()
    {
        GameState.gameState = GameState.State.Playing;
        _ad.ShowRewardVideo(AutoClick, FromPopupSmall, 90f, Answer);

        // No CloseReward follows, so the hold has to end by itself; until then the timer stands at
        // zero.
        Host.RunSeconds(119.9);
        Assert.True(_ad.IsRewardShowing);
        Assert.Equal(0f, _ad.ElapsedFromInterstitialShown);
        Host.RunSeconds(0.2);
        Assert.False(_ad.IsRewardShowing);

        RunUntilInterstitialShown(46);
        // 120 seconds of hold and then a full 45-second period make 165. Each wait can overshoot
        // by a frame.
        Assert.InRange(Time.unscaledTime, 165f - 1e-2f, 165f + 2 * Dt + 1e-2f);
        // Giving up the hold frees the timer but sends no reply to the requester.
        Assert.Empty(Answers);
    }

    [Theory]
    [InlineData(0f, 45f)]
    [InlineData(-3f, 45f)]
    [InlineData(60f, 60f)]
    [InlineData(12.5f, 12.5f)]
    public void SetInterstialADTimer_takes_a_positive_period_and_falls_back_to_45(float timer, float expected)
    {
        _ad.SetInterstialADTimer(timer);
        Assert.Equal(expected, _ad._showInterstitalAutoPeriod);
    }

    [Fact]
    public void With_the_no_ads_purchase_nothing_is_shown_and_the_timer_restarts_each_period()
    {
        Managers.Instance.Archive.Items.PurchaseItemNoAds = true;
        // Past the 10-second gap, so the purchase is the reason that nothing is shown; the call
        // still returns true.
        _ad.ElapsedFromInterstitialShown = 20f;
        Assert.True(_ad.ShowInterstitial());
        Assert.Equal(0, _ad.InterstitialShows);

        _ad.ElapsedFromInterstitialShown = 0f;
        GameState.gameState = GameState.State.Playing;
        Host.RunSeconds(45.5);
        // The timer restarted at 45 and has counted 0.5 since. The second period ends at the same
        // place, which shows that it keeps cycling instead of staying overdue.
        Assert.InRange(_ad.ElapsedFromInterstitialShown, 0.4f, 0.6f);
        Host.RunSeconds(45);
        Assert.InRange(_ad.ElapsedFromInterstitialShown, 0.4f, 0.6f);
        Assert.Equal(0, _ad.InterstitialShows);
    }

    [Fact]
    public void An_interstitial_within_10_seconds_of_the_last_one_is_skipped_as_done()
    {
        // Exactly 10 seconds is enough for a show, which resets the timer; 9.9 is skipped, yet
        // still returns true.
        _ad.ElapsedFromInterstitialShown = 10f;
        Assert.True(_ad.ShowInterstitial());
        Assert.Equal(1, _ad.InterstitialShows);
        Assert.Equal(0f, _ad.ElapsedFromInterstitialShown);

        _ad.ElapsedFromInterstitialShown = 9.9f;
        Assert.True(_ad.ShowInterstitial());
        Assert.Equal(1, _ad.InterstitialShows);
    }

    [Fact]
    public void With_no_interstitial_ready_a_new_one_is_asked_for_at_most_every_5_real_seconds()
    {
        _ad.InterstitialReady = false;
        _ad.ElapsedFromInterstitialShown = 100f;
        // Drops the start-up load, so that the entries are requests made by the calls below.
        _ad.InterstitialLoadTimes.Clear();
        bool anyShown = false;
        // The compound assignment doesn't short-circuit, so ShowInterstitial is called before each
        // frame whatever earlier calls returned.
        Host.BeforeFrame = _ => anyShown |= _ad.ShowInterstitial();

        Host.RunSeconds(12);

        Assert.False(anyShown);
        // Twelve seconds leave room for requests at about 5 and 10 seconds; the hundreds of calls
        // in between ask for nothing.
        Assert.Equal(2, _ad.InterstitialLoadTimes.Count);
        Assert.InRange(_ad.InterstitialLoadTimes[0], 5f, 5f + 2 * Dt);
        Assert.InRange(_ad.InterstitialLoadTimes[1] - _ad.InterstitialLoadTimes[0], 5f, 5f + 2 * Dt);
    }

    /// <summary>
    /// Each row lacks one thing: the main type, the sub type or the listener.
    /// </summary>
    public static TheoryData<VyRewardElement.VyRewardMainType, VyRewardElement.VyRewardSubType, bool> RefusedOffers => new()
    {
        { VyRewardElement.VyRewardMainType.None, VyRewardElement.VyRewardSubType.AutoClickFromMain, true },
        { VyRewardElement.VyRewardMainType.AddTurret, VyRewardElement.VyRewardSubType.None, true },
        { VyRewardElement.VyRewardMainType.AddTurret, VyRewardElement.VyRewardSubType.AddTurretFromMain, false },
    };

    [Theory]
    [MemberData(nameof(RefusedOffers))]
    public void An_offer_without_a_kind_or_a_listener_is_refused_and_never_answered(
        VyRewardElement.VyRewardMainType main, VyRewardElement.VyRewardSubType sub, bool withListener)
    {
        // Unlike a video that isn't available, a malformed offer gets no reply at all, so the
        // caller has just the return value to go by.
        Assert.False(_ad.ShowRewardVideo(main, sub, 1f, withListener ? Answer : null));
        Host.RunFrames(3);
        Assert.Empty(Answers);
        Assert.Equal(0, _ad.RewardShows);
        Assert.False(_ad.IsRewardShowing);
    }

    [Theory]
    [InlineData(false, true)]  // nothing loaded
    [InlineData(true, false)]  // loaded, but the back end could not show it
    public void A_video_that_cannot_be_shown_answers_false_false_at_once(bool ready, bool accepted)
    {
        _ad.RewardReady = ready;
        _ad.RewardShowAccepted = accepted;

        // The reply comes before the call returns, with no frame run, and the offer's own values
        // are handed back with it.
        Assert.False(_ad.ShowRewardVideo(VyRewardElement.VyRewardMainType.DoubleIncome, VyRewardElement.VyRewardSubType.DoubleIncomeFromMain, 60f, Answer));

        Assert.Equal(new[] { (false, false, VyRewardElement.VyRewardMainType.DoubleIncome, VyRewardElement.VyRewardSubType.DoubleIncomeFromMain, 60f) }, Answers);
        Assert.False(_ad.IsRewardShowing);
    }

    [Fact]
    public void Failed_interstitial_loads_are_retried_after_2_4_8_16_32_then_64_seconds()
    {
        _ad.InterstitialLoadsFail = true;
        _ad.InterstitialLoadTimes.Clear();
        float failedAt = Time.time;
        // Starts the chain; each retry then fails as well and schedules the next one.
        _ad.ReportInterstitialLoadFailed();

        // Long enough for seven retries: the delay doubles from 2 up to 64 and stays there, and
        // the extra second absorbs frame rounding.
        Host.RunSeconds(2 + 4 + 8 + 16 + 32 + 64 + 64 + 1);

        var expected = new[] { 2f, 4f, 8f, 16f, 32f, 64f, 64f };
        Assert.Equal(expected.Length, _ad.InterstitialLoadTimes.Count);
        float previous = failedAt;
        for (int i = 0; i < expected.Length; i++)
        {
            // Measured from the previous retry, so that lateness doesn't add up over the chain.
            Assert.InRange(_ad.InterstitialLoadTimes[i] - previous, expected[i] - 1e-3f, expected[i] + Dt + 1e-3f);
            previous = _ad.InterstitialLoadTimes[i];
        }
    }

    [Fact]
    public void Retries_wait_in_game_time_on_the_registry()
    {
        _ad.InterstitialLoadsFail = true;
        _ad.InterstitialLoadTimes.Clear();
        _ad.ReportInterstitialLoadFailed();
        // A frozen game holds the retry, in contrast to the interstitial timer, which runs on
        // unscaled time. Once the speed is back, the 2 seconds still have to pass.
        Time.timeScale = 0f;
        Host.RunSeconds(10);
        Assert.Empty(_ad.InterstitialLoadTimes);
        Time.timeScale = 1f;
        Host.RunSeconds(2.1);
        Assert.Single(_ad.InterstitialLoadTimes);
    }

    [Fact]
    public void With_all_three_ad_switches_set_advertising_is_never_initialised()
    {
        // The constructor has already built a manager with advertising on, so the world is cleared
        // and a second one built after the switches are set.
        FrameLoop.ResetWorld();
        Define.DebugIgnoreAdvertisementBanner = true;
        Define.DebugIgnoreAdvertisementInterstital = true;
        Define.DebugIgnoreAdvertisementReward = true;

        var ad = BuildRegistry<FakeAdManager>();

        Assert.False(ad.IsInitialized());
        Assert.False(ad.InitializeAdvertizing());
        Assert.Empty(ad.InterstitialLoadTimes);
        Assert.Equal(0, ad.RewardLoads);
    }

    [Fact]
    public void In_video_capture_mode_no_ad_is_shown_and_offers_are_accepted_silently()
    {
        Define.DebugADVideoCaptureMode = true;
        // Rules out the 10-second gap as the reason that no interstitial appears.
        _ad.ElapsedFromInterstitialShown = 100f;

        Assert.True(_ad.ShowBanner(true));
        Assert.True(_ad.ShowInterstitial());
        // Accepted, but neither shown nor answered: the requester's callback isn't called in this
        // mode.
        Assert.True(_ad.ShowRewardVideo(AutoClick, FromPopupSmall, 90f, Answer));
        Host.RunFrames(3);

        Assert.Equal(0, _ad.BannerShows);
        Assert.Equal(0, _ad.InterstitialShows);
        Assert.Equal(0, _ad.RewardShows);
        Assert.Empty(Answers);
    }
}
