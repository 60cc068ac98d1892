using System.Runtime.InteropServices;

namespace Gobblemark.Bench;

/// <summary>
/// The game as the release builds it, published once per benchmark run from the sources it was
/// built from: compiled natively (ahead of time), or as the self-contained single file with its
/// code compiled ReadyToRun.
/// </summary>
public static class PublishedBuild
{
    const string Solution = "Gobblemark.slnx";

    public enum Kind { Native, ReadyToRun }

    /// <summary>The executable, or null with the reason (not on linux-x64, no sources beside the benchmark, the build failed).</summary>
    public static string Publish(Kind kind, out string why)
    {
        why = null;
        if (!OperatingSystem.IsLinux() || RuntimeInformation.OSArchitecture != Architecture.X64)
        {
            why = "the published builds are measured on linux-x64 only";
            return null;
        }
        var repo = RepositoryRoot();
        if (repo == null)
        {
            why = $"no {Solution} above {AppContext.BaseDirectory} to build it from";
            return null;
        }
        var output = Path.Combine(Path.GetTempPath(), $"gobblemark-bench-{kind}-{Environment.ProcessId}".ToLowerInvariant());
        var command = new List<string> { "dotnet", "publish", Path.Combine(repo, "src", "Gobblemark.Desktop"), "-c", "Release", "-r", "linux-x64", "-o", output };
        // The same properties as release.sh gives each build.
        command.AddRange(kind == Kind.Native
            ? new[] { "-p:PublishAot=true" }
            : new[] { "--self-contained", "-p:PublishSingleFile=true", "-p:PublishReadyToRun=true" });
        var outcome = ChildProcess.Run(command, TimeSpan.FromMinutes(10));
        var executable = Path.Combine(output, "gobblemark");
        if (outcome.Exit != 0 || !File.Exists(executable))
        {
            why = $"dotnet publish exited {outcome.Exit}: {outcome.Stdout.Split('\n').LastOrDefault(l => l.Contains("error")) ?? "no executable"}";
            return null;
        }
        return executable;
    }

    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, Solution))) return dir.FullName;
        return null;
    }
}
