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
        if (_destroyOnMouseTouch && Input.GetMouseButtonDown(0)) StopTutorial();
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
        _started = true;
        ShowTutorial(true);
    }

    public virtual void StopTutorial()
    {
        _started = false;
        ShowTutorial(false);
    }

    public virtual void ShowTutorial(bool bShow)
    {
        if (gameObject.activeSelf != bShow) gameObject.SetActive(bShow);
    }

    public virtual bool IsVisible() => gameObject.activeSelf;
}
