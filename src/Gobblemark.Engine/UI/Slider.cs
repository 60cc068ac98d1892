/*
 * Turns a number into anchors for the fill and handle, and pointer positions back into the number.
 * Writes to the value, the range or the rounding mode end in Set, which limits and stores the
 * number, moves the visuals and then, if asked, tells listeners of a change. Presses and drags
 * reach it through SetFromPointer and normalizedValue. The range starts as 0 to 1, so set it
 * before the value: 50 given before a maximum of 100 is cut to 1.
 */
namespace Gobblemark.Engine;

/// <summary>
/// A value between a minimum and a maximum, shown by a fill rectangle (its anchors span the value,
/// or its fill amount when it is a filled image) and an optional handle. While interactable, a press
/// or a drag sets the value from the pointer's place along the fill area.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    float _minValue, _maxValue = 1f, _value;
    bool _wholeNumbers;
    RectTransform? _fillRect, _handleRect;
    SliderDirection _direction = SliderDirection.LeftToRight;

    public UIValueEvent<float> onValueChanged { get; } = new();

    public RectTransform? fillRect
    {
        get => _fillRect;
        set { _fillRect = value; UpdateVisuals(); }
    }

    public RectTransform? handleRect
    {
        get => _handleRect;
        set { _handleRect = value; UpdateVisuals(); }
    }

    public SliderDirection direction
    {
        get => _direction;
        set { _direction = value; UpdateVisuals(); }
    }

    public float minValue
    {
        get => _minValue;
        set { _minValue = value; Set(_value, true); }
    }

    public float maxValue
    {
        get => _maxValue;
        set { _maxValue = value; Set(_value, true); }
    }

    public bool wholeNumbers
    {
        get => _wholeNumbers;
        set { _wholeNumbers = value; Set(_value, true); }
    }

    public float value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 of the range (0 when the range is empty).</summary>
    public float normalizedValue
    {
        // A reversed range works too: minimum 10, maximum 0 and value 2.5 give -7.5 / -10 = 0.75.
        get => _maxValue == _minValue ? 0f : Math.Clamp((_value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => this.value = _minValue + (_maxValue - _minValue) * value;
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    void Set(float input, bool notify)
    {
        // Sorted because Math.Clamp throws when its lower bound is above its upper one.
        float lo = MathF.Min(_minValue, _maxValue), hi = MathF.Max(_minValue, _maxValue);
        float v = Math.Clamp(input, lo, hi);
        // Halves go to the even neighbour: 2.5 becomes 2, 3.5 becomes 4.
        if (_wholeNumbers) v = MathF.Round(v);
        bool changed = v != _value;
        _value = v;
        // Needed even for an unchanged value, since a new range moves it: 5 lies at 0.5 of 0..10
        // but at 0.25 of 0..20.
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    void UpdateVisuals()
    {
        float n = normalizedValue;
        int axis = Axis;
        if (_fillRect != null)
        {
            var filled = _fillRect.gameObject.GetComponent<Image>();
            var min = Vector2.Zero;
            var max = Vector2.One;
            // A filled image keeps full anchors and shows the value by its amount. Otherwise 0.25
            // spans 0..0.25 of the parent, or 0.75..1 when reversed.
            if (filled != null && filled.type == ImageType.Filled) filled.fillAmount = n;
            else if (Reversed) SetAxis(ref min, axis, 1f - n);
            else SetAxis(ref max, axis, n);
            _fillRect.anchorMin = min;
            _fillRect.anchorMax = max;
        }
        if (_handleRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            float at = Reversed ? 1f - n : n;
            // Both anchors take the same place along the axis, so the handle keeps its own length
            // there and stretches only across it.
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            _handleRect.anchorMin = min;
            _handleRect.anchorMax = max;
        }
    }

    static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) SetFromPointer(eventData.position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData.position);
    }

    void SetFromPointer(Vector2 screenPosition)
    {
        // The parent is measured because the fill's own rectangle changes with the value.
        var area = ParentRect(_fillRect) ?? ParentRect(_handleRect) ?? GetComponent<RectTransform>();
        if (area == null) return;
        var r = area.rect;
        var local = area.ScreenToLocalPoint(screenPosition);
        float extent = Axis == 0 ? r.width : r.height;
        if (extent <= 0) return;
        float t = Axis == 0 ? (local.X - r.xMin) / extent : (local.Y - r.yMin) / extent;
        t = Math.Clamp(t, 0f, 1f);
        // In an area starting at -100 and 200 wide, local x 50 gives 0.75, or 0.25 when reversed.
        normalizedValue = Reversed ? 1f - t : t;
    }

    static RectTransform? ParentRect(RectTransform? rt) => rt?.transform.parent?.gameObject.GetComponent<RectTransform>();
}
