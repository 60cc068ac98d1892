using Gobblemark.Engine;
using static Gobblemark.Game.VyRewardElement;

namespace Gobblemark.Game;

/// <summary>
/// The merge-and-shoot task of one map. The map brings the turrets and the giants; this task ties
/// them to the player: taps speed up the shooting, the boosters run their clocks, the HUD's buttons
/// buy turrets, merges and income levels, rewarded videos grant boosters and free turrets, and the
/// giants spawn while the task runs. It never completes by itself.
/// </summary>
public class VyTaskStompfallBase : VyTaskBase
{
    const string _eventMoneyChanged = "EVENT_MONEY_CHANGED";
    const string _eventMapChanged = "EVENT_MAP_CHANGED";

    // The fullest field at the fast shooting rate has about 216 bodies at once (giants' pixels and
    // fallen ones); made ahead with a little on top, no fallen pixel allocates its solver body in play.
    const int _fieldBodies = 256;

    public VyPfUITutorialTap? _tutorialTap;
    public VyUITapRipple? _tapRipple;
    public VirtualCamFreeLookHandler _cameraMin = null!;
    public VirtualCamFreeLookHandler _cameraMax = null!;
    public VyPfUIRewardADPopupSmall? _rewardADPopupSmall;
    public VyPfUIRewardADPopupBig? _rewardADPopupBig;
    VirtualCamFreeLookHandler? _cameraCurrent;
    VyPfEnvironmentBase? _currentMap;
    VyInputHandlerTap? _inputHandler;
    internal float _elapsedFromLastTutorial = 9999999f;
    internal float _elapsedFromLastTap;
    internal VyPfUIEffectAutoClick? _effectAutoClick;
    internal VyPfUIEffectDoubleIncome? _effectDoubleIncome;
    // Made once: every offer and every video hands them on.
    readonly Action<VyRewardMainType, VyRewardSubType, float> _showRewardVideo;
    readonly Action<bool, bool, VyRewardMainType, VyRewardSubType, float> _rewardVideoComplete;
    // The kinds standing after a merge, which it saves: kept between merges.
    readonly List<DescriptorElement.VyTurretType> _standingTurrets = new(Define.MaxTurretSpotCount);

    public VyTaskStompfallBase()
    {
        _showRewardVideo = _ShowRewardVideo;
        _rewardVideoComplete = _OnRewardVideoComplete;
    }

    /// <summary>The first missing piece ends the set-up; what comes after it stays unwired.</summary>
    protected override void _MyAwake()
    {
        base._MyAwake();
        if (_tutorialTap == null) return;
        _tutorialTap.StopTutorial();
        _inputHandler = GetComponent<VyInputHandlerTap>();
        if (_inputHandler == null) return;
        _inputHandler.OnTap = _OnTapField;
        if (_cameraMin == null || _cameraMax == null) return;
        _cameraCurrent = GetComponent<VirtualCamFreeLookHandler>();
        if (_cameraCurrent == null || _rewardADPopupSmall == null || _rewardADPopupBig == null) return;
        _rewardADPopupSmall.ShowADWindow(false);
        _rewardADPopupBig.ShowADWindow(false);
        _rewardADPopupSmall.OnButtonOK = _showRewardVideo;
        _rewardADPopupBig.OnButtonOK = _showRewardVideo;
    }

    protected override void _MyStart()
    {
        base._MyStart();
        Managers.Instance?.ObjectPool?.PrewarmTheField();
        _MakeAheadForMap();
        Physics.ReserveBodies(_fieldBodies);
        if ((Define.DebugIgnoreTutorial || Define.DebugADVideoCaptureMode) && _tutorialTap != null) _tutorialTap.ShowTutorial(false);
        if (_cameraCurrent == null) return;
        _cameraCurrent.Lerp(_cameraMin, _cameraMax, 0f);
        Managers.Instance!.VirtualCamera.BeginNewCameraMove(_cameraCurrent, _GameController()?.MyCamera, true);
    }

    protected override void _MyUpdate()
    {
        base._MyUpdate();
        _Update(Time.deltaTime);
        if (Define.DebugADVideoCaptureMode) _VideoCaptureADUpdate();
    }

