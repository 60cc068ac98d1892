namespace Gobblemark.Engine;

/// <summary>One graphic of the canvas list, with what the elements above it do to it.</summary>
public readonly struct CanvasDrawItem
{
    public readonly Graphic graphic;
    public readonly Canvas canvas;

    /// <summary>Product of the alphas of the canvas groups above and on the graphic's object.</summary>
    public readonly float alpha;

    /// <summary>False when a canvas group above lets the pointer through.</summary>
    public readonly bool blocksRaycasts;

    /// <summary>Whether it is drawn (a mask may hide its own graphic, which still takes hits).</summary>
    public readonly bool visible;

    /// <summary>When set, only the part inside <see cref="clipRect"/> (screen pixels) is shown and hit.</summary>
    public readonly bool clipped;
    public readonly Rect clipRect;

    public CanvasDrawItem(Graphic graphic, Canvas canvas, float alpha, bool blocksRaycasts, bool visible, bool clipped, Rect clipRect)
    {
        this.graphic = graphic;
        this.canvas = canvas;
        this.alpha = alpha;
        this.blocksRaycasts = blocksRaycasts;
        this.visible = visible;
        this.clipped = clipped;
        this.clipRect = clipRect;
    }

    /// <summary>Whether a screen point would hit this graphic.</summary>
    public bool Hits(Vector2 screenPoint) =>
        blocksRaycasts && graphic.raycastTarget
        && (!clipped || clipRect.Contains(screenPoint))
        && graphic.rectTransform.rect.Contains(LocalPoint(screenPoint));

    Vector2 LocalPoint(Vector2 screenPoint)
    {
        var p = graphic.transform.InverseTransformPoint(new Vector3(screenPoint, 0));
        return new Vector2(p.X, p.Y);
    }
}
