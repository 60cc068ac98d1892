using System.Runtime;
using Gobblemark.Engine;

namespace Gobblemark.Desktop;

public static class Program
{
    /// <summary>What the start-up compiled last time, kept beside the executable (a build of its own each).</summary>
    const string JitProfileName = "gobblemark.startup.jitprofile";

    public static int Main(string[] args)
    {
        // The runtime records which methods a start compiles and, on the next start, compiles them on
        // other cores before they are needed, much of it while the window opens. A profile of another
        // build is ignored, and a folder the game may not write to only means starting without one.
        ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
        ProfileOptimization.StartProfile(JitProfileName);
        return ProcessGuard.Run(() =>
        {
            var (options, exit) = GameCommandLine.Parse(args, Console.Out, Console.Error);
            // The options are there exactly when no exit code is.
            return exit ?? GameRunner.Run(options!);
        });
    }
}
