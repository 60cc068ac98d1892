using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Shows and hides interface objects, touching them only when their state actually changes.</summary>
public static class VyUIShow
{
    /// <summary>Sets the object's own active state; true when it changed (false for a missing object).</summary>
    public static bool SetActive(Component? target, bool active)
    {
        if (target == null || target.gameObject.activeSelf == active) return false;
        target.gameObject.SetActive(active);
        return true;
    }
}
