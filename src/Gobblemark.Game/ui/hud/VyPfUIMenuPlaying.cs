using System.Diagnostics.CodeAnalysis;
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The playing HUD: money and income rate, the buy, merge and income buttons, the rewarded-ad
/// buttons, the turret catalogue and the tap hints over the buy and merge buttons. It owns no game
/// rule: every press goes out through one of the ten action fields that the play task fills, and
/// the HUD only decides what each button looks like, from the saved money, the saved map status
/// and the prices. It refreshes on every money broadcast and whenever it becomes active.
/// </summary>
public class VyPfUIMenuPlaying : Behaviour
{
    const string _eventMoneyChanged = "EVENT_MONEY_CHANGED";
    const string _eventMapChanged = "EVENT_MAP_CHANGED";
    const int _hintShowingsForAddTurret = 3;

    public VyPfUIMoney? _money;
    public VyPfUIMoneyRate? _moneyRate;
    public VyPfUISimpleButton? _btnMapPrevious;
    public VyPfUISimpleButton? _btnMapNext;
    public VyPfUISimpleButton? _btnShop;
    public VyPfUIUpgradeButton? _btnUpgradeAddTurret;
    public VyPfUIUpgradeButton? _btnUpgradeAddLine;
    public VyPfUIUpgradeButton? _btnUpgradeMerge;
    public VyPfUIUpgradeButton? _btnUpgradeIncome;
    public VyPfUISimpleButton? _btnADAutoClick;
    public VyPfUISimpleButton? _btnADMoreGiant;
    public VyPfUISimpleButton? _btnADAddTurret;
    public VyPfUISimpleButton? _btnADDoubleIncome;
    public VyPfUIGlyphbreakShop _shop = null!;
    /// <summary>Where the booster badges go: below the catalogue and the map screen, which cover everything under them.</summary>
    public RectTransform? _boosterBadgeRoot;
    public VyPfUISimpleButton? _btnMaps;
    public VyPfUIMapSelect? _mapSelect;
    public VyPfUITutorialTap? _tutorialAddTurret;
    public VyPfUITutorialTap? _tutorialMergeTurret;
    public RectTransform? _tapKeyHint;
    internal ControllerGame? _controller;

    public Action? OnButtonAddTurret;
    public Action? OnButtonAddTurretPlace;
    public Action? OnButtonMergeTurret;
    public Action? OnButtonUpgradeIncome;
    public Action? OnButtonPreviousMap;
    public Action? OnButtonNextMap;
    public Action? OnADClickAutoClick;
    public Action? OnADClickMoreGiant;
    public Action? OnADClickAddTurret;
    public Action? OnADClickDoubleIncome;

    Action<float>? _moneyChangedHandler;
    Action<DescriptorElement.VyMapType>? _mapChangedHandler;

    bool _turretControlsShown = true;

    /// <summary>
    /// Levels without turrets (the runner) play under the money alone: the turret, merge, income,
    /// catalogue and booster controls and their hints are hidden and no longer refreshed.
    /// </summary>
    public void ShowTurretControls(bool bShow)
    {
        _turretControlsShown = bShow;
        foreach (var control in new Component?[] { _moneyRate, _btnShop, _btnMaps, _btnUpgradeAddTurret, _btnUpgradeMerge, _btnUpgradeIncome, _btnADAutoClick, _btnADAddTurret, _btnADDoubleIncome, _tapKeyHint })
            control?.gameObject.SetActive(bShow);
        if (!bShow)
        {
            _tutorialAddTurret?.ShowTutorial(false);
            _tutorialMergeTurret?.ShowTutorial(false);
        }
        else _OnMoneyChanged(0f);
    }

    public Transform BoosterBadgeRoot => _boosterBadgeRoot != null ? _boosterBadgeRoot.transform : transform;

    public VyPfUIMoney? UIMoney
    {
        get => _money;
        set { }
    }

    public void SetController(ControllerGame c)
    {
        if (c != null) _controller = c;
    }

