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
    // The units named so far, by format and id.
    readonly Dictionary<string, AdUnit> _interstitialUnits = new(), _rewardedUnits = new();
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
        var unit = UnitOf(adUnitId, format);
        unit.LoadFails = FailLoads;
        SdkClock.After(LoadDelaySeconds, unit.LoadOver);
    }

    void CompleteLoad(AdUnit unit)
    {
        if (!_loading.Remove(unit.Id)) return;
        if (unit.LoadFails)
        {
            Post(unit.LoadFailed);
            return;
        }
        _ready[unit.Id] = unit.Format;
        Post(unit.Loaded);
    }

    void Show(string adUnitId, AdFormat format, string? placement, string? customData, float duration)
    {
        var unit = UnitOf(adUnitId, format);
        if (Current != null || !IsReady(adUnitId, format))
        {
            Post(Current != null ? unit.AlreadyShowing : unit.NotReady);
            return;
        }
        _ready.Remove(adUnitId);
        unit.Showing.Begin(placement, customData, duration);
        Current = unit.Showing;
        // The impression is what pays, whether or not the video is then watched to the end.
        Post(unit.RevenuePaid);
        unit.ShowEndsAt = SdkClock.After(duration, unit.ShowOver);
    }

    /// <summary>
    /// The showing's time is up, unless it was closed meanwhile: a later showing of the same unit then
    /// stands there, and it ends on its own time.
    /// </summary>
    void EndShowingOnTime(AdUnit unit)
    {
        if (Current == unit.Showing && unit.ShowEndsAt <= SdkClock.Now + SdkClock.Epsilon) Finish(unit.Showing, watched: true);
    }

    void Finish(AdShowing showing, bool watched)
    {
        Current = null;
        var unit = showing.Unit;
        if (unit.Format == AdFormat.Interstitial)
        {
            Post(unit.Hidden);
            return;
        }
        if (watched) Post(unit.ReceivedReward);
        Post(unit.Hidden);
    }

    /// <summary>The unit of this id and format, with its work and callbacks, made the first time it is named.</summary>
    AdUnit UnitOf(string adUnitId, AdFormat format)
    {
        var units = format == AdFormat.Interstitial ? _interstitialUnits : _rewardedUnits;
        // A show without an id only fails; its unit is not kept.
        if (adUnitId != null && units.TryGetValue(adUnitId, out var unit)) return unit;
        unit = MakeUnit(adUnitId!, format);
        if (adUnitId != null) units[adUnitId] = unit;
        return unit;
    }

    // Apart from the look-up above: the captures of its callbacks would be made on every call there.
    AdUnit MakeUnit(string id, AdFormat format)
    {
        var u = new AdUnit(id, format);
        u.LoadOver = () => CompleteLoad(u);
        u.ShowOver = () => EndShowingOnTime(u);
        u.ReceivedReward = () => OnRewardedReceivedReward?.Invoke(id);
        if (format == AdFormat.Interstitial)
        {
            u.Loaded = () => OnInterstitialLoaded?.Invoke(id);
            u.LoadFailed = () => OnInterstitialLoadFailed?.Invoke(id, AdMediationSdk.ErrorCodeNoFill);
            u.NotReady = () => OnInterstitialDisplayFailed?.Invoke(id, AdMediationSdk.ErrorCodeNotReady);
            u.AlreadyShowing = () => OnInterstitialDisplayFailed?.Invoke(id, AdMediationSdk.ErrorCodeAlreadyShowing);
            u.RevenuePaid = () => OnInterstitialRevenuePaid?.Invoke(id);
            u.Hidden = () => OnInterstitialHidden?.Invoke(id);
        }
        else
        {
            u.Loaded = () => OnRewardedLoaded?.Invoke(id);
            u.LoadFailed = () => OnRewardedLoadFailed?.Invoke(id, AdMediationSdk.ErrorCodeNoFill);
            u.NotReady = () => OnRewardedDisplayFailed?.Invoke(id, AdMediationSdk.ErrorCodeNotReady);
            u.AlreadyShowing = () => OnRewardedDisplayFailed?.Invoke(id, AdMediationSdk.ErrorCodeAlreadyShowing);
            u.RevenuePaid = () => OnRewardedRevenuePaid?.Invoke(id);
            u.Hidden = () => OnRewardedHidden?.Invoke(id);
        }
        return u;
    }

    void SetBannerVisible(string adUnitId, bool visible)
    {
        if (adUnitId != null && adUnitId == _bannerAdUnitId) IsBannerShowing = visible;
    }

    void Post(Action callback) => VyMainThreadDispatcher.Enqueue(callback);
}
