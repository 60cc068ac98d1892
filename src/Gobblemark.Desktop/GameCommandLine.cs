using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using Gobblemark.Game;

namespace Gobblemark.Desktop;

/// <summary>
/// Parses and validates the command line. Anything wrong is reported with the usage and exit
/// code 2 before a single file is touched.
/// </summary>
public static class GameCommandLine
{
    public const int ExitBadArguments = 2;

    sealed class Options
    {
        public readonly Option<DirectoryInfo> DataDir = new("--data-dir") { Description = "Folder for save files, log and reports (default: the per-user data folder)." };
        public readonly Option<bool> Headless = new("--headless") { Description = "Run without a window at a fixed time step." };
        public readonly Option<double?> Seconds = new("--seconds") { Description = "Stop after this much game time (seconds)." };
        public readonly Option<int?> Frames = new("--frames") { Description = "Stop after this many frames." };
        public readonly Option<float> Dt = new("--dt") { Description = "Fixed time step of a headless run (seconds).", DefaultValueFactory = _ => 1f / 60f };
        public readonly Option<bool> Bot = new("--bot") { Description = "Play like a person through the pointer: tap the play area and press the HUD's buttons." };
        public readonly Option<FileInfo> Report = new("--report") { Description = "Write a JSON report of the run to this file at exit." };
        public readonly Option<FileInfo> Screenshot = new("--screenshot") { Description = "Save the last drawn frame as PNG (windowed runs)." };
        public readonly Option<FileInfo> AudioOut = new("--audio-out") { Description = "Write what the sound mixer plays to this WAV file (44.1 kHz), in the window and headless." };
        public readonly Option<int?> Seed = new("--seed") { Description = "Seed of the game's random numbers, for repeatable runs." };
        public readonly Option<int> Width = new("--width") { Description = "Window (or headless screen) width in pixels.", DefaultValueFactory = _ => 540 };
        public readonly Option<int> Height = new("--height") { Description = "Window (or headless screen) height in pixels.", DefaultValueFactory = _ => 960 };
        public readonly Option<string> Ads = new("--ads") { Description = "Advertising back end: sim, dummy or off.", DefaultValueFactory = _ => "sim" };
        public readonly Option<string> Levels = new("--levels") { Description = "Level set: stompfall or runner.", DefaultValueFactory = _ => "stompfall" };

        public RootCommand Build()
        {
            Ads.AcceptOnlyFromAmong("sim", "dummy", "off");
            Levels.AcceptOnlyFromAmong("stompfall", "runner");
            Check(DataDir, (r, d) =>
            {
                if (d != null && File.Exists(d.FullName)) r.AddError($"--data-dir '{d.FullName}' is a file, not a folder.");
            });
            Check(Seconds, (r, v) => Positive(r, v, "--seconds", allowZero: true));
            Check(Frames, (r, v) => Positive(r, v, "--frames", allowZero: true));
            Check(Dt, (r, v) =>
            {
                if (!(v > 0 && v <= 1)) r.AddError("--dt must be greater than 0 and at most 1 second.");
            });
            Check(Width, (r, v) => Positive(r, v, "--width", allowZero: false));
            Check(Height, (r, v) => Positive(r, v, "--height", allowZero: false));
            foreach (var file in new[] { Report, Screenshot, AudioOut })
            {
                var name = file.Name;
                Check(file, (r, f) =>
                {
                    if (f != null && Directory.Exists(f.FullName)) r.AddError($"{name} '{f.FullName}' is a folder, not a file.");
                });
            }

            var root = new RootCommand("Gobblemark: buy turrets, merge them and knock giants apart pixel by pixel.")
            {
                DataDir, Headless, Seconds, Frames, Dt, Bot, Report, Screenshot, AudioOut, Seed, Width, Height, Ads, Levels,
            };
            return root;
        }

        /// <summary>Adds a check that runs only on a value that converted; a conversion failure is already an error.</summary>
        static void Check<T>(Option<T> option, Action<OptionResult, T> check)
        {
            option.Validators.Add(r =>
            {
                T value;
                try { value = r.GetValueOrDefault<T>(); }
                catch (InvalidOperationException) { return; }
                check(r, value);
            });
        }

        static void Positive(OptionResult r, double? value, string name, bool allowZero)
        {
            if (value is not double v) return;
            if (double.IsNaN(v) || v < 0 || (!allowZero && v == 0))
                r.AddError($"{name} must be {(allowZero ? "zero or more" : "greater than zero")}, not {v}.");
        }

        public GameOptions Read(ParseResult p) => new()
        {
            DataDir = p.GetValue(DataDir)?.FullName,
            Headless = p.GetValue(Headless),
            Seconds = p.GetValue(Seconds),
            Frames = p.GetValue(Frames),
            Dt = p.GetValue(Dt),
            Bot = p.GetValue(Bot),
            ReportPath = p.GetValue(Report)?.FullName,
            ScreenshotPath = p.GetValue(Screenshot)?.FullName,
            AudioOutPath = p.GetValue(AudioOut)?.FullName,
            Seed = p.GetValue(Seed),
            Width = p.GetValue(Width),
            Height = p.GetValue(Height),
            Ads = Enum.Parse<AdMode>(p.GetValue(Ads), ignoreCase: true),
            Levels = Enum.Parse<LevelsMode>(p.GetValue(Levels), ignoreCase: true),
        };
    }

    /// <summary>Parses the arguments: options on success; otherwise the exit code to return (help printed: 0, bad arguments: 2).</summary>
    public static (GameOptions options, int? exitCode) Parse(string[] args, TextWriter output, TextWriter error)
    {
        var o = new Options();
        var root = o.Build();
        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors) error.WriteLine("error: " + e.Message);
            error.WriteLine();
            WriteUsage(root, error);
            return (null, ExitBadArguments);
        }
        if (result.Action is HelpAction)
        {
            WriteUsage(root, output);
            return (null, 0);
        }
        return (o.Read(result), null);
    }

    static void WriteUsage(RootCommand root, TextWriter to) =>
        root.Parse(new[] { "--help" }).Invoke(new InvocationConfiguration { Output = to, Error = to });
}