    public override void TaskAwake()
    {
        base.TaskAwake();
        _currentMap = _GameController()?.Map?.CurrentMap;
        _currentMap?.Initialize();
        var trigger = _GameController()?.RewardTrigger;
        if (trigger != null) trigger.OnShowRewardADWindow += _OnShowRewardADWindow;
        _SetHudCallbacks(true);
        if (_rewardADPopupSmall != null) _rewardADPopupSmall.RewardTrigger = trigger;
        if (_rewardADPopupBig != null) _rewardADPopupBig.RewardTrigger = trigger;
    }

    public override IEnumerator CoroutineStartTask()
    {
        yield return VyRoutine.StartAndWait(this, base.CoroutineStartTask());
        // Booster time lives on between tasks: a running auto tap shows itself again.
        if (GameState.BoosterAutoClickRemainedTime > 0f) SetBoosterAutoTap(GameState.BoosterAutoClickRemainedTime, true);
        _inputHandler?.SetEnabled(true);
        _currentMap?.GiantManager?.StartGiantSpawning(1f);
        Messenger<DescriptorElement.VyMapType>.AddListener(_eventMapChanged, _OnMapChanged);
    }

    /// <summary>
    /// The map controller has placed the chosen map (it heard the change first): play moves to it,
    /// with its own saved turrets and its own giants.
    /// </summary>
    void _OnMapChanged(DescriptorElement.VyMapType _)
    {
        _currentMap = _GameController()?.Map?.CurrentMap;
        _currentMap?.Initialize();
        _MakeAheadForMap();
        _currentMap?.GiantManager?.StartGiantSpawning(1f);
    }

    /// <summary>What the map's play makes ahead: its turrets and the texts of what its hits pay.</summary>
    void _MakeAheadForMap()
    {
        if (_currentMap == null) return;
        Managers.Instance?.ObjectPool?.PrewarmTurrets(_currentMap.MapType);
        var items = Managers.Instance?.Archive?.Items;
        if (items != null) VyMoneyLabels.PrepareTexts(_currentMap.MapType, items.IncomeLevel);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Messenger<DescriptorElement.VyMapType>.RemoveListener(_eventMapChanged, _OnMapChanged);
    }

    public override IEnumerator CoroutineCompleteTask(bool bTaskSuccess)
    {
        _currentMap?.GiantManager?.StopGiantSpawning();
        Messenger<DescriptorElement.VyMapType>.RemoveListener(_eventMapChanged, _OnMapChanged);
        _inputHandler?.SetEnabled(false);
        var trigger = _GameController()?.RewardTrigger;
        if (trigger != null) trigger.OnShowRewardADWindow -= _OnShowRewardADWindow;
        _SetHudCallbacks(false);
        _currentMap = null;
        yield return VyRoutine.StartAndWait(this, base.CoroutineCompleteTask(bTaskSuccess));
    }

    public void SetBoosterAutoTap(float duration, bool overrideTime)
    {
        if (duration <= 0f) return;
        GameState.BoosterAutoClickRemainedTime = overrideTime ? duration : GameState.BoosterAutoClickRemainedTime + duration;
        _StartEffectAutoClick();
        _Hud()?.ShowBoosterButtonAutoClick(false);
    }

    public void SetBoosterDoubleIncome(float duration, bool overrideTime)
    {
        if (duration <= 0f) return;
        GameState.BoosterDoubleIncomeRemainedTime = overrideTime ? duration : GameState.BoosterDoubleIncomeRemainedTime + duration;
        _StartEffectDoubleIncome();
        _Hud()?.ShowBoosterButtonDoubleIncome(false);
    }

