namespace Gobblemark.Engine;

/// <summary>
/// One run of the engine: its world, clock, input, routines, tweens, physics and scenes, and the
/// frame sequence over them. The engine's static names (<see cref="Time"/>, <see cref="Input"/>,
/// <see cref="GameObject.Find"/>, ...) forward to the current run; starting a new run is the whole reset.
/// </summary>
public sealed class EngineRun
{
    // Each flow of control (a test, the executable's main thread) names its own run, so tests that
    // run side by side never see each other's.
    static readonly AsyncLocal<EngineRun?> FlowRun = new();

    /// <summary>
    /// The run the engine's static names stand for: the one last started in this flow of control. A flow
    /// that has started none gets an empty one of its own on first use, so no two share one by accident.
    /// </summary>
    public static EngineRun Current => FlowRun.Value ?? (FlowRun.Value = new EngineRun());

    internal readonly World World;
    internal readonly Clock Clock = new();
    internal readonly InputState Input = new();
    internal readonly Routines Routines;
    internal readonly TweenList Tweens = new();
    internal readonly PhysicsWorld Physics = new();
    internal readonly SceneLoader Scenes = new();
    internal readonly PlatformState Platform = new();
    internal readonly SceneLook Look = new();

    /// <summary>The game area in pixels (<see cref="Screen"/>).</summary>
    internal int ScreenWidth = 540, ScreenHeight = 960;

    // What the components of this run keep of each other: those enabled or playing, the counters
    // their ids and seeds come from, the shakes' randomness and the templates registered for it.
    internal readonly List<Canvas> Canvases = new();
    internal long CanvasEnables;
    internal EventSystem? EventSystem;
    internal readonly List<Camera> Cameras = new();
    internal readonly ActiveSet<Light> Lights = new();
    internal readonly ActiveSet<MeshRenderer> MeshRenderers = new();
    internal readonly ActiveSet<TrailRenderer> Trails = new();
    internal readonly ActiveSet<WorldText> WorldTexts = new();
    internal readonly ActiveSet<AudioSource> PlayingSources = new();
    internal readonly List<AudioListener> Listeners = new();
    // Room for more systems playing at once than a busy scene starts (about a hundred), so the list does not grow in play.
    internal readonly List<ParticleSystem> ParticleSystems = new(256);
    internal int ParticleSeeds;
    internal int ColliderIds;
    internal readonly Random ShakeRandom = new(20240611);
    internal readonly Dictionary<string, Template> Templates = new(StringComparer.Ordinal);

    /// <summary>The errors logged in this run (<see cref="Log.ErrorCount"/>).</summary>
    internal int ErrorCount;

    /// <summary>What the game keeps of this run (its session); the engine only holds it, so a new run starts the game afresh too.</summary>
    public object? Session { get; set; }

    /// <summary>The game's own systems, in the order they were added; see <see cref="FrameLoop"/> for where they run.</summary>
    readonly List<Action> _systems = new();

    EngineRun()
    {
        Routines = new Routines(Clock);
        World = new World(Routines, Clock);
    }

    /// <summary>
    /// Ends the run last started in this flow of control (its objects are destroyed, with their hooks,
    /// its tweens killed) and starts an empty one, which is current from now on in this flow.
    /// </summary>
    public static EngineRun StartNew()
    {
        FlowRun.Value?.End();
        // A new run in the same process is a new start for the saves too.
        SaveWriter.ForgetFailures();
        var started = new EngineRun();
        FlowRun.Value = started;
        return started;
    }

    /// <summary>Destroys the run's objects, with their hooks, and kills its tweens.</summary>
    public void End()
    {
        World.End();
        Tweens.KillAll();
    }

    /// <summary>Adds one of the game's systems to the frame of this run; adding one twice keeps the first.</summary>
    public void AddSystem(Action system)
    {
        if (!_systems.Contains(system)) _systems.Add(system);
    }

    /// <summary>Loads the first scene at once, before any frame runs.</summary>
    internal void Boot(string sceneName)
    {
        Scenes.LoadScene(sceneName);
        Scenes.ProcessPending();
    }

    internal void Update(float dt)
    {
        Input.BeginFrame();
        Clock.BeginFrame(dt);

        Clock.InFixedStep = true;
        try
        {
            while (Clock.NextFixedStep())
            {
                World.RunPhase(World.Phase.FixedUpdate);
                Physics.Step(Clock.fixedDeltaTime);
            }
        }
        finally { Clock.InFixedStep = false; }

        for (int i = 0; i < _systems.Count; i++) _systems[i]();
        AudioSource.AdvanceAll();
        EventSystem.ProcessCurrent();
        World.RunStarts();
        World.RunPhase(World.Phase.Update);
        Routines.Resume(endOfFrame: false);
        Tweens.Update();
        World.RunPhase(World.Phase.LateUpdate);
    }

    internal void EndFrame()
    {
        Routines.Resume(endOfFrame: true);
        World.FlushDestroys();
        Scenes.ProcessPending();
    }
}
