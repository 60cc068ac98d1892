using System.Diagnostics.CodeAnalysis;

namespace Gobblemark.Engine;

/// <summary>One interface graphic under a screen point; the default one is no hit and holds no objects.</summary>
public struct RaycastResult
{
    public GameObject? gameObject;
    public Graphic? graphic;
    public Canvas? canvas;
    public int sortingOrder;

    /// <summary>Position of the graphic in the drawing order of all canvases (higher is drawn later).</summary>
    public int depth;

    /// <summary>Rank among the hits of one raycast, 0 for the topmost.</summary>
    public int index;

    public Vector2 screenPosition;

    [MemberNotNullWhen(true, nameof(gameObject))]
    public bool isValid => gameObject != null;

    public override string ToString() => isValid ? $"{gameObject.name} (order {sortingOrder}, depth {depth})" : "nothing";
}
