namespace Gobblemark.Game;

/// <summary>
/// One session's offline ad mediation (the SDK behind <see cref="AdMediationSdk"/>): banners, interstitials and rewarded videos with the usual load / ready /
/// show cycle. Work happens on the SDK's clock in unscaled time and every callback reaches the game
/// on a later frame through <see cref="VyMainThreadDispatcher"/>. Nothing is fetched: a load simply
/// succeeds after <see cref="LoadDelaySeconds"/>, or fails while <see cref="FailLoads"/> is set.
/// A full-screen ad is a countdown (<see cref="Current"/>) that the overlay draws and may close early.
/// </summary>
public sealed class AdMediationService
{
    const float DefaultInitializeDelaySeconds = 0.25f;
    const float DefaultLoadDelaySeconds = 0.5f;
    const float DefaultInterstitialSeconds = 5f;
    const float DefaultRewardedSeconds = 15f;

    readonly Dictionary<string, AdFormat> _loading = new();
    readonly Dictionary<string, AdFormat> _ready = new();
    readonly Dictionary<string, string> _bannerExtraParameters = new();
    string? _sdkKey;
    bool _initializing;
    string? _bannerAdUnitId;

    public float InitializeDelaySeconds { get; set; } = DefaultInitializeDelaySeconds;
    public float LoadDelaySeconds { get; set; } = DefaultLoadDelaySeconds;
    public float InterstitialSeconds { get; set; } = DefaultInterstitialSeconds;
    public float RewardedSeconds { get; set; } = DefaultRewardedSeconds;

    /// <summary>While set, every load requested fails with no fill (tests, flaky-network drills).</summary>
    public bool FailLoads { get; set; }

    public bool IsInitialized { get; private set; }

    /// <summary>The full-screen ad on screen, or null.</summary>
    public AdShowing? Current { get; private set; }

    public bool IsBannerShowing { get; private set; }
    public AdBannerPosition BannerPosition { get; private set; } = AdBannerPosition.BottomCenter;
    public Vector4 BannerBackgroundColor { get; private set; }

    /// <summary>Canvas points the banner takes from the screen edge; 0 while no banner shows.</summary>
    public float BannerHeight => IsBannerShowing ? AdMediationSdk.BannerHeightInCanvas : 0f;

    public event Action? OnSdkInitialized;
    public event Action<string>? OnInterstitialLoaded;
    public event Action<string, int>? OnInterstitialLoadFailed;
    public event Action<string, int>? OnInterstitialDisplayFailed;
    public event Action<string>? OnInterstitialHidden;
    public event Action<string>? OnInterstitialRevenuePaid;
    public event Action<string>? OnRewardedLoaded;
    public event Action<string, int>? OnRewardedLoadFailed;
    public event Action<string, int>? OnRewardedDisplayFailed;
    public event Action<string>? OnRewardedHidden;
    public event Action<string>? OnRewardedReceivedReward;
    public event Action<string>? OnRewardedRevenuePaid;

    public void SetSdkKey(string sdkKey) => _sdkKey = sdkKey;

    /// <summary>
    /// Completes after a short delay; asking again once initialised repeats the notice for late
    /// listeners. Without an SDK key it never completes, as a real one would refuse.
    /// </summary>
    public void InitializeSdk()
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

    public void LoadInterstitial(string adUnitId) => Load(adUnitId, AdFormat.Interstitial);

    public void LoadRewardedAd(string adUnitId) => Load(adUnitId, AdFormat.Rewarded);

    public bool IsInterstitialReady(string adUnitId) => IsReady(adUnitId, AdFormat.Interstitial);

    public bool IsRewardedAdReady(string adUnitId) => IsReady(adUnitId, AdFormat.Rewarded);

    public void ShowInterstitial(string adUnitId, string? placement = null, string? customData = null) =>
        Show(adUnitId, AdFormat.Interstitial, placement, customData, InterstitialSeconds);

    public void ShowRewardedAd(string adUnitId, string? placement = null, string? customData = null) =>
        Show(adUnitId, AdFormat.Rewarded, placement, customData, RewardedSeconds);

    /// <summary>
    /// Ends the ad on screen. Closed early, a rewarded video earns nothing; otherwise it counts as
    /// watched to the end, which is also what happens by itself when the countdown runs out.
    /// </summary>
    public void CloseShowing(bool early)
    {
        if (Current != null) Finish(Current, watched: !early);
    }

    public void CreateBanner(string adUnitId, AdBannerPosition position)
    {
        _bannerAdUnitId = adUnitId;
        BannerPosition = position;
    }

    public void SetBannerExtraParameter(string adUnitId, string key, string value)
    {
        if (adUnitId == _bannerAdUnitId) _bannerExtraParameters[key] = value;
    }

    public string? GetBannerExtraParameter(string key) => _bannerExtraParameters.GetValueOrDefault(key);

    public void SetBannerBackgroundColor(string adUnitId, Vector4 color)
    {
        if (adUnitId == _bannerAdUnitId) BannerBackgroundColor = color;
    }

    public void ShowBanner(string adUnitId) => SetBannerVisible(adUnitId, true);

    public void HideBanner(string adUnitId) => SetBannerVisible(adUnitId, false);

    bool IsReady(string adUnitId, AdFormat format) =>
        adUnitId != null && _ready.TryGetValue(adUnitId, out var f) && f == format;

    /// <summary>A unit that is already loading or loaded ignores further requests.</summary>
    void Load(string adUnitId, AdFormat format)
    {
        if (string.IsNullOrEmpty(adUnitId) || _loading.ContainsKey(adUnitId) || _ready.ContainsKey(adUnitId)) return;
        _loading[adUnitId] = format;
        bool fail = FailLoads;
        SdkClock.After(LoadDelaySeconds, () =>
        {
            if (!_loading.Remove(adUnitId)) return;
            if (fail)
            {
                PostLoadFailed(format, adUnitId, AdMediationSdk.ErrorCodeNoFill);
                return;
            }
            _ready[adUnitId] = format;
            Post(format == AdFormat.Interstitial
                ? () => OnInterstitialLoaded?.Invoke(adUnitId)
                : () => OnRewardedLoaded?.Invoke(adUnitId));
        });
    }

    void Show(string adUnitId, AdFormat format, string? placement, string? customData, float duration)
    {
        if (Current != null || !IsReady(adUnitId, format))
        {
            PostDisplayFailed(format, adUnitId, Current != null ? AdMediationSdk.ErrorCodeAlreadyShowing : AdMediationSdk.ErrorCodeNotReady);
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

    void Finish(AdShowing showing, bool watched)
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

    void SetBannerVisible(string adUnitId, bool visible)
    {
        if (adUnitId != null && adUnitId == _bannerAdUnitId) IsBannerShowing = visible;
    }

    void PostLoadFailed(AdFormat format, string adUnitId, int errorCode) =>
        Post(format == AdFormat.Interstitial
            ? () => OnInterstitialLoadFailed?.Invoke(adUnitId, errorCode)
            : () => OnRewardedLoadFailed?.Invoke(adUnitId, errorCode));

    void PostDisplayFailed(AdFormat format, string adUnitId, int errorCode) =>
        Post(format == AdFormat.Interstitial
            ? () => OnInterstitialDisplayFailed?.Invoke(adUnitId, errorCode)
            : () => OnRewardedDisplayFailed?.Invoke(adUnitId, errorCode));

    void Post(Action callback) => VyMainThreadDispatcher.Enqueue(callback);
}
