using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>Presses of the primary pointer on canvas elements, through the event system.</summary>
public static class UiClicks
{
    public static EventSystem AddEventSystem() => new GameObject("EventSystem").AddComponent<EventSystem>();

    /// <summary>The element's centre in screen pixels.</summary>
    public static Vector2 CentreOf(Component element)
    {
        var corners = new Vector3[4];
        RectTransform.Of(element.gameObject).GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2;
        return new Vector2(centre.X, centre.Y);
    }

    /// <summary>A press on one frame and the release on the next, at the element's centre.</summary>
    public static void Click(HeadlessHost host, Component element) => ClickAt(host, CentreOf(element));

    public static void ClickAt(HeadlessHost host, Vector2 at)
    {
        Input.SetPointer(at, true);
        host.Step();
        Input.SetPointer(at, false);
        host.Step();
    }
}
