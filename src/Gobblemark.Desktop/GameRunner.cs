using System.Diagnostics;
using Gobblemark.Engine;
using Gobblemark.Game;

namespace Gobblemark.Desktop;

/// <summary>Starts the game as the options say: headless at a fixed step, or in the window.</summary>
public static class GameRunner
{
    public const int ExitOk = 0;
    public const int ExitFailure = 1;

    /// <summary>The icon a desktop entry shows; the window's own is smaller.</summary>
    const int DesktopIconSize = 256;

    public static int Run(GameOptions o)
    {
        if (o.IconPath != null) return GameIcon.Save(o.IconPath, DesktopIconSize) ? ExitOk : ExitFailure;
        var clock = Stopwatch.StartNew();
        var dataDir = o.DataDir ?? Platform.DefaultDataFolder();
        // The host comes first: its run is the one everything below sets up. The window opens before
        // anything is written: a start without a display leaves no trace.
        GameHost host = o.Headless ? new HeadlessHost(o.Dt, o.Width ?? GameOptions.DefaultWidth, o.Height ?? GameOptions.DefaultHeight) : new DesktopHost();
        var window = host as DesktopHost;
        if (window != null)
        {
            // What the first scenes show and play is made on worker threads while the window opens.
            GameContent.PrepareInBackground();
            if (DesktopHost.NoDisplay() || !window.Open(o.Width, o.Height, WindowSettings.Load(dataDir)))
            {
                Console.Error.WriteLine(DesktopHost.NoDisplayMessage);
                return ExitFailure;
            }
        }

        try { Directory.CreateDirectory(dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"error: cannot use data folder {dataDir}: {e.Message}");
            window?.Close(settingsFolder: null);
            return ExitFailure;
        }
        Platform.PersistentDataPath = dataDir;
        Log.OpenFile(dataDir);
        SaveWriter.StartThread();
        if (o.Seed is int seed) RandomGenerator.Seed(seed);
        AdSettings.Mode = o.Ads;
        GameContent.Register();
        if (o.Levels == LevelsMode.Runner) RunnerLevelTemplates.Register();

        WavWriter? recording = null;
        if (o.AudioOutPath != null)
        {
            try { recording = new WavWriter(o.AudioOutPath, AudioMixer.OutputRate); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"error: cannot write sound to {o.AudioOutPath}: {e.Message}");
                window?.Close(settingsFolder: null);
                Log.CloseFile();
                return ExitFailure;
            }
        }

        host.BeforeFrame = BotFor(o);
        if (window == null)
        {
            RunHeadless((HeadlessHost)host, o, recording);
        }
        else
        {
            try { RunWindowed(window, o, recording); }
            finally { window.Close(dataDir); }
        }
        // What the game saves as it quits goes out with the rest.
        Platform.NotifyQuitting();
        SaveWriter.Drain();
        // Also when the run ended before a mixer took the file over.
        recording?.Dispose();

        int exit = ExitOk;
        if (o.ReportPath != null && !RunReport.Write(o.ReportPath, RunReport.Build(host.Frames, host.SimSeconds, clock.Elapsed.TotalSeconds)))
            exit = ExitFailure;
        Log.CloseFile();
        return exit;
    }

    /// <summary>With --bot, a player that sets the pointer before every frame (the seed makes its taps repeatable).</summary>
    static Action<int>? BotFor(GameOptions o)
    {
        if (!o.Bot) return null;
        var bot = new PlayBot(o.Seed ?? 0);
        return _ => bot.Step();
    }

    /// <summary>Without a window there is no sound device either; the mixer still runs when its mix is recorded.</summary>
    static void RunHeadless(HeadlessHost host, GameOptions o, WavWriter? recording)
    {
        using var mixer = recording != null ? new AudioMixer(null, recording) : null;
        FrameLoop.Boot(GameContent.FirstScene);
        host.SetLimits(o.Frames, HeadlessSeconds(o));
        while (!host.LimitReached)
        {
            host.Step();
            mixer?.Update(o.Dt);
        }
    }

    static void RunWindowed(DesktopHost host, GameOptions o, WavWriter? recording)
    {
        host.Overlays.Add(new AdOverlayPainter());
        host.SetLimits(o.Frames, o.Seconds);
        host.Play(new DesktopOptions
        {
            ScreenshotPath = o.ScreenshotPath,
            AudioRecording = recording,
            Boot = () => FrameLoop.Boot(GameContent.FirstScene),
        });
    }

    /// <summary>The game time a headless run stops at: as given, or the default when no limit is.</summary>
    internal static double? HeadlessSeconds(GameOptions o) =>
        o.Seconds ?? (o.Frames == null ? GameOptions.DefaultHeadlessSeconds : null);
}
