using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>What the bot sees of the interface: where an element stands on screen and whether the finger would reach it.</summary>
public sealed class BotScreen
{
    readonly Vector3[] _corners = new Vector3[4];
    readonly List<RaycastResult> _hits = new();

    /// <summary>The centre of the element in screen pixels: on a screen-space canvas world corners are pixels.</summary>
    public Vector2 CentreOf(RectTransform rt)
    {
        rt.GetWorldCorners(_corners);
        var sum = _corners[0] + _corners[1] + _corners[2] + _corners[3];
        return new Vector2(sum.X, sum.Y) / 4f;
    }

    /// <summary>Whether a press at the point lands on the element (or inside it) rather than on something above it.</summary>
    public bool IsTopmostAt(Vector2 screenPoint, Component element)
    {
        var events = EventSystem.current;
        if (events == null) return false;
        events.RaycastAll(screenPoint, _hits);
        // The event system names the object of every hit it reports.
        return _hits.Count > 0 && _hits[0].gameObject!.transform.IsChildOf(element.transform);
    }

    /// <summary>Whether nothing of the interface is under the point, so a press there reaches the play.</summary>
    public bool IsPlayArea(Vector2 screenPoint)
    {
        var events = EventSystem.current;
        if (events == null) return true;
        events.RaycastAll(screenPoint, _hits);
        return _hits.Count == 0;
    }
}
