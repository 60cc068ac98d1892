namespace Gobblemark.Game;

/// <summary>
/// Offline ad mediation: banners, interstitials and rewarded videos with the usual load / ready /
/// show cycle. Work happens on the SDK's clock in unscaled time and every callback reaches the game
/// on a later frame through <see cref="VyMainThreadDispatcher"/>. Nothing is fetched: a load simply
/// succeeds after <see cref="LoadDelaySeconds"/>, or fails while <see cref="FailLoads"/> is set.
/// A full-screen ad is a countdown (<see cref="Current"/>) that the overlay draws and may close early.
/// </summary>
public static class AdMediationSdk
{
    public const int ErrorCodeNoFill = 204;
    public const int ErrorCodeNotReady = -24;
    public const int ErrorCodeAlreadyShowing = -23;

    /// <summary>Height of the bottom banner in points of the 1080 x 1920 canvas.</summary>
    public const float BannerHeightInCanvas = 150f;

    const float DefaultInitializeDelaySeconds = 0.25f;
    const float DefaultLoadDelaySeconds = 0.5f;
    const float DefaultInterstitialSeconds = 5f;
    const float DefaultRewardedSeconds = 15f;

    static readonly Dictionary<string, AdFormat> _loading = new();
    static readonly Dictionary<string, AdFormat> _ready = new();
    static readonly Dictionary<string, string> _bannerExtraParameters = new();
    static string _sdkKey;
    static bool _initializing;
    static string _bannerAdUnitId;

    public static float InitializeDelaySeconds { get; set; } = DefaultInitializeDelaySeconds;
    public static float LoadDelaySeconds { get; set; } = DefaultLoadDelaySeconds;
    public static float InterstitialSeconds { get; set; } = DefaultInterstitialSeconds;
    public static float RewardedSeconds { get; set; } = DefaultRewardedSeconds;

    /// <summary>While set, every load requested fails with no fill (tests, flaky-network drills).</summary>
    public static bool FailLoads { get; set; }

    public static bool IsInitialized { get; private set; }

    /// <summary>The full-screen ad on screen, or null.</summary>
    public static AdShowing Current { get; private set; }

    public static bool IsBannerShowing { get; private set; }
    public static AdBannerPosition BannerPosition { get; private set; } = AdBannerPosition.BottomCenter;
    public static Vector4 BannerBackgroundColor { get; private set; }

    /// <summary>Canvas points the banner takes from the screen edge; 0 while no banner shows.</summary>
    public static float BannerHeight => IsBannerShowing ? BannerHeightInCanvas : 0f;

    public static event Action OnSdkInitialized;
    public static event Action<string> OnInterstitialLoaded;
    public static event Action<string, int> OnInterstitialLoadFailed;
    public static event Action<string, int> OnInterstitialDisplayFailed;
    public static event Action<string> OnInterstitialHidden;
    public static event Action<string> OnInterstitialRevenuePaid;
    public static event Action<string> OnRewardedLoaded;
    public static event Action<string, int> OnRewardedLoadFailed;
    public static event Action<string, int> OnRewardedDisplayFailed;
    public static event Action<string> OnRewardedHidden;
    public static event Action<string> OnRewardedReceivedReward;
    public static event Action<string> OnRewardedRevenuePaid;

    public static void SetSdkKey(string sdkKey) => _sdkKey = sdkKey;

    /// <summary>
    /// Completes after a short delay; asking again once initialised repeats the notice for late
    /// listeners. Without an SDK key it never completes, as a real one would refuse.
    /// </summary>
    public static void InitializeSdk()
    {
        if (_initializing || string.IsNullOrEmpty(_sdkKey)) return;
        if (IsInitialized)
        {
            Post(() => OnSdkInitialized?.Invoke());
            return;
        }
        _initializing = true;
        SdkClock.After(InitializeDelaySeconds, () =>
        {
            _initializing = false;
            IsInitialized = true;
            Post(() => OnSdkInitialized?.Invoke());
        });
    }

    public static void LoadInterstitial(string adUnitId) => Load(adUnitId, AdFormat.Interstitial);

    public static void LoadRewardedAd(string adUnitId) => Load(adUnitId, AdFormat.Rewarded);

    public static bool IsInterstitialReady(string adUnitId) => IsReady(adUnitId, AdFormat.Interstitial);

    public static bool IsRewardedAdReady(string adUnitId) => IsReady(adUnitId, AdFormat.Rewarded);

    public static void ShowInterstitial(string adUnitId, string placement = null, string customData = null) =>
        Show(adUnitId, AdFormat.Interstitial, placement, customData, InterstitialSeconds);

    public static void ShowRewardedAd(string adUnitId, string placement = null, string customData = null) =>
        Show(adUnitId, AdFormat.Rewarded, placement, customData, RewardedSeconds);

    /// <summary>
    /// Ends the ad on screen. Closed early, a rewarded video earns nothing; otherwise it counts as
    /// watched to the end, which is also what happens by itself when the countdown runs out.
    /// </summary>
    public static void CloseShowing(bool early)
    {
        if (Current != null) Finish(Current, watched: !early);
    }

    public static void CreateBanner(string adUnitId, AdBannerPosition position)
    {
        _bannerAdUnitId = adUnitId;
        BannerPosition = position;
    }

