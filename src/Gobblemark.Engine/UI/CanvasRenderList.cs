namespace Gobblemark.Engine;

/// <summary>
/// Every visible graphic of the enabled root canvases in drawing order, bottom first: canvases by
/// sorting order, and inside a canvas parents before children and children in order. Hosts draw it
/// front to back; the event system hit-tests it back to front, so both agree on what is on top.
/// Building it also brings every element's layout up to date.
/// </summary>
public sealed class CanvasRenderList
{
    readonly List<CanvasDrawItem> _items = new();
    readonly List<Canvas> _canvases = new();

    public IReadOnlyList<CanvasDrawItem> Items => _items;

    public void Build()
    {
        _items.Clear();
        Canvas.GetRootCanvases(_canvases);
        foreach (var canvas in _canvases)
        {
            canvas.Refresh();
            Walk(canvas.transform, canvas, 1f, true, false, default, null, default);
        }
    }

    /// <summary>
    /// <paramref name="parentRect"/> is the rectangle of <paramref name="t"/>'s parent when it has one,
    /// with its size worked out on the way down: each element then finds its own size from it instead
    /// of asking up the whole chain again (the event system builds this list for every hit test).
    /// </summary>
    void Walk(Transform t, Canvas canvas, float alpha, bool blocks, bool clipped, Rect clip, RectTransform? parentRect, Vector2 parentSize)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        var rt = go.GetComponent<RectTransform>();
        Vector2 size = default;
        if (rt != null && parentRect != null)
        {
            rt.Sync(parentRect, parentSize);
            size = rt.SizeIn(parentSize);
        }
        else if (rt != null)
        {
            rt.Sync();
            size = rt.size;
        }

        UIClipper? clipper = null;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup g when g.isActiveAndEnabled:
                    alpha *= g.alpha;
                    blocks &= g.blocksRaycasts;
                    break;
                case UIClipper c when c.isActiveAndEnabled:
                    clipper = c;
                    break;
            }
        }
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic graphic && graphic.isActiveAndEnabled)
            {
                bool visible = clipper == null || clipper.DrawsOwnGraphic;
                _items.Add(new CanvasDrawItem(graphic, canvas, alpha, blocks, visible, clipped, clip));
            }
        }
        if (clipper != null && rt != null)
        {
            var bounds = rt.ScreenBounds();
            clip = clipped ? Intersect(clip, bounds) : bounds;
            clipped = true;
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
            Walk(children[i], canvas, alpha, blocks, clipped, clip, rt, size);
    }

    static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.xMin, b.xMin), y0 = MathF.Max(a.yMin, b.yMin);
        float x1 = MathF.Min(a.xMax, b.xMax), y1 = MathF.Min(a.yMax, b.yMax);
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
