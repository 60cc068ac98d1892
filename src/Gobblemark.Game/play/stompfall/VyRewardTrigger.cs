using Gobblemark.Engine;
using static Gobblemark.Game.VyRewardElement;

namespace Gobblemark.Game;

/// <summary>
/// Decides when play offers a rewarded video. Three play-time clocks raise
/// <see cref="OnShowRewardADWindow"/> with the window to open and the reward to offer: sell-weight
/// offers on a period, a small popup once two of those have been made, and big popups on their own
/// period. It opens nothing itself; the clocks stand still outside play.
/// </summary>
public class VyRewardTrigger : Behaviour
{
    const float _minimumPopupBigPeriod = 30f;
    /// <summary>Sell-weight offers that arm the small popup.</summary>
    const int _MaxSellWeightCount = 2;

    public float _SellWeightPeriod = 55f;
    public float _PopupSmallPeriod = 60f;
    public float _PopupBigInitialTime = 3f;
    public float _PopupBigPeriod = Define.DefaultBigPopupADTimer;
    public float _GiftBoxPeriod = 60f;
    /// <summary>Listeners of the offers; an offer nobody listens to is still counted.</summary>
    public event Action<VyRewardWindowType, VyRewardMainType, VyRewardSubType, float>? OnShowRewardADWindow;
    internal VyRewardWindowType _rewardWindowType = VyRewardWindowType.SellWeightWindow;
    internal VyRewardMainType _rewardMainType = VyRewardMainType.IncomeMultiply;
    internal VyRewardSubType _rewardSubType = VyRewardSubType.IncomeMultiplySellMultiply;
    internal float _rewardValue = 10f;
    /// <summary>Shared by every trigger of the run (kept in its session) and never saved: a new scene keeps counting.</summary>
    internal static int _rewardSellSkipCount
    {
        get => GameSession.Current.RewardSellSkipCount;
        set => GameSession.Current.RewardSellSkipCount = value;
    }
    internal float _elapsedForSellWight;
    internal float _elapsedForPopupSmall;
    internal float _elapsedForPopupBig;
    internal float _elapsedForGiftBox;
    internal int _triggeredSellWeight;
    internal int _triggeredPopupSmall;
    internal int _triggeredPopupBig;
    internal int _triggeredGiftBox;
    internal int _previousSellWeight;
    internal readonly List<VyRewardMainType> _rewardMainTypes = new();

    /// <summary>Never below 30 seconds, whatever the configuration asks for.</summary>
    public float PopupBigPeriod
    {
        get => _PopupBigPeriod;
        set => _PopupBigPeriod = Math.Max(value, _minimumPopupBigPeriod);
    }

    protected override void Awake() => _rewardMainTypes.Add(VyRewardMainType.BoosterAutoClick);

    protected override void Update()
    {
        if (Define.DebugADVideoCaptureMode || GameState.gameState != GameState.State.Playing) return;
        float dt = Time.deltaTime;
        _UpdateSellWeight(dt);
        _UpdatePopupSmall(dt);
        _UpdatePopupBig(dt);
    }

    public void NotifyADSellWeightClosing(bool isClicked)
    {
        if (isClicked) _rewardSellSkipCount = 0;
        else _rewardSellSkipCount += 1;
    }

    public void NotifyADGiftBoxClosing(bool isClicked)
    {
        _triggeredGiftBox = 0;
        _elapsedForGiftBox = 0f;
    }

    public void NotifyPopupSmallClosing(bool isClicked) { }

    void _UpdateSellWeight(float dt)
    {
        if (_previousSellWeight >= _MaxSellWeightCount) return;
        _elapsedForSellWight += dt;
        if (!VyClock.Reached(_elapsedForSellWight, _SellWeightPeriod)) return;
        _SetOffer(VyRewardWindowType.SellWeightWindow, VyRewardMainType.IncomeMultiply, VyRewardSubType.IncomeMultiplySellMultiply,
            _SellMultiplierForSkips(_rewardSellSkipCount));
        _RaiseOffer();
        _elapsedForSellWight = 0f;
        _triggeredSellWeight += 1;
        _previousSellWeight += 1;
    }

    void _UpdatePopupSmall(float dt)
    {
        if (_previousSellWeight < _MaxSellWeightCount) return;
        _elapsedForPopupSmall += dt;
        if (!VyClock.Reached(_elapsedForPopupSmall, _PopupSmallPeriod)) return;
        _rewardWindowType = VyRewardWindowType.PopupSmallWindow;
        _ChoosePopupReward(VyRewardSubType.AutoClickFromPopupSmall);
        _RaiseOffer();
        _elapsedForPopupSmall = 0f;
        _previousSellWeight = 0;
        _triggeredPopupSmall += 1;
    }

    void _UpdatePopupBig(float dt)
    {
        _elapsedForPopupBig += dt;
        float limit = _triggeredPopupBig == 0 ? _PopupBigInitialTime : _PopupBigPeriod;
        if (!VyClock.Reached(_elapsedForPopupBig, limit)) return;
        _rewardWindowType = VyRewardWindowType.PopupBigWindow;
        _ChoosePopupReward(VyRewardSubType.AutoClickFromPopupBig);
        _RaiseOffer();
        _elapsedForPopupBig = 0f;
        _triggeredPopupBig += 1;
    }

    /// <summary>The more offers the player lets go by in a row, the bigger the next multiplier.</summary>
    static float _SellMultiplierForSkips(int skips) => skips switch
    {
        < 3 => 3f,
        <= 5 => 5f,
        _ => 10f,
    };

    /// <summary>Only the auto-tap booster is ever offered by a popup; any other kind keeps the last offer.</summary>
    void _ChoosePopupReward(VyRewardSubType autoClickSubType)
    {
        if (_rewardMainTypes.Count == 0) return;
        var drawn = _rewardMainTypes[RandomGenerator.Instance.GetRange(0, _rewardMainTypes.Count)];
        if (drawn != VyRewardMainType.BoosterAutoClick) return;
        _rewardMainType = VyRewardMainType.BoosterAutoClick;
        _rewardSubType = autoClickSubType;
        _rewardValue = Define.BoosterTimeAutoTapFromPopup;
    }

    void _SetOffer(VyRewardWindowType window, VyRewardMainType main, VyRewardSubType sub, float value)
    {
        _rewardWindowType = window;
        _rewardMainType = main;
        _rewardSubType = sub;
        _rewardValue = value;
    }

    void _RaiseOffer() => OnShowRewardADWindow?.Invoke(_rewardWindowType, _rewardMainType, _rewardSubType, _rewardValue);
}
