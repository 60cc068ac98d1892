using Gobblemark.Engine;
using static Gobblemark.Game.VyRewardElement;

namespace Gobblemark.Game;

/// <summary>
/// Earnings while away. When the play scene starts it counts the time since the game was last seen
/// running: after a minute or more the field is paid for it - a quarter of the income rate the HUD
/// shows without taps or boosters, for at most three hours - and the welcome-back window offers the
/// amount, or twice that for a rewarded video. The amount waits in the last-seen file until it is
/// collected, so a restart shows it again and it is paid once. A clock that went backwards pays
/// nothing. While the game runs the last-seen time is saved every few seconds, on focus loss and at
/// quit, so a crash still counts as time away.
/// </summary>
public class VyAwayEarnings : Behaviour
{
    const string _eventMoneyChanged = "EVENT_MONEY_CHANGED";

    public VyPfUIRewardADWelcomeBack? _popup;
    readonly ArchiveLastSeen _archive = new();
    string? _path;
    float _sinceSave;
    bool _paused;
    GameState.State _stateBeforePopup;
    Action<bool>? _focusHandler;

    public ArchiveLastSeen Archive => _archive;

    protected override void OnEnable()
    {
        _focusHandler ??= hasFocus => { if (!hasFocus) _SaveLastSeen(); };
        Platform.Quitting += _SaveLastSeen;
        Platform.FocusChanged += _focusHandler;
    }

    protected override void OnDisable()
    {
        Platform.Quitting -= _SaveLastSeen;
        Platform.FocusChanged -= _focusHandler;
        _SaveLastSeen();
    }

    /// <summary>On the first frame, when the registry has loaded the save data the rate is computed from.</summary>
    protected override void Start()
    {
        _path = AfxGlobal.GetArchivePathForSavingFile(Define.FileNameArchiveLastSeen);
        _archive.Load(_path);
        _CountTimeAway(VyWallClock.UtcNow());
        StartCoroutine(_CoroutineWelcomeBack());
    }

    protected override void Update()
    {
        // Real time: the settings panel stops game time, but the player is still there.
        _sinceSave += Time.unscaledDeltaTime;
        if (_sinceSave >= Define.LastSeenSavePeriod) _SaveLastSeen();
    }

    /// <summary>Adds what the time away earned to what waits, and starts counting from now; the result is saved at once.</summary>
    void _CountTimeAway(DateTime now)
    {
        if (_archive.HasBeenSeen)
        {
            double away = (now.Ticks - _archive.LastSeenUtcTicks) / (double)TimeSpan.TicksPerSecond;
            // What already waits counts towards the cap: restarts without collecting do not stack absences beyond it.
            double room = Define.AwayEarningsMaximumSeconds - _archive.PendingSeconds;
            if (away >= Define.AwayEarningsMinimumSeconds && room > 0)
            {
                float counted = (float)Math.Min(away, room);
                float earned = VyPfUIMoneyRate.ComputeBaseRate() * Define.AwayEarningsRateFactor * counted;
                if (earned > 0f)
                {
                    _archive.PendingMoney += earned;
                    _archive.PendingSeconds += counted;
                }
            }
        }
        _SaveLastSeen(now);
    }

    void _SaveLastSeen() => _SaveLastSeen(VyWallClock.UtcNow());

    void _SaveLastSeen(DateTime now)
    {
        _sinceSave = 0f;
        if (_path == null) return;
        _archive.LastSeenUtcTicks = now.Ticks;
        _archive.Save(_path);
    }

    /// <summary>The window greets the player once the level plays, over the HUD.</summary>
    IEnumerator _CoroutineWelcomeBack()
    {
        yield return new WaitUntil(() => GameState.gameState == GameState.State.Playing);
        if (_archive.PendingMoney > 0f) _ShowPopup();
    }

    void _ShowPopup()
    {
        if (_popup == null) return;
        _popup.RewardValue = _archive.PendingMoney;
        _popup.AwaySeconds = _archive.PendingSeconds;
        _popup.OnButtonOK = _OnWatchVideo;
        _popup.OnButtonCancel = _OnCollect;
        _Pause(true);
        _popup.ShowADWindow(true);
    }

    void _OnCollect() => _Collect(1f);

    // This sits on the play scene's controller, and the scene builds the registry first.
    void _OnWatchVideo(VyRewardMainType main, VyRewardSubType sub, float value) =>
        Managers.Instance!.AD.ShowRewardVideo(main, sub, value, _OnVideoComplete);

    /// <summary>A video that failed or was closed early brings the window back: the money is still there to collect.</summary>
    void _OnVideoComplete(bool bSuccess, bool bComplete, VyRewardMainType main, VyRewardSubType sub, float value)
    {
        if (bSuccess && bComplete)
        {
            AnalyticsWrapper.Instance?.AddLogEventADRewardVideo(main, sub, value);
            _Collect(Define.AwayEarningsVideoMultiplier);
        }
        else _ShowPopup();
    }

    /// <summary>
    /// The waiting amount is cleared in its file before the money is saved: should the game die in
    /// between, the earnings are lost rather than paid twice.
    /// </summary>
    void _Collect(float multiplier)
    {
        float amount = _archive.PendingMoney * multiplier;
        _archive.PendingMoney = 0f;
        _archive.PendingSeconds = 0f;
        _SaveLastSeen();
        _popup?.ShowADWindow(false);
        _Pause(false);
        if (amount <= 0f) return;
        var archive = Managers.Instance!.Archive;
        archive.Items.Money += amount;
        archive.SaveArchiveItems();
        Messenger<float>.Broadcast(_eventMoneyChanged, (float)archive.Items.Money);
        StartCoroutine(VyResultCoins.CoroutineShowCoinBurst(AfxGlobal.GetControllerGame()?.UI?.MenuPlaying?.UIMoney, amount));
    }

    /// <summary>While the window is up the play waits, as under the settings: no offers or interstitials come over it.</summary>
    void _Pause(bool pause)
    {
        if (pause == _paused) return;
        _paused = pause;
        if (pause)
        {
            _stateBeforePopup = GameState.gameState;
            GameState.gameState = GameState.State.Pause;
        }
        else if (GameState.gameState == GameState.State.Pause) GameState.gameState = _stateBeforePopup;
    }
}
