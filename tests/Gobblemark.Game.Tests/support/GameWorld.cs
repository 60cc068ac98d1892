using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>
/// A clean process for one test: a new engine run and game session, a temporary data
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
    }

    public virtual void Dispose()
    {
        ResetStatics();
        Platform.PersistentDataPath = _previousDataFolder;
        Data.Dispose();
    }
}