    protected override void Awake()
    {
        if (_money == null || _moneyRate == null || _btnMapPrevious == null || _btnMapNext == null || _btnShop == null
            || _btnUpgradeAddTurret == null || _btnUpgradeAddLine == null || _btnUpgradeMerge == null || _btnUpgradeIncome == null
            || _btnADAutoClick == null || _btnADMoreGiant == null || _btnADAddTurret == null || _btnADDoubleIncome == null || _shop == null)
            return;
        _shop.ShowShop(false);
        _shop.OnExit = _OnExitShop;
        _WireMapSelect();
        if (_tutorialAddTurret == null || _tutorialMergeTurret == null) return;
        _tutorialAddTurret.ShowTutorial(false);
        _tutorialMergeTurret.ShowTutorial(false);

        _btnMapPrevious.OnButtonClicked = _OnButtonPreviousMap;
        _btnMapNext.OnButtonClicked = _OnButtonNextMap;
        _btnShop.OnButtonClicked = _OnButtonShop;
        _btnUpgradeAddTurret.OnButtonObtainByMoney = _OnButtonAddTurret;
        _btnUpgradeAddLine.OnButtonObtainByMoney = _OnButtonAddTurretPlace;
        _btnUpgradeMerge.OnButtonObtainByMoney = _OnButtonMergeTurret;
        _btnUpgradeIncome.OnButtonObtainByMoney = _OnButtonUpgradeIncome;
        _btnADAutoClick.OnButtonClicked = _OnADClickAutoClick;
        _btnADMoreGiant.OnButtonClicked = _OnADClickMoreGiant;
        _btnADAddTurret.OnButtonClicked = _OnADClickAddTurret;
        _btnADDoubleIncome.OnButtonClicked = _OnADClickDoubleIncome;
    }

    protected override void OnEnable()
    {
        _moneyChangedHandler ??= _OnMoneyChanged;
        _OnMoneyChanged(0f);
        Messenger<float>.AddListener(_eventMoneyChanged, _moneyChangedHandler);
        _mapChangedHandler ??= _OnMapChanged;
        Messenger<DescriptorElement.VyMapType>.AddListener(_eventMapChanged, _mapChangedHandler);
        _UpdateTutorial();
    }

    protected override void Update() => _UpdateShortcuts();

    /// <summary>
    /// The desktop's shortcuts for the three purchase buttons (their key caps show them): A buys, M
    /// merges, I raises the income, each as a click on the face the button shows. They wait while a
    /// window covers the HUD.
    /// </summary>
    void _UpdateShortcuts()
    {
        var button = Input.GetKeyDown(KeyCode.A) ? _btnUpgradeAddTurret
            : Input.GetKeyDown(KeyCode.M) ? _btnUpgradeMerge
            : Input.GetKeyDown(KeyCode.I) ? _btnUpgradeIncome
            : null;
        if (button == null || !_turretControlsShown || VyUIClosable.AnyModalOpen()) return;
        button.PressShownFace();
    }

    protected override void OnDisable()
    {
        StopAllCoroutines();
        // Without a handler there was never an enabling, so nothing is listening.
        if (_moneyChangedHandler != null) Messenger<float>.RemoveListener(_eventMoneyChanged, _moneyChangedHandler);
        if (_mapChangedHandler != null) Messenger<DescriptorElement.VyMapType>.RemoveListener(_eventMapChanged, _mapChangedHandler);
    }

    /// <summary>The prices, the rate and the hints belong to the map in play.</summary>
    void _OnMapChanged(DescriptorElement.VyMapType _) => _OnMoneyChanged(0f);

    /// <summary>The broadcast value is not used: the balance is read from the save data.</summary>
    void _OnMoneyChanged(float _)
    {
        var items = Managers.Instance?.Archive?.Items;
        if (_money != null && items != null)
        {
            _money.Money = (float)items.Money;
            _money.ShowMoneyEarningEffect();
        }
        _UpdateButtonStatus();
        _UpdateTutorial();
    }

    void _UpdateButtonStatus()
    {
        if (!_turretControlsShown) return;
        var archive = Managers.Instance?.Archive;
        var status = archive?.MapStatus;
        if (archive == null || status == null || _btnUpgradeAddTurret == null || _btnUpgradeMerge == null || _btnUpgradeIncome == null || _btnADAddTurret == null)
            return;
        if (Define.DebugADVideoCaptureMode)
        {
            _btnADAddTurret.ShowObject(false, false);
            _btnADAutoClick?.ShowObject(false, false);
            _btnADDoubleIncome?.ShowObject(false, false);
        }
        var items = archive.Items;
        var mapType = items.GetCurrentMapType();
        _UpdateAddTurret(_btnUpgradeAddTurret, _btnADAddTurret, status, mapType, items.Money);
        _UpdateMerge(_btnUpgradeMerge, status, mapType, items.Money);
        _UpdateIncome(_btnUpgradeIncome, items);
    }

