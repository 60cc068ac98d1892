/*
 * Polls the mouse every frame: a press that hits the collider zeroes the clock, and the release
 * tests collider, elapsed time and interface again before OnColliderClicked is raised.
 */
using System.Diagnostics.CodeAnalysis;
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Reports a quick tap on one collider: pressed and released on it within a short time, not over the interface.</summary>
public class VyColliderTouchDetector : Behaviour
{
    public Collider? _touchCollider;
    public float _maxTimeForClick = 0.15f;
    public Action<VyColliderTouchDetector, Collider>? OnColliderClicked;

    bool _clickTouched;
    float _clickElapsed;

    protected override void Update()
    {
        // Unscaled time keeps the tap limit in real seconds even while the game is slowed or
        // paused.
        _clickElapsed += Time.unscaledDeltaTime;
        var pointer = Input.mousePosition;
        if (Input.GetMouseButtonDown(0))
        {
            if (MyHelper.PointOverGui(pointer)) return;
            if (HitsOwnCollider(pointer))
            {
                _clickTouched = true;
                _clickElapsed = 0f;
            }
        }
        else if (Input.GetMouseButtonUp(0) && _clickTouched)
        {
            // With the default limit, a release 0.10 s after the press counts and one 0.20 s after
            // does not.
            if (HitsOwnCollider(pointer) && _clickElapsed <= _maxTimeForClick && !MyHelper.PointOverGui(pointer))
                OnColliderClicked?.Invoke(this, _touchCollider);
        }
    }

    [MemberNotNullWhen(true, nameof(_touchCollider))]
    bool HitsOwnCollider(Vector3 screen)
    {
        var camera = MyHelper.GetCamera();
        if (camera == null || _touchCollider == null) return false;
        // The one hit the raycast reports must be this collider, so a different collider reported
        // instead blocks the tap.
        return Physics.Raycast(camera.ScreenPointToRay(screen), out var hit) && hit.collider == _touchCollider;
    }
}
