using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The play scene's controller: places the map, installs the current level of the level sequence
/// and runs it, turns the level's verdict into a result screen, and moves on to the next level, a
/// retry or the main menu when the player asks. The level decides when it is won or lost.
/// </summary>
public class ControllerGame : Behaviour
{
    const float _delayPrepareAtStart = 0.3f;

    public Transform? _mapRoot;
    public VyPfUISetting? _uiSetting;
    public VyRewardTrigger? _rewardTrigger;
    VyLevelMapBase? _level;
    ControllerCamera? _myCamera;
    ControllerUI? _ui;
    ControllerMap? _map;

    // The play scene builds the registry before this controller.
    static Managers _managers => Managers.Instance!;

    public Transform? MapRoot => _mapRoot;

    public VyRewardTrigger? RewardTrigger => _rewardTrigger;

    public VyLevelMapBase? CurrentLevel => _level;

    public ControllerCamera? MyCamera => _myCamera;

    public ControllerUI? UI => _ui;

    public ControllerMap? Map => _map;

    /// <summary>Wires the companions on this object; the first missing piece leaves the rest unwired.</summary>
    protected override void Awake()
    {
        AfxGlobal.RegisterControllerGame(this);
        _myCamera = GetComponent<ControllerCamera>();
        if (_myCamera == null || _uiSetting == null) return;
        _uiSetting.OnSettingExit = OnButtonSettingExit;
        _uiSetting.gameObject.SetActive(false);
        if (_mapRoot == null) return;
        _ui = GetComponent<ControllerUI>();
        if (_ui == null) return;
        _ui.SetController(this);
        _map = GetComponent<ControllerMap>();
        if (_map != null) _map.SetController(this);
    }

    protected override void Start()
    {
        _map?.SetMap(_managers.Archive.Items.GetCurrentMapType());
        StartCoroutine(_CoroutineDelayPrepare(_delayPrepareAtStart));
        _managers.AD.ShowBanner(true);
        var config = VyABTestGameConfig.Instance;
        if (config == null) return;
        config.OnInitialized += _OnABTestGameConfigInitialzed;
        config.Initialize();
    }

    void _OnABTestGameConfigInitialzed()
    {
        // Only the live configuration calls back.
        var config = VyABTestGameConfig.Instance!;
        _managers.AD.SetInterstialADTimer(config.GetCurrentInterstitialTimer());
        VyPfUIInternetChecker.Instance?.InitializeWith(config.IsBlockWithNoInternet());
        if (_rewardTrigger != null) _rewardTrigger.PopupBigPeriod = config.GetBigPopupPeriod();
    }

    IEnumerator _CoroutineDelayPrepare(float delay)
    {
        if (delay >= 0f) yield return new WaitForSeconds(delay);
        PrepareGame();
    }

    /// <summary>Installs the current level of the sequence and starts it, unless it waits for the play button.</summary>
    public void PrepareGame() => _PrepareGame(false);

    void _PrepareGame(bool playerAsked)
    {
        // A vibration or loop left running by the previous level must not carry over.
        _managers.Haptic.HapticStopAll();
        _managers.Audio.StopLoopSfxAll();
        StartCoroutine(_CoroutinePrepareGame(playerAsked));
    }

    /// <summary><paramref name="playerAsked"/>: the player's own press (a retry) starts even a level that waits for play.</summary>
    IEnumerator _CoroutinePrepareGame(bool playerAsked)
    {
        var level = _managers.Level.LoadCurrentLevelAndInstall(_mapRoot);
        if (level == null) yield break;
        _level = level;
        _level._controller = this;
        var normal = _level.PrepareLevel();
        _ui?.MenuMain?.SetLevelMode(normal ? VirtualLevels.LevelType.LevelNormal : VirtualLevels.LevelType.LevelBonus);
        if (playerAsked || !_level.StartByPlayButton) StartGame();
    }

    /// <summary>Starts the installed level; false when there is none, it already runs, or it is being started.</summary>
    public bool StartGame()
    {
        if (!Alive(_level) || _level.IsLevelStarted() || GameState.gameState == GameState.State.BeforePlaying) return false;
        GameState.gameState = GameState.State.BeforePlaying;
        StartCoroutine(_CoroutineStartGame());
        return true;
    }

    IEnumerator _CoroutineStartGame()
    {
        if (!Alive(_level)) yield break;
        var levels = _managers.Level;
        AnalyticsWrapper.Instance?.AddLogEventLevelStart(levels.GetCurrentVirtualLevelIndex() + 1,
            levels.GetRealLevelIndexForIndexInOrder(levels.GetCurrentPlayingLevelIndexInOrder()) + 1);
        _ui?.MenuPlaying?.SetLevellInformation(_level);
        _SetUIMode(ControllerUI.UIMode.Playing);
        yield return VyRoutine.StartAndWait(_level, _level.CoroutineStartLevel());
        GameState.gameState = GameState.State.Playing;
    }

    public void OnButtonPlay()
    {
        if (StartGame()) _SetUIMode(ControllerUI.UIMode.Playing);
    }

    public void OnButtonRetry()
    {
        GameState.ClearForLevel();
        _CleanupCurrentLevel();
        _SetUIMode(ControllerUI.UIMode.Main);
        _PrepareGame(true);
    }

