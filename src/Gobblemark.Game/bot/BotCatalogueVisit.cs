using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Now and then the bot opens the turret catalogue to see what it has reached, looks for a few
/// seconds and closes it again with the panel's exit button, both through the pointer.
/// </summary>
public sealed class BotCatalogueVisit
{
    public const float VisitEvery = 40f;
    public const float LookFor = 4f;

    float _sinceVisit;
    float _openFor;

    /// <summary>Counts the time spent with the catalogue closed, or open.</summary>
    public void Advance(VyPfUIMenuPlaying hud, float dt)
    {
        if (_IsOpen(hud)) _openFor += dt;
        else
        {
            _openFor = 0f;
            _sinceVisit += dt;
        }
    }

    /// <summary>Where to press to open or to close the catalogue now, or null when it is not time.</summary>
    public Vector2? PointToPress(VyPfUIMenuPlaying hud, BotScreen screen)
    {
        if (hud._shop == null || hud._shop._pivot == null || hud._btnShop == null) return null;
        if (_IsOpen(hud))
        {
            if (_openFor < LookFor) return null;
            return _Reachable(screen, hud._shop._pivot.transform.Find(ShopContent.ExitButtonPath)?.GetComponent<RectTransform>());
        }
        if (_sinceVisit < VisitEvery || !hud._btnShop.IsVisible() || !hud._btnShop.GetEnabled()) return null;
        var point = _Reachable(screen, hud._btnShop._btnNormal?.GetComponent<RectTransform>());
        if (point != null) _sinceVisit = 0f;
        return point;
    }

    static bool _IsOpen(VyPfUIMenuPlaying hud) => hud._shop != null && hud._shop._pivot != null && hud._shop._pivot.gameObject.activeInHierarchy;

    static Vector2? _Reachable(BotScreen screen, RectTransform? target)
    {
        if (target == null || !target.gameObject.activeInHierarchy) return null;
        var point = screen.CentreOf(target);
        return screen.IsTopmostAt(point, target) ? point : null;
    }
}
