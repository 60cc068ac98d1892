using System.Diagnostics;
using Gobblemark.Desktop;
using Gobblemark.Engine;

namespace Gobblemark.Bench;

/// <summary>
/// The rendering benchmark's host: the game's frame sequence at the benchmark's fixed step, each
/// frame drawn through the window's own frame with the mixer running, and timed while samples are given.
/// </summary>
public sealed class RenderHost : GameHost
{
    readonly WindowFrame _window;
    readonly AudioMixer _mixer;
    readonly Letterbox _area;
    FrameSamples _drawing, _submit, _whole, _bytes;

    public RenderHost(WindowFrame window, AudioMixer mixer, Letterbox area)
    {
        _window = window;
        _mixer = mixer;
        _area = area;
    }

    /// <summary>From now on every frame adds its drawing, submission, whole-frame times and drawn bytes to these.</summary>
    public void Sample(FrameSamples drawing, FrameSamples submit, FrameSamples whole, FrameSamples bytes) =>
        (_drawing, _submit, _whole, _bytes) = (drawing, submit, whole, bytes);

    public void Step()
    {
        long start = Stopwatch.GetTimestamp();
        RunFrame(BenchScene.Dt);
        _whole?.Add(RenderBenchmark.Milliseconds(Stopwatch.GetTimestamp() - start));
    }

    protected override void Draw(float dt)
    {
        _mixer.Update(dt);
        long start = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        _window.Render(_area);
        long submitted = Stopwatch.GetTimestamp();
        _window.Present(_area);
        long end = Stopwatch.GetTimestamp();
        _bytes?.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
        _drawing?.Add(RenderBenchmark.Milliseconds(end - start));
        _submit?.Add(RenderBenchmark.Milliseconds(submitted - start));
    }
}
