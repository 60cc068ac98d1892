using System.Diagnostics;
using Gobblemark.Engine;

namespace Gobblemark.Bench;

/// <summary>
/// What reaches the disk at the pace of play. The headless host steps a frame in a fraction of a millisecond,
/// so the timed scenes make their save calls some fifty times faster than any player does; here the frames are
/// stepped at the moments a window runs them, 1/60 s of wall time apart, after the same warm-up as the timed
/// scenes (each in a child process of its own, so that the timed frames stay as they were), and the save
/// writer's counters and the time its durable writes take are read.
/// </summary>
public static class SaveBenchmark
{
    public const string ChildFlag = "--saves-child";

    /// <summary>Twenty seconds of play.</summary>
    const int PlayFrames = 1200;
    const double SecondsPerHour = 3600;

    /// <summary>What the writer made of the saves: its counters and the time its completed writes took together.</summary>
    public readonly record struct Saves(SaveWriteCounters Counters, TimeSpan WriteTime)
    {
        public static Saves operator -(Saves later, Saves earlier) => new(later.Counters - earlier.Counters, later.WriteTime - earlier.WriteTime);
    }

    public static void Run(BenchResults results)
    {
        foreach (var scene in new[] { FullLoadScene.Name, BotPlayScene.Name })
            BenchChild.Run(results, $"the {scene} scene's saves at the pace of play", new List<string> { ChildFlag, scene, null }, display: false);
    }

    public static int RunChild(string sceneName, string resultPath)
    {
        using var scene = BenchScene.Named(sceneName);
        if (scene == null) return Program.BadArguments();
        var host = SimulationBenchmark.WarmedUp(scene);
        if (host == null) return BenchChild.ExitNoPlayScene;
        var result = new Dictionary<string, object>();
        var saves = AtPlaySpeed(host, scene, result, "");
        if (scene is FullLoadScene full)
        {
            result["droppedCapturesAtFullLoad"] = saves.Counters.DroppedCaptures;
            result["bytesWrittenPerHourAtFullLoad"] = BytesPerHour(saves);
            result["msPerDurableWrite"] = MsPerWrite(saves);

            full.FireFourTimesFaster();
            SimulationBenchmark.Play(host, full, SimulationBenchmark.FasterWarmUpFrames);
            result["droppedCapturesAt4xFire"] = AtPlaySpeed(host, full, result, "at4xFire ").Counters.DroppedCaptures;
        }
        else result["bytesWrittenPerHourInBotPlay"] = BytesPerHour(saves);
        SaveWriter.StopThread();
        BenchChild.WriteSceneResult(resultPath, sceneName, result);
        return 0;
    }

    static Saves AtPlaySpeed(HeadlessHost host, BenchScene scene, Dictionary<string, object> result, string prefix)
    {
        var before = Take();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < PlayFrames; i++)
        {
            var wait = TimeSpan.FromSeconds(i * (double)BenchScene.Dt) - clock.Elapsed;
            if (wait > TimeSpan.Zero) Thread.Sleep(wait);
            scene.BeforeFrame(host.Frames);
            host.Step();
        }
        var saves = Take() - before;
        Report(saves, PlayFrames, result, prefix + "playSpeed ");
        return saves;
    }

    /// <summary>The writer's figures once what was saved so far is on the disk.</summary>
    public static Saves Take()
    {
        SaveWriter.Drain();
        return new Saves(SaveWriter.Counters, SaveWriter.CompletedWriteTime);
    }

    /// <summary>The counters as details under <paramref name="prefix"/>, with the calls per second of play and the time per durable write.</summary>
    public static void Report(Saves saves, int frames, Dictionary<string, object> result, string prefix)
    {
        var c = saves.Counters;
        result[prefix + "saveCalls"] = c.SaveCalls;
        result[prefix + "saveCompletedWrites"] = c.CompletedWrites;
        result[prefix + "saveFailedWrites"] = c.FailedWrites;
        result[prefix + "saveDroppedCaptures"] = c.DroppedCaptures;
        result[prefix + "saveBytesWritten"] = c.BytesWritten;
        result[prefix + "saveCallsPerSecondOfPlay"] = Math.Round(c.SaveCalls / (frames * (double)BenchScene.Dt), 1);
        result[prefix + "msPerDurableWrite"] = MsPerWrite(saves);
    }

    static double MsPerWrite(Saves saves) =>
        saves.Counters.CompletedWrites == 0 ? 0 : Math.Round(saves.WriteTime.TotalMilliseconds / saves.Counters.CompletedWrites, 3);

    static double BytesPerHour(Saves saves) => saves.Counters.BytesWritten / (PlayFrames * (double)BenchScene.Dt) * SecondsPerHour;
}
