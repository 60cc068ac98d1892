/*
 * Drives the static ad SDK directly through loading, showing, closing and start-up. The
 * constructor creates a dispatcher and subscribes listeners that write each rewarded callback into
 * _events as a line of text, so a test can check which callbacks came and in what order. Callbacks
 * are delivered by the dispatcher, not inside the call that causes them, so tests run the Host
 * before reading the list.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class AdMediationSdkTests : GameWorld
{
    const string Unit = "unit-r";
    readonly List<string> _events = new();
    /// <summary>
    /// Kept in a field so that a test can destroy it and see what happens to callbacks meanwhile.
    /// </summary>
    readonly GameObject _dispatcher;

    public AdMediationSdkTests()
    {
        _dispatcher = new GameObject("dispatcher");
        _dispatcher.AddComponent<VyMainThreadDispatcher>();
        AdMediationSdk.OnRewardedLoaded += id => _events.Add("loaded " + id);
        AdMediationSdk.OnRewardedLoadFailed += (id, code) => _events.Add($"load failed {id} {code}");
        AdMediationSdk.OnRewardedDisplayFailed += (id, code) => _events.Add($"display failed {id} {code}");
        AdMediationSdk.OnRewardedRevenuePaid += id => _events.Add("revenue " + id);
        AdMediationSdk.OnRewardedReceivedReward += id => _events.Add("reward " + id);
        AdMediationSdk.OnRewardedHidden += id => _events.Add("hidden " + id);
    }

    /// <summary>
    /// Brings the unit to ready, with 0.05 seconds to spare over the delay, and empties the list so
    /// that later checks see just what follows the load. It also wipes events left from earlier
    /// steps of the test.
    /// </summary>
    void LoadAndWait()
    {
        AdMediationSdk.LoadRewardedAd(Unit);
        Host.RunSeconds(AdMediationSdk.LoadDelaySeconds + 0.05);
        Assert.True(AdMediationSdk.IsRewardedAdReady(Unit));
        _events.Clear();
    }

    [Fact]
    public void A_load_completes_after_its_delay_and_is_reported_once()
    {
        AdMediationSdk.LoadRewardedAd(Unit);
        // A repeated request while the first is pending must not lead to a second report.
        AdMediationSdk.LoadRewardedAd(Unit);
        // Stops 0.05 seconds short of the delay; the 0.1 seconds run further down crosses it.
        Host.RunSeconds(AdMediationSdk.LoadDelaySeconds - 0.05);
        Assert.False(AdMediationSdk.IsRewardedAdReady(Unit));
        Assert.Empty(_events);

        Host.RunSeconds(0.1);

        Assert.True(AdMediationSdk.IsRewardedAdReady(Unit));
        // Readiness is kept apart by kind: the same unit id is not ready as an interstitial.
        Assert.False(AdMediationSdk.IsInterstitialReady(Unit));
        Assert.Equal(new[] { "loaded " + Unit }, _events);
    }

    [Fact]
    public void Told_to_fail_a_load_reports_no_fill_and_nothing_is_ready()
    {
        AdMediationSdk.FailLoads = true;
        AdMediationSdk.LoadRewardedAd(Unit);
        Host.RunSeconds(1);
        Assert.False(AdMediationSdk.IsRewardedAdReady(Unit));
        Assert.Equal(new[] { $"load failed {Unit} {AdMediationSdk.ErrorCodeNoFill}" }, _events);
    }

    [Fact]
    public void Callbacks_wait_for_a_dispatcher_to_run_them()
    {
        // Loading goes on without a dispatcher, so the ad becomes ready, but its event is held
        // back until a new dispatcher runs a frame.
        EngineObject.DestroyImmediate(_dispatcher);
        AdMediationSdk.LoadRewardedAd(Unit);
        Host.RunSeconds(1);
        Assert.True(AdMediationSdk.IsRewardedAdReady(Unit));
        Assert.Empty(_events);

        new GameObject("dispatcher").AddComponent<VyMainThreadDispatcher>();
        Host.Step();
        Assert.Equal(new[] { "loaded " + Unit }, _events);
    }

    /// <summary>
    /// The names are in order of arrival: the reward, when earned, comes between the revenue and
    /// the hidden event. Closing early drops the reward and nothing else.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "revenue", "reward", "hidden" })]
    [InlineData(true, new[] { "revenue", "hidden" })]
    public void A_shown_video_pays_at_once_and_rewards_only_when_not_closed_early(bool early, string[] expected)
    {
        LoadAndWait();
        AdMediationSdk.ShowRewardedAd(Unit, "place");
        // Showing uses up the loaded ad, so the unit must be loaded again before its next showing.
        Assert.False(AdMediationSdk.IsRewardedAdReady(Unit));
        Assert.Equal("place", AdMediationSdk.Current.Placement);
        Host.RunSeconds(2);

        AdMediationSdk.CloseShowing(early);
        Host.Step();

        Assert.Null(AdMediationSdk.Current);
        Assert.Equal(expected.Select(e => e + " " + Unit), _events);
    }

    [Fact]
    public void The_countdown_runs_in_unscaled_time_and_ends_the_video_as_watched()
    {
        LoadAndWait();
        // With the time scale at zero, a countdown in scaled time would stand still and the ad
        // would not end.
        Time.timeScale = 0f;
        AdMediationSdk.ShowRewardedAd(Unit);
        Host.RunSeconds(5);
        Assert.Equal(AdMediationSdk.RewardedSeconds - 5f, AdMediationSdk.Current.SecondsLeft, 2);

        Host.RunSeconds(AdMediationSdk.RewardedSeconds - 5 + 0.05);

        Assert.Null(AdMediationSdk.Current);
        Assert.Equal(new[] { "revenue " + Unit, "reward " + Unit, "hidden " + Unit }, _events);
    }

    [Fact]
    public void A_video_closed_early_and_shown_again_runs_its_own_full_time_before_the_first_ones_end_passes()
    {
        LoadAndWait();
        AdMediationSdk.ShowRewardedAd(Unit, "first");
        Host.RunSeconds(2);
        AdMediationSdk.CloseShowing(early: true);
        // The first showing's hidden event is delivered while this load runs and is cleared with
        // the rest, so the lists below belong to the second showing.
        LoadAndWait();
        AdMediationSdk.ShowRewardedAd(Unit, "second");

        // Past the first showing's end, the second still shows, with its own place and time.
        Host.RunSeconds(AdMediationSdk.RewardedSeconds - 1.5);
        // The first showing began 2 seconds and a load earlier, so its end would have passed at
        // least half a second ago, while the second has about 1.5 seconds left. A leftover timer
        // from the first would have closed it by now.
        Assert.Equal("second", AdMediationSdk.Current?.Placement);
        Assert.InRange(AdMediationSdk.Current!.SecondsLeft, 0.5f, AdMediationSdk.RewardedSeconds);
        Assert.Equal(new[] { "revenue " + Unit }, _events);

        Host.RunSeconds(AdMediationSdk.RewardedSeconds);
        Assert.Null(AdMediationSdk.Current);
        Assert.Equal(new[] { "revenue " + Unit, "reward " + Unit, "hidden " + Unit }, _events);
    }

    [Fact]
    public void Showing_what_is_not_ready_or_over_another_ad_fails_to_display()
    {
        AdMediationSdk.ShowRewardedAd(Unit);
        Host.Step();
        Assert.Equal(new[] { $"display failed {Unit} {AdMediationSdk.ErrorCodeNotReady}" }, _events);

        // This load is started first, so the wait inside LoadAndWait covers both units. The clear
        // there also removes the failure just checked.
        AdMediationSdk.LoadRewardedAd("other");
        LoadAndWait();
        AdMediationSdk.ShowRewardedAd(Unit);
        AdMediationSdk.ShowRewardedAd("other");
        Host.Step();
        Assert.Equal(new[] { "revenue " + Unit, $"display failed other {AdMediationSdk.ErrorCodeAlreadyShowing}" }, _events);
        // The refused ad leaves the one on screen as it was.
        Assert.Equal(Unit, AdMediationSdk.Current.AdUnitId);
    }

    [Fact]
    public void The_sdk_comes_up_only_with_a_key()
    {
        int notices = 0;
        AdMediationSdk.OnSdkInitialized += () => notices++;
        // Without a key the call has no effect, even after a second.
        AdMediationSdk.InitializeSdk();
        Host.RunSeconds(1);
        Assert.False(AdMediationSdk.IsInitialized);

        AdMediationSdk.SetSdkKey("key");
        AdMediationSdk.InitializeSdk();
        // The second call comes while start-up is under way and must not bring a second notice.
        AdMediationSdk.InitializeSdk();
        Host.RunSeconds(AdMediationSdk.InitializeDelaySeconds + 0.05);
        Assert.True(AdMediationSdk.IsInitialized);
        Assert.Equal(1, notices);
    }
}
