namespace Gobblemark.Engine;

/// <summary>
/// Base of the controls that take input: the interactable flag (ANDed with the canvas groups above)
/// and the look of the normal, highlighted (pointer over it), pressed and disabled states on a
/// target graphic.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    enum State { Normal, Highlighted, Pressed, Disabled }

    bool _interactable = true;
    bool _pressed, _hovered;
    State? _shown;
    Transform? _scaledTarget;
    Vector3 _restingScale;

    public SelectableTransition transition { get; set; } = SelectableTransition.ColorTint;

    /// <summary>The graphic that shows the state; the first graphic on the same object when not set.</summary>
    public Graphic? targetGraphic { get; set; }

    public Color normalColor { get; set; } = Color.white;

    /// <summary>A little brighter than the graphic's own colour: a tint above 1 lightens (the drawn colour is clamped).</summary>
    public Color highlightedColor { get; set; } = new(1.2f, 1.2f, 1.2f);
    public Color pressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color disabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Scale factor applied to the target while pressed, with the scale transition.</summary>
    public float pressedScale { get; set; } = 0.92f;

    /// <summary>Scale factor applied to the target while the pointer is over it, with the scale transition.</summary>
    public float highlightedScale { get; set; } = 1.04f;

    /// <summary>Whether the pointer is over it now.</summary>
    public bool isPointerInside => _hovered;

    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) _pressed = false;
            ShowState();
        }
    }

    /// <summary>Whether it takes input now: its own flag and every canvas group above allow it.</summary>
    public bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(gameObject);

    protected internal override void OnEnable() => ShowState();

    protected internal override void OnDisable()
    {
        _pressed = _hovered = false;
        ShowState();
    }

    /// <summary>Canvas groups above can change without telling; the look follows them each frame.</summary>
    protected internal override void Update() => ShowState();

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        _pressed = true;
        ShowState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        ShowState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _hovered = true;
        ShowState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _hovered = false;
        ShowState();
    }

    void ShowState()
    {
        var state = !isActiveAndEnabled ? State.Normal
            : !IsInteractable() ? State.Disabled
            : _pressed ? State.Pressed
            : _hovered ? State.Highlighted
            : State.Normal;
        if (state == _shown) return;
        _shown = state;
        var target = targetGraphic ?? GetComponent<Graphic>();
        switch (transition)
        {
            case SelectableTransition.ColorTint:
                if (target != null)
                    target.tint = state switch
                    {
                        State.Highlighted => highlightedColor,
                        State.Pressed => pressedColor,
                        State.Disabled => disabledColor,
                        _ => normalColor,
                    };
                break;
            case SelectableTransition.Scale:
                ShowScale(target != null ? target.transform : transform,
                    state switch { State.Pressed => pressedScale, State.Highlighted => highlightedScale, _ => 1f });
                break;
        }
    }

    /// <summary>Scales the target from the scale it rests at; a factor of 1 puts it back there.</summary>
    void ShowScale(Transform target, float factor)
    {
        if (_scaledTarget != null)
        {
            if (Alive(_scaledTarget)) _scaledTarget.localScale = _restingScale;
            _scaledTarget = null;
        }
        if (factor == 1f) return;
        _scaledTarget = target;
        _restingScale = target.localScale;
        target.localScale = _restingScale * factor;
    }
}
