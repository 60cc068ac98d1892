using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

/// <summary>Starts every test on an empty world with the clock at zero.</summary>
public abstract class EngineFixture : IDisposable
{
    protected readonly HeadlessHost Host = new(1f / 60f);

    protected EngineFixture()
    {
        FrameLoop.ResetWorld();
        Log.EchoToStandardError = false;
    }

    public void Dispose() => FrameLoop.ResetWorld();
}
