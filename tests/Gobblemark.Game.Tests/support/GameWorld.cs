using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>
/// A clean process for one test: empty engine world, fresh static game state, a temporary data
/// folder, and a headless host at 1/60 s.
/// </summary>
public abstract class GameWorld : IDisposable
{
    protected readonly TempFolder Data = new();
    protected readonly HeadlessHost Host;
    readonly string _previousDataFolder = Platform.PersistentDataPath;

    protected GameWorld()
    {
        ResetStatics();
        Log.EchoToStandardError = false;
        Platform.PersistentDataPath = Data.Path;
        Host = new HeadlessHost(1f / 60f);
    }

    protected static void ResetStatics()
    {
        FrameLoop.ResetWorld();
        GameSession.StartNew();
        AdMediationSdk.Reset();
        PkMediation.Reset();
        ResourceLoader.Instance.UnloadAllPrefabs();
        VyWallClock.Reset();
    }

    public virtual void Dispose()
    {
        ResetStatics();
        Platform.PersistentDataPath = _previousDataFolder;
        Data.Dispose();
    }
}
