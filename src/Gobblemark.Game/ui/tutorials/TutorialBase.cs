using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Base of the on-screen gesture hints: started or idle, shown or hidden, dismissed by the next
/// touch when asked to, and optionally holding game time while it is up.
/// </summary>
public class TutorialBase : Behaviour
{
    public bool _destroyOnMouseTouch = true;
    public bool _pauseTime;
    protected bool _started;

    // A touch dismisses the hint when it ends, not when it lands: a hint over a button must still be
    // up when that button's click (on release) asks whether it was followed. Only a touch that began
    // while the hint was started counts, so a hint shown again by that very click stays.
    bool _touchBegan;

    public bool DestroyOnMouseTouch
    {
        get => _destroyOnMouseTouch;
        set => _destroyOnMouseTouch = value;
    }

    public bool IsStarted
    {
        get => _started;
        set { }
    }

    protected override void Awake() => _MyAwake();

    protected override void Start() => _MyStart();

    protected override void Update()
    {
        if (!_started) return;
        _MyUpdate();
        if (!_destroyOnMouseTouch) return;
        if (Input.GetMouseButtonDown(0)) _touchBegan = true;
        // The space bar is the desktop's tap on the field, so it dismisses a hint as a touch does.
        if (_touchBegan && Input.GetMouseButtonUp(0) || Input.GetKeyDown(VyInputHandlerTap.TapKey)) StopTutorial();
    }

    protected override void OnEnable()
    {
        if (_pauseTime) Time.timeScale = 0f;
    }

    protected override void OnDisable()
    {
        if (_pauseTime) Time.timeScale = 1f;
    }

    protected virtual void _MyAwake() { }

    protected virtual void _MyStart() { }

    protected virtual void _MyUpdate() { }

    public virtual void StartTutorial()
    {
        _SetStarted(true);
        ShowTutorial(true);
    }

    public virtual void StopTutorial()
    {
        _SetStarted(false);
        ShowTutorial(false);
    }

    /// <summary>Every start and stop forgets the touch in progress.</summary>
    protected void _SetStarted(bool started)
    {
        _started = started;
        _touchBegan = false;
    }

    public virtual void ShowTutorial(bool bShow) => VyUIShow.SetActive(this, bShow);

    public virtual bool IsVisible() => gameObject.activeSelf;
}
