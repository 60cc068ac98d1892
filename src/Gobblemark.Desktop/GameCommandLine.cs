using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using Gobblemark.Game;

namespace Gobblemark.Desktop;

/// <summary>
/// Parses and validates the command line. Anything wrong is reported with the usage and exit
/// code 2 before a single file is touched, and every message names the option and what it expects.
/// </summary>
public static class GameCommandLine
{
    public const int ExitBadArguments = 2;

    /// <summary>
    /// The game clock counts in single precision: past a day it can no longer tell 1/60 s steps
    /// apart, so that is as much game time as a run may ask for.
    /// </summary>
    public const double MaxSeconds = 24 * 60 * 60;

    /// <summary>A day of frames at 60 a second: no headless run takes more.</summary>
    public const long MaxFrames = (long)MaxSeconds * 60;

    sealed class Options
    {
        public readonly Option<DirectoryInfo> DataDir = new("--data-dir") { Description = "Folder for save files, log and reports (default: the per-user data folder)." };
        public readonly Option<bool> Headless = new("--headless") { Description = "Run without a window at a fixed time step." };
        public readonly Option<double?> Seconds = new("--seconds") { Description = "Stop after this much game time (seconds, at most a day)." };
        public readonly Option<int?> Frames = new("--frames") { Description = "Stop after this many frames." };
        public readonly Option<float> Dt = new("--dt") { Description = "Fixed time step of a headless run (seconds).", DefaultValueFactory = _ => GameOptions.DefaultDt };
        public readonly Option<bool> Bot = new("--bot") { Description = "Play like a person through the pointer: tap the play area and press the HUD's buttons." };
        public readonly Option<FileInfo> Report = new("--report") { Description = "Write a JSON report of the run to this file at exit." };
        public readonly Option<FileInfo> Screenshot = new("--screenshot") { Description = "Save the last drawn frame as PNG (windowed runs)." };
        public readonly Option<FileInfo> AudioOut = new("--audio-out") { Description = "Write what the sound mixer plays to this WAV file (44.1 kHz), in the window and headless." };
        public readonly Option<FileInfo> WriteIcon = new("--write-icon") { Description = "Write the game's icon as a PNG file (for a desktop entry) and exit." };
        public readonly Option<int?> Seed = new("--seed") { Description = "Seed of the game's random numbers, for repeatable runs." };
        public readonly Option<int?> Width = new("--width") { Description = "Window (or headless screen) width in pixels (default: the window of the last run, or one that fits the screen)." };
        public readonly Option<int?> Height = new("--height") { Description = "Window (or headless screen) height in pixels." };
        public readonly Option<string> Ads = new("--ads") { Description = "Advertising back end: sim, dummy or off.", DefaultValueFactory = _ => "sim" };
        public readonly Option<string> Levels = new("--levels") { Description = "Level set: stompfall or runner.", DefaultValueFactory = _ => "stompfall" };

        public RootCommand Build()
        {
            Ads.CustomParser = r => ParseChoice(r, "sim", "dummy", "off");
            Levels.CustomParser = r => ParseChoice(r, "stompfall", "runner");
            Seconds.CustomParser = r => ParseNumber(r, "a number of seconds", double.Parse, v => v >= 0 && v <= MaxSeconds,
                $"from 0 to {MaxSeconds:0} seconds (a day of game time)");
            Frames.CustomParser = r => ParseNumber(r, "a whole number of frames", int.Parse, v => v >= 0 && v <= MaxFrames,
                $"from 0 to {MaxFrames} frames (a day at 60 frames a second)");
            Dt.CustomParser = r => ParseNumber(r, "a time step in seconds", float.Parse, v => v > 0 && v <= 1,
                "greater than 0 and at most 1 second");
            Seed.CustomParser = r => ParseNumber(r, "a whole number", int.Parse, _ => true, null);
            Width.CustomParser = r => ParseNumber(r, "a width in pixels", int.Parse, v => v > 0, "greater than 0");
            Height.CustomParser = r => ParseNumber(r, "a height in pixels", int.Parse, v => v > 0, "greater than 0");
            Check(DataDir, (r, d) =>
            {
                if (d != null && File.Exists(d.FullName)) r.AddError($"--data-dir '{d.FullName}' is a file, not a folder.");
            });
            foreach (var file in new[] { Report, Screenshot, AudioOut, WriteIcon })
            {
                var name = file.Name;
                Check(file, (r, f) =>
                {
                    if (f != null && OutputPathProblem(f.FullName) is string problem) r.AddError($"{name} '{f.FullName}' {problem}.");
                });
            }

            var root = new RootCommand("Gobblemark: buy turrets, merge them and knock giants apart pixel by pixel.")
            {
                DataDir, Headless, Seconds, Frames, Dt, Bot, Report, Screenshot, AudioOut, WriteIcon, Seed, Width, Height, Ads, Levels,
            };
            root.Validators.Add(r =>
            {
                double seconds = Get(r, Seconds) ?? GameOptions.DefaultHeadlessSeconds;
                float dt = Get(r, Dt);
                if (dt > 0 && Math.Ceiling(seconds / dt - 1e-9) > MaxFrames)
                    r.AddError($"--dt {Show(r, Dt, dt)} would take {seconds / dt:G3} frames to run {seconds:G} seconds; a run steps at most {MaxFrames} frames (a day at 60 frames a second).");
            });
            return root;
        }

