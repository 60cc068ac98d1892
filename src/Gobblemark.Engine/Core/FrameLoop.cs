namespace Gobblemark.Engine;

/// <summary>
/// One frame: input, fixed steps (FixedUpdate, then the fixed systems such as physics), Start and
/// Update, routines, the after-routine systems (tweens), LateUpdate; the host draws; then end-of-frame
/// routines, deferred destroys and any pending scene load.
/// </summary>
public static class FrameLoop
{
    /// <summary>Run after FixedUpdate on every fixed step, with the step length.</summary>
    public static event Action<float> FixedSystems;

    /// <summary>Run after the routines and before LateUpdate (tweens live here).</summary>
    public static event Action AfterRoutines;

    /// <summary>Run first in every frame, after input (late-bound hosts, dispatchers).</summary>
    public static event Action BeforeUpdate;

    /// <summary>Loads the first scene at once, before any frame runs.</summary>
    public static void Boot(string sceneName)
    {
        SceneManager.LoadScene(sceneName);
        SceneManager.ProcessPending();
    }

    public static void Update(float dt)
    {
        Input.BeginFrame();
        Time.BeginFrame(dt);

        Time.InFixedStep = true;
        try
        {
            while (Time.NextFixedStep())
            {
                World.RunPhase(World.Phase.FixedUpdate);
                FixedSystems?.Invoke(Time.fixedDeltaTime);
            }
        }
        finally { Time.InFixedStep = false; }

        BeforeUpdate?.Invoke();
        World.RunStarts();
        World.RunPhase(World.Phase.Update);
        Routines.Resume(endOfFrame: false);
        AfterRoutines?.Invoke();
        World.RunPhase(World.Phase.LateUpdate);
    }

    public static void EndFrame()
    {
        Routines.Resume(endOfFrame: true);
        World.FlushDestroys();
        SceneManager.ProcessPending();
    }

    public static void Step(float dt)
    {
        Update(dt);
        EndFrame();
    }

    /// <summary>Clears all engine state (tests, restarts). Registered systems stay.</summary>
    public static void ResetWorld()
    {
        World.Reset();
        Tweens.Reset();
        PhysicsWorld.Reset();
        Time.Reset();
        Input.Reset();
        SceneManager.Reset();
        Resources.Clear();
        Log.ResetCount();
        SaveWriter.ForgetFailures();
    }
}
