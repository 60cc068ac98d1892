using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The game's one door to advertising. It keeps the rules — the interstitial play-time timer and its
/// minimum gap, the no-ads purchase, the quiet period after a rewarded video, growing retry delays —
/// and leaves the actual SDK work to the overridable back-end operations. On its own it is the
/// "no advertising" back end: it starts, and never has an ad ready.
/// </summary>
public class ADManagerBase : Behaviour, IGameManager
{
    /// <summary>A rewarded video that never reports back stops holding the interstitial timer after this.</summary>
    const float RewardShowingTimeout = 120f;
    /// <summary>After a rewarded video the next automatic interstitial waits at least this much play.</summary>
    const float QuietTimeAfterReward = 30f;
    const int MaxRetryExponent = 6;

    bool _bInitialized;
    public float _minimumInterstitalPeriod = 10f;
    public bool _showInterstitalAutomatically = true;
    public float _showInterstitalAutoPeriod = Define.DefaultInterstitialADTimer;
    Action<bool, bool, VyRewardElement.VyRewardMainType, VyRewardElement.VyRewardSubType, float>? _OnRewardVideoComplete;
    VyRewardElement.VyRewardMainType _rewardMainType = VyRewardElement.VyRewardMainType.None;
    VyRewardElement.VyRewardSubType _rewardSubType = VyRewardElement.VyRewardSubType.None;
    float _rewardValue;
    protected bool _isRewardShowing;
    float _elapsedFromRewardShowFlagSet;
    protected float _elapsedFromInterstitialShown;
    protected int _attemptInterstitial;
    protected int _attemptReward;
    float _elapsedAfterInterstitialADRequest;
    public float _minimumAdRequestPeriod = 5f;

    public ManagerStatus status { get; private set; }

    /// <summary>Advertising needs the main-thread dispatcher on the same object; without it the manager stays shut down.</summary>
    public void Initialize()
    {
        if (GetComponent<VyMainThreadDispatcher>() == null) return;
        InitializeAdvertizing();
        status = ManagerStatus.Started;
    }

    protected virtual void _MyAwake() { }
    protected virtual void _MyStart() { }
    protected virtual void _MyUpdate() { }
    protected virtual bool _InitializeAdvertizing() => true;
    protected virtual bool _IsBannerLoaded() => false;
    protected virtual bool _IsIntestitialLoaded() => false;
    protected virtual bool _IsRewardLoaded() => false;
    protected virtual bool _LoadBanner() => false;
    protected virtual bool _LoadIntestitial() => false;
    protected virtual bool _LoadReward() => false;
    protected virtual bool _ShowBanner(bool bShow) => false;
    protected virtual bool _ShowInterstitial() => false;
    protected virtual bool _ShowReward() => false;
    public virtual bool IsInitialized() => _bInitialized;

    protected override void Awake() => _MyAwake();

    protected override void Start() => _MyStart();

    protected override void Update()
    {
        _elapsedAfterInterstitialADRequest += Time.unscaledDeltaTime;
        _UpdateInterstitialTimer(Time.unscaledDeltaTime);
        _MyUpdate();
    }

    public bool InitializeAdvertizing()
    {
        if (Define.DebugIgnoreAdvertisementBanner && Define.DebugIgnoreAdvertisementInterstital && Define.DebugIgnoreAdvertisementReward)
            return false;
        if (_bInitialized) return true;
        if (!_InitializeAdvertizing()) return false;
        if (!Define.DebugIgnoreAdvertisementBanner) _LoadBanner();
        if (!Define.DebugIgnoreAdvertisementInterstital) _LoadIntestitial();
        if (!Define.DebugIgnoreAdvertisementReward) _LoadReward();
        _bInitialized = true;
        return true;
    }

    public bool ShowBanner(bool bShow)
    {
        if (!Define.DebugIgnoreAdvertisementBanner && !Define.DebugADVideoCaptureMode) _ShowBanner(bShow);
        return true;
    }

