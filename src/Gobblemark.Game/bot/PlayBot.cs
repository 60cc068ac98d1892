using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Plays like a person, through the pointer only: it taps the play area about five times a second,
/// away from the interface, and presses the HUD's merge, buy and income buttons where they stand
/// on screen whenever they show their affordable face, now and then looking into the turret
/// catalogue. It says no to the big reward window, which covers the play, and collects what the
/// welcome-back window offers. On a runner level it presses PLAY, steers the crowd by dragging (see
/// <see cref="BotRunnerSteering"/>) and presses the result screens' claim or retry button after a
/// moment's look. Every press is held for one frame and released on the next. Call <see cref="Step"/> before every frame; it only sets the pointer.
/// </summary>
public sealed class PlayBot
{
    const float TapInterval = 0.2f;
    const float PurchaseInterval = 0.4f;
    const float ScreenLookTime = 1f;
    static readonly Vector2 DragStart = new(0.5f, 0.3f);

    // The band of the screen where the giants walk and the turrets stand, as parts of its size.
    static readonly Vector2 PlayAreaMin = new(0.08f, 0.3f);
    static readonly Vector2 PlayAreaMax = new(0.75f, 0.78f);

    readonly Random _random;
    readonly BotPointer _pointer = new();
    readonly BotScreen _screen = new();
    readonly BotCatalogueVisit _catalogue = new();
    readonly BotRunnerSteering _steering = new();
    float _sinceTap;
    float _sincePurchase;
    float _screenShownFor;

    public PlayBot(int seed) => _random = new Random(seed);

    public void Step()
    {
        float dt = Time.unscaledDeltaTime;
        _sinceTap += dt;
        _sincePurchase += dt;
        var hud = _FindHud();
        if (hud != null) _catalogue.Advance(hud, dt);
        if (_pointer.Release()) return;
        if (_TrySteerRunner()) return;
        if (_TryPressScreenButton(dt)) return;
        if (_TryDeclineRewardWindow() || _TryCollectAwayEarnings()) return;

        if (hud != null)
        {
            if (_catalogue.PointToPress(hud, _screen) is Vector2 point)
            {
                _pointer.Press(point);
                return;
            }
            if (_sincePurchase >= PurchaseInterval && _TryPurchase(hud))
            {
                _sincePurchase = 0f;
                return;
            }
        }
        if (_sinceTap >= TapInterval && _TryTapPlayArea()) _sinceTap = 0f;
    }

    /// <summary>While a run is on the finger stays down and drags; a drag that nears the screen's edge is lifted and started again in the middle.</summary>
    bool _TrySteerRunner()
    {
        var task = _steering.Task(AfxGlobal.GetControllerGame()?.CurrentLevel);
        if (task == null || AdMediationSdk.Current != null)
        {
            _pointer.EndDrag();
            return false;
        }
        var start = DragStart * new Vector2(Screen.width, Screen.height);
        if (!_pointer.IsDragging)
        {
            if (!_screen.IsPlayArea(start)) return false;
            _pointer.Drag(start);
            return true;
        }
        var next = _pointer.At + new Vector2(_steering.DragFor(task), 0f);
        if (next.X < Screen.width * 0.05f || next.X > Screen.width * 0.95f)
        {
            _pointer.EndDrag();
            return true;
        }
        _pointer.Drag(next);
        return true;
    }

    /// <summary>PLAY on the main menu of a level that waits for it; CLAIM on the success screen; RETRY on the fail screen.</summary>
    bool _TryPressScreenButton(float dt)
    {
        var controller = AfxGlobal.GetControllerGame();
        var ui = controller?.UI;
        var level = controller?.CurrentLevel;
        Button? button = null;
        if (ui?.MenuMain != null && ui.MenuMain.isActiveAndEnabled && level != null && level.StartByPlayButton && !level.IsLevelStarted())
            button = _Named(ui.MenuMain, "BtnPlay");
        else if (ui?.MenuPlayResultSuccess != null && ui.MenuPlayResultSuccess.isActiveAndEnabled) button = _Named(ui.MenuPlayResultSuccess, "BtnClaim");
        else if (ui?.MenuPlayResultFail != null && ui.MenuPlayResultFail.isActiveAndEnabled) button = _Named(ui.MenuPlayResultFail, "BtnRetry");
        if (button == null)
        {
            _screenShownFor = 0f;
            return false;
        }
        _screenShownFor += dt;
        if (_screenShownFor < ScreenLookTime || AdMediationSdk.Current != null) return true;
        var point = _screen.CentreOf(button.GetComponent<RectTransform>()!);
        if (!_screen.IsTopmostAt(point, button)) return true;
        _pointer.Press(point);
        _screenShownFor = 0f;
        return true;
    }

    /// <summary>A screen's button by the name of its own object or of the holder its face sits in.</summary>
    static Button? _Named(Component screen, string name) =>
        screen.GetComponentsInChildren<Button>().FirstOrDefault(b => b.gameObject.name == name || b.transform.parent?.gameObject.name == name);

    static VyPfUIMenuPlaying? _FindHud()
    {
        var hud = AfxGlobal.GetControllerGame()?.UI?.MenuPlaying;
        return hud != null && hud.isActiveAndEnabled ? hud : null;
    }

    /// <summary>Merging first (it frees spots), then a new turret, then income.</summary>
    bool _TryPurchase(VyPfUIMenuPlaying hud) =>
        _TryPress(hud._btnUpgradeMerge) || _TryPress(hud._btnUpgradeAddTurret) || _TryPress(hud._btnUpgradeIncome);

    bool _TryPress(VyPfUIUpgradeButton? button)
    {
        var face = button != null ? button._btnObtainByMoney : null;
        if (face == null || !face.gameObject.activeInHierarchy || !face.IsInteractable()) return false;
        var point = _screen.CentreOf(face.GetComponent<RectTransform>()!);
        if (!_screen.IsTopmostAt(point, face)) return false;
        _pointer.Press(point);
        return true;
    }

    bool _TryDeclineRewardWindow()
    {
        var task = AfxGlobal.GetControllerGame()?.CurrentLevel?.GetComponentInChildren<VyTaskStompfallBase>();
        var window = task?._rewardADPopupBig;
        if (window == null || !window.IsVisible()) return false;
        foreach (var exit in new[] { window._btnExitAutoClick, window._btnExitSpeedUp })
        {
            if (exit == null || !exit.isActiveAndEnabled) continue;
            var point = _screen.CentreOf(exit._pivot);
            if (!_screen.IsTopmostAt(point, exit)) continue;
            _pointer.Press(point);
            return true;
        }
        return false;
    }

    /// <summary>The plain amount, without the video.</summary>
    bool _TryCollectAwayEarnings()
    {
        var popup = AfxGlobal.GetControllerGame()?.GetComponent<VyAwayEarnings>()?._popup;
        var collect = popup != null && popup.IsVisible() ? popup._btnCollect : null;
        if (collect == null || !collect.isActiveAndEnabled) return false;
        var point = _screen.CentreOf(collect._pivot);
        if (!_screen.IsTopmostAt(point, collect)) return false;
        _pointer.Press(point);
        return true;
    }

    /// <summary>A point where nothing of the interface would take the touch; a miss waits for the next frame.</summary>
    bool _TryTapPlayArea()
    {
        var size = new Vector2(Screen.width, Screen.height);
        var t = new Vector2(_random.NextSingle(), _random.NextSingle());
        var point = (PlayAreaMin + (PlayAreaMax - PlayAreaMin) * t) * size;
        if (!_screen.IsPlayArea(point)) return false;
        _pointer.Press(point);
        return true;
    }
}
