/*
 * Keeps an interstitial and a rewarded video loaded and turns the SDK's events into one completion
 * callback for a show. Initialize subscribes the handlers and starts the SDK, whose initialised
 * event creates the banner and requests the first loads. A show stores its callback in the
 * session; the hidden or display-failed event later requests the next load, takes the callback out
 * and calls it.
 */
using System.Globalization;

namespace Gobblemark.Game;

/// <summary>
/// The publisher's mediation module: it initialises the ad-mediation SDK with the account's key,
/// keeps an interstitial and a rewarded video loaded (reloading after every show and retrying failed
/// loads), and shows them for the game with a completion callback.
/// </summary>
public static class PkMediation
{
    /// <summary>
    /// Counted from the failure event: with the default load delay of 0.5 s, a failing unit reports
    /// again roughly every 5.5 s.
    /// </summary>
    const float RetryDelaySeconds = 5f;

    static GameSession S => GameSession.Current;

    // The module's mediation settings for the Android build.
    public static string AndroidBannerAdUnitId => AdSettings.BannerAdUnitId;
    public static string AndroidInterstitialAdUnitId => AdSettings.InterstitialAdUnitId;
    public static string AndroidRewardedAdUnitId => AdSettings.RewardedAdUnitId;

    public static bool IsInitialized => S.PkInitialized;

    public static void Initialize()
    {
        // The lambdas below are never unsubscribed, so a second pass would handle every event
        // twice.
        if (S.PkInitialized) return;
        S.PkInitialized = true;
        AdMediationSdk.OnSdkInitialized += OnSdkInitialized;
        AdMediationSdk.OnInterstitialLoadFailed += (id, _) => SdkClock.After(RetryDelaySeconds, () => AdMediationSdk.LoadInterstitial(id));
        AdMediationSdk.OnInterstitialDisplayFailed += (id, _) => CompleteInterstitial(id, false);
        AdMediationSdk.OnInterstitialHidden += id => CompleteInterstitial(id, true);
        AdMediationSdk.OnRewardedLoadFailed += (id, _) => SdkClock.After(RetryDelaySeconds, () => AdMediationSdk.LoadRewardedAd(id));
        // Only notes the reward; the game hears of it when the video hides, through the handler
        // two lines down.
        AdMediationSdk.OnRewardedReceivedReward += _ => S.PkRewardEarned = true;
        AdMediationSdk.OnRewardedDisplayFailed += (id, _) => CompleteRewarded(id, false);
        AdMediationSdk.OnRewardedHidden += id => CompleteRewarded(id, S.PkRewardEarned);
        // The key has to be set before InitializeSdk, which otherwise returns without starting.
        AdMediationSdk.SetSdkKey(AdSettings.SdkKey);
        AdMediationSdk.InitializeSdk();
    }

    /// <summary>Shows the bottom banner now, or as soon as the SDK has come up.</summary>
    public static void ShowBanner()
    {
        // Remembered even before the banner exists, so OnSdkInitialized can show it; a HideBanner
        // in between cancels the request.
        S.PkBannerRequested = true;
        if (S.PkBannerCreated) AdMediationSdk.ShowBanner(AndroidBannerAdUnitId);
    }

    public static void HideBanner()
    {
        S.PkBannerRequested = false;
        if (S.PkBannerCreated) AdMediationSdk.HideBanner(AndroidBannerAdUnitId);
    }

    public static void ShowInterstial(Action<bool> onComplete, string placement, string argument, int argumentValue)
    {
        S.PkOnInterstitialComplete = onComplete;
        AdMediationSdk.ShowInterstitial(AndroidInterstitialAdUnitId, placement, CustomData(argument, argumentValue));
    }

    /// <summary>The callback learns whether the reward was earned.</summary>
    public static void ShowRewarded(Action<bool> onComplete, string placement, string argument, int argumentValue)
    {
        // Cleared for each show, so a reward from an earlier video cannot count for one that is
        // closed early.
        S.PkRewardEarned = false;
        S.PkOnRewardedComplete = onComplete;
        AdMediationSdk.ShowRewardedAd(AndroidRewardedAdUnitId, placement, CustomData(argument, argumentValue));
    }

    static void OnSdkInitialized()
    {
        // The SDK repeats its initialised event when asked to initialise again, so the banner is
        // created only the first time. Repeated loads are ignored while a unit is loading or
        // ready.
        if (!S.PkBannerCreated)
        {
            S.PkBannerCreated = true;
            AdMediationSdk.CreateBanner(AndroidBannerAdUnitId, AdBannerPosition.BottomCenter);
        }
        if (S.PkBannerRequested) AdMediationSdk.ShowBanner(AndroidBannerAdUnitId);
        AdMediationSdk.LoadInterstitial(AndroidInterstitialAdUnitId);
        AdMediationSdk.LoadRewardedAd(AndroidRewardedAdUnitId);
    }

    static void CompleteInterstitial(string adUnitId, bool shown)
    {
        // The unit stopped being ready when its show began, so after hiding this starts a fresh
        // load; after a failed display it does nothing if the unit is still loading or ready.
        AdMediationSdk.LoadInterstitial(adUnitId);
        var callback = S.PkOnInterstitialComplete;
        // Emptied before the call, so a callback that starts another show can store its own
        // without losing it here.
        S.PkOnInterstitialComplete = null;
        callback?.Invoke(shown);
    }

    static void CompleteRewarded(string adUnitId, bool rewarded)
    {
        AdMediationSdk.LoadRewardedAd(adUnitId);
        var callback = S.PkOnRewardedComplete;
        S.PkOnRewardedComplete = null;
        callback?.Invoke(rewarded);
    }

    /// <summary>
    /// For example, "level" and 12 give "level=12"; a null or empty argument gives null and the
    /// number is dropped.
    /// </summary>
    static string? CustomData(string argument, int argumentValue) =>
        string.IsNullOrEmpty(argument) ? null : argument + "=" + argumentValue.ToString(CultureInfo.InvariantCulture);
}
