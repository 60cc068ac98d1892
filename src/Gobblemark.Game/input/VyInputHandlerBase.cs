/*
 * Sorts each enabled frame into one of four cases: press, drag, idle or release. A press calls
 * _OnMoveStart and then _OnMoving; drag and idle frames call _OnMoving alone; a release calls
 * _OnMoving, _OnMoveEnd and, if quick enough, _OnTap. Subclasses override these hooks, and
 * _MyUpdate runs after them even while the handler is disabled.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Base of the pointer gesture handlers. While enabled it follows the primary pointer once a frame
/// (press, drag, release) and reports it through four hooks that each gesture turns into its own
/// callbacks. A press that lands on the interface belongs to the interface and is not followed.
/// </summary>
public class VyInputHandlerBase : Behaviour
{
    public bool _enableAtAwake;
    protected Vector3 _inputPreviousPosition;
    protected bool _enabled;
    /// <summary>
    /// Set by an accepted press and cleared on release; held frames count as a drag only while it
    /// is set.
    /// </summary>
    protected bool _touched;
    protected float _elapsedTimeFromTouch;
    public float _maxTimeForTap = 0.5f;

    public void SetEnabled(bool bEnabled) => _enabled = bEnabled;

    public bool GetEnabled() => _enabled;

    protected override void Awake()
    {
        if (_enableAtAwake) _enabled = true;
        _MyAwake();
    }

    protected override void Start() => _MyStart();

    protected override void Update()
    {
        _UpdatePointer(Time.deltaTime);
        _MyUpdate();
    }

    protected virtual void _MyAwake() { }

    protected virtual void _MyStart() { }

    protected virtual void _MyUpdate() { }

    public virtual void Initialize() { }

    protected virtual void _OnMoveStart(Vector3 mousePosition) { }

    protected virtual void _OnMoving(float deltaTime, bool touched, Vector3 mousePosition, float xDeltaScreen, float yDeltaScreen) { }

    protected virtual void _OnMoveEnd(Vector3 mousePosition) { }

    protected virtual void _OnTap(Vector3 mousePosition) { }

    void _UpdatePointer(float dt)
    {
        if (!_enabled) return;
        // Grows on idle frames too, but a press zeroes it, so after a followed press it holds the
        // time since that press.
        _elapsedTimeFromTouch += dt;
        var position = Input.mousePosition;
        bool released = Input.GetMouseButtonUp(0);
        if (Input.GetMouseButtonDown(0))
        {
            _Press(position);
        }
        else if (Input.GetMouseButton(0) && _touched)
        {
            _OnMoving(dt, true, position, position.X - _inputPreviousPosition.X, position.Y - _inputPreviousPosition.Y);
            // Stored after the hook so that the next delta covers one frame only: moving from X
            // 100 to 130 reports 30.
            _inputPreviousPosition = position;
        }
        else if (!released)
        {
            // Idle frames are reported as well, which lets a handler act every frame while nothing
            // is held.
            _OnMoving(dt, false, Vector3.Zero, 0f, 0f);
        }
        else
        {
            _Release(dt, position);
        }
    }

    void _Press(Vector3 position)
    {
        // Leaves before _touched is set, so the frames that hold this press take the idle branch.
        if (MyHelper.PointOverGuiExclude(position, TagName.TagIgnorePointOnGUI)) return;
        _inputPreviousPosition = position;
        _elapsedTimeFromTouch = 0f;
        _touched = true;
        _OnMoveStart(position);
        // The press frame reports no touch and no movement; dragging begins with the next held
        // frame.
        _OnMoving(0f, false, position, 0f, 0f);
    }

    void _Release(float dt, Vector3 position)
    {
        _OnMoving(dt, false, position, 0f, 0f);
        _touched = false;
        _OnMoveEnd(position);
        if (VyClock.Within(_elapsedTimeFromTouch, _maxTimeForTap)) _OnTap(position);
    }
}
