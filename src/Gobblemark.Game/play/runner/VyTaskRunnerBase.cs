/*
 * Base for runner tasks, with VyTaskRunnerCrowd building on it. _MyAwake wires the runner, input
 * handler and finish line and measures the camera offset; _MyUpdate then eases the follow point
 * after the runner. The coroutines wrap those of the base task: starting the task attaches the
 * camera and enables input, completing it disables input, and the finish action releases the
 * camera.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The task of the runner mode: keeps a camera follow point trailing the runner, has the camera
/// rig follow it while the task plays, and switches the task's input handler on and off with it.
/// </summary>
public class VyTaskRunnerBase : VyTaskBase
{
    const float _cameraDampening = 2f;

    public VyPfRunnerBase _runner = null!;
    public Transform? _cameraFollowObject;
    public VyPfFinishLine? _finishLine;
    public bool _stopRunnerAtNoInput;
    /// <summary>
    /// VyTaskRunnerCrowd attaches its swipe callback to this after base._MyAwake has filled it.
    /// </summary>
    protected VyInputHandlerBase? _inputHandlerBase;
    Vector3 _offsetCamera;
    Vector3 _runnerBeginPosition;
    Vector3 _targetCameraFollower;

    public VyPfRunnerBase Runner => _runner;

    public Vector3 RunnerBeginPosition => _runnerBeginPosition;

    /// <summary>The first missing piece ends the set-up; what comes after it stays unwired.</summary>
    protected override void _MyAwake()
    {
        base._MyAwake();
        if (_runner == null) return;
        _runner.ParentTask = this;
        if (_cameraFollowObject == null) return;
        _inputHandlerBase = GetComponent<VyInputHandlerBase>();
        if (_inputHandlerBase == null) return;
        if (_finishLine != null) _finishLine.OnFinishLine = _OnFinishLineInternal;
        // Measured once from the scene layout and kept: a follow point 5 behind the runner at the
        // start aims for z 7 when the runner is at z 12.
        _offsetCamera = _cameraFollowObject.position - _runner.Position;
        _targetCameraFollower = _cameraFollowObject.position;
        _runnerBeginPosition = _runner.Position;
    }

    protected override void _MyUpdate()
    {
        base._MyUpdate();
        if (_runner == null || _cameraFollowObject == null) return;
        _targetCameraFollower = _runner.Position + _offsetCamera;
        // Clamped to 0..1 so that the interpolation can't overshoot the target.
        var f = Math.Clamp(MyHelper.DampenFactor(_cameraDampening, Time.deltaTime), 0f, 1f);
        _cameraFollowObject.position = Vector3.Lerp(_cameraFollowObject.position, _targetCameraFollower, f);
    }

    public override void TaskAwake() { }

    public override IEnumerator CoroutineInitialCamera()
    {
        yield return VyRoutine.StartAndWait(this, base.CoroutineInitialCamera());
    }

    public override IEnumerator CoroutinePlayCamera(bool waitUntilCameraFinish)
    {
        yield return VyRoutine.StartAndWait(this, base.CoroutinePlayCamera(waitUntilCameraFinish));
    }

    public override IEnumerator CoroutinePrepareTask()
    {
        yield return VyRoutine.StartAndWait(this, base.CoroutinePrepareTask());
    }

    public override IEnumerator CoroutineCompleteCamera()
    {
        yield return VyRoutine.StartAndWait(this, base.CoroutineCompleteCamera());
    }

    public override IEnumerator CoroutineStartTask()
    {
        yield return VyRoutine.StartAndWait(this, base.CoroutineStartTask());
        // Runs only after the base start routine has finished, so neither the camera nor the input
        // is live before then.
        if (_cameraFollowObject != null) Managers.Instance!.VirtualCamera.BeginFollowing(_cameraFollowObject, _GameController()?.MyCamera);
        _inputHandlerBase?.SetEnabled(true);
    }

    public override IEnumerator CoroutineCompleteTask(bool bTaskSuccess)
    {
        // Input goes off before the base routine is waited for, so the player can't steer during
        // the completion sequence.
        _inputHandlerBase?.SetEnabled(false);
        yield return VyRoutine.StartAndWait(this, base.CoroutineCompleteTask(bTaskSuccess));
    }

    protected override IEnumerator _CoroutineFinishAction(bool bTaskFinish, bool bSuccess)
    {
        // The camera is let go first, so it no longer trails the runner while the base finish
        // action runs.
        Managers.Instance!.VirtualCamera.StopFollowing();
        yield return VyRoutine.StartAndWait(this, base._CoroutineFinishAction(bTaskFinish, bSuccess));
    }

    public override void CleanupByLevelComplete() { }

    /// <summary>
    /// Reached through the OnFinishLine callback set in _MyAwake; a subclass overrides this to
    /// react to the crossing.
    /// </summary>
    protected virtual void _OnFinishLine(VyPfFinishLine finishLine) { }

    void _OnFinishLineInternal(VyPfFinishLine finishLine) => _OnFinishLine(finishLine);
}
