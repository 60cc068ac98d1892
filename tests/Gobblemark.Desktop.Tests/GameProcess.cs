/*
 * Starts a command, collects its exit code and both output streams, and gives up after two
 * minutes. The Run overloads put the game's dll, taken from the test's own output folder, in front
 * of the arguments and pass them to dotnet through RunCommand.
 */
using System.Diagnostics;

namespace Gobblemark.Desktop.Tests;

/// <summary>Runs the built game executable as a separate process, the way a player or script would.</summary>
public static class GameProcess
{
    public static string Executable => Path.Combine(AppContext.BaseDirectory, "gobblemark.dll");

    public static (int exit, string stdout, string stderr) Run(params string[] args) => Run(null, args);

    public static (int exit, string stdout, string stderr) Run(IDictionary<string, string> env, params string[] args) =>
        RunCommand("dotnet", args.Prepend(Executable).ToArray(), env);

    public static (int exit, string stdout, string stderr) RunCommand(string command, string[] args, IDictionary<string, string> env = null)
    {
        var psi = new ProcessStartInfo(command) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        // These are laid over the environment inherited from the test process; they don't replace
        // it.
        if (env != null) foreach (var (k, v) in env) psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        // Both reads start before the wait. If a pipe were left unread, the child would block once
        // it filled up and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            // The whole tree is killed so that no process started by the game outlives the test.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not exit: " + string.Join(' ', args));
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }
}
