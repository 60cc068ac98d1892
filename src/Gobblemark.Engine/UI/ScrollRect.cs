namespace Gobblemark.Engine;

/// <summary>
/// Moves a content rectangle inside a viewport by dragging with the pointer or turning the mouse
/// wheel over it, kept inside the viewport's bounds (a content smaller than the viewport sits at its top left), and coasts after
/// the release when <see cref="inertia"/> is set. Raises <see cref="onValueChanged"/> with the
/// normalized position whenever the content moves.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    readonly Vector3[] _corners = new Vector3[4];
    RectTransform? _viewport;
    bool _dragging;
    Vector2 _pointerStart, _contentStart, _previousPosition;

    public RectTransform? content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public RectTransform viewport
    {
        get => _viewport ?? RectTransform.Of(gameObject);
        set => _viewport = value;
    }

    public bool horizontal { get; set; }

    public bool vertical { get; set; } = true;

    public bool inertia { get; set; } = true;

    /// <summary>The part of the coasting speed kept after one second.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 velocity { get; set; }

    /// <summary>How far one notch of the wheel moves the content, in canvas units.</summary>
    public float scrollSensitivity { get; set; } = 120f;

    public UIValueEvent<Vector2> onValueChanged { get; } = new();

    public bool isDragging => _dragging;

    /// <summary>0 at the bottom, 1 at the top.</summary>
    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>0 at the left, 1 at the right.</summary>
    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public Vector2 normalizedPosition => new(horizontalNormalizedPosition, verticalNormalizedPosition);

    public void StopMovement() => velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || this.content is not { } content) return;
        _dragging = true;
        _pointerStart = PointerInContentSpace(content, eventData.position);
        _contentStart = content.anchoredPosition;
        _previousPosition = _contentStart;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || this.content is not { } content) return;
        var target = _contentStart + (PointerInContentSpace(content, eventData.position) - _pointerStart);
        if (!horizontal) target.X = _contentStart.X;
        if (!vertical) target.Y = _contentStart.Y;
        Place(content, target);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    /// <summary>
    /// Turning the wheel up brings back what lies above, as in any desktop list: the content moves
    /// down. A list that scrolls only sideways takes the wheel's up and down as left and right.
    /// </summary>
    public void OnScroll(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || this.content is not { } content || _dragging) return;
        var delta = eventData.scrollDelta;
        if (!vertical && horizontal && delta.X == 0) delta = new Vector2(-delta.Y, 0);
        var target = content.anchoredPosition;
        if (vertical) target.Y -= delta.Y * scrollSensitivity;
        if (horizontal) target.X -= delta.X * scrollSensitivity;
        velocity = Vector2.Zero;
        Place(content, target);
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (this.content is not { } content) return;
        float dt = Time.unscaledDeltaTime;
        var position = content.anchoredPosition;
        if (_dragging)
        {
            if (inertia && dt > 0) velocity = Vector2.Lerp(velocity, (position - _previousPosition) / dt, MathF.Min(1f, dt * 10f));
        }
        else if (velocity != Vector2.Zero && dt > 0)
        {
            velocity *= MathF.Pow(decelerationRate, dt);
            if (velocity.LengthSquared() < 1f) velocity = Vector2.Zero;
            Place(content, position + velocity * dt);
        }
        else Place(content, position);
        _previousPosition = content.anchoredPosition;
    }

    /// <summary>Places the content, pulls it back inside the bounds and reports any movement; nothing without a content.</summary>
    public void SetContentAnchoredPosition(Vector2 target)
    {
        if (content != null) Place(content, target);
    }

    void Place(RectTransform content, Vector2 target)
    {
        var before = content.anchoredPosition;
        content.anchoredPosition = target;
        var push = ClampOffset(content);
        if (push != Vector2.Zero)
        {
            content.anchoredPosition = target + push;
            var v = velocity;
            if (push.X != 0) v.X = 0;
            if (push.Y != 0) v.Y = 0;
            velocity = v;
        }
        if (content.anchoredPosition != before) onValueChanged.Invoke(normalizedPosition);
    }

    Vector2 ClampOffset(RectTransform content)
    {
        Bounds(content, content, out var cMin, out var cMax);
        Bounds(viewport, content, out var vMin, out var vMax);
        return new Vector2(
            horizontal ? AxisOffset(cMin.X, cMax.X, vMin.X, vMax.X, alignToMax: false) : 0f,
            vertical ? AxisOffset(cMin.Y, cMax.Y, vMin.Y, vMax.Y, alignToMax: true) : 0f);
    }

    /// <summary>How far the content must move on one axis to cover the viewport, or to sit at its start when it is smaller.</summary>
    static float AxisOffset(float cMin, float cMax, float vMin, float vMax, bool alignToMax)
    {
        if (cMax - cMin <= vMax - vMin) return alignToMax ? vMax - cMax : vMin - cMin;
        if (cMax < vMax) return vMax - cMax;
        if (cMin > vMin) return vMin - cMin;
        return 0f;
    }

    float GetNormalized(int axis)
    {
        if (this.content is not { } content) return 0f;
        Bounds(content, content, out var cMin, out var cMax);
        Bounds(viewport, content, out var vMin, out var vMax);
        float c0 = axis == 0 ? cMin.X : cMin.Y, c1 = axis == 0 ? cMax.X : cMax.Y;
        float v0 = axis == 0 ? vMin.X : vMin.Y, v1 = axis == 0 ? vMax.X : vMax.Y;
        float room = (c1 - c0) - (v1 - v0);
        if (room <= 0) return v0 > c0 ? 1f : 0f;
        return Math.Clamp((v0 - c0) / room, 0f, 1f);
    }

    void SetNormalized(int axis, float value)
    {
        if (this.content is not { } content) return;
        Bounds(content, content, out var cMin, out var cMax);
        Bounds(viewport, content, out var vMin, out var vMax);
        float c0 = axis == 0 ? cMin.X : cMin.Y, c1 = axis == 0 ? cMax.X : cMax.Y;
        float v0 = axis == 0 ? vMin.X : vMin.Y, v1 = axis == 0 ? vMax.X : vMax.Y;
        float room = MathF.Max(0f, (c1 - c0) - (v1 - v0));
        float shift = v0 - Math.Clamp(value, 0f, 1f) * room - c0;
        var p = content.anchoredPosition;
        if (axis == 0) p.X += shift;
        else p.Y += shift;
        Place(content, p);
    }

    /// <summary>The rectangle's bounds in the space of the content's parent, where anchored positions live.</summary>
    void Bounds(RectTransform rt, RectTransform content, out Vector2 min, out Vector2 max)
    {
        rt.GetWorldCorners(_corners);
        var space = content.transform.parent;
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        foreach (var corner in _corners)
        {
            var p = space != null ? space.InverseTransformPoint(corner) : corner;
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
    }

    Vector2 PointerInContentSpace(RectTransform content, Vector2 screenPosition)
    {
        var space = content.transform.parent;
        var p = space != null ? space.InverseTransformPoint(new Vector3(screenPosition, 0)) : new Vector3(screenPosition, 0);
        return new Vector2(p.X, p.Y);
    }
}
