/*
 * Runs the real executable for short headless sessions and checks what it leaves on disk and in
 * its report. RunAndReport makes a three second run in the test's temporary folder; calling it
 * twice in one test uses the same folder, so the second run starts from the saves of the first.
 * Dispose deletes the folder afterwards, reports included.
 */
using System.Text.Json;

namespace Gobblemark.Desktop.Tests;

public class HeadlessRunTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "gobblemark-run-" + Guid.NewGuid().ToString("N"));

    public HeadlessRunTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    JsonElement RunAndReport(string report, params string[] extra)
    {
        var args = new List<string> { "--headless", "--seconds", "3", "--data-dir", _dir, "--report", report };
        args.AddRange(extra);
        var (exit, _, stderr) = GameProcess.Run(args.ToArray());
        Assert.True(exit == 0, stderr);
        return JsonDocument.Parse(File.ReadAllText(report)).RootElement;
    }

    [Fact]
    public void A_first_run_leaves_the_save_files_of_a_first_start_and_a_second_run_loads_them()
    {
        var report = RunAndReport(Path.Combine(_dir, "first.json"));
        foreach (var f in new[] { "abdata1", "abdata2", "abdata3", "abdata_t" })
            Assert.True(File.Exists(Path.Combine(_dir, f)), f);
        // The map's save must be absent after these three seconds, unlike the files checked above.
        Assert.False(File.Exists(Path.Combine(_dir, "abdata_m_1")));
        // Three seconds at the default 60 steps a second make 180 frames.
        Assert.Equal(180, report.GetProperty("frames").GetInt64());
        Assert.Equal(3.0, report.GetProperty("simSeconds").GetDouble(), 6);
        Assert.Equal(0, report.GetProperty("errors").GetInt32());
        Assert.Equal(1, report.GetProperty("incomeLevel").GetInt32());
        Assert.Equal(3, report.GetProperty("gameState").GetInt32());
        Assert.Equal(2, report.GetProperty("uiMode").GetInt32());
        Assert.Equal(0, report.GetProperty("virtualLevel").GetInt32());
        Assert.True(File.Exists(Path.Combine(_dir, "abdata_vl01")));
        Assert.True(File.Exists(Path.Combine(_dir, "abdata_vl02")));

        // Money sits after the signature, the version and the no-ads flag, as a double.
        var items = Path.Combine(_dir, "abdata2");
        // The offset is 4 bytes of signature + 4 of version + 1 flag = 9, and the double fills
        // bytes 9 to 16. Only the balance is overwritten, so the file stays valid, and seeing
        // 1234.5 in the next report proves that the save was loaded and not replaced by defaults.
        var bytes = File.ReadAllBytes(items);
        BitConverter.GetBytes(1234.5).CopyTo(bytes, 9);
        File.WriteAllBytes(items, bytes);

        var second = RunAndReport(Path.Combine(_dir, "second.json"));
        Assert.Equal(1234.5, second.GetProperty("money").GetDouble(), 3);
    }

    [Theory]
    [InlineData("--seconds", "-2")]
    [InlineData("--bogus")]
    public void Bad_arguments_write_nothing(params string[] args)
    {
        // The folder is named but not created, so its absence after the run shows that arguments
        // are refused before anything touches the disk.
        var target = Path.Combine(_dir, "untouched");
        var all = new List<string>(args) { "--headless", "--data-dir", target, "--report", Path.Combine(target, "r.json") };
        var (exit, _, stderr) = GameProcess.Run(all.ToArray());
        Assert.Equal(2, exit);
        Assert.Contains("error:", stderr);
        Assert.False(Directory.Exists(target));
    }
}