    void _Update(float deltaTime)
    {
        if (!IsTaskStarted) return;
        if (GameState.BoosterAutoClickRemainedTime <= 0f) _elapsedFromLastTap += deltaTime;
        _elapsedFromLastTutorial += deltaTime;
        if (VyClock.Reached(_elapsedFromLastTap, Define.TapDurationForTurretShooting)) GameState.TimeScaleBulletShooting = Define.TurretShootingSpeedNormal;
        if (_tutorialTap != null && _tutorialTap.IsStarted) _elapsedFromLastTutorial = 0f;

        GameState.BoosterAutoClickRemainedTime = _CountDown(GameState.BoosterAutoClickRemainedTime, deltaTime);
        if (_effectAutoClick != null) _effectAutoClick.RemainedTime = GameState.BoosterAutoClickRemainedTime;
        if (GameState.BoosterAutoClickRemainedTime > 0f)
        {
            // The booster taps for the player without making the player's own tap clock look fresh.
            var elapsed = _elapsedFromLastTap;
            _OnTap(Vector3.Zero);
            _elapsedFromLastTap = elapsed;
        }
        GameState.BoosterDoubleIncomeRemainedTime = _CountDown(GameState.BoosterDoubleIncomeRemainedTime, deltaTime);
        if (_effectDoubleIncome != null) _effectDoubleIncome.RemainedTime = GameState.BoosterDoubleIncomeRemainedTime;

        if (!_IsTurretUnlocked(DescriptorElement.VyTurretType.Map1Turret5) && _elapsedFromLastTap >= Define.TimeShowTap
            && _elapsedFromLastTutorial >= Define.TimeShowTap && !Define.DebugIgnoreTutorial && !Define.DebugADVideoCaptureMode)
            _tutorialTap?.StartTutorial();

        if (GameState.BoosterAutoClickRemainedTime <= 0f)
        {
            _StopEffectAutoClick();
            if (!Define.DebugADVideoCaptureMode) _Hud()?.ShowBoosterButtonAutoClick(true);
        }
        if (GameState.BoosterDoubleIncomeRemainedTime <= 0f)
        {
            _StopEffectDoubleIncome();
            if (!Define.DebugADVideoCaptureMode) _Hud()?.ShowBoosterButtonDoubleIncome(true);
        }
    }

    static float _CountDown(float remained, float deltaTime) => remained > 0f ? Math.Max(0f, remained - deltaTime) : remained;

    /// <summary>The player's finger on the field: seen where it landed, then counted as a tap.</summary>
    void _OnTapField(Vector3 position)
    {
        if (_inputHandler == null || !_inputHandler.GetEnabled()) return;
        if (_tapRipple != null) _tapRipple.Show(position);
        _OnTap(position);
    }

    void _OnTap(Vector3 position)
    {
        if (_inputHandler == null || !_inputHandler.GetEnabled()) return;
        GameState.TimeScaleBulletShooting = Define.TurretShootingSpeedFast;
        _elapsedFromLastTap = 0f;
    }

    void _StartEffectAutoClick() => _effectAutoClick ??= _StartBadge(Managers.Instance!.ObjectPool.PopupUIEffectAutoClick,
        hud => hud.GetButtonPositionAutoClick(), GameState.BoosterAutoClickRemainedTime);

    void _StartEffectDoubleIncome() => _effectDoubleIncome ??= _StartBadge(Managers.Instance!.ObjectPool.PopupUIEffectDoubleIncome,
        hud => hud.GetButtonPositionDoubleIncome(), GameState.BoosterDoubleIncomeRemainedTime);

    /// <summary>A badge from the pool, standing on its booster's button of the HUD and counting from the time left.</summary>
    T? _StartBadge<T>(Func<Transform?, T?> popup, Func<VyPfUIMenuPlaying, Vector3> buttonPosition, float remainedTime)
        where T : VyPfUIEffectBoosterBadge
    {
        var hud = _Hud();
        var badge = popup(hud?.BoosterBadgeRoot);
        if (badge == null) return null;
        if (hud != null) badge.SetPositionInUGUI(buttonPosition(hud));
        badge.RemainedTime = remainedTime;
        badge.StartEffect();
        return badge;
    }

    void _StopEffectAutoClick()
    {
        if (_effectAutoClick == null) return;
        _StopBadge(_effectAutoClick);
        _effectAutoClick = null;
    }

    void _StopEffectDoubleIncome()
    {
        if (_effectDoubleIncome == null) return;
        _StopBadge(_effectDoubleIncome);
        _effectDoubleIncome = null;
    }

