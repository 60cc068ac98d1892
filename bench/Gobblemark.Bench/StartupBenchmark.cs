using System.Globalization;
using System.Text.RegularExpressions;

namespace Gobblemark.Bench;

/// <summary>
/// Time from the start of the game's process to its first drawn frame of the play scene, on a save
/// with a full field. The game logs that moment itself, counted from its own process start, so the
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

        var times = new List<double>();
        for (int run = 0; run < Runs; run++)
        {
            using var scene = new FullLoadScene();
            var outcome = ChildProcess.RunWithDisplay(
                ChildProcess.Game("--data-dir", scene.DataDir, "--seconds", "2"), TimeSpan.FromMinutes(2));
            var ms = PlaySceneMs(outcome.Stderr);
            if (outcome.Exit != 0 || ms == null)
            {
                results.Note($"start-up not measured: the game on {source} exited {outcome.Exit} without drawing the play scene");
                return;
            }
            times.Add(ms.Value);
        }

        var warm = times.Skip(1).OrderBy(t => t).ToList();
        results.Set("startupMsToFirstFrame", warm[warm.Count / 2]);
        results.Detail("startupMsFirstRun", times[0]);
        results.Detail("startupMsRuns", string.Join(" ", times.Select(t => t.ToString("F0", CultureInfo.InvariantCulture))));
    }

    static double? PlaySceneMs(string log)
    {
        foreach (Match m in FirstFrameLine().Matches(log))
            if (m.Groups[1].Value == PlayScene) return double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
        return null;
    }
}
