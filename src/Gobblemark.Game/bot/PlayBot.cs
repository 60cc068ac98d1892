using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Plays like a person, through the pointer only: it taps the play area about five times a second,
/// away from the interface, and presses the HUD's merge, buy and income buttons where they stand
/// on screen whenever they show their affordable face, now and then looking into the turret
/// catalogue. It says no to the big reward window, which covers the play. Every press is held for
/// one frame and released on the next. Call <see cref="Step"/> before every frame; it only sets the
/// pointer.
/// </summary>
public sealed class PlayBot
{
    const float TapInterval = 0.2f;
    const float PurchaseInterval = 0.4f;

    // The band of the screen where the giants walk and the turrets stand, as parts of its size.
    static readonly Vector2 PlayAreaMin = new(0.08f, 0.3f);
    static readonly Vector2 PlayAreaMax = new(0.75f, 0.78f);

    readonly Random _random;
    readonly BotPointer _pointer = new();
    readonly BotScreen _screen = new();
    readonly BotCatalogueVisit _catalogue = new();
    float _sinceTap;
    float _sincePurchase;

    public PlayBot(int seed) => _random = new Random(seed);

    public void Step()
    {
        float dt = Time.unscaledDeltaTime;
        _sinceTap += dt;
        _sincePurchase += dt;
        var hud = _FindHud();
        if (hud != null) _catalogue.Advance(hud, dt);
        if (_pointer.Release()) return;
        if (_TryDeclineRewardWindow()) return;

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

    static VyPfUIMenuPlaying _FindHud()
    {
        var hud = AfxGlobal.GetControllerGame()?.UI?.MenuPlaying;
        return hud != null && hud.isActiveAndEnabled ? hud : null;
    }

    /// <summary>Merging first (it frees spots), then a new turret, then income.</summary>
    bool _TryPurchase(VyPfUIMenuPlaying hud) =>
        _TryPress(hud._btnUpgradeMerge) || _TryPress(hud._btnUpgradeAddTurret) || _TryPress(hud._btnUpgradeIncome);

    bool _TryPress(VyPfUIUpgradeButton button)
    {
        var face = button != null ? button._btnObtainByMoney : null;
        if (face == null || !face.gameObject.activeInHierarchy || !face.IsInteractable()) return false;
        var point = _screen.CentreOf(face.GetComponent<RectTransform>());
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
