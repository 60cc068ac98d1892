namespace Gobblemark.Desktop.Tests;

/// <summary>The real window, on a virtual X display: it opens, plays, saves a screenshot and closes cleanly.</summary>
public class WindowRunTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "gobblemark-window-" + Guid.NewGuid().ToString("N"));

    public WindowRunTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    static bool HaveVirtualDisplay => File.Exists("/usr/bin/xvfb-run");

    [Fact]
    public void The_window_runs_and_leaves_a_screenshot_and_a_report()
    {
        Assert.True(HaveVirtualDisplay, "xvfb-run is missing: install the xvfb package (.ci/run does)");
        var shot = Path.Combine(_dir, "shot.png");
        var report = Path.Combine(_dir, "report.json");
        var (exit, _, stderr) = XvfbRun("--seconds", "2", "--data-dir", _dir, "--screenshot", shot, "--report", report);

        Assert.True(exit == 0, stderr);
        var png = File.ReadAllBytes(shot);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png.Take(4));
        Assert.True(png.Length > 2000, "the screenshot is nearly empty");
        Assert.True(File.Exists(report));
        Assert.True(File.Exists(Path.Combine(_dir, "abdata2")));
    }

    static (int exit, string stdout, string stderr) XvfbRun(params string[] gameArgs)
    {
        var all = new List<string> { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", GameProcess.Executable };
        all.AddRange(gameArgs);
        return GameProcess.RunCommand("xvfb-run", all.ToArray());
    }
}
