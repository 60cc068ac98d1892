using Gobblemark.Engine;

namespace Gobblemark.Desktop;

public static class Program
{
    public static int Main(string[] args) => ProcessGuard.Run(() =>
    {
        var (options, exit) = GameCommandLine.Parse(args, Console.Out, Console.Error);
        // The options are there exactly when no exit code is.
        return exit ?? GameRunner.Run(options!);
    });
}
