using System.Globalization;

namespace Gobblemark.Game;

/// <summary>
/// The publisher's mediation module: it initialises the ad-mediation SDK with the account's key,
/// keeps an interstitial and a rewarded video loaded (reloading after every show and retrying failed
/// loads), and shows them for the game with a completion callback.
/// </summary>
public static class PkMediation
{
    const float RetryDelaySeconds = 5f;

    static bool _initialized;
    static bool _bannerCreated;
    static bool _bannerRequested;
    static bool _rewardEarned;
    static Action<bool> _onInterstitialComplete;
    static Action<bool> _onRewardedComplete;

    // The module's mediation settings for the Android build.
    public static string AndroidBannerAdUnitId => AdSettings.BannerAdUnitId;
    public static string AndroidInterstitialAdUnitId => AdSettings.InterstitialAdUnitId;
    public static string AndroidRewardedAdUnitId => AdSettings.RewardedAdUnitId;

    public static bool IsInitialized => _initialized;

    public static void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        AdMediationSdk.OnSdkInitialized += OnSdkInitialized;
        AdMediationSdk.OnInterstitialLoadFailed += (id, _) => SdkClock.After(RetryDelaySeconds, () => AdMediationSdk.LoadInterstitial(id));
        AdMediationSdk.OnInterstitialDisplayFailed += (id, _) => CompleteInterstitial(id, false);
        AdMediationSdk.OnInterstitialHidden += id => CompleteInterstitial(id, true);
        AdMediationSdk.OnRewardedLoadFailed += (id, _) => SdkClock.After(RetryDelaySeconds, () => AdMediationSdk.LoadRewardedAd(id));
        AdMediationSdk.OnRewardedReceivedReward += _ => _rewardEarned = true;
        AdMediationSdk.OnRewardedDisplayFailed += (id, _) => CompleteRewarded(id, false);
        AdMediationSdk.OnRewardedHidden += id => CompleteRewarded(id, _rewardEarned);
        AdMediationSdk.SetSdkKey(AdSettings.SdkKey);
        AdMediationSdk.InitializeSdk();
    }

    /// <summary>Shows the bottom banner now, or as soon as the SDK has come up.</summary>
    public static void ShowBanner()
    {
        _bannerRequested = true;
        if (_bannerCreated) AdMediationSdk.ShowBanner(AndroidBannerAdUnitId);
    }

    public static void HideBanner()
    {
        _bannerRequested = false;
        if (_bannerCreated) AdMediationSdk.HideBanner(AndroidBannerAdUnitId);
    }

    public static void ShowInterstial(Action<bool> onComplete, string placement, string argument, int argumentValue)
    {
        _onInterstitialComplete = onComplete;
        AdMediationSdk.ShowInterstitial(AndroidInterstitialAdUnitId, placement, CustomData(argument, argumentValue));
    }

    /// <summary>The callback learns whether the reward was earned.</summary>
    public static void ShowRewarded(Action<bool> onComplete, string placement, string argument, int argumentValue)
    {
        _rewardEarned = false;
        _onRewardedComplete = onComplete;
        AdMediationSdk.ShowRewardedAd(AndroidRewardedAdUnitId, placement, CustomData(argument, argumentValue));
    }

    public static void Reset()
    {
        _initialized = false;
        _bannerCreated = false;
        _bannerRequested = false;
        _rewardEarned = false;
        _onInterstitialComplete = null;
        _onRewardedComplete = null;
    }

    static void OnSdkInitialized()
    {
        if (!_bannerCreated)
        {
            _bannerCreated = true;
            AdMediationSdk.CreateBanner(AndroidBannerAdUnitId, AdBannerPosition.BottomCenter);
        }
        if (_bannerRequested) AdMediationSdk.ShowBanner(AndroidBannerAdUnitId);
        AdMediationSdk.LoadInterstitial(AndroidInterstitialAdUnitId);
        AdMediationSdk.LoadRewardedAd(AndroidRewardedAdUnitId);
    }

    static void CompleteInterstitial(string adUnitId, bool shown)
    {
        AdMediationSdk.LoadInterstitial(adUnitId);
        var callback = _onInterstitialComplete;
        _onInterstitialComplete = null;
        callback?.Invoke(shown);
    }

    static void CompleteRewarded(string adUnitId, bool rewarded)
    {
        AdMediationSdk.LoadRewardedAd(adUnitId);
        var callback = _onRewardedComplete;
        _onRewardedComplete = null;
        callback?.Invoke(rewarded);
    }

    static string CustomData(string argument, int argumentValue) =>
        string.IsNullOrEmpty(argument) ? null : argument + "=" + argumentValue.ToString(CultureInfo.InvariantCulture);
}