    /// <summary>A finished badge is thrown away rather than pooled.</summary>
    static void _StopBadge(VyPfUIEffectBoosterBadge badge)
    {
        badge.StopEffect();
        Destroy(badge.gameObject);
    }

    void _AddTurret(bool bFree)
    {
        var area = _currentMap?.TurretArea;
        if (_currentMap == null || area == null || !area.HasSpaceToInstallTurret()) return;
        var mapType = _currentMap.MapType;
        var kind = DescriptorElement.GetFirstTurretOf(mapType);
        if (kind == DescriptorElement.VyTurretType.None) return;
        var archive = Managers.Instance!.Archive;
        var mapStatus = archive.MapStatus;
        if (mapStatus == null) return;
        var items = archive.Items;
        var price = AfxNumberBalancing.PriceForAddingTurret(mapType, mapStatus.AddingTurretCount + 1);
        if (!bFree && price > items.Money) return;
        if (area.InstallTurret(kind, true) == null) return;

        // The items file goes first: whatever moment a crash picks, no turret stands saved on the field unpaid.
        PlayStats.TurretsAdded++;
        if (!bFree) items.Money -= price;
        archive.SaveArchiveItems();
        mapStatus.AddTurret(kind, 1);
        mapStatus.AddingTurretCount += 1;
        archive.SaveArchiveMapStatus();
        if (!bFree) Messenger<float>.Broadcast(_eventMoneyChanged, (float)items.Money);
    }

    void _UpgradeIncomeLevel(bool bFree)
    {
        var archive = Managers.Instance!.Archive;
        var items = archive.Items;
        if (items.IncomeLevel >= Define.MaxIncomeLevel) return;
        var cost = AfxNumberBalancing.UpgradeCostForIncome(items.IncomeLevel + 1);
        if (!bFree && cost > items.Money) return;
        items.IncomeLevel += 1;
        if (!bFree) items.Money -= cost;
        archive.SaveArchiveItems();
        Messenger<float>.Broadcast(_eventMoneyChanged, (float)items.Money);
    }

    void _OnUIMenuAddTurret() => _AddTurret(false);

    void _OnUIMenuAddTurretPlace() { }

    /// <summary>Merges are never free; nothing is paid when no three turrets of a tier can merge.</summary>
    void _OnUIMenuMergeTurret()
    {
        var area = _currentMap?.TurretArea;
        var archive = Managers.Instance!.Archive;
        var mapStatus = archive.MapStatus;
        if (_currentMap == null || area == null || mapStatus == null) return;
        var items = archive.Items;
        var price = AfxNumberBalancing.PriceForMergingTurret(_currentMap.MapType, mapStatus.MergingTurretCount + 1);
        if (price > items.Money) return;
        var result = area.MergeTurret();
        if (result == DescriptorElement.VyTurretType.None) return;

        Managers.Instance.Audio.PlaySfxTurretAdd();
        // The unlock is saved before the field that shows the new tier, so no crash leaves a locked tier standing.
        PlayStats.Merges++;
        items.AddUnlockedTurret(result);
        items.Money -= price;
        archive.SaveArchiveItems();
        mapStatus.RemoveAllTurret();
        area.GetAllTurretList(_standingTurrets);
        foreach (var kind in _standingTurrets) mapStatus.AddTurret(kind, 1);
        mapStatus.MergingTurretCount += 1;
        archive.SaveArchiveMapStatus();
        Messenger<float>.Broadcast(_eventMoneyChanged, (float)items.Money);
    }

    void _OnUIMenuUpgradeIncome() => _UpgradeIncomeLevel(false);

    void _OnUIMenuPreviousMap() { }

    void _OnUIMenuNextMap() { }

    void _OnUIMenuADAutoClick() =>
        _ShowRewardVideo(VyRewardMainType.BoosterAutoClick, VyRewardSubType.AutoClickFromMain, Define.BoosterTimeAutoClick);

    void _OnUIMenuADMoreGiant() { }

