namespace Gobblemark.Engine;

/// <summary>
/// Turns the primary pointer into interface events. At the start of every frame, before any
/// Update, it hit-tests the pointer against the raycast-target graphics of the enabled canvases
/// (topmost first) and sends enter, exit, down, up, click, drag and wheel events to the handlers on
/// the hit object or its parents. Enter and exit follow the pointer whether or not it is held, so a
/// pointer that only hovers (a mouse) is tracked too. A click is a press and a release on the same object without a drag in between.
/// Only <see cref="current"/>, the first enabled event system, handles the pointer.
/// </summary>
public sealed class EventSystem : Behaviour
{
    readonly CanvasRenderList _hitList = new();
    readonly List<RaycastResult> _hits = new();
    readonly List<GameObject> _entered = new(), _entering = new();
    PointerEventData? _pointer;
    bool _hoverKnown;

    public static EventSystem? current { get => EngineRun.Current.EventSystem; private set => EngineRun.Current.EventSystem = value; }

    /// <summary>How far, in screen pixels, a held pointer moves before a drag begins.</summary>
    public int pixelDragThreshold = 10;

    /// <summary>The pointer record of the last frame processed.</summary>
    public PointerEventData pointerEventData => _pointer ??= new PointerEventData(this);

    protected internal override void OnEnable()
    {
        if (!Alive(current) || !current.isActiveAndEnabled) current = this;
    }

    protected internal override void OnDisable()
    {
        if (current == this) current = null;
        var p = pointerEventData;
        p.pointerPress = p.pointerDrag = p.rawPointerPress = null;
        p.dragging = p.eligibleForClick = false;
        _hits.Clear();
        Hover(p, null);
        _hoverKnown = false;
    }

    /// <summary>Whether the primary pointer is over any raycast-target graphic now.</summary>
    public bool IsPointerOverGameObject()
    {
        RaycastAll(Input.pointerPosition, _hits);
        return _hits.Count > 0;
    }

    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results) => RaycastAll(eventData.position, results);

    /// <summary>Every raycast-target graphic under the screen point, topmost first. The list is cleared first.</summary>
    public void RaycastAll(Vector2 screenPosition, List<RaycastResult> results)
    {
        results.Clear();
        _hitList.Build();
        var items = _hitList.Items;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!item.Hits(screenPosition)) continue;
            results.Add(new RaycastResult
            {
                gameObject = item.graphic.gameObject,
                graphic = item.graphic,
                canvas = item.canvas,
                sortingOrder = item.canvas.sortingOrder,
                depth = i,
                index = results.Count,
                screenPosition = screenPosition,
            });
        }
    }

    /// <summary>The pointer's frame for the current event system, if one is enabled (the frame loop calls it, before Update).</summary>
    internal static void ProcessCurrent()
    {
        var system = current;
        if (system == null) return;
        try { system.ProcessPointer(); }
        catch (Exception e) { Log.Exception(e); }
    }

    void ProcessPointer()
    {
        var data = pointerEventData;
        var position = Input.pointerPosition;
        data.delta = position - data.position;
        data.position = position;
        data.scrollDelta = Input.mouseScrollDelta;
        bool down = Input.GetMouseButtonDown(0), up = Input.GetMouseButtonUp(0), scrolled = data.scrollDelta != Vector2.Zero;
        // A pointer resting with nothing held costs no hit test: what it is over was found when it came to rest.
        bool lookAgain = data.delta != Vector2.Zero || !_hoverKnown;
        if (!down && !up && !scrolled && !lookAgain && data.pointerPress == null && data.pointerDrag == null) return;

        RaycastAll(position, _hits);
        data.pointerCurrentRaycast = _hits.Count > 0 ? _hits[0] : default;
        Hover(data, data.pointerCurrentRaycast.gameObject);
        // A press or a wheel turn often opens or moves something under the pointer: look again next frame.
        _hoverKnown = !down && !up && !scrolled;
        if (scrolled)
            ExecuteEvents.ExecuteHierarchy<IScrollHandler>(data.pointerCurrentRaycast.gameObject, data, static (h, d) => h.OnScroll(d));
        if (down) Press(data);
        if (!up && Input.GetMouseButton(0)) Drag(data);
        if (up) Release(data);
    }

    /// <summary>Tells the objects the pointer left that it exited, then the ones it came over that it entered, each once.</summary>
    void Hover(PointerEventData data, GameObject? over)
    {
        if (over == data.pointerEnter && (over == null || EngineObject.Alive(over))) return;
        data.pointerEnter = over;
        _entering.Clear();
        for (var t = over?.transform; t != null; t = t.parent) _entering.Add(t.gameObject);
        foreach (var go in _entered)
            if (!_entering.Contains(go)) ExecuteEvents.Execute<IPointerExitHandler>(go, data, static (h, d) => h.OnPointerExit(d));
        foreach (var go in _entering)
            if (!_entered.Contains(go)) ExecuteEvents.Execute<IPointerEnterHandler>(go, data, static (h, d) => h.OnPointerEnter(d));
        _entered.Clear();
        _entered.AddRange(_entering);
    }

    void Press(PointerEventData data)
    {
        data.eligibleForClick = true;
        data.dragging = false;
        data.useDragThreshold = true;
        data.delta = Vector2.Zero;
        data.pressPosition = data.position;
        data.pointerPressRaycast = data.pointerCurrentRaycast;
        var hit = data.pointerCurrentRaycast.gameObject;
        data.rawPointerPress = hit;
        data.pointerPress = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(hit, data, static (h, d) => h.OnPointerDown(d))
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        if (data.pointerDrag != null)
            ExecuteEvents.Execute<IInitializePotentialDragHandler>(data.pointerDrag, data, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    void Drag(PointerEventData data)
    {
        if (data.pointerDrag == null) return;
        if (!data.dragging)
        {
            bool moved = !data.useDragThreshold || (data.position - data.pressPosition).LengthSquared() >= (float)pixelDragThreshold * pixelDragThreshold;
            if (!moved) return;
            ExecuteEvents.Execute<IBeginDragHandler>(data.pointerDrag, data, static (h, d) => h.OnBeginDrag(d));
            data.dragging = true;
            if (data.pointerPress != data.pointerDrag && data.pointerPress != null)
            {
                ExecuteEvents.Execute<IPointerUpHandler>(data.pointerPress, data, static (h, d) => h.OnPointerUp(d));
                data.pointerPress = null;
            }
            data.eligibleForClick = false;
        }
        ExecuteEvents.Execute<IDragHandler>(data.pointerDrag, data, static (h, d) => h.OnDrag(d));
    }

    void Release(PointerEventData data)
    {
        var pressed = data.pointerPress;
        if (pressed != null)
        {
            ExecuteEvents.Execute<IPointerUpHandler>(pressed, data, static (h, d) => h.OnPointerUp(d));
            var clickTarget = ExecuteEvents.GetEventHandler<IPointerClickHandler>(data.pointerCurrentRaycast.gameObject);
            if (data.eligibleForClick && clickTarget == pressed)
                ExecuteEvents.Execute<IPointerClickHandler>(pressed, data, static (h, d) => h.OnPointerClick(d));
        }
        if (data.pointerDrag != null && data.dragging)
            ExecuteEvents.Execute<IEndDragHandler>(data.pointerDrag, data, static (h, d) => h.OnEndDrag(d));
        data.pointerPress = null;
        data.rawPointerPress = null;
        data.pointerDrag = null;
        data.dragging = false;
        data.eligibleForClick = false;
    }
}
