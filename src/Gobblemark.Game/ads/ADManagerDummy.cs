namespace Gobblemark.Game;

/// <summary>
/// Advertising that shows nothing and grants everything: every ad is ready, every show succeeds,
/// and a rewarded video counts as watched on the next frame.
/// </summary>
public class ADManagerDummy : ADManagerBase
{
    protected override bool _IsBannerLoaded() => true;
    protected override bool _IsIntestitialLoaded() => true;
    protected override bool _IsRewardLoaded() => true;
    protected override bool _LoadBanner() => true;
    protected override bool _LoadIntestitial() => true;
    protected override bool _LoadReward() => true;
    protected override bool _ShowBanner(bool bShow) => true;
    protected override bool _ShowInterstitial() => true;

    /// <summary>The requester hears back a frame later, as it would from a real video, never inside its own call.</summary>
    protected override bool _ShowReward()
    {
        VyMainThreadDispatcher.Enqueue(() => _OnBaseRewardAdClosed(true, true));
        return true;
    }
}
