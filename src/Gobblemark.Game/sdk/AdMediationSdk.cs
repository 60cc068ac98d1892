/*
 * Forwards ad calls, settings and event subscriptions to the AdMediationService held by the
 * current GameSession, so callers need no reference to it. Settings, loaded ads and listeners
 * therefore belong to one session's service. The order of use is SetSdkKey, InitializeSdk, load,
 * wait for the loaded event, then show. Outcomes arrive through the events on a later frame, not
 * as return values.
 */
namespace Gobblemark.Game;

/// <summary>The ad-mediation SDK as the game calls it: the current session's <see cref="AdMediationService"/>.</summary>
public static class AdMediationSdk
{
    /// <summary>
    /// Second argument of the load-failed events. FailLoads is read when the load is requested, so
    /// changing it during the wait does not alter that load's outcome.
    /// </summary>
    public const int ErrorCodeNoFill = 204;
    /// <summary>
    /// Reported by the display-failed events when the unit is not loaded in the format asked for,
    /// for example when it is shown again before its reload has completed.
    /// </summary>
    public const int ErrorCodeNotReady = -24;
    /// <summary>
    /// Wins over ErrorCodeNotReady: while an ad is on screen, a show reports this code even if its
    /// own unit is not loaded.
    /// </summary>
    public const int ErrorCodeAlreadyShowing = -23;

    /// <summary>Height of the bottom banner in points of the 1080 x 1920 canvas.</summary>
    public const float BannerHeightInCanvas = 150f;

    /// <summary>
    /// Looked up on every access and not cached, so the first call after Reset already reaches the
    /// new service.
    /// </summary>
    static AdMediationService Sdk => GameSession.Current.AdSdk;

    public static float InitializeDelaySeconds { get => Sdk.InitializeDelaySeconds; set => Sdk.InitializeDelaySeconds = value; }
    public static float LoadDelaySeconds { get => Sdk.LoadDelaySeconds; set => Sdk.LoadDelaySeconds = value; }
    /// <summary>
    /// Read when the show starts, so a change affects the next interstitial and not the one
    /// counting down.
    /// </summary>
    public static float InterstitialSeconds { get => Sdk.InterstitialSeconds; set => Sdk.InterstitialSeconds = value; }
    public static float RewardedSeconds { get => Sdk.RewardedSeconds; set => Sdk.RewardedSeconds = value; }

    /// <inheritdoc cref="AdMediationService.FailLoads"/>
    public static bool FailLoads { get => Sdk.FailLoads; set => Sdk.FailLoads = value; }

    public static bool IsInitialized => Sdk.IsInitialized;

    /// <inheritdoc cref="AdMediationService.Current"/>
    public static AdShowing? Current => Sdk.Current;

    public static bool IsBannerShowing => Sdk.IsBannerShowing;
    public static AdBannerPosition BannerPosition => Sdk.BannerPosition;
    public static Vector4 BannerBackgroundColor => Sdk.BannerBackgroundColor;

    /// <inheritdoc cref="AdMediationService.BannerHeight"/>
    public static float BannerHeight => Sdk.BannerHeight;