        /// <summary>The value an option parsed to, or its default when it is missing or did not parse (that is already an error).</summary>
        static T? Get<T>(CommandResult r, Option<T> option)
        {
            try { return r.GetValue(option); }
            catch (InvalidOperationException) { return default; }
        }

        static string? Show<T>(CommandResult r, Option<T> option, T value) =>
            r.GetResult(option) is { Tokens.Count: > 0 } given ? given.Tokens[0].Value : Convert.ToString(value, CultureInfo.InvariantCulture);

        /// <summary>Reads one number in the invariant culture; a value that is not a finite number, or out of range, is an error naming the option.</summary>
        static T? ParseNumber<T>(ArgumentResult r, string expects, Func<string, NumberStyles, IFormatProvider, T> parse,
            Func<T, bool> inRange, string? range)
        {
            var name = ((OptionResult)r.Parent!).Option.Name;
            if (r.Tokens.Count == 0)
            {
                r.AddError($"{name} expects {expects}.");
                return default;
            }
            var text = r.Tokens[0].Value;
            T value;
            try { value = parse(text, NumberStyles.Float, CultureInfo.InvariantCulture); }
            catch (Exception e) when (e is FormatException or OverflowException)
            {
                r.AddError($"{name} expects {expects}, got '{text}'.");
                return default;
            }
            if (value is double d && !double.IsFinite(d) || value is float f && !float.IsFinite(f))
                r.AddError($"{name} expects a finite number, got '{text}'.");
            else if (!inRange(value))
                r.AddError($"{name} expects {range}, got '{text}'.");
            return value;
        }

        static string ParseChoice(ArgumentResult r, params string[] choices)
        {
            var name = ((OptionResult)r.Parent!).Option.Name;
            var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
            if (choices.Contains(text, StringComparer.OrdinalIgnoreCase)) return text;
            r.AddError($"{name} expects one of {string.Join(", ", choices)}, got '{text}'.");
            return choices[0];
        }

        /// <summary>Adds a check that runs only on a value that converted; a conversion failure is already an error.</summary>
        static void Check<T>(Option<T> option, Action<OptionResult, T?> check)
        {
            option.Validators.Add(r =>
            {
                T? value;
                try { value = r.GetValueOrDefault<T>(); }
                catch (InvalidOperationException) { return; }
                check(r, value);
            });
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
            IconPath = p.GetValue(WriteIcon)?.FullName,
            Seed = p.GetValue(Seed),
            Width = p.GetValue(Width),
            Height = p.GetValue(Height),
            // Both have a default, and their parsers always answer one of the choices.
            Ads = Enum.Parse<AdMode>(p.GetValue(Ads)!, ignoreCase: true),
            Levels = Enum.Parse<LevelsMode>(p.GetValue(Levels)!, ignoreCase: true),
        };
    }

    /// <summary>
    /// Why a file could not be written at the end of the run, found out now instead: a folder in its
    /// place, a folder that does not exist, or one that does not let us create a file.
    /// </summary>
    internal static string? OutputPathProblem(string path)
    {
        if (Directory.Exists(path)) return "is a folder, not a file";
        var folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder)) return null;
        if (File.Exists(folder)) return $"cannot be written: '{folder}' is a file, not a folder";
        if (!Directory.Exists(folder)) return $"cannot be written: the folder '{folder}' does not exist";
        try
        {
            // Only creating a file tells for sure; this one is gone again before anything else runs.
            using var probe = new FileStream(Path.Combine(folder, ".gobblemark-probe-" + Guid.NewGuid().ToString("N")),
                FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot be written: the folder '{folder}' does not let a file be created there";
        }
    }

    /// <summary>Parses the arguments: options on success; otherwise the exit code to return (help or version printed: 0, bad arguments: 2).</summary>
    public static (GameOptions? options, int? exitCode) Parse(string[] args, TextWriter output, TextWriter error)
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
        if (root.Options.OfType<VersionOption>().Any(v => result.GetResult(v) != null))
        {
            output.WriteLine(GameVersion.Text);
            return (null, 0);
        }
        return (o.Read(result), null);
    }

    static void WriteUsage(RootCommand root, TextWriter to) =>
        root.Parse(new[] { "--help" }).Invoke(new InvocationConfiguration { Output = to, Error = to });
}
