/*
 * Records how a level task is driven: each override adds a word to Steps or raises a count, so a
 * test can compare the order of calls with what it expects. The coroutines note their step when
 * they are run, not when they are called. The test ends the task by calling Finish.
 */
using System.Collections;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>A task that notes each step the framework takes it through, and finishes when told.</summary>
public class ScriptedTask : VyTaskBase
{
    public readonly List<string> Steps = new();
    /// <summary>
    /// Stays at -1 until the task has been prepared, a value Time.time does not take.
    /// </summary>
    public float PreparedAt = -1f;
    public float StartedAt = -1f;
    public int CallToActionCount;
    public GameState.State StateWhenPrepared = GameState.State.None;

    public override void TaskAwake() => Steps.Add("awake");

    public override IEnumerator CoroutinePrepareTask()
    {
        Steps.Add("prepare");
        PreparedAt = Time.time;
        StateWhenPrepared = GameState.gameState;
        yield break;
    }

    public override IEnumerator CoroutineStartTask()
    {
        yield return base.CoroutineStartTask();
        // Noted after the base coroutine has ended, whereas completion is noted before its base
        // part runs.
        Steps.Add("start");
        StartedAt = Time.time;
    }

    public override IEnumerator CoroutineCompleteTask(bool bTaskSuccess)
    {
        Steps.Add(bTaskSuccess ? "complete:success" : "complete:fail");
        yield return base.CoroutineCompleteTask(bTaskSuccess);
    }

    public override IEnumerator CoroutineCompleteCamera()
    {
        Steps.Add("complete-camera");
        yield break;
    }

    public override void CleanupByStageComplete() => Steps.Add("cleanup-stage");

    public override void CleanupByLevelComplete() => Steps.Add("cleanup-level");

    public override void ShowCallToActionTutorial(bool bIsStartUpCTA) => CallToActionCount++;

    public void Finish(bool success) => InvokeTaskComplete(0f, success, true);
}