    /// <summary>
    /// True when an interstitial was shown or is not wanted now (switched off, no-ads bought, too
    /// soon after the last one); false when none was ready, after asking for one at most every
    /// <see cref="_minimumAdRequestPeriod"/> seconds.
    /// </summary>
    public bool ShowInterstitial()
    {
        if (Define.DebugIgnoreAdvertisementInterstital || Define.DebugADVideoCaptureMode || _HasNoAdsPurchase()
            || _elapsedFromInterstitialShown < _minimumInterstitalPeriod)
            return true;
        if (_IsIntestitialLoaded())
        {
            if (!_ShowInterstitial()) return false;
            _elapsedFromInterstitialShown = 0f;
            AnalyticsWrapper.Instance?.AddLogEventADInterstitial();
            return true;
        }
        if (_elapsedAfterInterstitialADRequest > _minimumAdRequestPeriod)
        {
            _LoadIntestitial();
            _elapsedAfterInterstitialADRequest = 0f;
        }
        return false;
    }

    /// <summary>
    /// True when the video went on screen: <paramref name="onComplete"/> hears the outcome when it
    /// closes. When none is ready it hears (false, false, …) at once and the answer is false. An
    /// offer without a kind or without a listener is refused silently.
    /// </summary>
    public bool ShowRewardVideo(VyRewardElement.VyRewardMainType rewardMainType, VyRewardElement.VyRewardSubType rewardSubType,
        float rewardValue, Action<bool, bool, VyRewardElement.VyRewardMainType, VyRewardElement.VyRewardSubType, float> onComplete)
    {
        if (Define.DebugIgnoreAdvertisementReward || Define.DebugADVideoCaptureMode) return true;
        if (rewardMainType == VyRewardElement.VyRewardMainType.None || rewardSubType == VyRewardElement.VyRewardSubType.None
            || onComplete == null)
            return false;
        if (_IsRewardLoaded())
        {
            _OnRewardVideoComplete = onComplete;
            _rewardMainType = rewardMainType;
            _rewardSubType = rewardSubType;
            _rewardValue = rewardValue;
            _elapsedFromRewardShowFlagSet = 0f;
            _isRewardShowing = true;
            if (_ShowReward()) return true;
            _isRewardShowing = false;
        }
        onComplete(false, false, rewardMainType, rewardSubType, rewardValue);
        return false;
    }

    public void SetInterstialADTimer(float timerValue) =>
        _showInterstitalAutoPeriod = timerValue > 0f ? timerValue : Define.DefaultInterstitialADTimer;

    public bool IsBannerLoaded() => _IsBannerLoaded();

    public bool IsInterstitalLoaded() => _IsIntestitialLoaded();

    public bool IsRewardLoaded() => _IsRewardLoaded();

    /// <summary>Counts real time, and only in play: menus and pauses do not count, nor does a game speed-up shorten it.</summary>
    void _UpdateInterstitialTimer(float dt)
    {
        if (!_showInterstitalAutomatically || GameState.gameState != GameState.State.Playing) return;
        if (_isRewardShowing)
        {
            _elapsedFromRewardShowFlagSet += dt;
            if (_elapsedFromRewardShowFlagSet >= RewardShowingTimeout) _isRewardShowing = false;
            return;
        }
        _elapsedFromInterstitialShown += dt;
        if (_elapsedFromInterstitialShown >= _showInterstitalAutoPeriod && ShowInterstitial())
            _elapsedFromInterstitialShown = 0f;
    }

    /// <summary>Answers the requester of the video that just closed; the requester stays stored until the next request.</summary>
    protected void _OnBaseRewardAdClosed(bool bSuccess, bool bComplete)
    {
        _isRewardShowing = false;
        if (_showInterstitalAutoPeriod - _elapsedFromInterstitialShown <= QuietTimeAfterReward)
            _elapsedFromInterstitialShown = _showInterstitalAutoPeriod - QuietTimeAfterReward;
        _LoadReward();
        _OnRewardVideoComplete?.Invoke(bSuccess, bComplete, _rewardMainType, _rewardSubType, _rewardValue);
    }

    protected void _RetryInterstitialLoad()
    {
        _attemptInterstitial++;
        // The ad manager sits on the registry's own object.
        Managers.Instance!.InvokeDelayFunction(_RetryDelay(_attemptInterstitial), () => _LoadIntestitial());
    }

    protected void _RetryRewardLoad()
    {
        _attemptReward++;
        Managers.Instance!.InvokeDelayFunction(_RetryDelay(_attemptReward), () => _LoadReward());
    }

    /// <summary>2, 4, 8, 16, 32, then 64 seconds for every later attempt.</summary>
    static float _RetryDelay(int attempt) => MathF.Pow(2f, Math.Min(attempt, MaxRetryExponent));

    static bool _HasNoAdsPurchase() => Managers.Instance?.Archive?.Items.PurchaseItemNoAds == true;
}
