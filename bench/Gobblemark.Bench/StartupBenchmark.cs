using System.Globalization;
using System.Text.RegularExpressions;

namespace Gobblemark.Bench;

/// <summary>
/// Time from the start of the game's process to its first drawn frame of the play scene, on a save
/// with a full field, for the JIT build beside this benchmark and for the natively compiled build
/// (published for this run). The game logs that moment itself, counted from its own process start, so the
/// virtual display's start-up is not counted. The first run warms the disk cache; the median of the
/// runs after it is the figure.
/// </summary>
public static partial class StartupBenchmark
{
    const int Runs = 4;
    const string PlayScene = "playscene";

    [GeneratedRegex(@"first frame of scene (\S+) drawn (\d+) ms after process start")]
    private static partial Regex FirstFrameLine();

    public static void Run(BenchResults results)
    {
        var source = ChildProcess.DisplaySource();
        if (source == null)
        {
            results.Note("start-up not measured: no DISPLAY and no xvfb-run to open the game's window on");
            return;
        }

        if (Measure(results, source, "JIT build", ChildProcess.Game) is { } jit)
        {
            results.Set("startupMsToFirstFrame", jit.median);
            results.Detail("startupMsFirstRun", jit.first);
            results.Detail("startupMsRuns", jit.runs);
        }

        var native = NativeBuild.Publish(out string why);
        if (native == null)
        {
            results.Note("native start-up not measured: " + why);
            return;
        }
        try
        {
            if (Measure(results, source, "native build", args => new List<string>(args.Prepend(native))) is { } aot)
            {
                results.Set("startupMsToFirstFrameNative", aot.median);
                results.Detail("startupMsRunsNative", aot.runs);
            }
        }
        finally { Directory.Delete(Path.GetDirectoryName(native)!, recursive: true); }
    }

    /// <summary>The median of the warm runs of one build, the first run and every run; null (and a note) when it did not draw the play scene.</summary>
    static (double median, double first, string runs)? Measure(BenchResults results, string source, string build, Func<string[], List<string>> game)
    {
        var times = new List<double>();
        for (int run = 0; run < Runs; run++)
        {
            using var scene = new FullLoadScene();
            var outcome = ChildProcess.RunWithDisplay(game(new[] { "--data-dir", scene.DataDir, "--seconds", "2" }), TimeSpan.FromMinutes(2));
            var ms = PlaySceneMs(outcome.Stderr);
            if (outcome.Exit != 0 || ms == null)
            {
                results.Note($"start-up of the {build} not measured: the game on {source} exited {outcome.Exit} without drawing the play scene");
                return null;
            }
            times.Add(ms.Value);
        }
        var warm = times.Skip(1).OrderBy(t => t).ToList();
        return (warm[warm.Count / 2], times[0], string.Join(" ", times.Select(t => t.ToString("F0", CultureInfo.InvariantCulture))));
    }

    static double? PlaySceneMs(string log)
    {
        foreach (Match m in FirstFrameLine().Matches(log))
            if (m.Groups[1].Value == PlayScene) return double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
        return null;
    }
}
