using Gobblemark.Engine;

namespace Gobblemark.Game;

public static partial class MyHelper
{
    const int LayerMaskUI = 1 << Canvas.UILayer;

    /// <summary>Shared by every interface raycast: read the result before the next call.</summary>
    static readonly List<RaycastResult> tempRaycastResults = new(10);
    static EventSystem? tempEventSystem;
    static PointerEventData? tempPointerEventData;

    /// <summary>
    /// The interface elements under a screen point, topmost first, keeping only those on a layer of
    /// <paramref name="layerMask"/>. Empty without an event system. The list is shared.
    /// </summary>
    public static List<RaycastResult> RaycastGui(Vector3 screenPosition, int layerMask)
    {
        tempRaycastResults.Clear();
        var eventSystem = EventSystem.current;
        if (eventSystem == null) return tempRaycastResults;
        if (tempPointerEventData == null || tempEventSystem != eventSystem)
        {
            tempEventSystem = eventSystem;
            tempPointerEventData = new PointerEventData(eventSystem);
        }
        tempPointerEventData.position = new Vector2(screenPosition.X, screenPosition.Y);
        eventSystem.RaycastAll(tempPointerEventData, tempRaycastResults);
        // The event system names the object of every hit it reports.
        for (int i = tempRaycastResults.Count - 1; i >= 0; i--)
            if ((layerMask & (1 << tempRaycastResults[i].gameObject!.layer)) == 0) tempRaycastResults.RemoveAt(i);
        return tempRaycastResults;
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
