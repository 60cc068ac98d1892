/*
 * Holds target values for a free-look rig and moves the rig of a given controller onto them. A
 * begin call either writes the targets at once or stores the controller, captures the rig's
 * current state and raises a running flag. Update then adds the spin and advances either the timed
 * or the damped move, before FreeLookCamera places its camera in LateUpdate. Both kinds of move
 * write through one blend helper that honours the override switches, and they leave the horizontal
 * axis alone while the spin is on. Targets are read afresh on every step, so changing one during a
 * move redirects that move.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// One stored framing of the free-look rig: both axis values, the three orbits and the look-at
/// object's position and rotation, each applied only when its override switch is on. It drives the
/// rig of a camera controller to that framing at once, over <see cref="Duration"/> seconds, or by
/// exponential damping, and can spin the rig around its target.
/// </summary>
public class VirtualCamFreeLookHandler : Behaviour
{
    /// <summary>
    /// One tolerance serves every kind of setting in the damped move: the horizontal angle, the
    /// 0..1 vertical axis, orbit sizes and look-at distances.
    /// </summary>
    const float ArrivedWithin = 0.01f;

    /// <summary>
    /// In seconds. Zero or less makes a begin call write the framing at once, even when a damped
    /// move was asked for.
    /// </summary>
    float _movingDuration = 0.75f;
    bool _overrideXAxisValue = true;
    float _xAxisValue;
    bool _overrideYAxisValue = true;
    /// <summary>
    /// 0 is the bottom orbit, 0.5 the middle and 1 the top. With the default orbits, 0.6 lies a
    /// fifth of the way from middle to top: height 7.2, radius 34.8.
    /// </summary>
    float _yAxisValue = 0.6f;
    bool _overrideTopRig = true;
    FreeLookOrbit _topRig = new(12, 22);
    bool _overrideMiddleRig = true;
    FreeLookOrbit _middleRig = new(6, 38);
    bool _overrideBottomRig = true;
    FreeLookOrbit _bottomRig = new(1, 22);
    bool _overrideLookAtObjectPosition = true;
    Vector3 _lookAtObjectPosition = new(0, 2, 0);
    bool _overrideLookAtObjectRotation = true;
    Vector3 _lookAtObjectRotation;
    /// <summary>
    /// Stored when a timed or damped move starts, not by an instant write. The spin uses it too, so
    /// it turns nothing until such a move has begun.
    /// </summary>
    ControllerCamera? _cameraController;
    /// <summary>
    /// Shared by the timed and damped moves: raised by a begin call, dropped on arrival or by
    /// StopMoveCamera. The spin does not depend on it.
    /// </summary>
    internal bool _started;
    /// <summary>
    /// While true, the spin owns the rig's horizontal axis and running moves skip that setting, so
    /// the two don't write against each other.
    /// </summary>
    internal bool _startedRotation;
    /// <summary>
    /// In degrees per second; a negative value turns the other way.
    /// </summary>
    public float _rotationSpeed = 30f;
    float _elapsed;
    internal bool _moveByDampen;
    float _dampenValue = 5f;
    /// <summary>
    /// The start values below are captured once per move and serve the timed step; the damped step
    /// starts from the rig's present state instead.
    /// </summary>
    float _originalXAxisValue;
    float _originalYAxisValue = 0.5f;
    FreeLookOrbit _originalTopRig;
    FreeLookOrbit _originalMiddleRig;
    FreeLookOrbit _originalBottomRig;
    Vector3 _originalLookAtPosition;
    Vector3 _originalLookAtRotation;

    public float Duration { get => _movingDuration; set => _movingDuration = value; }
    public bool OverrideXAxisValue { get => _overrideXAxisValue; set => _overrideXAxisValue = value; }
    public float XAxisValue { get => _xAxisValue; set => _xAxisValue = value; }
    public bool OverrideYAxisValue { get => _overrideYAxisValue; set => _overrideYAxisValue = value; }
    public float YAxisValue { get => _yAxisValue; set => _yAxisValue = Math.Clamp(value, 0f, 1f); }
    public bool OverrideTopRig { get => _overrideTopRig; set => _overrideTopRig = value; }
    public FreeLookOrbit TopRig { get => _topRig; set => _topRig = value; }
    public bool OverrideMiddleRig { get => _overrideMiddleRig; set => _overrideMiddleRig = value; }
    public FreeLookOrbit MiddleRig { get => _middleRig; set => _middleRig = value; }
    public bool OverrideBottomRig { get => _overrideBottomRig; set => _overrideBottomRig = value; }
    public FreeLookOrbit BottomRig { get => _bottomRig; set => _bottomRig = value; }
    public bool OverrideLookAtObjectPosition { get => _overrideLookAtObjectPosition; set => _overrideLookAtObjectPosition = value; }
    public Vector3 LookAtObjectPosition { get => _lookAtObjectPosition; set => _lookAtObjectPosition = value; }
    public bool OverrideLookAtObjectRotation { get => _overrideLookAtObjectRotation; set => _overrideLookAtObjectRotation = value; }
    public Vector3 LookAtObjectRotation { get => _lookAtObjectRotation; set => _lookAtObjectRotation = value; }

    /// <summary>Writes the framing at once when instant or without a duration; otherwise starts a timed move from where the rig is.</summary>
    public void BeginMoveCamera(ControllerCamera? cameraController, bool bMoveInstantly)
    {
        if (cameraController == null) return;
        if (_movingDuration <= 0f || bMoveInstantly)
        {
            // At a share of 1 the start values carry no weight, so the targets themselves fill
            // those parameters and no capture is needed.
            _Blend(cameraController, _xAxisValue, _yAxisValue, _topRig, _middleRig, _bottomRig,
                _lookAtObjectPosition, _lookAtObjectRotation, 1f, true);
            return;
        }
        _moveByDampen = false;
        _elapsed = 0f;
        _started = true;
        // The start must stay fixed for the whole move: the timed step measures its share from
        // here, not from the previous frame.
        _Capture(cameraController, out _originalXAxisValue, out _originalYAxisValue, out _originalTopRig,
            out _originalMiddleRig, out _originalBottomRig, out _originalLookAtPosition, out _originalLookAtRotation);
        _cameraController = cameraController;
    }

    public void BeginMoveCameraByDampen(ControllerCamera? cameraController, float dampenValue)
    {
        // This call clears the damping flag, so the flag has to be set after it, not before.
        BeginMoveCamera(cameraController, false);
        _moveByDampen = true;
        _dampenValue = dampenValue;
    }

    /// <summary>The rig stays wherever the move had brought it.</summary>
    public void StopMoveCamera() => _started = false;

    public void BeginCameraRotation() => _startedRotation = true;

    public void StopCamereaRotation() => _startedRotation = false;

    /// <summary>Takes, for each setting this handler overrides, the blend of a's and b's targets (factor clamped to 0..1).</summary>
    public void Lerp(VirtualCamFreeLookHandler a, VirtualCamFreeLookHandler b, float factor)
    {
        // Only stored targets change here; the rig follows when a move runs. Each field of a and b
        // is read before the same field is written, so this handler may itself be a or b.
        // Horizontal targets of 0 and 90 with a factor of 0.25 give 22.5.
        var t = Math.Clamp(factor, 0f, 1f);
        if (_overrideXAxisValue) _xAxisValue = VyCameraMath.Lerp(a._xAxisValue, b._xAxisValue, t);
        if (_overrideYAxisValue) _yAxisValue = VyCameraMath.Lerp(a._yAxisValue, b._yAxisValue, t);
        if (_overrideTopRig) _topRig = FreeLookOrbit.Lerp(a._topRig, b._topRig, t);
        if (_overrideMiddleRig) _middleRig = FreeLookOrbit.Lerp(a._middleRig, b._middleRig, t);
        if (_overrideBottomRig) _bottomRig = FreeLookOrbit.Lerp(a._bottomRig, b._bottomRig, t);
        if (_overrideLookAtObjectPosition) _lookAtObjectPosition = VyCameraMath.Lerp(a._lookAtObjectPosition, b._lookAtObjectPosition, t);
        if (_overrideLookAtObjectRotation) _lookAtObjectRotation = VyCameraMath.Lerp(a._lookAtObjectRotation, b._lookAtObjectRotation, t);
    }

    public void CopyFreeLookCamera(FreeLookCamera? freeLook)
    {
        // Takes the axes and orbits whatever the override switches say, and leaves the look-at
        // targets to CopyLookAtObject. A null rig changes nothing.
        if (freeLook == null) return;
        _xAxisValue = freeLook.xAxisValue;
        _yAxisValue = freeLook.yAxisValue;
        _topRig = freeLook.topRig;
        _middleRig = freeLook.middleRig;
        _bottomRig = freeLook.bottomRig;
    }

    public void CopyLookAtObject(Transform? lookAt)
    {
        // Takes the world position, matching what the blend writes back; the stored rotation
        // target stays as it was.
        if (lookAt != null) _lookAtObjectPosition = lookAt.position;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        _SpinStep(dt);
        if (_moveByDampen) _DampedStep(dt);
        else _TimedStep(dt);
    }

    void _SpinStep(float dt)
    {
        if (_cameraController == null || !_startedRotation) return;
        var rig = _cameraController.VirtualCamera;
        // Adds to whatever angle the rig has now, so the turn is independent of frame rate: 30
        // degrees per second over a 0.02 second frame adds 0.6.
        if (rig != null) rig.xAxisValue += _rotationSpeed * dt;
    }

    void _TimedStep(float dt)
    {
        if (_cameraController == null || !_started) return;
        _elapsed += dt;
        // Duration is read each frame, so a change takes effect mid-move, and zero or less
        // finishes it now. With 0.75 seconds set and 0.3 elapsed the share is 0.4.
        var t = _movingDuration > 0f ? Math.Clamp(_elapsed / _movingDuration, 0f, 1f) : 1f;
        _Blend(_cameraController, _originalXAxisValue, _originalYAxisValue, _originalTopRig, _originalMiddleRig,
            _originalBottomRig, _originalLookAtPosition, _originalLookAtRotation, t, !_startedRotation);
        if (t >= 1f) _started = false;
    }

    /// <summary>
    /// Every setting closes the same share of its gap each frame; as soon as one of them is within
    /// reach all of them jump onto their targets, so the move ends together rather than creeping.
    /// </summary>
    void _DampedStep(float dt)
    {
        if (_cameraController == null || !_started) return;
        // With nothing overridden no setting could ever count as arrived, and the move would stay
        // running for good.
        if (!(_overrideXAxisValue || _overrideYAxisValue || _overrideTopRig || _overrideMiddleRig || _overrideBottomRig
              || _overrideLookAtObjectPosition || _overrideLookAtObjectRotation))
        {
            _started = false;
            return;
        }
        var withX = !_startedRotation;
        // Capturing again each frame makes the remaining gap shrink by a share of itself: with a
        // factor of 0.1, a gap of 10 becomes 9, then 8.1. It would never quite close, hence the
        // arrival test and final jump below.
        _Capture(_cameraController, out var x, out var y, out var top, out var middle, out var bottom, out var position, out var rotation);
        _Blend(_cameraController, x, y, top, middle, bottom, position, rotation, MyHelper.DampenFactor(_dampenValue, dt), withX);
        if (!_AnySettingArrived(_cameraController, withX)) return;
        _Blend(_cameraController, _xAxisValue, _yAxisValue, _topRig, _middleRig, _bottomRig,
            _lookAtObjectPosition, _lookAtObjectRotation, 1f, withX);
        _started = false;
    }

    bool _AnySettingArrived(ControllerCamera controller, bool withX)
    {
        // Reads the rig again because the blend has just changed it.
        _Capture(controller, out var x, out var y, out var top, out var middle, out var bottom, out var position, out var rotation);
        var rig = controller.VirtualCamera;
        var lookAt = controller.LookAtObjectForVirtualCamera;
        if (rig != null)
        {
            // The horizontal axis counts only when the move drives it; a spinning rig could
            // otherwise pass its target by chance and end the move.
            if (withX && _overrideXAxisValue && MathF.Abs(x - _xAxisValue) <= ArrivedWithin) return true;
            if (_overrideYAxisValue && MathF.Abs(y - _yAxisValue) <= ArrivedWithin) return true;
            if (_overrideTopRig && _OrbitArrived(top, _topRig)) return true;
            if (_overrideMiddleRig && _OrbitArrived(middle, _middleRig)) return true;
            if (_overrideBottomRig && _OrbitArrived(bottom, _bottomRig)) return true;
        }
        if (lookAt == null) return false;
        if (_overrideLookAtObjectPosition && Vector3.Distance(position, _lookAtObjectPosition) <= ArrivedWithin) return true;
        return _overrideLookAtObjectRotation && Vector3.Distance(rotation, _lookAtObjectRotation) <= ArrivedWithin;
    }

    /// <summary>
    /// Height or radius alone is enough, in keeping with the rule that the first setting to arrive
    /// ends the move.
    /// </summary>
    static bool _OrbitArrived(FreeLookOrbit current, FreeLookOrbit target) =>
        MathF.Abs(current.height - target.height) <= ArrivedWithin || MathF.Abs(current.radius - target.radius) <= ArrivedWithin;

    static void _Capture(ControllerCamera controller, out float x, out float y, out FreeLookOrbit top, out FreeLookOrbit middle,
        out FreeLookOrbit bottom, out Vector3 position, out Vector3 rotation)
    {
        var rig = controller.VirtualCamera;
        var lookAt = controller.LookAtObjectForVirtualCamera;
        // A missing rig or look-at object yields neutral values instead of failing; the blend
        // skips the missing one, so they are not written anywhere.
        x = rig?.xAxisValue ?? 0f;
        y = rig?.yAxisValue ?? 0.5f;
        top = rig?.topRig ?? default;
        middle = rig?.middleRig ?? default;
        bottom = rig?.bottomRig ?? default;
        position = lookAt?.position ?? Vector3.Zero;
        // Rotation is local while position is in world space; the blend writes both back in the
        // same spaces.
        rotation = lookAt?.localEulerAngles ?? Vector3.Zero;
    }

    /// <summary>Puts each overridden setting the share t of the way from the given start to this handler's target.</summary>
    void _Blend(ControllerCamera controller, float fromX, float fromY, FreeLookOrbit fromTop, FreeLookOrbit fromMiddle,
        FreeLookOrbit fromBottom, Vector3 fromPosition, Vector3 fromRotation, float t, bool withX)
    {
        var rig = controller.VirtualCamera;
        if (rig != null)
        {
            // Settings switched off are not written at all, so other code may drive them during a
            // move.
            if (withX && _overrideXAxisValue) rig.xAxisValue = VyCameraMath.Lerp(fromX, _xAxisValue, t);
            if (_overrideYAxisValue) rig.yAxisValue = VyCameraMath.Lerp(fromY, _yAxisValue, t);
            if (_overrideTopRig) rig.topRig = FreeLookOrbit.Lerp(fromTop, _topRig, t);
            if (_overrideMiddleRig) rig.middleRig = FreeLookOrbit.Lerp(fromMiddle, _middleRig, t);
            if (_overrideBottomRig) rig.bottomRig = FreeLookOrbit.Lerp(fromBottom, _bottomRig, t);
        }
        var lookAt = controller.LookAtObjectForVirtualCamera;
        // The rig and the look-at object are independent: either may be missing and the other
        // still moves.
        if (lookAt == null) return;
        if (_overrideLookAtObjectPosition) lookAt.position = VyCameraMath.Lerp(fromPosition, _lookAtObjectPosition, t);
        if (_overrideLookAtObjectRotation) lookAt.localEulerAngles = VyCameraMath.Lerp(fromRotation, _lookAtObjectRotation, t);
    }
}
