/*
 * Brings the SDK up and requests the banner, interstitial and rewarded video once it reports
 * itself initialized. Each show method returns false while its ad is not ready. What happens after
 * a show arrives through the inherited callbacks, which reload interstitials and report whether a
 * reward was earned.
 */
namespace Gobblemark.Game;

/// <summary>Advertising that drives the ad-mediation SDK itself, with the build's SDK key and ad units.</summary>
public class ADManagerDirect : ADManagerMediation
{
    static readonly Vector4 OpaqueWhite = new(1f, 1f, 1f, 1f);

    protected string _adIDBanner = AdSettings.BannerAdUnitId;

    protected override bool _InitializeAdvertizing()
    {
        // Attached before the SDK starts, so a notice raised during the call still reaches the
        // handler.
        AdMediationSdk.OnSdkInitialized += _OnSdkInitialized;
        AdMediationSdk.SetSdkKey(AdSettings.SdkKey);
        AdMediationSdk.InitializeSdk();
        _SubscribeMediationCallbacks();
        return true;
    }

    protected override void OnDestroy()
    {
        // The base class detaches only the callbacks it subscribed itself.
        AdMediationSdk.OnSdkInitialized -= _OnSdkInitialized;
        base.OnDestroy();
    }

    void _OnSdkInitialized()
    {
        _LoadBanner();
        _LoadIntestitial();
        _LoadReward();
    }

    protected override bool _LoadBanner()
    {
        // The flag records creation, not a filled ad; a repeated call keeps the existing banner.
        if (_bannerLoaded) return true;
        AdMediationSdk.CreateBanner(_adIDBanner, AdBannerPosition.BottomCenter);
        AdMediationSdk.SetBannerExtraParameter(_adIDBanner, "adaptive_banner", "true");
        AdMediationSdk.SetBannerBackgroundColor(_adIDBanner, OpaqueWhite);
        _bannerLoaded = true;
        return true;
    }

    protected override bool _ShowBanner(bool bShow)
    {
        if (!_bannerLoaded) return false;
        if (bShow) AdMediationSdk.ShowBanner(_adIDBanner);
        else AdMediationSdk.HideBanner(_adIDBanner);
        return true;
    }

    protected override bool _LoadIntestitial()
    {
        AdMediationSdk.LoadInterstitial(_adIDInterstitial);
        return true;
    }

    protected override bool _ShowInterstitial()
    {
        if (!_IsIntestitialLoaded()) return false;
        AdMediationSdk.ShowInterstitial(_adIDInterstitial);
        return true;
    }

    protected override bool _LoadReward()
    {
        AdMediationSdk.LoadRewardedAd(_adIDReward);
        return true;
    }

    protected override bool _ShowReward()
    {
        if (!_IsRewardLoaded()) return false;
        // The hidden callback reports this flag, so a true left from the previous video would
        // reward one closed early.
        _rewardSuccess = false;
        AdMediationSdk.ShowRewardedAd(_adIDReward);
        return true;
    }
}
