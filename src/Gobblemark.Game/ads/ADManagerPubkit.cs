namespace Gobblemark.Game;

/// <summary>
/// Advertising through the publisher's mediation module, which brings the SDK up and keeps the ads
/// loaded itself; this back end only shows them and listens to the SDK's callbacks.
/// </summary>
public class ADManagerPubkit : ADManagerMediation
{
    protected override bool _InitializeAdvertizing()
    {
        PkMediation.Initialize();
        _adIDInterstitial = PkMediation.AndroidInterstitialAdUnitId;
        _adIDReward = PkMediation.AndroidRewardedAdUnitId;
        _SubscribeMediationCallbacks();
        return true;
    }

    protected override bool _LoadBanner()
    {
        _bannerLoaded = true;
        return true;
    }

    // The module loads on its own schedule.
    protected override bool _LoadIntestitial() => true;

    protected override bool _LoadReward() => true;

    protected override bool _ShowBanner(bool bShow)
    {
        if (bShow) PkMediation.ShowBanner();
        else PkMediation.HideBanner();
        return true;
    }

    protected override bool _ShowInterstitial()
    {
        PkMediation.ShowInterstial(_ => { }, "", "", 0);
        return true;
    }

    protected override bool _ShowReward()
    {
        if (!_IsRewardLoaded()) return false;
        _rewardSuccess = false;
        PkMediation.ShowRewarded(_ => { }, "", "", 0);
        return true;
    }
}
