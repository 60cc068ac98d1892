using System.Runtime.InteropServices;

namespace Gobblemark.Bench;

/// <summary>The game compiled natively (ahead of time), published once per benchmark run from the sources it was built from.</summary>
public static class NativeBuild
{
    const string Solution = "Gobblemark.slnx";

    /// <summary>The native executable, or null with the reason (not on linux-x64, no sources beside the benchmark, the build failed).</summary>
    public static string Publish(out string why)
    {
        why = null;
        if (!OperatingSystem.IsLinux() || RuntimeInformation.OSArchitecture != Architecture.X64)
        {
            why = "the native build is made for linux-x64 only";
            return null;
        }
        var repo = RepositoryRoot();
        if (repo == null)
        {
            why = $"no {Solution} above {AppContext.BaseDirectory} to build it from";
            return null;
        }
        var output = Path.Combine(Path.GetTempPath(), "gobblemark-bench-native-" + Environment.ProcessId);
        var outcome = ChildProcess.Run(new List<string>
        {
            "dotnet", "publish", Path.Combine(repo, "src", "Gobblemark.Desktop"), "-c", "Release", "-r", "linux-x64",
            "-p:PublishAot=true", "-o", output,
        }, TimeSpan.FromMinutes(10));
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
