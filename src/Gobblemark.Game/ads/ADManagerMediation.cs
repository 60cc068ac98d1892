namespace Gobblemark.Game;

/// <summary>
/// What the two back ends over the ad-mediation SDK share: readiness by ad unit, and the handling
/// of the SDK's load, display and reward callbacks, which reach this object through the dispatcher.
/// </summary>
public abstract class ADManagerMediation : ADManagerBase
{
    protected string _adIDInterstitial = AdSettings.InterstitialAdUnitId;
    protected string _adIDReward = AdSettings.RewardedAdUnitId;
    protected bool _bannerLoaded;
    protected bool _rewardSuccess;
    bool _subscribed;

    protected override bool _IsBannerLoaded() => _bannerLoaded;

    protected override bool _IsIntestitialLoaded() => AdMediationSdk.IsInterstitialReady(_adIDInterstitial);

    protected override bool _IsRewardLoaded() => AdMediationSdk.IsRewardedAdReady(_adIDReward);

    protected void _SubscribeMediationCallbacks()
    {
        if (_subscribed) return;
        _subscribed = true;
        AdMediationSdk.OnInterstitialLoaded += _OnInterstitialLoaded;
        AdMediationSdk.OnInterstitialLoadFailed += _OnInterstitialLoadFailed;
        AdMediationSdk.OnInterstitialDisplayFailed += _OnInterstitialDisplayFailed;
        AdMediationSdk.OnInterstitialHidden += _OnInterstitialHidden;
        AdMediationSdk.OnRewardedLoaded += _OnRewardedLoaded;
        AdMediationSdk.OnRewardedLoadFailed += _OnRewardedLoadFailed;
        AdMediationSdk.OnRewardedDisplayFailed += _OnRewardedDisplayFailed;
        AdMediationSdk.OnRewardedHidden += _OnRewardedHidden;
        AdMediationSdk.OnRewardedReceivedReward += _OnRewardedReceivedReward;
    }

    protected override void OnDestroy()
    {
        if (!_subscribed) return;
        _subscribed = false;
        AdMediationSdk.OnInterstitialLoaded -= _OnInterstitialLoaded;
        AdMediationSdk.OnInterstitialLoadFailed -= _OnInterstitialLoadFailed;
        AdMediationSdk.OnInterstitialDisplayFailed -= _OnInterstitialDisplayFailed;
        AdMediationSdk.OnInterstitialHidden -= _OnInterstitialHidden;
        AdMediationSdk.OnRewardedLoaded -= _OnRewardedLoaded;
        AdMediationSdk.OnRewardedLoadFailed -= _OnRewardedLoadFailed;
        AdMediationSdk.OnRewardedDisplayFailed -= _OnRewardedDisplayFailed;
        AdMediationSdk.OnRewardedHidden -= _OnRewardedHidden;
        AdMediationSdk.OnRewardedReceivedReward -= _OnRewardedReceivedReward;
    }

    void _OnInterstitialLoaded(string adUnitId) => _attemptInterstitial = 0;

    void _OnInterstitialLoadFailed(string adUnitId, int errorCode) => _RetryInterstitialLoad();

    void _OnInterstitialDisplayFailed(string adUnitId, int errorCode) => _OnInterstitialGone();

    void _OnInterstitialHidden(string adUnitId) => _OnInterstitialGone();

    void _OnInterstitialGone()
    {
        _elapsedFromInterstitialShown = 0f;
        _LoadIntestitial();
    }

    void _OnRewardedLoaded(string adUnitId) => _attemptReward = 0;

    void _OnRewardedLoadFailed(string adUnitId, int errorCode) => _RetryRewardLoad();

    /// <summary>The show was accepted, so the requester is waiting: it hears that nothing was earned.</summary>
    void _OnRewardedDisplayFailed(string adUnitId, int errorCode) => _OnBaseRewardAdClosed(false, false);

    void _OnRewardedHidden(string adUnitId) => _OnBaseRewardAdClosed(_rewardSuccess, _rewardSuccess);

    // Only the reward itself earns it: the revenue notice comes with every impression, watched or not.
    void _OnRewardedReceivedReward(string adUnitId) => _rewardSuccess = true;
}
