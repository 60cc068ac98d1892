namespace Gobblemark.Engine;

/// <summary>
/// One frame, its systems in this order: input and the clock; the fixed steps (FixedUpdate, then
/// the physics step with its contacts, per step); the game's own systems (its services' scheduled
/// work), the sounds advance, the interface takes the pointer; Start and Update; routines; tweens;
/// LateUpdate. The host draws; then end-of-frame routines, deferred destroys and any pending scene load.
/// </summary>
public static class FrameLoop
{
    /// <summary>
    /// The game's own systems, run in the order they were added, after the fixed steps and before
    /// the sounds, the pointer and Update (e.g. work its stand-in services scheduled). Kept across world resets.
    /// </summary>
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
                PhysicsWorld.Step(Time.fixedDeltaTime);
            }
        }
        finally { Time.InFixedStep = false; }

        BeforeUpdate?.Invoke();
        AudioSource.AdvanceAll();
        EventSystem.ProcessCurrent();
        World.RunStarts();
        World.RunPhase(World.Phase.Update);
        Routines.Resume(endOfFrame: false);
        Tweens.Update();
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
