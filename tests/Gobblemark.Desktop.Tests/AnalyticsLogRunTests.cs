using System.Diagnostics;
using System.Text.Json;

namespace Gobblemark.Desktop.Tests;

/// <summary>The analytics log the real executable leaves in its data folder, after a whole run and after a kill.</summary>
public class AnalyticsLogRunTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "gobblemark-analytics-" + Guid.NewGuid().ToString("N"));

    public AnalyticsLogRunTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    string LogPath => Path.Combine(_dir, "analytics.jsonl");

    /// <summary>The event of every line; each line must be one whole JSON object.</summary>
    static List<string> Events(string text) =>
        text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()).ToList();

    [Fact]
    public void Five_minutes_of_bot_play_log_the_level_start_and_every_interstitial_one_object_a_line()
    {
        var (exit, _, stderr) = GameProcess.Run("--headless", "--bot", "--seconds", "300", "--data-dir", _dir);
        Assert.True(exit == 0, stderr);

        var text = File.ReadAllText(LogPath);
        Assert.EndsWith("\n", text);
        var events = Events(text);
        Assert.Equal("game_started", events[0]);
        // An interstitial every 45 s of play after the first 45 s, at least ten seconds apart.
        Assert.InRange(events.Count(e => e == "ad_interstitial"), 5, 6);
    }

    [Fact]
    public void A_killed_game_leaves_only_whole_lines_behind()
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { GameProcess.Executable, "--headless", "--bot", "--seconds", "3000", "--data-dir", _dir }) psi.ArgumentList.Add(a);
        using var game = Process.Start(psi)!;
        _ = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        // Read as a player's tool would while the game appends, then kill it in the middle of its run.
        var watch = Stopwatch.StartNew();
        int linesSeen = 0;
        while (linesSeen < 3 && watch.Elapsed < TimeSpan.FromSeconds(60))
        {
            if (File.Exists(LogPath))
            {
                var seen = File.ReadAllText(LogPath);
                var whole = seen[..(seen.LastIndexOf('\n') + 1)];
                linesSeen = Events(whole).Count;
            }
            Thread.Sleep(20);
        }
        game.Kill(entireProcessTree: true);
        game.WaitForExit();

        var text = File.ReadAllText(LogPath);
        Assert.True(linesSeen >= 3, "the game logged as it played");
        Assert.EndsWith("\n", text);
        Assert.True(Events(text).Count >= 3);
    }
}
