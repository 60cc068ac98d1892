namespace Gobblemark.Desktop.Tests;

/// <summary>
/// Where the window tests open their windows: on the display the session has, else on a virtual
/// one from xvfb-run. With neither they are skipped and say why, unless the environment requires
/// them (CI sets GOBBLEMARK_REQUIRE_WINDOW=1), where a window that cannot open fails the run.
/// </summary>
public static class WindowDisplay
{
    public const string RequireVariable = "GOBBLEMARK_REQUIRE_WINDOW";

    /// <summary>An X display (the game's window speaks X only; a Wayland desktop offers one through XWayland).</summary>
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static string XvfbRun => FindOnPath("xvfb-run");

    public static bool Required => Environment.GetEnvironmentVariable(RequireVariable) == "1";

    /// <summary>Why the window tests cannot run here, or null when they can (or must).</summary>
    public static string SkipReason =>
        HasDisplay || XvfbRun != null || Required ? null
        : "no display and no xvfb-run on PATH: install the xvfb package (apt-get install -y xvfb) to run the window tests";

    /// <summary>Runs the game in a window: directly on the display, or under xvfb-run.</summary>
    public static (int exit, string stdout, string stderr) RunGame(params string[] gameArgs)
    {
        if (HasDisplay) return GameProcess.Run(gameArgs);
        var xvfb = XvfbRun;
        Assert.True(xvfb != null, "no display and no xvfb-run to open the game's window on: install the xvfb package (.ci/run does)");
        var all = new List<string> { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", GameProcess.Executable };
        all.AddRange(gameArgs);
        return GameProcess.RunCommand(xvfb, all.ToArray());
    }

    static string FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
