using System.Text.Json;

namespace Gobblemark.Bench;

/// <summary>
/// Runs a part of this benchmark in a child process of its own and takes its figures: the child
/// writes one flat JSON object, whose figure names become figures and everything else details.
/// </summary>
public static class BenchChild
{
    public const int ExitNoWindow = 3;
    public const int ExitNoPlayScene = 4;

    static readonly TimeSpan Timeout = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Runs this benchmark with <paramref name="args"/>, whose null entry becomes the path of the
    /// result file; windowed children get the display there is. False, with a note, when nothing came back.
    /// </summary>
    public static bool Run(BenchResults results, string what, List<string> args, bool display)
    {
        var source = display ? ChildProcess.DisplaySource() : "";
        if (source == null)
        {
            results.Note($"{what} not measured: no DISPLAY and no xvfb-run to open a window on");
            return false;
        }
        var resultPath = Path.Combine(Path.GetTempPath(), "gobblemark-bench-child-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            var command = ChildProcess.Self(args.Select(a => a ?? resultPath).ToArray());
            var outcome = display ? ChildProcess.RunWithDisplay(command, Timeout) : ChildProcess.Run(command, Timeout);
            if (outcome.Exit != 0 || !File.Exists(resultPath))
            {
                var why = outcome.Exit switch
                {
                    ExitNoWindow => "the window did not open",
                    ExitNoPlayScene => "the play scene did not load",
                    > 128 => $"it died from signal {outcome.Exit - 128}, as Raylib does when the display cannot be opened",
                    _ => LastLine(outcome.Stderr),
                };
                results.Note($"{what} not measured: the child{(display ? " on " + source : "")} exited {outcome.Exit}: {why}");
                return false;
            }
            using var doc = JsonDocument.Parse(File.ReadAllText(resultPath));
            foreach (var field in doc.RootElement.EnumerateObject())
            {
                if (BenchResults.IsFigure(field.Name)) results.Set(field.Name, field.Value.GetDouble());
                else results.Detail(field.Name, field.Value.Clone());
            }
            return true;
        }
        finally
        {
            File.Delete(resultPath);
        }
    }

    /// <summary>
    /// Writes a scene child's result: its figures as they are, its details under the scene's name, since
    /// every scene reports the same details and the parent puts them all in one list.
    /// </summary>
    public static void WriteSceneResult(string resultPath, string sceneName, Dictionary<string, object> result)
    {
        var named = result.ToDictionary(p => BenchResults.IsFigure(p.Key) ? p.Key : sceneName + " " + p.Key, p => p.Value);
        File.WriteAllText(resultPath, JsonSerializer.Serialize(named));
    }

    static string LastLine(string text) =>
        text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault() ?? "(no output)";
}
