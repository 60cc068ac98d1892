/*
 * Supplies the steps a stage waits on, mostly camera moves with their waits, and the single end
 * report that lets the stage go on. Subclasses override the coroutines and hooks and call
 * InvokeTaskComplete when play is decided. That call turns input off, waits out camera and delay,
 * then calls OnTaskComplete, after which the stage runs CoroutineCompleteTask and
 * CoroutineCompleteCamera. Between start and completion, Update also times repeated call-to-action
 * hints.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The piece of a stage that actually plays. Its stage moves it through initial camera, prepare,
/// play camera and start; the task reports its end once with <see cref="InvokeTaskComplete"/>,
/// and the stage then runs its complete routines. A task that never reports keeps its stage running.
/// </summary>
public class VyTaskBase : Behaviour
{
    const float _playCameraSettleTime = 0.1f;

    public bool _moveInitialCameraInstantly;
    public VirtualCamFreeLookHandler? _cameraInitial;
    public bool _movePlayCameraInstantly;
    public VirtualCamFreeLookHandler? _cameraPlay;
    public bool _movePlayerDieCameraInstantly;
    public VirtualCamFreeLookHandler? _cameraPlayerDie;
    public bool _moveFinishActionCameraInstantly;
    public VirtualCamFreeLookHandler? _cameraFinishAction;
    public bool _showCTAAtStart;
    public int _maxShowCTACount;
    public VyStageBase? ParentStage;
    public bool _useForAccuracy;
    float _accuracy;
    int _taskID = -1;
    /// <summary>
    /// Seconds since the last hint or reset, counted only while the task is started and the game is
    /// in Playing.
    /// </summary>
    float _playTimeForCallToAction;
    public Action<VyTaskBase, bool, bool>? OnTaskComplete;
    public Action<VyTaskBase, float>? OnAccuracyChanged;
    bool _isTaskStarted;
    protected VyInputHandlerBase? _baseInputHandler;
    /// <summary>
    /// Carries endTask from the report to CoroutineCompleteTask, where it decides whether the
    /// finish action plays.
    /// </summary>
    bool _taskCompleteByFinish;
    /// <summary>
    /// Set by the first report and not cleared again, so the first verdict stands.
    /// </summary>
    bool _taskCompleted;

    public VirtualCamFreeLookHandler? CameraInitial => _cameraInitial;

    public VirtualCamFreeLookHandler? CameraPlay => _cameraPlay;

    public VirtualCamFreeLookHandler? CameraFinishAction => _cameraFinishAction;

    public bool UseForAccuracy
    {
        get => _useForAccuracy;
        set => _useForAccuracy = value;
    }

    /// <summary>Kept within 0..1; every write is reported to the stage.</summary>
    public float Accuracy
    {
        get => _accuracy;
        set
        {
            // A write of 1.3 is stored and reported as 1. Writing an unchanged value is reported
            // as well.
            _accuracy = Math.Clamp(value, 0f, 1f);
            OnAccuracyChanged?.Invoke(this, _accuracy);
        }
    }

    public int TaskID
    {
        get => _taskID;
        set => _taskID = value;
    }

    public bool IsTaskStarted
    {
        get => _isTaskStarted;
        protected set => _isTaskStarted = value;
    }

    protected override void Awake()
    {
        _baseInputHandler = GetComponent<VyInputHandlerBase>();
        // The subclass hook runs only when an input handler sits on the same object, so an
        // override may rely on _baseInputHandler being set.
        if (_baseInputHandler != null) _MyAwake();
    }

    protected override void Start() => _MyStart();

    protected override void Update()
    {
        // Both conditions are needed: the state can already be Playing while this task's cameras
        // are still moving, and a started task must not count time outside Playing.
        if (_isTaskStarted && GameState.gameState == GameState.State.Playing)
        {
            _playTimeForCallToAction += Time.deltaTime;
            if (VyClock.Reached(_playTimeForCallToAction, Define.TimeForInvokeCallToAction))
            {
                ShowCallToActionTutorial(false);
                // Starts a new interval, so the hint repeats for as long as the task runs without
                // a reset.
                _playTimeForCallToAction = 0f;
            }
        }
        _MyUpdate();
    }

    protected virtual void _MyAwake() { }

    protected virtual void _MyStart() { }

    protected virtual void _MyUpdate() { }

    public virtual void ShowCallToActionTutorial(bool bIsStartUpCTA) { }

    public virtual float GetAccuracy() => _accuracy;

    public virtual void DisableTask() { }

    public virtual void TaskAwake() { }

    public virtual IEnumerator CoroutineInitialCamera()
    {
        if (_cameraInitial == null) yield break;
        // An instant move gives 0 and the routine ends without a wait, costing the stage no frame.
        var duration = _BeginCameraMove(_cameraInitial, _moveInitialCameraInstantly);
        if (duration > 0f) yield return new WaitForSeconds(duration);
    }

    public virtual IEnumerator CoroutineFinishActionCamera()
    {
        if (_cameraFinishAction == null || _GameController() == null) yield break;
        var duration = _BeginCameraMove(_cameraFinishAction, _moveFinishActionCameraInstantly);
        if (duration > 0f) yield return new WaitForSeconds(duration);
    }

    public virtual IEnumerator CoroutinePrepareTask()
    {
        yield break;
    }

    public virtual IEnumerator CoroutinePlayCamera(bool waitUntilCameraFinish)
    {
        if (_cameraPlay == null) yield break;
        var duration = _BeginCameraMove(_cameraPlay, _movePlayCameraInstantly);
        // A 1.5 second move waits 1.6 seconds when the caller wants it finished, otherwise only
        // 0.1. An instant move also waits 0.1.
        yield return new WaitForSeconds(waitUntilCameraFinish ? duration + _playCameraSettleTime : _playCameraSettleTime);
    }

    public virtual IEnumerator CoroutineStartTask()
    {
        // Outside a wired level the flag stays false, so the hint timer does not run either.
        if (ParentStage != null && ParentStage.ParentLevel != null) _isTaskStarted = true;
        yield break;
    }

    protected virtual IEnumerator _CoroutineFinishAction(bool bTaskFinish, bool bSuccess)
    {
        // A task that reported with endTask false skips the finish camera entirely.
        if (!bTaskFinish) yield break;
        yield return VyRoutine.StartAndWait(this, CoroutineFinishActionCamera());
        if (_cameraFinishAction != null && _GameController() != null) _BeginCameraMove(_cameraFinishAction, false);
    }

    public virtual IEnumerator CoroutineCompleteTask(bool bTaskSuccess)
    {
        // Cleared before the finish action so that no hint appears while its camera is moving.
        _isTaskStarted = false;
        yield return VyRoutine.StartAndWait(this, _CoroutineFinishAction(_taskCompleteByFinish, bTaskSuccess));
    }

    public virtual IEnumerator CoroutineCompleteCamera()
    {
        yield break;
    }

    public virtual void CleanupByStageComplete() { }

    public virtual void CleanupByLevelComplete() { }

    /// <summary>Reports the end of the task to its stage, once per installed level; later calls are ignored.</summary>
    public void InvokeTaskComplete(float delay, bool bSuccess, bool endTask)
    {
        // The flag is set right away, not after the delay. If success is reported with a one
        // second delay and failure follows half a second later, the failure is ignored. Input goes
        // off at the same moment, so its handler follows no gesture during the wait.
        if (_taskCompleted) return;
        _baseInputHandler?.SetEnabled(false);
        _taskCompleted = true;
        StartCoroutine(_DelayInvokeTaskComplete(delay, bSuccess, endTask));
    }

    IEnumerator _DelayInvokeTaskComplete(float delay, bool bSuccess, bool endTask)
    {
        if (_cameraPlayerDie != null)
        {
            var duration = _BeginCameraMove(_cameraPlayerDie, _movePlayerDieCameraInstantly);
            if (duration > 0f) yield return new WaitForSeconds(duration);
        }
        // Comes on top of the camera wait: a 0.8 second move and a delay of 0.5 report after about
        // 1.3 seconds.
        if (delay > 0f) yield return new WaitForSeconds(delay);
        if (OnTaskComplete == null) yield break;
        // Must be set before the call below, because the stage can reach CoroutineCompleteTask,
        // which reads it, from inside that call.
        _taskCompleteByFinish = endTask;
        OnTaskComplete(this, bSuccess, endTask);
    }

    /// <summary>
    /// Lets a subclass put off the next hint by a full interval.
    /// </summary>
    protected void _ResetCallToActionTutorialTime() => _playTimeForCallToAction = 0f;

    /// <summary>The controller of the level this task plays in, or nothing outside a wired level.</summary>
    protected ControllerGame? _GameController() => ParentStage?.ParentLevel?.gameController;

    /// <summary>Starts a move of the level's camera to <paramref name="view"/>; returns how long it takes (0 when instant).</summary>
    protected float _BeginCameraMove(VirtualCamFreeLookHandler view, bool instantly)
    {
        // A task plays in the play scene, which builds the registry first.
        Managers.Instance!.VirtualCamera.BeginNewCameraMove(view, _GameController()?.MyCamera, instantly);
        // A negative duration counts as 0, which callers take as nothing to wait for.
        return instantly ? 0f : Math.Max(0f, view.Duration);
    }
}
