namespace Gobblemark.Bench;

/// <summary>
/// Measures the game in one run: simulation cost, allocations and saves per frame in the full-field
/// and bot-play scenes, rendering in a window child, start-up and a long bot run through the real
/// executable, each beside the references measured in the same run. Prints a table, or JSON with --json.
/// </summary>
public static class Program
{
    public const string AllocatedTypesFlag = "--allocated-types";

    const string Usage = "usage: Gobblemark.Bench [--json] [--only sim,render,startup,bot] [--allocated-types]";
    static readonly string[] Parts = { "sim", "render", "startup", "bot" };

    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == RenderBenchmark.ChildFlag) return RenderBenchmark.RunChild(args[1]);
        if (args.Length is 3 or 4 && args[0] == SimulationBenchmark.ChildFlag)
            return SimulationBenchmark.RunChild(args[1], args[2], args.Length == 4 && args[3] == AllocatedTypesFlag);
        if (args.Length == 1 && args[0] == StartupBenchmark.EmptyWindowFlag) return StartupBenchmark.RunEmptyWindow();
        if (args.Length == 3 && args[0] == SaveBenchmark.ChildFlag) return SaveBenchmark.RunChild(args[1], args[2]);

        bool json = false, types = false;
        var parts = new HashSet<string>(Parts);
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--json": json = true; break;
                case AllocatedTypesFlag: types = true; break;
                case "--only" when i + 1 < args.Length:
                    parts = new HashSet<string>(args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
                    if (!parts.IsSubsetOf(Parts)) return BadArguments();
                    break;
                default: return BadArguments();
            }
        }

        var results = new BenchResults();
        Step(parts, "sim", "the simulation in the full-field and bot-play scenes", () => SimulationBenchmark.Run(results, types));
        Step(parts, "render", "rendering in the window, beside an empty frame", () => RenderBenchmark.Run(results));
        Step(parts, "startup", "start-up to the first play-scene frame, beside an empty window's", () => StartupBenchmark.Run(results));
        Step(parts, "bot", "a 600 s headless bot run", () => BotRunBenchmark.Run(results));
        Console.WriteLine(json ? results.ToJson() : results.ToTable());
        return 0;
    }

    static void Step(HashSet<string> parts, string part, string what, Action run)
    {
        if (!parts.Contains(part)) return;
        Console.Error.WriteLine($"measuring {what}...");
        run();
    }

    public static int BadArguments()
    {
        Console.Error.WriteLine(Usage);
        return 2;
    }
}