    static void _UpdateAddTurret(VyPfUIUpgradeButton button, VyPfUISimpleButton adButton, ArchiveMapStatus status, DescriptorElement.VyMapType mapType, double money)
    {
        if (status.HasSpaceToInstallTurret())
        {
            adButton.SetEnabled(true);
            float price = AfxNumberBalancing.PriceForAddingTurret(mapType, status.AddingTurretCount + 1);
            button.SetUpgradeCost(price);
            _ShowAffordability(button, price <= money);
            button.ShowButtonMax(false);
        }
        else
        {
            // The max face is left as it was, and so is the last price written.
            button.ShowButtonObtainByMoney(false);
            button.ShowButtonNotEnoughMoney(true);
            button.ShowButtonObtainByAD(false);
            adButton.SetEnabled(false);
        }
    }

    static void _UpdateMerge(VyPfUIUpgradeButton button, ArchiveMapStatus status, DescriptorElement.VyMapType mapType, double money)
    {
        float price = AfxNumberBalancing.PriceForMergingTurret(mapType, status.MergingTurretCount + 1);
        button.SetUpgradeCost(price);
        if (status.CanMergeTurret())
        {
            button.ShowObject(true, false);
            _ShowAffordability(button, price <= money);
        }
        else
        {
            button.ShowObject(false, false);
            button.ShowButtonObtainByMoney(false);
            button.ShowButtonNotEnoughMoney(false);
            button.ShowButtonObtainByAD(false);
        }
        button.ShowButtonMax(false);
    }

    static void _UpdateIncome(VyPfUIUpgradeButton button, ArchiveItems items)
    {
        button.SetCurrentLevel(items.IncomeLevel);
        if (items.IncomeLevel >= Define.MaxIncomeLevel)
        {
            button.ShowButtonObtainByMoney(false);
            button.ShowButtonNotEnoughMoney(false);
            button.ShowButtonMax(true);
        }
        else
        {
            float price = AfxNumberBalancing.UpgradeCostForIncome(items.IncomeLevel + 1);
            button.SetUpgradeCost(price);
            _ShowAffordability(button, price <= items.Money);
            button.ShowButtonMax(false);
        }
        button.ShowButtonObtainByAD(false);
    }

    /// <summary>The affordable face or the not-enough face, and never the advertisement face.</summary>
    static void _ShowAffordability(VyPfUIUpgradeButton button, bool affordable)
    {
        button.ShowButtonObtainByMoney(affordable);
        button.ShowButtonNotEnoughMoney(!affordable);
        button.ShowButtonObtainByAD(false);
    }

    void _UpdateTutorial()
    {
        if (!_turretControlsShown) return;
        if (Define.DebugIgnoreTutorial || Define.DebugADVideoCaptureMode) return;
        var archive = Managers.Instance?.Archive;
        var status = archive?.MapStatus;
        if (archive == null || status == null || _tutorialAddTurret == null || _tutorialMergeTurret == null) return;
        var tutorial = archive.Tutorial;
        if (tutorial.GetTutorialShowCountForTutorialID(Define.TutorialIDAddTurret) < _hintShowingsForAddTurret)
        {
            if (_tutorialAddTurret.IsVisible() || !status.HasSpaceToInstallTurret()) return;
            float price = AfxNumberBalancing.PriceForAddingTurret(archive.Items.GetCurrentMapType(), status.AddingTurretCount + 1);
            if (price > archive.Items.Money) return;
            _tutorialAddTurret.ShowTutorial(true);
            _tutorialAddTurret.StartTutorial();
        }
        else
        {
            if (tutorial.GetTutorialShowCountForTutorialID(Define.TutorialIDMergeTurret) > 0 || _tutorialMergeTurret.IsVisible() || !status.CanMergeTurret())
                return;
            _tutorialMergeTurret.ShowTutorial(true);
            _tutorialMergeTurret.StartTutorial();
        }
    }

