using System.Diagnostics;
using Gobblemark.Engine;
using Gobblemark.Game;

namespace Gobblemark.Bench;

/// <summary>
/// The cost of one frame of simulation on the headless host, what it allocates and what it saves,
/// in two scenes: the full field (then firing four times faster) and ordinary bot play. Each scene
/// runs in a child process, so the game's statics start fresh; the scene runs long enough before
/// measuring that the giants stand, the fallen pixels of several seconds are on the ground and the
/// hot code has been compiled at its final tier. Saves go through the writer thread, as in the window;
/// what reaches the disk at the pace of play is <see cref="SaveBenchmark"/>'s.
/// </summary>
public static class SimulationBenchmark
{
    public const string ChildFlag = "--sim-child";

    const int MaxFramesToPlayScene = 600;
    const int WarmUpFrames = 12000;
    const int MeasuredFrames = 3600;
    internal const int FasterWarmUpFrames = 1200;

    public static void Run(BenchResults results, bool listAllocatedTypes)
    {
        foreach (var scene in new[] { FullLoadScene.Name, BotPlayScene.Name })
        {
            var args = new List<string> { ChildFlag, scene, null };
            if (listAllocatedTypes) args.Add(Program.AllocatedTypesFlag);
            BenchChild.Run(results, $"the {scene} scene's simulation", args, display: false);
        }
        SaveBenchmark.Run(results);
    }

    /// <summary>
    /// The scene booted on a headless host with the writer thread, played into the play scene and through the
    /// warm-up; null when the play scene never came. From then on the caller moves the player before each frame.
    /// </summary>
    internal static HeadlessHost WarmedUp(BenchScene scene)
    {
        var host = new HeadlessHost(BenchScene.Dt, BenchScene.Width, BenchScene.Height);
        SaveWriter.StartThread();
        scene.Boot();
        host.BeforeFrame = scene.BeforeFrame;
        host.RunUntil(() => scene.InPlay, MaxFramesToPlayScene);
        if (!scene.InPlay) return null;
        host.RunFrames(WarmUpFrames);
        host.BeforeFrame = null;
        return host;
    }

    public static int RunChild(string sceneName, string resultPath, bool listAllocatedTypes)
    {
        using var scene = BenchScene.Named(sceneName);
        if (scene == null) return Program.BadArguments();
        // The player moves between frames, outside the measured time.
        var host = WarmedUp(scene);
        if (host == null) return BenchChild.ExitNoPlayScene;
        var result = new Dictionary<string, object>();
        int errorsBefore = Log.ErrorCount;
        using (var types = listAllocatedTypes ? new AllocatedTypes() : null)
        {
            if (scene is FullLoadScene full)
            {
                full.FindSpawner();
                var run = Measure(host, full, result, "");
                result["simMsPerFrame"] = run.Median;
                result["simMsP95"] = run.P95;
                result["allocatedBytesPerFrame"] = run.AllocatedBytesPerFrame;
                BenchScene.Describe((name, value) => result[name] = value);

                full.FireFourTimesFaster();
                Play(host, full, FasterWarmUpFrames);
                var faster = Measure(host, full, result, "at4xFire ");
                result["simMsPerFrameAt4xFire"] = faster.Median;
                BenchScene.Describe((name, value) => result["at4xFire " + name] = value);
            }
            else
            {
                var run = Measure(host, scene, result, "");
                result["botSceneSimMsPerFrame"] = run.Median;
                result["botSceneAllocatedBytesPerFrame"] = run.AllocatedBytesPerFrame;
                BenchScene.Describe((name, value) => result[name] = value);
            }
            if (types != null)
                foreach (var (type, sampled) in types.Top(15))
                    result["allocatedType " + type] = sampled;
        }
        SaveWriter.StopThread();
        result["measuredFrames"] = MeasuredFrames;
        result["warmUpFrames"] = WarmUpFrames;
        if (Log.ErrorCount > errorsBefore) result["frameLoopErrorsWhileMeasuring"] = Log.ErrorCount - errorsBefore;
        BenchChild.WriteSceneResult(resultPath, sceneName, result);
        return 0;
    }

