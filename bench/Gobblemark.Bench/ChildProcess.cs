using System.Diagnostics;

namespace Gobblemark.Bench;

/// <summary>
/// Runs another program to its end, with its output collected: this benchmark again for the window,
/// or the real game executable. Programs that need a display get the one this process has, or a
/// virtual one from xvfb-run, or none at all when neither exists.
/// </summary>
public static class ChildProcess
{
    static readonly string[] VirtualDisplay = { "-a", "-s", "-screen 0 1280x1024x24" };
    const string XvfbRun = "xvfb-run";

    public sealed record Outcome(int Exit, string Stdout, string Stderr);

    /// <summary>How a windowed child will see a screen, or null when it cannot: said in one line for the report.</summary>
    public static string DisplaySource()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return "DISPLAY " + Environment.GetEnvironmentVariable("DISPLAY");
        return FindOnPath(XvfbRun) != null ? "xvfb-run" : null;
    }

    /// <summary>The command line that runs this benchmark's own executable with the given arguments.</summary>
    public static List<string> Self(params string[] args)
    {
        var host = Environment.ProcessPath;
        var command = new List<string> { host };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") command.Add(typeof(ChildProcess).Assembly.Location);
        command.AddRange(args);
        return command;
    }

    /// <summary>The command line of the real game executable that ships beside this benchmark.</summary>
    public static List<string> Game(params string[] args)
    {
        var apphost = Path.Combine(AppContext.BaseDirectory, "gobblemark");
        var command = File.Exists(apphost)
            ? new List<string> { apphost }
            : new List<string> { "dotnet", Path.Combine(AppContext.BaseDirectory, "gobblemark.dll") };
        command.AddRange(args);
        return command;
    }

    public static Outcome Run(List<string> command, TimeSpan timeout) => Start(command, timeout);

    /// <summary>Runs a windowed command on the display there is; null when there is none.</summary>
    public static Outcome RunWithDisplay(List<string> command, TimeSpan timeout)
    {
        var source = DisplaySource();
        if (source == null) return null;
        if (source != XvfbRun) return Start(command, timeout);
        var wrapped = new List<string> { XvfbRun };
        wrapped.AddRange(VirtualDisplay);
        wrapped.AddRange(command);
        return Start(wrapped, timeout);
    }

    static Outcome Start(List<string> command, TimeSpan timeout)
    {
        var psi = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in command.Skip(1)) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi);
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            return new Outcome(-1, stdout.Result, stderr.Result + $"\n(stopped after {timeout.TotalSeconds:F0} s)");
        }
        return new Outcome(p.ExitCode, stdout.Result, stderr.Result);
    }

    static string FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);
}
