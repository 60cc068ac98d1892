/*
 * Plays a bot session in a separate game process, then reads its result back two ways: from the
 * JSON report and from the save files, loaded with the game's own archive types. Both live in one
 * temporary folder, which the constructor makes and Dispose removes, and xUnit builds a new
 * instance for each test, so runs never share saves.
 */
using System.Text.Json;
using Gobblemark.Game;

namespace Gobblemark.Desktop.Tests;

/// <summary>The command line's bot plays ten minutes headless; its report must match the save files it leaves.</summary>
public class BotRunTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "gobblemark-bot-" + Guid.NewGuid().ToString("N"));

    public BotRunTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Ten_minutes_of_bot_play_add_merge_and_destroy_and_the_report_agrees_with_the_saves()
    {
        var reportPath = Path.Combine(_dir, "report.json");
        var (exit, _, stderr) = GameProcess.Run("--headless", "--bot", "--seconds", "600", "--data-dir", _dir, "--report", reportPath);
        // The exit code is checked first, with the process's error output as the failure message,
        // because a failed run may leave no report to parse.
        Assert.True(exit == 0, stderr);
        var report = JsonDocument.Parse(File.ReadAllText(reportPath)).RootElement;

        Assert.Equal(0, report.GetProperty("errors").GetInt32());
        Assert.True(report.GetProperty("turretsAdded").GetInt32() >= 10);
        Assert.True(report.GetProperty("merges").GetInt32() >= 3);
        Assert.True(report.GetProperty("giantsDestroyed").GetInt32() >= 2);

        var items = new ArchiveItems();
        Assert.True(items.Load(Path.Combine(_dir, "abdata2")));
        var field = new ArchiveMapStatus();
        Assert.True(field.Load(Path.Combine(_dir, "abdata_m_1")));

        // The comparison is exact, so the balance has to come through the JSON text as the very
        // same double.
        Assert.Equal(items.Money, report.GetProperty("money").GetDouble());
        Assert.Equal(items.IncomeLevel, report.GetProperty("incomeLevel").GetInt32());
        Assert.Equal(items.UnlockedTurrets.Select(t => t.ToString()), report.GetProperty("unlockedTurrets").EnumerateArray().Select(e => e.GetString()));
        // Entries with a count of zero are dropped from the save's side, so the report must list
        // only turrets that are on the field. Both sides are then sorted by name, since a
        // dictionary promises no order.
        var saved = field.GetRetainedTurrets().Where(p => p.Value > 0).ToDictionary(p => p.Key.ToString(), p => p.Value);
        var reported = report.GetProperty("turrets").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
        Assert.Equal(saved.OrderBy(p => p.Key), reported.OrderBy(p => p.Key));
        Assert.Equal(report.GetProperty("turretsAdded").GetInt32(), field.AddingTurretCount);
        Assert.Equal(report.GetProperty("merges").GetInt32(), field.MergingTurretCount);
    }
}
