using System.Diagnostics;
using Gobblemark.Engine;
using Gobblemark.Game;

namespace Gobblemark.Desktop;

/// <summary>Starts the game as the options say: headless at a fixed step, or in the window.</summary>
public static class GameRunner
{
    public const int ExitOk = 0;
    public const int ExitFailure = 1;

    public static int Run(GameOptions o)
    {
        var clock = Stopwatch.StartNew();
        var dataDir = o.DataDir ?? Platform.DefaultDataFolder();
        try { Directory.CreateDirectory(dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"error: cannot use data folder {dataDir}: {e.Message}");
            return ExitFailure;
        }
        Platform.PersistentDataPath = dataDir;
        Log.OpenFile(dataDir);
        if (o.Seed is int seed) RandomGenerator.Seed(seed);
        AdSettings.Mode = o.Ads;
        GameContent.Register();
        if (o.Levels == LevelsMode.Runner) RunnerLevelTemplates.Register();

        Action<int> beforeFrame = BotFor(o);
        long frames;
        double simSeconds;
        if (o.Headless)
        {
            (frames, simSeconds) = RunHeadless(o, beforeFrame);
        }
        else
        {
            (frames, simSeconds) = RunWindowed(o, beforeFrame);
        }

        int exit = ExitOk;
        if (o.ReportPath != null && !RunReport.Write(o.ReportPath, RunReport.Build(frames, simSeconds, clock.Elapsed.TotalSeconds)))
            exit = ExitFailure;
        Log.CloseFile();
        return exit;
    }

    /// <summary>With --bot, a player that sets the pointer before every frame (the seed makes its taps repeatable).</summary>
    static Action<int> BotFor(GameOptions o)
    {
        if (!o.Bot) return null;
        var bot = new PlayBot(o.Seed ?? 0);
        return _ => bot.Step();
    }

    static (long frames, double simSeconds) RunHeadless(GameOptions o, Action<int> beforeFrame)
    {
        var host = new HeadlessHost(o.Dt, o.Width, o.Height) { BeforeFrame = beforeFrame };
        FrameLoop.Boot(GameContent.FirstScene);
        long limit = FrameLimit(o);
        for (long i = 0; i < limit; i++) host.Step();
        return (host.Frames, host.SimSeconds);
    }

    static (long frames, double simSeconds) RunWindowed(GameOptions o, Action<int> beforeFrame)
    {
        var host = new DesktopHost();
        host.Overlays.Add(new AdOverlayPainter());
        host.Run(new DesktopOptions
        {
            Width = o.Width,
            Height = o.Height,
            Seconds = o.Seconds ?? 0,
            Frames = o.Frames ?? 0,
            ScreenshotPath = o.ScreenshotPath,
            Boot = () => FrameLoop.Boot(GameContent.FirstScene),
            BeforeFrame = beforeFrame,
        });
        return (host.Frames, host.SimSeconds);
    }

    /// <summary>Frames to run: the smaller of the two limits given, or the default game time.</summary>
    internal static long FrameLimit(GameOptions o)
    {
        long bySeconds = o.Seconds is double s ? (long)Math.Ceiling(s / o.Dt - 1e-9) : long.MaxValue;
        long byFrames = o.Frames ?? long.MaxValue;
        long limit = Math.Min(bySeconds, byFrames);
        return limit == long.MaxValue ? (long)Math.Ceiling(GameOptions.DefaultHeadlessSeconds / o.Dt) : limit;
    }
}
