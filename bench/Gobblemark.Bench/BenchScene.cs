using Gobblemark.Engine;
using Gobblemark.Game;

namespace Gobblemark.Bench;

/// <summary>
/// A scene the figures are taken in: the game booted as the executable boots it, on a data folder of
/// its own, with a player driven before every frame. Each scene runs in a process of its own, so the
/// game's statics start fresh.
/// </summary>
public abstract class BenchScene : IDisposable
{
    public const float Dt = 1f / 60f;
    public const int Width = 540;
    public const int Height = 960;

    public string DataDir { get; }

    protected BenchScene()
    {
        DataDir = Path.Combine(Path.GetTempPath(), "gobblemark-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
    }

    /// <summary>How ads behave in this scene.</summary>
    protected abstract AdMode Ads { get; }

    /// <summary>The scene by its name on the command line of a benchmark child.</summary>
    public static BenchScene Named(string name) => name switch
    {
        FullLoadScene.Name => new FullLoadScene(),
        BotPlayScene.Name => new BotPlayScene(),
        _ => null,
    };

    /// <summary>Points the game at the scene's folder, registers its content and boots the first scene, as the executable does.</summary>
    public void Boot()
    {
        Log.EchoToStandardError = false;
        Platform.PersistentDataPath = DataDir;
        RandomGenerator.Seed(1);
        AdSettings.Mode = Ads;
        GameContent.Register();
        Screen.SetSize(Width, Height);
        FrameLoop.Boot(GameContent.FirstScene);
    }

    public bool InPlay => SceneManager.ActiveSceneName == VySceneManager._playscene;

    /// <summary>Sets the player's pointer before a frame.</summary>
    public abstract void BeforeFrame(int frame);

    /// <summary>What stands in the scene right now, for the report: the figures mean little if the load is not there.</summary>
    public static void Describe(Action<string, object> detail)
    {
        detail("scene", SceneManager.ActiveSceneName);
        detail("scene turretsStanding", EngineObject.FindObjectsOfType<VyPfTurret>().Count);
        detail("scene giantsAlive", EngineObject.FindObjectsOfType<VyPfGiant>().Count);
        var simulated = EngineObject.FindObjectsOfType<Rigidbody>().Where(b => !b.isKinematic).ToList();
        detail("scene simulatedBodies", simulated.Count);
        detail("scene awakeBodies", simulated.Count(b => !b.IsSleeping()));
        detail("scene timeScaleBulletShooting", GameState.TimeScaleBulletShooting);
        var report = new Dictionary<string, object>();
        PlayReport.Collect(report);
        foreach (var name in new[] { "money", "gameState", "uiMode", "giantsSpawned", "giantsDestroyed", "pixelsKnockedOff", "turretsAdded", "merges" })
            if (report.TryGetValue(name, out var value)) detail("scene " + name, value);
        detail("frameLoopErrors", Log.ErrorCount);
    }

    public void Dispose()
    {
        try { Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { }
    }
}
