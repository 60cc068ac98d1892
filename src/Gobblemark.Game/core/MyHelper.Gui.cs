using Gobblemark.Engine;

namespace Gobblemark.Game;

public static partial class MyHelper
{
    const int LayerMaskUI = 1 << Canvas.UILayer;

    /// <summary>
    /// The interface elements under a screen point, topmost first, keeping only those on a layer of
    /// <paramref name="layerMask"/>. Empty without an event system. The list is shared by every interface raycast of the run: read it before the next call.
    /// </summary>
    public static List<RaycastResult> RaycastGui(Vector3 screenPosition, int layerMask)
    {
        var session = GameSession.Current;
        var results = session.GuiRaycastResults;
        results.Clear();
        var eventSystem = EventSystem.current;
        if (eventSystem == null) return results;
        var pointer = session.GuiPointer;
        if (pointer == null || session.GuiPointerEventSystem != eventSystem)
        {
            session.GuiPointerEventSystem = eventSystem;
            session.GuiPointer = pointer = new PointerEventData(eventSystem);
        }
        pointer.position = new Vector2(screenPosition.X, screenPosition.Y);
        eventSystem.RaycastAll(pointer, results);
        // The event system names the object of every hit it reports.
        for (int i = results.Count - 1; i >= 0; i--)
            if ((layerMask & (1 << results[i].gameObject!.layer)) == 0) results.RemoveAt(i);
        return results;
    }

    public static List<RaycastResult> RaycastGui(Vector3 screenPosition) => RaycastGui(screenPosition, LayerMaskUI);

    public static bool PointOverGui(Vector3 screenPosition) => RaycastGui(screenPosition).Count > 0;

    /// <summary>Whether an interface element that does not carry <paramref name="ignoreTag"/> is under the point.</summary>
    public static bool PointOverGuiExclude(Vector3 screenPosition, string ignoreTag)
    {
        if (string.IsNullOrEmpty(ignoreTag)) return PointOverGui(screenPosition);
        foreach (var hit in RaycastGui(screenPosition))
            if (!hit.gameObject!.CompareTag(ignoreTag)) return true;
        return false;
    }

    /// <summary>Whether an interface element other than <paramref name="exclude"/> is under the point.</summary>
    public static bool PointOverGuiExclude(Vector3 screenPosition, GameObject exclude)
    {
        if (exclude == null) return PointOverGui(screenPosition);
        foreach (var hit in RaycastGui(screenPosition))
            if (hit.gameObject != exclude) return true;
        return false;
    }
}
