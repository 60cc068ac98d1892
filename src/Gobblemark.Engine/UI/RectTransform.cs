namespace Gobblemark.Engine;

/// <summary>
/// The rectangle of a canvas element, beside its object's <see cref="Transform"/>. The transform stays
/// the truth for position, rotation and scale: <see cref="anchoredPosition"/> is the transform's local
/// position measured from the anchor reference point in the parent's rectangle, so tweens and code
/// that move the transform move the element. When the parent's rectangle changes (a screen resize,
/// a new parent) the element is moved to keep its anchored position. On a screen-space canvas the
/// world position of an element is its pivot in screen pixels, origin at the bottom left.
/// </summary>
public sealed class RectTransform : Component
{
    static readonly Vector2 Half = new(0.5f, 0.5f);

    Vector2 _anchorMin = Half, _anchorMax = Half, _pivot = Half, _sizeDelta = new(100, 100);

    /// <summary>The parent point the transform's local position is currently measured from.</summary>
    Vector2 _placedReference;

    internal override void OnAttached()
    {
        if (gameObject.layer == 0) gameObject.layer = Canvas.UILayer;
        _placedReference = AnchorReference();
    }

    /// <summary>The canvas element of an object: its rectangle, added (on the UI layer) when missing.</summary>
    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    public Vector2 anchorMin
    {
        get => _anchorMin;
        set { _anchorMin = value; LayoutChanged(); }
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set { _anchorMax = value; LayoutChanged(); }
    }

    /// <summary>The point of the rectangle (0..1 of its size) that sits at the transform's position.</summary>
    public Vector2 pivot
    {
        get => _pivot;
        set { _pivot = value; LayoutChanged(); }
    }

    /// <summary>Size beyond the part of the parent spanned by the anchors (the full size when both anchors meet).</summary>
    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set { _sizeDelta = value; LayoutChanged(); }
    }

    public Vector2 anchoredPosition
    {
        get
        {
            Sync();
            var lp = transform.localPosition;
            return new Vector2(lp.X, lp.Y) - _placedReference;
        }
        set
        {
            Sync();
            var lp = transform.localPosition;
            transform.localPosition = new Vector3(_placedReference + value, lp.Z);
        }
    }

    /// <summary>Offset of the lower left corner from the lower left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var shift = value - offsetMin;
            _sizeDelta -= shift;
            anchoredPosition += shift * (Vector2.One - _pivot);
            LayoutChanged();
        }
    }

    /// <summary>Offset of the upper right corner from the upper right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var shift = value - offsetMax;
            _sizeDelta += shift;
            anchoredPosition += shift * _pivot;
            LayoutChanged();
        }
    }

    /// <summary>The size in the element's own units (before its transform's scale).</summary>
    public Vector2 size
    {
        get
        {
            var parent = ParentRect();
            if (parent != null) return SizeIn(parent.size);
            var canvas = gameObject.GetComponent<Canvas>();
            if (canvas != null) canvas.Refresh();
            return _sizeDelta;
        }
    }

    /// <summary>The rectangle in local units around the pivot.</summary>
    public Rect rect
    {
        get
        {
            var s = size;
            return new Rect(-_pivot.X * s.X, -_pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Lower left, upper left, upper right, lower right corner in world units (screen pixels on a canvas).</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners == null || corners.Length < 4) throw new ArgumentException("four corners are needed", nameof(corners));
        SyncChain();
        FillWorldCorners(corners);
    }

    /// <summary>The corners without bringing the layout up to date first (the caller walks the tree top down).</summary>
    internal void FillWorldCorners(Span<Vector3> corners)
    {
        var r = rect;
        var m = transform.localToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.xMin, r.yMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.xMax, r.yMin, 0), m);
    }

    /// <summary>The axis-aligned screen rectangle around the element (its bounds when rotated).</summary>
    internal Rect ScreenBounds()
    {
        Span<Vector3> c = stackalloc Vector3[4];
        FillWorldCorners(c);
        float x0 = c[0].X, x1 = c[0].X, y0 = c[0].Y, y1 = c[0].Y;
        for (int i = 1; i < 4; i++)
        {
            x0 = MathF.Min(x0, c[i].X); x1 = MathF.Max(x1, c[i].X);
            y0 = MathF.Min(y0, c[i].Y); y1 = MathF.Max(y1, c[i].Y);
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>A screen point in the element's local units (relative to its pivot).</summary>
    public Vector2 ScreenToLocalPoint(Vector2 screenPoint)
    {
        SyncChain();
        var p = transform.InverseTransformPoint(new Vector3(screenPoint, 0));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Whether a screen point falls inside the element's rectangle (rotation and scale included).</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => rect.Contains(ScreenToLocalPoint(screenPoint));

    /// <summary>Sets the size along one axis whatever the anchors span.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float value)
    {
        var parentSize = ParentRect()?.size ?? Vector2.Zero;
        var d = _sizeDelta;
        if (axis == 0) d.X = value - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else d.Y = value - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        sizeDelta = d;
    }

    /// <summary>Brings this element and every ancestor up to date, root first.</summary>
    internal void SyncChain()
    {
        var parent = ParentRect();
        if (parent != null) parent.SyncChain();
        else gameObject.GetComponent<Canvas>()?.Refresh();
        Sync();
    }

    /// <summary>The size inside a parent rectangle of the given size.</summary>
    internal Vector2 SizeIn(Vector2 parentSize) => parentSize * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>Moves the transform when the anchor reference point has moved since it was placed.</summary>
    internal void Sync() => Place(AnchorReference());

    /// <summary><see cref="Sync()"/> for a caller that knows the parent rectangle (this one's) and its size already.</summary>
    internal void Sync(RectTransform parent, Vector2 parentSize) => Place(AnchorReference(parent, parentSize));

    void Place(Vector2 reference)
    {
        if (reference == _placedReference) return;
        var shift = reference - _placedReference;
        _placedReference = reference;
        var lp = transform.localPosition;
        transform.localPosition = new Vector3(lp.X + shift.X, lp.Y + shift.Y, lp.Z);
    }

    /// <summary>Used by a root canvas, which owns its own size.</summary>
    internal void SetRootLayout(Vector2 sizeInCanvasUnits)
    {
        if (_sizeDelta == sizeInCanvasUnits && _pivot == Half) return;
        _sizeDelta = sizeInCanvasUnits;
        _pivot = Half;
        SyncDescendants(transform);
    }

    void LayoutChanged()
    {
        Sync();
        SyncDescendants(transform);
    }

    static void SyncDescendants(Transform t)
    {
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var rt = children[i].gameObject.GetComponent<RectTransform>();
            if (rt == null) continue;
            rt.Sync();
            SyncDescendants(children[i]);
        }
    }

    RectTransform? ParentRect() => transform.parent?.gameObject.GetComponent<RectTransform>();

    /// <summary>The point, in the parent's local units, that the anchored position is measured from.</summary>
    Vector2 AnchorReference()
    {
        var parent = ParentRect();
        return parent == null ? Vector2.Zero : AnchorReference(parent, parent.size);
    }

    Vector2 AnchorReference(RectTransform parent, Vector2 ps)
    {
        var min = -parent._pivot * ps;
        var lo = min + _anchorMin * ps;
        var hi = min + _anchorMax * ps;
        return lo + (hi - lo) * _pivot;
    }
}