    public void OnButtonSkip() => StartCoroutine(_CoroutineGoToNextLevel());

    public void GoToNextLevel() => StartCoroutine(_CoroutineGoToNextLevel());

    IEnumerator _CoroutineGoToNextLevel()
    {
        _SetUIMode(ControllerUI.UIMode.None);
        yield return WaitForEndOfFrame.Instance;
        GameState.ClearForLevel();
        _managers.Level.MoveToNextVirtualLevel();
        _CleanupCurrentLevel();
        PrepareGame();
        _SetUIMode(ControllerUI.UIMode.Main);
    }

    /// <summary>Back to the main menu with the level installed again and already running underneath.</summary>
    public void OnButtonMainMenu()
    {
        GameState.ClearForLevel();
        _CleanupCurrentLevel();
        PrepareGame();
        _SetUIMode(ControllerUI.UIMode.Main);
    }

    public void OnButtonSettingFromPlay()
    {
        if (_uiSetting != null && !_uiSetting.gameObject.activeSelf) _uiSetting.gameObject.SetActive(true);
    }

    public void OnButtonSettingExit() => _uiSetting?.gameObject.SetActive(false);

    /// <summary>Starts a camera move to <paramref name="cam"/>; returns how long it takes (0 when instant or missing).</summary>
    public float SetCameraPosition(VirtualCamFreeLookHandler? cam, bool moveInstantly)
    {
        if (cam == null) return 0f;
        _managers.VirtualCamera.BeginNewCameraMove(cam, _myCamera, moveInstantly);
        return moveInstantly ? 0f : cam.Duration;
    }

    /// <summary>Takes the level's success; false when a verdict was already given.</summary>
    public bool ProcessSuccess(VyLevelMapBase level)
    {
        if (_HasVerdict()) return false;
        GameState.gameState = GameState.State.PassLevel;
        _ProcessSuccess(level);
        return true;
    }

    void _ProcessSuccess(VyLevelMapBase level)
    {
        if (_IsShowingResult()) return;
        StartCoroutine(_CoroutineProcessSuccess(level));
    }

    IEnumerator _CoroutineProcessSuccess(VyLevelMapBase level)
    {
        _managers.Audio.PlaySfxLevelSuccess();
        var levels = _managers.Level;
        var virtualIndex = levels.GetCurrentVirtualLevelIndex();
        var realIndex = levels.GetRealLevelIndexForIndexInOrder(levels.GetCurrentPlayingLevelIndexInOrder());
        levels.NotifyCurrentLevelCleared();

        var screen = _ui?.MenuPlayResultSuccess;
        if (screen != null)
        {
            screen.levelNumber = virtualIndex + 1;
            screen.SetResultInfomation(GameState.GetTotalCollectedCoins(true), GameState.CollectedCellCount, GameState.LevelAccuracy,
                GameState.GetAccuracyBonusRate(), GameState.GetBonusCoinsByAccuracy());
        }
        _SetUIMode(ControllerUI.UIMode.PlayResultSuccess);
        AnalyticsWrapper.Instance?.AddLogEventLevelComplete(realIndex + 1, 0);
        yield break;
    }

    /// <summary>Takes the level's failure, unless a verdict was already given.</summary>
    public void ProcessFail(VyLevelMapBase level)
    {
        if (_HasVerdict()) return;
        GameState.gameState = GameState.State.GameOver;
        _ProcessFail(level);
    }

    void _ProcessFail(VyLevelMapBase level)
    {
        if (_IsShowingResult()) return;
        var managers = _managers;
        managers.Audio.PlaySfxLevelFail();
        managers.Haptic.HapticsLevelFail();
        var levelNumber = managers.Level.GetCurrentVirtualLevelIndex() + 1;
        var failCount = managers.Archive.Status.AddLevelFailCount(levelNumber);
        managers.Archive.SaveArchiveStatus();
        GameState.gameState = GameState.State.GameOver;

        var screen = _ui?.MenuPlayResultFail;
        if (screen != null)
        {
            screen.levelNumber = levelNumber;
            screen.FailTitle = GameState.FailReason;
            screen.CollectedCoin = GameState.GetTotalCollectedCoins(false);
        }
        _SetUIMode(ControllerUI.UIMode.PlayResultFail);
        AnalyticsWrapper.Instance?.AddLogEventLevelFail(levelNumber, GameState.FailTask, failCount, 0);
    }

    bool _HasVerdict() => GameState.gameState is GameState.State.PassLevel or GameState.State.GameOver;

    bool _IsShowingResult()
    {
        var mode = _ui?.GetCurrentUIMode() ?? ControllerUI.UIMode.None;
        return mode is ControllerUI.UIMode.PlayResultSuccess or ControllerUI.UIMode.PlayResultFail;
    }

    void _CleanupCurrentLevel()
    {
        if (!Alive(_level)) return;
        _level.Cleanup();
        Destroy(_level.gameObject);
        _level = null;
    }

    void _SetUIMode(ControllerUI.UIMode mode) => _ui?.SetUIMode(mode, false, 0f, Ease.OutBack);
}