    sealed record Measured(double Median, double P95, double AllocatedBytesPerFrame);

    /// <summary>Frames as fast as the host steps them, the player moving before each.</summary>
    internal static void Play(HeadlessHost host, BenchScene scene, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            scene.BeforeFrame(host.Frames);
            host.Step();
        }
    }

    static Measured Measure(HeadlessHost host, BenchScene scene, Dictionary<string, object> result, string prefix)
    {
        var times = new FrameSamples(MeasuredFrames);
        var bytes = new FrameSamples(MeasuredFrames);
        var awake = new FrameSamples(MeasuredFrames);
        // A knocked-off pixel pays, and paying saves the items file: frames with a hit and without are told apart.
        var withHit = new FrameSamples(MeasuredFrames);
        var withoutHit = new FrameSamples(MeasuredFrames);
        var full = scene as FullLoadScene;
        var giants = new FrameSamples(MeasuredFrames);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var savesBefore = SaveBenchmark.Take();
        var wall = Stopwatch.StartNew();
        int gen0Before = GC.CollectionCount(0), gen2Before = GC.CollectionCount(2);
        long totalBefore = GC.GetTotalAllocatedBytes(precise: true);
        for (int i = 0; i < MeasuredFrames; i++)
        {
            scene.BeforeFrame(host.Frames);
            long knocked = PlayStats.PixelsKnockedOff;
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.Step();
            long end = Stopwatch.GetTimestamp();
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
            double ms = (end - start) * 1000.0 / Stopwatch.Frequency;
            times.Add(ms);
            (PlayStats.PixelsKnockedOff > knocked ? withHit : withoutHit).Add(ms);
            awake.Add(Physics.awakeBodyCount);
            if (full != null) giants.Add(full.GiantsAlive());
        }
        // The process's bytes include the writer thread's file work, which is not the frame's.
        long totalAfter = GC.GetTotalAllocatedBytes(precise: true);
        double wallSeconds = wall.Elapsed.TotalSeconds;
        var saves = SaveBenchmark.Take() - savesBefore;

        result[prefix + "msMax"] = Math.Round(times.Max, 4);
        result[prefix + "msP95"] = Math.Round(times.P95, 4);
        result[prefix + "processBytesPerFrame"] = Math.Round((totalAfter - totalBefore) / (double)MeasuredFrames, 1);
        result[prefix + "bytesPerFrameMedian"] = bytes.Median;
        // Most frames allocate nothing; the few that do are the growth of pools and lists and the labels whose text changed.
        result[prefix + "framesThatAllocateShare"] = Math.Round(1 - bytes.Share(0), 4);
        result[prefix + "bytesInTheLargestFrame"] = bytes.Max;
        result[prefix + "msMedianFramesWithHit"] = Math.Round(withHit.Median, 4);
        result[prefix + "msMedianFramesWithoutHit"] = Math.Round(withoutHit.Median, 4);
        result[prefix + "framesWithHitShare"] = Math.Round(withHit.Count / (double)MeasuredFrames, 3);
        result[prefix + "awakeBodiesMean"] = Math.Round(awake.Mean, 1);
        result[prefix + "awakeBodiesMax"] = awake.Max;
        if (full != null) result[prefix + "giantsAliveMean"] = Math.Round(giants.Mean, 2);
        result[prefix + "gcGen0DuringMeasure"] = GC.CollectionCount(0) - gen0Before;
        result[prefix + "gcGen2DuringMeasure"] = GC.CollectionCount(2) - gen2Before;
        // As fast as the host steps: the same calls in a fraction of the wall time play takes, so the disk falls behind.
        SaveBenchmark.Report(saves, MeasuredFrames, result, prefix + "benchSpeed ");
        result[prefix + "benchSpeed wallSeconds"] = Math.Round(wallSeconds, 2);
        return new Measured(times.Median, times.P95, bytes.Mean);
    }
}