    /// <summary>
    /// Adding and removing both act on the service current at that moment, so a handler can only be
    /// removed while the service it was added to is still in place.
    /// </summary>
    public static event Action OnSdkInitialized { add => Sdk.OnSdkInitialized += value; remove => Sdk.OnSdkInitialized -= value; }
    public static event Action<string> OnInterstitialLoaded { add => Sdk.OnInterstitialLoaded += value; remove => Sdk.OnInterstitialLoaded -= value; }
    public static event Action<string, int> OnInterstitialLoadFailed { add => Sdk.OnInterstitialLoadFailed += value; remove => Sdk.OnInterstitialLoadFailed -= value; }
    public static event Action<string, int> OnInterstitialDisplayFailed { add => Sdk.OnInterstitialDisplayFailed += value; remove => Sdk.OnInterstitialDisplayFailed -= value; }
    public static event Action<string> OnInterstitialHidden { add => Sdk.OnInterstitialHidden += value; remove => Sdk.OnInterstitialHidden -= value; }
    /// <summary>
    /// Posted as the ad starts, so it does not depend on the ad being watched to the end.
    /// </summary>
    public static event Action<string> OnInterstitialRevenuePaid { add => Sdk.OnInterstitialRevenuePaid += value; remove => Sdk.OnInterstitialRevenuePaid -= value; }
    public static event Action<string> OnRewardedLoaded { add => Sdk.OnRewardedLoaded += value; remove => Sdk.OnRewardedLoaded -= value; }
    public static event Action<string, int> OnRewardedLoadFailed { add => Sdk.OnRewardedLoadFailed += value; remove => Sdk.OnRewardedLoadFailed -= value; }
    public static event Action<string, int> OnRewardedDisplayFailed { add => Sdk.OnRewardedDisplayFailed += value; remove => Sdk.OnRewardedDisplayFailed -= value; }
    public static event Action<string> OnRewardedHidden { add => Sdk.OnRewardedHidden += value; remove => Sdk.OnRewardedHidden -= value; }
    /// <summary>
    /// Posted only when the video ran its full time or was closed with early false, and ahead of
    /// OnRewardedHidden, so a listener can note the reward and settle it on hiding.
    /// </summary>
    public static event Action<string> OnRewardedReceivedReward { add => Sdk.OnRewardedReceivedReward += value; remove => Sdk.OnRewardedReceivedReward -= value; }
    public static event Action<string> OnRewardedRevenuePaid { add => Sdk.OnRewardedRevenuePaid += value; remove => Sdk.OnRewardedRevenuePaid -= value; }

    /// <summary>
    /// Must come before InitializeSdk, which does nothing while the key is null or empty.
    /// </summary>
    public static void SetSdkKey(string sdkKey) => Sdk.SetSdkKey(sdkKey);

    /// <inheritdoc cref="AdMediationService.InitializeSdk"/>
    public static void InitializeSdk() => Sdk.InitializeSdk();

    /// <summary>
    /// Ignored for a null or empty id, and for an id already loading or ready in either format,
    /// because the service tracks both formats by id alone.
    /// </summary>
    public static void LoadInterstitial(string adUnitId) => Sdk.LoadInterstitial(adUnitId);
    public static void LoadRewardedAd(string adUnitId) => Sdk.LoadRewardedAd(adUnitId);
    public static bool IsInterstitialReady(string adUnitId) => Sdk.IsInterstitialReady(adUnitId);
    public static bool IsRewardedAdReady(string adUnitId) => Sdk.IsRewardedAdReady(adUnitId);

    public static void ShowInterstitial(string adUnitId, string? placement = null, string? customData = null) =>
        Sdk.ShowInterstitial(adUnitId, placement, customData);

    public static void ShowRewardedAd(string adUnitId, string? placement = null, string? customData = null) =>
        Sdk.ShowRewardedAd(adUnitId, placement, customData);

    /// <inheritdoc cref="AdMediationService.CloseShowing"/>
    public static void CloseShowing(bool early) => Sdk.CloseShowing(early);

    /// <summary>
    /// Records the id and position only; nothing shows until ShowBanner gets the same id. The other
    /// banner setters ignore an id that does not match.
    /// </summary>
    public static void CreateBanner(string adUnitId, AdBannerPosition position) => Sdk.CreateBanner(adUnitId, position);
    public static void SetBannerExtraParameter(string adUnitId, string key, string value) => Sdk.SetBannerExtraParameter(adUnitId, key, value);
    public static string? GetBannerExtraParameter(string key) => Sdk.GetBannerExtraParameter(key);
    public static void SetBannerBackgroundColor(string adUnitId, Vector4 color) => Sdk.SetBannerBackgroundColor(adUnitId, color);
    public static void ShowBanner(string adUnitId) => Sdk.ShowBanner(adUnitId);
    public static void HideBanner(string adUnitId) => Sdk.HideBanner(adUnitId);

    /// <summary>Back to a fresh, uninitialised SDK with no listeners and nothing scheduled, in this session (tests).</summary>
    public static void Reset()
    {
        // Pending loads and countdowns hold the old service through their callbacks, so replacing
        // the service alone would leave them waiting to run.
        SdkClock.Reset();
        // PkMediation keeps its flags in the session and not in the service, so this assignment
        // leaves them as they were.
        GameSession.Current.AdSdk = new AdMediationService();
    }
}
