using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace Gobblemark.Bench;

/// <summary>
/// Time from the start of the game's process to its first drawn frame of the play scene, on a save
/// with a full field, for the JIT build beside this benchmark and for the natively compiled and the
/// ReadyToRun single-file builds (published for this run), beside the same time for an empty 540 x 960 Raylib window (this
/// benchmark in a child of its own) as the reference. Each logs that moment itself, counted from its
/// own process start, so the virtual display's start-up is not counted. They are started in turns, so
/// that all see the machine in the same state; the first run of each warms the disk cache, and the
/// median of the runs after it is the figure.
/// </summary>
public static partial class StartupBenchmark
{
    public const string EmptyWindowFlag = "--empty-window-child";

    const int Runs = 4;
    const string PlayScene = "playscene";
    const string EmptyScene = "empty";
    static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    [GeneratedRegex(@"first frame of scene (\S+) drawn (\d+) ms after process start")]
    private static partial Regex FirstFrameLine();

    sealed class Starts(string figure, string runsDetail, string what, Func<string, List<string>> command, string scene)
    {
        public readonly List<double> Times = new();
        public bool Failed;

        /// <summary>One start; false (and a note) when it drew no first frame.</summary>
        public bool Take(BenchResults results, string source)
        {
            if (Failed) return false;
            using var data = new FullLoadScene();
            var ms = FirstFrameMs(command(data.DataDir), scene);
            if (ms == null)
            {
                results.Note($"start-up of {what} not measured: it drew no first frame on {source}");
                Failed = true;
                return false;
            }
            Times.Add(ms.Value);
            return true;
        }

        public void Report(BenchResults results)
        {
            if (Failed || Times.Count == 0) return;
            var warm = Times.Skip(1).OrderBy(t => t).ToList();
            results.Set(figure, warm[warm.Count / 2]);
            results.Detail(runsDetail, string.Join(" ", Times.Select(t => t.ToString("F0", CultureInfo.InvariantCulture))));
        }
    }

    public static void Run(BenchResults results)
    {
        var source = ChildProcess.DisplaySource();
        if (source == null)
        {
            results.Note("start-up not measured: no DISPLAY and no xvfb-run to open a window on");
            return;
        }
        var native = PublishedBuild.Publish(PublishedBuild.Kind.Native, out string why);
        if (native == null) results.Note("native start-up not measured: " + why);
        var readyToRun = PublishedBuild.Publish(PublishedBuild.Kind.ReadyToRun, out why);
        if (readyToRun == null) results.Note("ReadyToRun start-up not measured: " + why);
        var all = new List<Starts>
        {
            new("startupMsToFirstFrame", "startupMsRuns", "the JIT build", dir => ChildProcess.Game("--data-dir", dir, "--seconds", "2"), PlayScene),
            new(BenchResults.EmptyWindowFirstFrame, "emptyWindowFirstFrameMsRuns", "the empty window", _ => ChildProcess.Self(EmptyWindowFlag), EmptyScene),
        };
        if (native != null)
            all.Add(new("startupMsToFirstFrameNative", "startupMsRunsNative", "the native build",
                dir => new List<string> { native, "--data-dir", dir, "--seconds", "2" }, PlayScene));
        if (readyToRun != null)
            all.Add(new("startupMsToFirstFrameReadyToRun", "startupMsRunsReadyToRun", "the ReadyToRun build",
                dir => new List<string> { readyToRun, "--data-dir", dir, "--seconds", "2" }, PlayScene));
        try
        {
            for (int run = 0; run < Runs; run++)
                foreach (var starts in all) starts.Take(results, source);
        }
        finally
        {
            foreach (var published in new[] { native, readyToRun })
                if (published != null) Directory.Delete(Path.GetDirectoryName(published)!, recursive: true);
        }
        foreach (var starts in all) starts.Report(results);
    }

    /// <summary>The empty window: opened, cleared and shown once, with the moment logged as the game logs its own.</summary>
    public static int RunEmptyWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(BenchScene.Width, BenchScene.Height, "Gobblemark bench");
        if (!Raylib.IsWindowReady()) return BenchChild.ExitNoWindow;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.Error.WriteLine($"first frame of scene {EmptyScene} drawn {sinceStart.TotalMilliseconds:F0} ms after process start");
        Raylib.CloseWindow();
        return 0;
    }

    static double? FirstFrameMs(List<string> command, string scene)
    {
        var outcome = ChildProcess.RunWithDisplay(command, Timeout);
        if (outcome.Exit != 0) return null;
        foreach (Match m in FirstFrameLine().Matches(outcome.Stderr))
            if (m.Groups[1].Value == scene) return double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
        return null;
    }
}
