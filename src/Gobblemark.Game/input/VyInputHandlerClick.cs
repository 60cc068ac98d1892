using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Reports a quick press and release on one collider: both ends of the click must find it first
/// along the ray from the game camera through the pointer.
/// </summary>
public class VyInputHandlerClick : Behaviour
{
    public Collider? _checkCollider;
    public Action<Collider>? OnClicked;
    bool _touched;
    float _touchTime;
    public float _clickTimeThreshold = 0.2f;

    protected override void Update()
    {
        if (_checkCollider == null || OnClicked == null) return;
        if (Input.GetMouseButtonDown(0) && _PointerHitsCollider())
        {
            _touchTime = Time.time;
            _touched = true;
        }
        // Not an else: a click that went down and up between two frames is still a click.
        if (Input.GetMouseButtonUp(0))
        {
            if (_touched && VyClock.Within(Time.time - _touchTime, _clickTimeThreshold) && _PointerHitsCollider()) OnClicked(_checkCollider);
            _touched = false;
        }
    }

    bool _PointerHitsCollider()
    {
        var camera = MyHelper.GetCamera();
        if (camera == null) return false;
        return Physics.Raycast(camera.ScreenPointToRay(Input.mousePosition), out var hit) && hit.collider == _checkCollider;
    }
}
