namespace Gobblemark.Engine;

/// <summary>
/// One frame of the current run (<see cref="EngineRun"/>), its systems in this order: input and the
/// clock; the fixed steps (FixedUpdate, then the physics step with its contacts, per step); the game's
/// own systems (<see cref="EngineRun.AddSystem"/>, e.g. its services' scheduled work), the sounds
/// advance, the interface takes the pointer; Start and Update; routines; tweens; LateUpdate. The host
/// draws; then end-of-frame routines, deferred destroys and any pending scene load.
/// </summary>
public static class FrameLoop
{
    /// <summary>Loads the first scene at once, before any frame runs.</summary>
    public static void Boot(string sceneName) => EngineRun.Current.Boot(sceneName);

    public static void Update(float dt) => EngineRun.Current.Update(dt);

    public static void EndFrame() => EngineRun.Current.EndFrame();

    public static void Step(float dt)
    {
        Update(dt);
        EndFrame();
    }

    /// <summary>A new run (<see cref="EngineRun.StartNew"/>): tests that need no host of their own.</summary>
    public static void ResetWorld() => EngineRun.StartNew();
}