    /// <summary>A press made while the hint shows counts as one completed showing of it.</summary>
    static void _CompleteHint(VyPfUITutorialTap? hint, int tutorialID)
    {
        if (hint == null || !hint.IsVisible()) return;
        hint.StopTutorial();
        hint.ShowTutorial(false);
        var archive = Managers.Instance?.Archive;
        if (archive == null) return;
        archive.Tutorial.AddTutorialShowCountForTutorialID(tutorialID, 1);
        archive.SaveArchiveTutorial();
    }

    void _OnButtonPreviousMap() => OnButtonPreviousMap?.Invoke();

    void _OnButtonNextMap() => OnButtonNextMap?.Invoke();

    void _OnButtonShop() => _shop.ShowShop(true);

    void _WireMapSelect()
    {
        if (_btnMaps == null || _mapSelect == null) return;
        _mapSelect.ShowMapSelect(false);
        _mapSelect.OnExit = () => _mapSelect.ShowMapSelect(false);
        _btnMaps.OnButtonClicked = () => _mapSelect.ShowMapSelect(true);
    }

    void _OnExitShop() => _shop.ShowShop(false);

    void _OnButtonAddTurret()
    {
        _CompleteHint(_tutorialAddTurret, Define.TutorialIDAddTurret);
        OnButtonAddTurret?.Invoke();
    }

    void _OnButtonAddTurretPlace() => OnButtonAddTurretPlace?.Invoke();

    void _OnButtonMergeTurret()
    {
        _CompleteHint(_tutorialMergeTurret, Define.TutorialIDMergeTurret);
        OnButtonMergeTurret?.Invoke();
    }

    void _OnButtonUpgradeIncome() => OnButtonUpgradeIncome?.Invoke();

    void _OnADClickAutoClick() => OnADClickAutoClick?.Invoke();

    void _OnADClickMoreGiant() => OnADClickMoreGiant?.Invoke();

    void _OnADClickAddTurret() => OnADClickAddTurret?.Invoke();

    void _OnADClickDoubleIncome() => OnADClickDoubleIncome?.Invoke();

    public Vector3 GetButtonPositionAutoClick() => _PositionOf(_btnADAutoClick);

    public Vector3 GetButtonPositionAddTurret() => _PositionOf(_btnADAddTurret);

    public Vector3 GetButtonPositionDoubleIncome() => _PositionOf(_btnADDoubleIncome);

    static Vector3 _PositionOf(VyPfUISimpleButton? button) => button != null ? button.transform.position : Vector3.Zero;

    public void ShowBoosterButtonAutoClick(bool bShow) => _ShowBoosterButton(_btnADAutoClick, bShow);

    public void ShowBoosterButtonDoubleIncome(bool bShow) => _ShowBoosterButton(_btnADDoubleIncome, bShow);

    static void _ShowBoosterButton(VyPfUISimpleButton? button, bool bShow)
    {
        if (button != null && button.IsVisible() != bShow) button.ShowObject(bShow, false);
    }

    /// <summary>Nothing to clean: the HUD holds no per-level state.</summary>
    public void Cleanup() { }

    /// <summary>The booster buttons follow the booster clocks by themselves; nothing to do after a video.</summary>
    public void RefreshBoosterButtonStatus() { }

    /// <summary>This HUD shows nothing of the level that has started.</summary>
    public void SetLevellInformation(VyLevelMapBase level) { }

    public void _OnButtonRetry()
    {
        Managers.Instance?.Audio?.PlaySfxButtonClick();
        if (_IsPlayingMode()) _controller.OnButtonRetry();
    }

    public void _OnButtonSetting()
    {
        Managers.Instance?.Audio?.PlaySfxButtonClick();
        if (_IsPlayingMode()) _controller.OnButtonSettingFromPlay();
    }

    public void _OnButtonSkip()
    {
        Managers.Instance?.Audio?.PlaySfxButtonClick();
        if (_IsPlayingMode() && GameState.gameState == GameState.State.Playing) _controller.OnButtonSkip();
    }

    [MemberNotNullWhen(true, nameof(_controller))]
    bool _IsPlayingMode() => _controller != null && _controller.UI != null && _controller.UI.GetCurrentUIMode() == ControllerUI.UIMode.Playing;
}