    void _OnUIMenuADAddTurret()
    {
        var area = _currentMap?.TurretArea;
        if (area == null || !area.HasSpaceToInstallTurret()) return;
        _ShowRewardVideo(VyRewardMainType.AddTurret, VyRewardSubType.AddTurretFromMain, 0f);
    }

    void _OnUIMenuADDoubleIncome() =>
        _ShowRewardVideo(VyRewardMainType.DoubleIncome, VyRewardSubType.DoubleIncomeFromMain, Define.BoosterTimeDoubleIncome);

    void _ShowRewardVideo(VyRewardMainType main, VyRewardSubType sub, float value) =>
        Managers.Instance!.AD.ShowRewardVideo(main, sub, value, _rewardVideoComplete);

    /// <summary>The trigger's offer opens the big or the small window; the sell-weight offer has no window in this play.</summary>
    void _OnShowRewardADWindow(VyRewardWindowType windowType, VyRewardMainType main, VyRewardSubType sub, float value)
    {
        var (popup, duration) = windowType switch
        {
            VyRewardWindowType.PopupBigWindow => ((VyPfUIRewardADBase?)_rewardADPopupBig, Define.RewardADWindowDurationPopupBig),
            VyRewardWindowType.PopupSmallWindow => (_rewardADPopupSmall, Define.RewardADWindowDurationPopupSmall),
            _ => (null, 0f),
        };
        if (popup == null) return;
        popup.Duration = duration;
        popup.RewardMainType = main;
        popup.RewardSubType = sub;
        popup.RewardValue = value;
        // A window that timed out forgot its callback.
        popup.OnButtonOK = _showRewardVideo;
        popup.ShowADWindow(true);
    }

    void _OnRewardVideoComplete(bool bSuccess, bool bComplete, VyRewardMainType main, VyRewardSubType sub, float value)
    {
        _Hud()?.RefreshBoosterButtonStatus();
        if (!bSuccess || !bComplete) return;
        AnalyticsWrapper.Instance?.AddLogEventADRewardVideo(main, sub, value);
        switch (main)
        {
            case VyRewardMainType.BoosterAutoClick: SetBoosterAutoTap(value, false); break;
            case VyRewardMainType.AddTurret: _AddTurret(true); break;
            case VyRewardMainType.DoubleIncome: SetBoosterDoubleIncome(value, false); break;
        }
    }

    /// <summary>A development aid for recording videos: boosters and free turrets on keys.</summary>
    void _VideoCaptureADUpdate()
    {
        if (Input.GetKeyDown(KeyCode.A)) SetBoosterAutoTap(6000f, false);
        if (Input.GetKeyDown(KeyCode.D)) SetBoosterDoubleIncome(10f, false);
        if (Input.GetKeyDown(KeyCode.T)) _AddTurret(true);
    }

    void _SetHudCallbacks(bool bSet)
    {
        var hud = _Hud();
        if (hud == null) return;
        hud.OnButtonAddTurret = bSet ? _OnUIMenuAddTurret : null;
        hud.OnButtonAddTurretPlace = bSet ? _OnUIMenuAddTurretPlace : null;
        hud.OnButtonMergeTurret = bSet ? _OnUIMenuMergeTurret : null;
        hud.OnButtonUpgradeIncome = bSet ? _OnUIMenuUpgradeIncome : null;
        hud.OnButtonPreviousMap = bSet ? _OnUIMenuPreviousMap : null;
        hud.OnButtonNextMap = bSet ? _OnUIMenuNextMap : null;
        hud.OnADClickAutoClick = bSet ? _OnUIMenuADAutoClick : null;
        hud.OnADClickMoreGiant = bSet ? _OnUIMenuADMoreGiant : null;
        hud.OnADClickAddTurret = bSet ? _OnUIMenuADAddTurret : null;
        hud.OnADClickDoubleIncome = bSet ? _OnUIMenuADDoubleIncome : null;
    }

    VyPfUIMenuPlaying? _Hud() => _GameController()?.UI?.MenuPlaying;

    static bool _IsTurretUnlocked(DescriptorElement.VyTurretType turret) =>
        Managers.Instance!.Archive.Items.IsTurretUnlocked(turret);
}
