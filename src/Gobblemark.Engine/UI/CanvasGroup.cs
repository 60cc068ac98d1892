namespace Gobblemark.Engine;

/// <summary>
/// Fades, disables or makes click-through a whole subtree: the alphas of nested groups multiply,
/// and any group above that is not interactable or does not block raycasts applies to everything below.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    float _alpha = 1f;

    public float alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Buttons and sliders below take no input while this is false.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>While false, graphics below are not hit, so the pointer reaches what lies underneath.</summary>
    public bool blocksRaycasts { get; set; } = true;

    /// <summary>Whether the groups on the object and its parents let the elements there take input.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is CanvasGroup g && g.isActiveAndEnabled && !g.interactable) return false;
        }
        return true;
    }
}
