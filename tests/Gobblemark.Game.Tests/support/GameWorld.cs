using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>
/// A clean process for one test: a headless host at 1/60 s with its own run (and so its own game
/// session) on a temporary data folder. Tests run side by side, each in its own run.
/// </summary>
public abstract class GameWorld : IDisposable
{
    protected readonly TempFolder Data = new();
    protected HeadlessHost Host { get; private set; }

    protected GameWorld()
    {
        Log.EchoToStandardError = false;
        Host = StartRun();
    }

    /// <summary>A new process on the same data folder: a new host and run, with nothing of the one before but the files.</summary>
    protected void StartNewRun() => Host = StartRun();

    HeadlessHost StartRun()
    {
        var host = new HeadlessHost(1f / 60f);
        Platform.PersistentDataPath = Data.Path;
        return host;
    }

    public virtual void Dispose()
    {
        // The objects' last hooks run while their data folder is still there.
        Host.Run.End();
        Data.Dispose();
    }
}
