using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

/// <summary>Starts every test on an empty run of its own (the host's) with the clock at zero.</summary>
public abstract class EngineFixture : IDisposable
{
    protected HeadlessHost Host { get; private set; } = new(1f / 60f);

    protected EngineFixture() => Log.EchoToStandardError = false;

    /// <summary>A new host with a new run: nothing of the one before remains.</summary>
    protected void StartNewRun() => Host = new HeadlessHost(1f / 60f);

    public void Dispose() => Host.Run.End();
}
