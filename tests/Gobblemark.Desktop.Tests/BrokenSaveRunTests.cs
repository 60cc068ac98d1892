using System.Text.Json;

namespace Gobblemark.Desktop.Tests;

/// <summary>
/// A save the game could not have written (a bad value in it) counts as missing: the game starts on the
/// defaults, says so in the log, and the bot plays on, buys and destroys giants, and the report is written.
/// </summary>
public class BrokenSaveRunTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "gobblemark-broken-" + Guid.NewGuid().ToString("N"));

    public BrokenSaveRunTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    static byte[] Ints(params int[] values) => values.SelectMany(BitConverter.GetBytes).ToArray();

    public static TheoryData<string, byte[], string> BrokenSaves => new()
    {
        // Signature, version, no-ads, a NaN balance, income level 1, map position 0, Map1 owned, tier 1 unlocked.
        { "abdata2", [.. Ints(0x423F34DB, 1), 0, .. BitConverter.GetBytes(double.NaN), .. Ints(1, 0, 1, 101, 1, 1101, 0, 0, 0, 0, 0)], "balance NaN" },
        // An order whose one entry names a level past the real ones.
        { "abdata_vl01", Ints(0x4829CA3A, 1, 1, 1, 7), "entry 7" },
        // Fifteen turrets on a field of fourteen spots.
        { "abdata_m_1", Ints(0x243F769E, 2, 1101, 10, 1102, 5, 3, 1, 0, 0, 0, 0, 0), "15 turrets" },
    };

    [Theory]
    [MemberData(nameof(BrokenSaves))]
    public void A_broken_save_starts_on_the_defaults_and_the_bot_plays_on(string file, byte[] content, string why)
    {
        File.WriteAllBytes(Path.Combine(_dir, file), content);
        var reportPath = Path.Combine(_dir, "report.json");

        var (exit, _, stderr) = GameProcess.Run("--headless", "--bot", "--seconds", "150", "--data-dir", _dir, "--report", reportPath);

        Assert.True(exit == 0, stderr);
        Assert.Contains(File.ReadAllLines(Path.Combine(_dir, "log.txt")), line => line.Contains(file + " is unreadable") && line.Contains(why));
        var report = JsonDocument.Parse(File.ReadAllText(reportPath)).RootElement;
        Assert.Equal(0, report.GetProperty("errors").GetInt32());
        Assert.True(report.GetProperty("turretsAdded").GetInt32() >= 3);
        Assert.True(report.GetProperty("giantsDestroyed").GetInt32() >= 1);
    }
}
