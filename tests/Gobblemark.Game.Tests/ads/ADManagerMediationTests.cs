/*
 * Runs the real ad managers against AdMediationSdk, an offline SDK whose ads load, play and close
 * as frames pass. A test builds a registry with one back end, moves time on through Host, and
 * compares the static SDK state with the replies that Answer collects in Answers. SDK callbacks
 * reach the game on a later frame, so tests step the host before they expect a reply. Modes and
 * debug switches are set before the registry is built.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>The back ends over the offline ad-mediation SDK, with its callbacks arriving through the dispatcher.</summary>
public class ADManagerMediationTests : AdsWorld
{
    /// <summary>
    /// Theories using this run once per back end, so both have to keep the same contract towards
    /// the game.
    /// </summary>
    public static TheoryData<Type> SdkBackEnds => new() { typeof(ADManagerPubkit), typeof(ADManagerDirect) };

    /// <summary>
    /// Loading takes time after start-up, so up to 120 frames are run. The asserts make a load that
    /// never came fail here and not later in the test.
    /// </summary>
    ADManagerBase BuildReady(Type backEnd)
    {
        var ad = BuildRegistry(backEnd);
        Host.RunUntil(() => ad.IsRewardLoaded() && ad.IsInterstitalLoaded(), 120);
        Assert.True(ad.IsRewardLoaded());
        Assert.True(ad.IsInterstitalLoaded());
        return ad;
    }

    [Fact]
    public void The_simulated_mode_puts_the_publisher_back_end_and_its_dispatcher_on_the_registry()
    {
        var registry = ManagersObject.Build().GetComponent<Managers>();
        Assert.IsType<ADManagerPubkit>(registry.AD);
        Assert.NotNull(registry.GetComponent<VyMainThreadDispatcher>());
        Assert.Equal(ManagerStatus.Started, registry.AD.status);
        // Starting the manager also brought up the publisher module, without a call from the test.
        Assert.True(PkMediation.IsInitialized);
    }

    [Theory]
    [MemberData(nameof(SdkBackEnds))]
    public void A_rewarded_video_watched_to_the_end_answers_true_true_when_it_closes(Type backEnd)
    {
        var ad = BuildReady(backEnd);

        // True means that the show was accepted, not that a reward was earned; the outcome comes
        // through Answer.
        Assert.True(ad.ShowRewardVideo(AutoClick, FromPopupSmall, 90f, Answer));
        Assert.Equal(AdFormat.Rewarded, AdMediationSdk.Current.Format);
        Assert.Equal(AdMediationSdk.RewardedSeconds, AdMediationSdk.Current.SecondsLeft);

        // Stops a tenth of a second before the end, where no reply may have come yet; the next 0.2
        // seconds cross the end, close the video and deliver it.
        Host.RunSeconds(AdMediationSdk.RewardedSeconds - 0.1);
        Assert.Empty(Answers);
        Assert.InRange(AdMediationSdk.Current.SecondsLeft, 0.05f, 0.15f);
        Host.RunSeconds(0.2);

        Assert.Null(AdMediationSdk.Current);
        Assert.Equal(new[] { (true, true, AutoClick, FromPopupSmall, 90f) }, Answers);
        // Closing a video starts loading the next one without a request from the game.
        Host.RunSeconds(AdMediationSdk.LoadDelaySeconds + 0.1);
        Assert.True(ad.IsRewardLoaded());
    }

    [Theory]
    [MemberData(nameof(SdkBackEnds))]
    public void A_rewarded_video_closed_early_answers_false_false_on_a_later_frame(Type backEnd)
    {
        var ad = BuildReady(backEnd);
        ad.ShowRewardVideo(AutoClick, FromPopupSmall, 90f, Answer);
        Host.RunSeconds(3);

        AdMediationSdk.CloseShowing(early: true);
        // The reply isn't delivered inside the close call; it takes the next frame.
        Assert.Empty(Answers);
        Host.Step();

        // The impression was paid for at the start; that alone earns nothing.
        Assert.Equal(new[] { (false, false, AutoClick, FromPopupSmall, 90f) }, Answers);
        // Runs past the video's full length to show that no second reply follows the early close.
        Host.RunSeconds(AdMediationSdk.RewardedSeconds);
        Assert.Single(Answers);
    }

    [Fact]
    public void A_rewarded_video_that_fails_to_display_answers_its_requester()
    {
        var ad = BuildReady(typeof(ADManagerDirect));
        GameState.gameState = GameState.State.Playing;
        // An interstitial asked for within 10 seconds counts as done without being shown, and that
        // time runs during play alone, so play comes first.
        Host.RunSeconds(10);
        Assert.True(ad.ShowInterstitial());
        Assert.Equal(AdFormat.Interstitial, AdMediationSdk.Current.Format);

        // Ready, so the show is accepted; the SDK then refuses it behind the interstitial.
        Assert.True(ad.ShowRewardVideo(AutoClick, FromPopupSmall, 90f, Answer));
        Host.Step();

        // The requester gets its refusal one frame later, and the interstitial in front stays on
        // screen.
        Assert.Equal(new[] { (false, false, AutoClick, FromPopupSmall, 90f) }, Answers);
        Assert.Equal(AdFormat.Interstitial, AdMediationSdk.Current.Format);
    }

    [Theory]
    [MemberData(nameof(SdkBackEnds))]
    public void A_ready_interstitial_is_shown_and_reported_then_none_again_within_10_seconds(Type backEnd)
    {
        var ad = BuildReady(backEnd);
        GameState.gameState = GameState.State.Playing;
        Host.RunSeconds(10);

        Assert.True(ad.ShowInterstitial());
        Assert.Equal(AdFormat.Interstitial, AdMediationSdk.Current.Format);
        Host.RunSeconds(AdMediationSdk.InterstitialSeconds + 0.1);
        Assert.Null(AdMediationSdk.Current);

        // Still true with nothing on screen: inside the 10-second gap the request is treated as
        // done, so callers can go on.
        Assert.True(ad.ShowInterstitial());
        Assert.Null(AdMediationSdk.Current);
    }

    [Fact]
    public void The_automatic_interstitial_goes_on_screen_after_45_seconds_of_play_and_is_logged_once()
    {
        // Writes events to the file at Brinekit.FilePath, one JSON object per line; the test reads
        // them back from there.
        new GameObject("analytics").AddComponent<AnalyticsWrapper>();
        BuildReady(typeof(ADManagerPubkit));
        GameState.gameState = GameState.State.Playing;
        // The timer starts with the Playing state and not with the frames BuildReady ran. 44.8
        // seconds must show nothing, and 0.3 more cross the 45.
        Host.RunSeconds(44.8);
        Assert.Null(AdMediationSdk.Current);
        Assert.False(File.Exists(Brinekit.FilePath));
        Host.RunSeconds(0.3);
        Assert.Equal(AdFormat.Interstitial, AdMediationSdk.Current.Format);
        Assert.Equal(new[] { "ad_interstitial" }, File.ReadAllLines(Brinekit.FilePath)
            .Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()));
    }

    [Theory]
    [InlineData(typeof(ADManagerDirect), 2f)]   // the manager's first retry delay
    [InlineData(typeof(ADManagerPubkit), 5f)]   // the publisher module retries on its own
    public void A_failed_load_is_retried(Type backEnd, float retryDelay)
    {
        // Set before the build so that the first load already fails; it is cleared after that
        // failure, so the first retry succeeds.
        AdMediationSdk.FailLoads = true;
        var failedAt = new List<float>();
        AdMediationSdk.OnInterstitialLoadFailed += (_, code) =>
        {
            Assert.Equal(AdMediationSdk.ErrorCodeNoFill, code);
            failedAt.Add(Time.unscaledTime);
        };
        var ad = BuildRegistry(backEnd);
        Host.RunUntil(() => failedAt.Count > 0, 120);
        Assert.Single(failedAt);
        AdMediationSdk.FailLoads = false;

        Host.RunUntil(ad.IsInterstitalLoaded, 1200);

        var expected = retryDelay + AdMediationSdk.LoadDelaySeconds;
        // A retry is ready after its wait plus the load time. Each of the two can end up to a
        // frame late, hence two frames of tolerance, with a millisecond for rounding.
        Assert.InRange(Time.unscaledTime - failedAt[0], expected - 1e-3f, expected + 2 * Host.Dt + 1e-3f);
    }

    [Fact]
    public void A_successful_load_starts_the_retry_delays_again_from_2_seconds()
    {
        AdMediationSdk.FailLoads = true;
        var failedAt = new List<float>();
        AdMediationSdk.OnInterstitialLoadFailed += (_, _) => failedAt.Add(Time.unscaledTime);
        GameState.gameState = GameState.State.Playing;
        var ad = BuildRegistry(typeof(ADManagerDirect));
        Host.RunUntil(() => failedAt.Count == 3, 3000); // retried after 2 and 4 s
        AdMediationSdk.FailLoads = false;
        Host.RunUntil(ad.IsInterstitalLoaded, 1200); // after 8 s more

        // The waits of 2, 4 and 8 seconds add up to 14 seconds of play, past the 10-second gap but
        // short of the automatic show at 45.
        Assert.True(ad.ShowInterstitial());
        // Has to come before the close, because closing starts the next load and that load must
        // fail.
        AdMediationSdk.FailLoads = true;
        AdMediationSdk.CloseShowing(early: false);
        Host.RunUntil(() => failedAt.Count == 5, 1200);

        var load = AdMediationSdk.LoadDelaySeconds;
        // Entry 3 is the failed load after the close and entry 4 its first retry. Had the success
        // not reset the delay, the gap would be about 16 seconds instead of 2.
        Assert.InRange(failedAt[4] - failedAt[3], 2f + load - 1e-3f, 2f + load + 2 * Host.Dt + 1e-3f);
    }

    [Fact]
    public void The_publisher_banner_asked_for_before_the_sdk_is_up_shows_once_it_is()
    {
        var ad = BuildRegistry(typeof(ADManagerPubkit));
        Assert.True(ad.IsBannerLoaded());
        // The request is accepted and remembered: no banner and no height yet, then both once the
        // initialisation delay has passed.
        Assert.True(ad.ShowBanner(true));
        Assert.False(AdMediationSdk.IsBannerShowing);
        Assert.Equal(0f, AdMediationSdk.BannerHeight);

        Host.RunSeconds(AdMediationSdk.InitializeDelaySeconds + 0.05);

        Assert.True(AdMediationSdk.IsBannerShowing);
        Assert.Equal(AdBannerPosition.BottomCenter, AdMediationSdk.BannerPosition);
        Assert.Equal(AdMediationSdk.BannerHeightInCanvas, AdMediationSdk.BannerHeight);

        ad.ShowBanner(false);
        Assert.False(AdMediationSdk.IsBannerShowing);
    }

    [Fact]
    public void The_direct_banner_is_an_adaptive_white_bottom_banner_that_can_be_hidden()
    {
        var ad = BuildRegistry(typeof(ADManagerDirect));
        Assert.True(ad.ShowBanner(true));
        // No frame is run in between: this back end shows the banner within the call.
        Assert.True(AdMediationSdk.IsBannerShowing);
        Assert.Equal("true", AdMediationSdk.GetBannerExtraParameter("adaptive_banner"));
        Assert.Equal(new Vector4(1f, 1f, 1f, 1f), AdMediationSdk.BannerBackgroundColor);

        ad.ShowBanner(false);
        Assert.False(AdMediationSdk.IsBannerShowing);
    }

    [Fact]
    public void With_the_banner_switch_set_no_banner_is_shown()
    {
        Define.DebugIgnoreAdvertisementBanner = true;
        var ad = BuildRegistry(typeof(ADManagerDirect));
        // The switch suppresses the banner but not the success reply, so callers see no failure.
        Assert.True(ad.ShowBanner(true));
        Assert.False(AdMediationSdk.IsBannerShowing);
    }

    [Fact]
    public void The_dummy_grants_a_rewarded_video_on_the_next_frame()
    {
        // Build picks the back end from the mode, so the mode comes first.
        AdSettings.Mode = AdMode.Dummy;
        var ad = ManagersObject.Build().GetComponent<ADManagerBase>();
        Assert.IsType<ADManagerDummy>(ad);

        Assert.True(ad.ShowRewardVideo(AutoClick, FromPopupSmall, 90f, Answer));
        // Even the dummy replies a frame later, like the real back ends, and it does so without
        // putting an ad on screen.
        Assert.Empty(Answers);
        Host.Step();

        Assert.Equal(new[] { (true, true, AutoClick, FromPopupSmall, 90f) }, Answers);
        Assert.Null(AdMediationSdk.Current);
    }

    [Fact]
    public void With_advertising_off_the_manager_starts_and_every_video_is_unavailable()
    {
        AdSettings.Mode = AdMode.Off;
        var ad = ManagersObject.Build().GetComponent<ADManagerBase>();
        // Compares the exact type, since the other managers derive from this one.
        Assert.Equal(typeof(ADManagerBase), ad.GetType());
        Assert.Equal(ManagerStatus.Started, ad.status);

        Host.RunSeconds(2);
        // The base manager has no video to offer, so it refuses and replies false, false within
        // the call, without starting the SDK.
        Assert.False(ad.ShowRewardVideo(AutoClick, FromPopupSmall, 90f, Answer));

        Assert.Equal(new[] { (false, false, AutoClick, FromPopupSmall, 90f) }, Answers);
        Assert.False(AdMediationSdk.IsInitialized);
    }
}
