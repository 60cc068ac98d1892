using System.Text.Json;

namespace Gobblemark.Bench;

/// <summary>How much faster than real time the real executable plays ten minutes headless with the bot, from its own report.</summary>
public static class BotRunBenchmark
{
    const int SimSeconds = 600;

    public static void Run(BenchResults results)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "gobblemark-bench-bot-" + Guid.NewGuid().ToString("N"));
        var report = Path.Combine(dataDir, "report.json");
        // The game refuses a report path in a folder that does not exist yet.
        Directory.CreateDirectory(dataDir);
        try
        {
            var outcome = ChildProcess.Run(
                ChildProcess.Game("--headless", "--bot", "--seconds", SimSeconds.ToString(), "--seed", "1",
                    "--data-dir", dataDir, "--report", report),
                TimeSpan.FromMinutes(30));
            if (outcome.Exit != 0 || !File.Exists(report))
            {
                results.Note($"bot run not measured: the game exited {outcome.Exit} without a report");
                return;
            }
            using var doc = JsonDocument.Parse(File.ReadAllText(report));
            var root = doc.RootElement;
            double sim = root.GetProperty("simSeconds").GetDouble();
            double wall = root.GetProperty("wallSeconds").GetDouble();
            results.Set("simSecondsPerWallSecond", wall > 0 ? sim / wall : null);
            results.Detail("botRunWallSeconds", wall);
            foreach (var name in new[] { "errors", "giantsDestroyed", "pixelsKnockedOff", "merges", "turretsAdded", "allocatedBytes" })
                if (root.TryGetProperty(name, out var value)) results.Detail("botRun " + name, value.Clone());
        }
        finally
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        }
    }
}
