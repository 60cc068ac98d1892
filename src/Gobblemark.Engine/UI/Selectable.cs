namespace Gobblemark.Engine;

/// <summary>
/// Base of the controls that take input: the interactable flag (ANDed with the canvas groups above)
/// and the look of the normal, pressed and disabled states on a target graphic.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    enum State { Normal, Pressed, Disabled }

    bool _interactable = true;
    bool _pressed;
    State? _shown;
    Transform _scaledTarget;
    Vector3 _restingScale;

    public SelectableTransition transition { get; set; } = SelectableTransition.ColorTint;

    /// <summary>The graphic that shows the state; the first graphic on the same object when not set.</summary>
    public Graphic targetGraphic { get; set; }

    public Color normalColor { get; set; } = Color.white;
    public Color pressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color disabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Scale factor applied to the target while pressed, with the scale transition.</summary>
    public float pressedScale { get; set; } = 0.92f;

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
        _pressed = false;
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

    void ShowState()
    {
        var state = !isActiveAndEnabled ? State.Normal
            : !IsInteractable() ? State.Disabled
            : _pressed ? State.Pressed
            : State.Normal;
        if (state == _shown) return;
        _shown = state;
        var target = targetGraphic ?? GetComponent<Graphic>();
        switch (transition)
        {
            case SelectableTransition.ColorTint:
                if (target != null)
                    target.tint = state switch { State.Pressed => pressedColor, State.Disabled => disabledColor, _ => normalColor };
                break;
            case SelectableTransition.Scale:
                ShowScale(target != null ? target.transform : transform, state == State.Pressed);
                break;
        }
    }

    void ShowScale(Transform target, bool pressed)
    {
        if (pressed && _scaledTarget == null)
        {
            _scaledTarget = target;
            _restingScale = _scaledTarget.localScale;
            _scaledTarget.localScale = _restingScale * pressedScale;
        }
        else if (!pressed && _scaledTarget != null)
        {
            if (Alive(_scaledTarget)) _scaledTarget.localScale = _restingScale;
            _scaledTarget = null;
        }
    }
}
