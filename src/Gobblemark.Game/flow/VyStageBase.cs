/*
 * Plays its tasks one at a time: the stage's own coroutines wait while each step of a task runs on
 * that task. The level calls PrepareStage, then HandleReadyStage, and answers the ready callback
 * with HandleStartStage. From there each completion report either starts the next task or ends the
 * stage through OnStageCleared. The finished and accuracy tables are not emptied anywhere, so one
 * instance is good for a single play-through.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// An ordered list of tasks played one after another. The stage reports to its level when it is
/// ready and when it is cleared: with success only when every task finished with success.
/// </summary>
public class VyStageBase : Behaviour
{
    public VyTaskBase[]? _taskList;
    public VyLevelMapBase? ParentLevel;
    public Action<VyStageBase>? OnStageReadyComplete;
    public Action<VyStageBase, bool>? OnStageCleared;
    /// <summary>
    /// Holds the latest value per task. A task that never reports has no entry, so it does not pull
    /// the stage's mean down.
    /// </summary>
    readonly Dictionary<VyTaskBase, float> _taskAccuracy = new();
    internal float _currentTaskAccuracy;
    /// <summary>
    /// Works as a set, since the stored value is always true. Failed tasks are entered too, so the
    /// count alone does not mean success.
    /// </summary>
    readonly Dictionary<VyTaskBase, bool> _finishedTaskList = new();
    int _currentTask;

    public VyTaskBase[]? TaskList => _taskList;

    protected override void Awake()
    {
        var tasks = _Tasks();
        for (var i = 0; i < tasks.Length; i++)
        {
            var task = tasks[i];
            // An empty slot is skipped but still uses up its index, so TaskID always equals the
            // position in _taskList.
            if (task == null) continue;
            task.ParentStage = this;
            task.TaskID = i;
            task.OnAccuracyChanged = _OnAccuracyChanged;
        }
        _MyAwake();
    }

    protected override void Start() => _MyStart();

    protected override void Update() => _MyUpdate();

    protected virtual void _MyAwake() { }

    protected virtual void _MyStart() { }

    protected virtual void _MyUpdate() { }

    public void PrepareStage()
    {
        foreach (var task in _Tasks()) task?.TaskAwake();
    }

    public bool IsFirstTask(VyTaskBase task) => _Tasks().Length > 0 && _Tasks()[0] == task;

    public virtual void HandleReadyStage()
    {
        // Handlers are attached before the ready callback because the level reacts to it by
        // starting the stage, and a task that ends without a handler reports to nobody.
        foreach (var task in _Tasks())
            if (task != null) task.OnTaskComplete = _OnTaskComplete;
        OnStageReadyComplete?.Invoke(this);
    }

    public virtual void HandleStartStage()
    {
        _currentTask = 0;
        var tasks = _Tasks();
        if (tasks.Length == 0 || tasks[0] == null) return;
        StartCoroutine(_CoroutineHandleStartTask(tasks[0], null));
    }

    public virtual void HandleCleanupByStageComplete()
    {
        foreach (var task in _Tasks()) task?.CleanupByStageComplete();
    }

    public virtual void HandleCleanupByLevelComplete()
    {
        foreach (var task in _Tasks()) task?.CleanupByLevelComplete();
    }

    public virtual void HandleShowStageSuccesAnim(Action onComplete) { }

    public virtual void HandleShowStageFailAnim(Action onComplete) { }

    IEnumerator _CoroutineHandleStartTask(VyTaskBase task, VyTaskBase? previousTask)
    {
        // The order matters: the task is prepared under its initial view and starts only after the
        // play camera has been waited for. A step that ends with its task's deactivation releases
        // this wait.
        yield return VyRoutine.StartAndWait(task, task.CoroutineInitialCamera());
        yield return VyRoutine.StartAndWait(task, task.CoroutinePrepareTask());
        yield return VyRoutine.StartAndWait(task, task.CoroutinePlayCamera(true));
        yield return VyRoutine.StartAndWait(task, task.CoroutineStartTask());
    }

    void _OnTaskComplete(VyTaskBase task, bool bTaskSucceeded, bool bTaskFinish)
    {
        StartCoroutine(_CoroutineOnTaskComplete(task, bTaskSucceeded));
    }

    IEnumerator _CoroutineOnTaskComplete(VyTaskBase task, bool bTaskSucceeded)
    {
        // Only the first report of a task runs its finish routines; a repeat goes straight to the
        // check below.
        if (!_finishedTaskList.ContainsKey(task))
        {
            _finishedTaskList[task] = true;
            yield return VyRoutine.StartAndWait(this, _CoroutineHandleFinishTask(task, bTaskSucceeded));
        }

        var tasks = _Tasks();
        // With three tasks, success of the first gives 1 < 3 and moves on. Success of the third
        // gives 3, so the stage clears with true. A failure at the second falls through at once
        // and clears with false.
        if (bTaskSucceeded && _finishedTaskList.Count < tasks.Length)
        {
            // A repeated report must not run the stage past its last task.
            if (_currentTask + 1 >= tasks.Length || tasks[_currentTask + 1] == null) yield break;
            _currentTask++;
            yield return VyRoutine.StartAndWait(this, _CoroutineHandleStartTask(tasks[_currentTask], task));
            yield break;
        }

        // Written before the callback, because the level may pass its verdict to the controller
        // from there. A later stage overwrites the value of an earlier one.
        GameState.LevelAccuracy = _StageAccuracy();
        OnStageCleared?.Invoke(this, bTaskSucceeded && _finishedTaskList.Count >= tasks.Length);
    }

    IEnumerator _CoroutineHandleFinishTask(VyTaskBase task, bool bTaskSucceeded)
    {
        yield return VyRoutine.StartAndWait(task, task.CoroutineCompleteTask(bTaskSucceeded));
        yield return VyRoutine.StartAndWait(task, task.CoroutineCompleteCamera());
    }

    void _OnAccuracyChanged(VyTaskBase task, float accuracy)
    {
        _taskAccuracy[task] = accuracy;
        var tasks = _Tasks();
        // Follows the running task, not the reporting one: a report from another task only updates
        // its own entry, and the result is 0 until the running task has reported.
        var running = _currentTask >= 0 && _currentTask < tasks.Length ? tasks[_currentTask] : null;
        _currentTaskAccuracy = running != null ? _taskAccuracy.GetValueOrDefault(running) : 0f;
    }

    /// <summary>The mean accuracy of the tasks that count towards it, or 0 when none reported.</summary>
    float _StageAccuracy()
    {
        float sum = 0f;
        var count = 0;
        foreach (var (task, accuracy) in _taskAccuracy)
        {
            // Filtered when read, so changing the flag after a report still counts. Values 0.8 and
            // 0.4 with the flag and 0.1 without it give 1.2 / 2 = 0.6.
            if (!task.UseForAccuracy) continue;
            sum += accuracy;
            count++;
        }
        return count > 0 ? sum / count : 0f;
    }

    VyTaskBase[] _Tasks() => _taskList ?? Array.Empty<VyTaskBase>();
}