    public static void SetBannerExtraParameter(string adUnitId, string key, string value)
    {
        if (adUnitId == _bannerAdUnitId) _bannerExtraParameters[key] = value;
    }

    public static string GetBannerExtraParameter(string key) => _bannerExtraParameters.GetValueOrDefault(key);

    public static void SetBannerBackgroundColor(string adUnitId, Vector4 color)
    {
        if (adUnitId == _bannerAdUnitId) BannerBackgroundColor = color;
    }

    public static void ShowBanner(string adUnitId) => SetBannerVisible(adUnitId, true);

    public static void HideBanner(string adUnitId) => SetBannerVisible(adUnitId, false);

    /// <summary>Back to a fresh, uninitialised SDK with no listeners (tests).</summary>
    public static void Reset()
    {
        SdkClock.Reset();
        _loading.Clear();
        _ready.Clear();
        _bannerExtraParameters.Clear();
        _sdkKey = null;
        _initializing = false;
        _bannerAdUnitId = null;
        IsInitialized = false;
        Current = null;
        IsBannerShowing = false;
        BannerPosition = AdBannerPosition.BottomCenter;
        BannerBackgroundColor = default;
        FailLoads = false;
        InitializeDelaySeconds = DefaultInitializeDelaySeconds;
        LoadDelaySeconds = DefaultLoadDelaySeconds;
        InterstitialSeconds = DefaultInterstitialSeconds;
        RewardedSeconds = DefaultRewardedSeconds;
        OnSdkInitialized = null;
        OnInterstitialLoaded = null;
        OnInterstitialLoadFailed = null;
        OnInterstitialDisplayFailed = null;
        OnInterstitialHidden = null;
        OnInterstitialRevenuePaid = null;
        OnRewardedLoaded = null;
        OnRewardedLoadFailed = null;
        OnRewardedDisplayFailed = null;
        OnRewardedHidden = null;
        OnRewardedReceivedReward = null;
        OnRewardedRevenuePaid = null;
    }

    static bool IsReady(string adUnitId, AdFormat format) =>
        adUnitId != null && _ready.TryGetValue(adUnitId, out var f) && f == format;

    /// <summary>A unit that is already loading or loaded ignores further requests.</summary>
    static void Load(string adUnitId, AdFormat format)
    {
        if (string.IsNullOrEmpty(adUnitId) || _loading.ContainsKey(adUnitId) || _ready.ContainsKey(adUnitId)) return;
        _loading[adUnitId] = format;
        bool fail = FailLoads;
        SdkClock.After(LoadDelaySeconds, () =>
        {
            if (!_loading.Remove(adUnitId)) return;
            if (fail)
            {
                PostLoadFailed(format, adUnitId, ErrorCodeNoFill);
                return;
            }
            _ready[adUnitId] = format;
            Post(format == AdFormat.Interstitial
                ? () => OnInterstitialLoaded?.Invoke(adUnitId)
                : () => OnRewardedLoaded?.Invoke(adUnitId));
        });
    }

    static void Show(string adUnitId, AdFormat format, string placement, string customData, float duration)
    {
        if (Current != null || !IsReady(adUnitId, format))
        {
            PostDisplayFailed(format, adUnitId, Current != null ? ErrorCodeAlreadyShowing : ErrorCodeNotReady);
            return;
        }
        _ready.Remove(adUnitId);
        var showing = new AdShowing(format, adUnitId, placement, customData, duration);
        Current = showing;
        // The impression is what pays, whether or not the video is then watched to the end.
        Post(format == AdFormat.Interstitial
            ? () => OnInterstitialRevenuePaid?.Invoke(adUnitId)
            : () => OnRewardedRevenuePaid?.Invoke(adUnitId));
        SdkClock.After(duration, () =>
        {
            if (Current == showing) Finish(showing, watched: true);
        });
    }

    static void Finish(AdShowing showing, bool watched)
    {
        Current = null;
        var id = showing.AdUnitId;
        if (showing.Format == AdFormat.Interstitial)
        {
            Post(() => OnInterstitialHidden?.Invoke(id));
            return;
        }
        if (watched) Post(() => OnRewardedReceivedReward?.Invoke(id));
        Post(() => OnRewardedHidden?.Invoke(id));
    }

    static void SetBannerVisible(string adUnitId, bool visible)
    {
        if (adUnitId != null && adUnitId == _bannerAdUnitId) IsBannerShowing = visible;
    }

    static void PostLoadFailed(AdFormat format, string adUnitId, int errorCode) =>
        Post(format == AdFormat.Interstitial
            ? () => OnInterstitialLoadFailed?.Invoke(adUnitId, errorCode)
            : () => OnRewardedLoadFailed?.Invoke(adUnitId, errorCode));

    static void PostDisplayFailed(AdFormat format, string adUnitId, int errorCode) =>
        Post(format == AdFormat.Interstitial
            ? () => OnInterstitialDisplayFailed?.Invoke(adUnitId, errorCode)
            : () => OnRewardedDisplayFailed?.Invoke(adUnitId, errorCode));

    static void Post(Action callback) => VyMainThreadDispatcher.Enqueue(callback);
}
