using System.Numerics;
using Gobblemark.Engine;
using Gobblemark.Game;

namespace Gobblemark.Bench;

/// <summary>
/// The scene every in-process figure is taken in: the game started on a save that has all fourteen
/// spots of Map1 filled with turrets of every tier, with a player tapping the meadow ten times a
/// second, so the turrets fire at the fast shooting rate all the time, and two giants on the map.
/// </summary>
public sealed class FullLoadScene : IDisposable
{
    public const float Dt = 1f / 60f;
    public const int Width = 540;
    public const int Height = 960;

    /// <summary>A press every this many frames (ten taps a second at 60 frames a second), released on the next frame.</summary>
    const int TapEveryFrames = 6;

    /// <summary>The middle of the meadow in the game area, clear of the HUD's top and bottom bars.</summary>
    static readonly Vector2 TapPoint = new(Width * 0.5f, Height * 0.5f);

    /// <summary>
    /// Giants fall in seconds under fourteen turrets; the spawn clock runs this much faster so the next
    /// one comes within a second and two stand on the map nearly all the time.
    /// </summary>
    const float GiantSpawnSpeedUp = 30f;

    VyGiantManager _giants;

    public string DataDir { get; }

    public FullLoadScene()
    {
        DataDir = Path.Combine(Path.GetTempPath(), "gobblemark-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        WriteFullField(DataDir);
    }

    /// <summary>The save of a player who has every tier unlocked and two turrets of each standing on the map.</summary>
    public static void WriteFullField(string dataDir)
    {
        var items = new ArchiveItems();
        items.Initialize();
        items.AddMap(DescriptorElement.VyMapType.Map1);
        items.SetCurrentMap(DescriptorElement.VyMapType.Map1);
        var map = new ArchiveMapStatus();
        map.Initialize();
        var tiers = DescriptorElement.VyTurretType.Map1TurretLast - DescriptorElement.VyTurretType.Map1Turret1 + 1;
        int perTier = Define.MaxTurretSpotCount / tiers;
        for (var t = DescriptorElement.VyTurretType.Map1Turret1; t <= DescriptorElement.VyTurretType.Map1TurretLast; t++)
        {
            items.AddUnlockedTurret(t);
            map.AddTurret(t, perTier);
        }
        map.AddingTurretCount = Define.MaxTurretSpotCount;
        items.Save(Path.Combine(dataDir, Define.FileNameArchiveItems));
        map.Save(Path.Combine(dataDir, Define.FileNameArchiveMapStatus + "_1"));
    }

    /// <summary>Points the game at the prepared folder, registers its content and boots the first scene, as the executable does.</summary>
    public void Boot()
    {
        Log.EchoToStandardError = false;
        Platform.PersistentDataPath = DataDir;
        RandomGenerator.Seed(1);
        // Offered ads would pause the play for their countdown; the benchmark measures the play itself.
        AdSettings.Mode = AdMode.Off;
        GameContent.Register();
        Screen.SetSize(Width, Height);
        FrameLoop.Boot(GameContent.FirstScene);
    }

    public bool InPlay => SceneManager.ActiveSceneName == VySceneManager._playscene;

    /// <summary>Before each frame: the player's finger, and the spawn clock kept fast (a level start resets it).</summary>
    public void BeforeFrame(int frame)
    {
        Input.SetPointer(TapPoint, frame % TapEveryFrames == 0);
        GameState.TimeScaleGiantSpawn = GiantSpawnSpeedUp;
    }

    /// <summary>Finds the map's spawner once the play has begun.</summary>
    public void FindSpawner() => _giants = EngineObject.FindObjectOfType<VyGiantManager>();

    /// <summary>Giants on the map now, without allocating (counted every frame while measuring).</summary>
    public int GiantsAlive() => EngineObject.Alive(_giants) ? _giants.GetGiantCount() : 0;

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
        foreach (var name in new[] { "gameState", "uiMode", "giantsSpawned", "giantsDestroyed", "pixelsKnockedOff" })
            detail("scene " + name, report[name]);
        detail("frameLoopErrors", Log.ErrorCount);
    }

    public void Dispose()
    {
        try { Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { }
    }
}
