using System.Diagnostics;
using Gobblemark.Engine;
using Gobblemark.Game;

namespace Gobblemark.Bench;

/// <summary>
/// The cost of one frame of simulation on the headless host at full load, and what it allocates.
/// The scene runs long enough before measuring that the giants stand, the fallen pixels of several
/// seconds are on the ground and the hot code has been compiled at its final tier.
/// </summary>
public static class SimulationBenchmark
{
    const int MaxFramesToPlayScene = 600;
    const int WarmUpFrames = 12000;
    const int MeasuredFrames = 3600;

    public static void Run(BenchResults results, bool listAllocatedTypes)
    {
        using var scene = new FullLoadScene();
        var host = new HeadlessHost(FullLoadScene.Dt, FullLoadScene.Width, FullLoadScene.Height);
        scene.Boot();
        host.BeforeFrame = scene.BeforeFrame;
        host.RunUntil(() => scene.InPlay, MaxFramesToPlayScene);
        if (!scene.InPlay)
        {
            results.Note($"the play scene did not load within {MaxFramesToPlayScene} frames; simulation not measured");
            return;
        }
        host.RunFrames(WarmUpFrames);
        scene.FindSpawner();
        int errorsBefore = Log.ErrorCount;

        var times = new FrameSamples(MeasuredFrames);
        var bytes = new FrameSamples(MeasuredFrames);
        var giants = new FrameSamples(MeasuredFrames);
        var awake = new FrameSamples(MeasuredFrames);
        // A knocked-off pixel pays, and paying saves the items file: frames with a hit and without are told apart.
        var withHit = new FrameSamples(MeasuredFrames);
        var withoutHit = new FrameSamples(MeasuredFrames);
        using var types = listAllocatedTypes ? new AllocatedTypes() : null;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        int gen0Before = GC.CollectionCount(0), gen2Before = GC.CollectionCount(2);
        long totalBefore = GC.GetTotalAllocatedBytes(precise: true);
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long knocked = PlayStats.PixelsKnockedOff;
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.Step();
            long end = Stopwatch.GetTimestamp();
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
            double ms = (end - start) * 1000.0 / Stopwatch.Frequency;
            times.Add(ms);
            (PlayStats.PixelsKnockedOff > knocked ? withHit : withoutHit).Add(ms);
            giants.Add(scene.GiantsAlive());
            awake.Add(Physics.awakeBodyCount);

        }
        long totalAfter = GC.GetTotalAllocatedBytes(precise: true);

        results.Set("simMsPerFrame", times.Median);
        results.Set("allocatedBytesPerFrame", (totalAfter - totalBefore) / (double)MeasuredFrames);
        results.Detail("simMeasuredFrames", MeasuredFrames);
        results.Detail("simWarmUpFrames", WarmUpFrames);
        results.Detail("simMsP95", Math.Round(times.P95, 4));
        results.Detail("simMsMax", Math.Round(times.Max, 4));
        results.Detail("mainThreadBytesPerFrameMean", Math.Round(bytes.Mean, 1));
        results.Detail("mainThreadBytesPerFrameMedian", bytes.Median);
        results.Detail("simMsMedianFramesWithHit", Math.Round(withHit.Median, 4));
        results.Detail("simMsMedianFramesWithoutHit", Math.Round(withoutHit.Median, 4));
        results.Detail("framesWithHitShare", Math.Round(withHit.Count / (double)MeasuredFrames, 3));
        results.Detail("giantsAliveMean", Math.Round(giants.Mean, 2));
        results.Detail("awakeBodiesMean", Math.Round(awake.Mean, 1));
        results.Detail("awakeBodiesMax", awake.Max);
        results.Detail("gcGen0DuringMeasure", GC.CollectionCount(0) - gen0Before);
        results.Detail("gcGen2DuringMeasure", GC.CollectionCount(2) - gen2Before);
        FullLoadScene.Describe(results.Detail);
        if (Log.ErrorCount > errorsBefore)
            results.Note($"{Log.ErrorCount - errorsBefore} exceptions were caught by the frame loop while measuring");
        if (types != null)
            foreach (var (type, sampled) in types.Top(15))
                results.Detail("allocatedType " + type, sampled);
    }
}
