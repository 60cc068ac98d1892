using System.Diagnostics;
using Gobblemark.Engine;
using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>
/// Runs the game in a window: a resizable window with the 9:16 game area letterboxed in it, the
/// mouse as the primary pointer, the keys and the focus fed to the engine, one frame per display
/// refresh with the real frame time (at most 0.1 s, so a stall does not become a leap), and the
/// scene and overlays drawn between the frame's update and its end.
/// </summary>
public sealed class DesktopHost
{
    public const string Title = "Gobblemark";
    public const float MaxFrameSeconds = 0.1f;
    const int FallbackRefreshRate = 60;

    /// <summary>Drawn over the 3D scene in the game area every frame, in this order.</summary>
    public List<IOverlayPainter> Overlays { get; } = new();

    /// <summary>The sound output while running (closed, or never opened, otherwise).</summary>
    public AudioDevice Audio { get; private set; }

    public int Frames { get; private set; }

    string _drawnScene;

    /// <summary>Frame time fed to the engine so far (unscaled).</summary>
    public double SimSeconds { get; private set; }

    /// <summary>Opens the window, boots, runs until the window closes or a limit is reached, saves the screenshot, closes.</summary>
    public void Run(DesktopOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.Width, options.Height, Title);
        try
        {
            Raylib.SetWindowMinSize(Letterbox.AspectWidth * 10, Letterbox.AspectHeight * 10);
            // Escape belongs to the game (a back button), not to Raylib's quit shortcut.
            Raylib.SetExitKey(KeyboardKey.Null);
            int rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            if (rate <= 0) rate = FallbackRefreshRate;
            Raylib.SetTargetFPS(rate);
            using (Audio = AudioDevice.Open())
                RunOpen(options, 1f / rate);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    void RunOpen(DesktopOptions options, float firstFrameSeconds)
    {
        using var surface = new GameSurface();
        using var scene = new SceneRenderer();
        using var canvas = new CanvasPainter();
        using var mixer = new AudioMixer(Audio);
        var pointer = new PointerFeed();
        var area = FitWindow();
        options.Boot?.Invoke();

        var clock = Stopwatch.StartNew();
        double frameStart = -firstFrameSeconds;
        while (!Raylib.WindowShouldClose() && !LimitReached(options))
        {
            double now = clock.Elapsed.TotalSeconds;
            float dt = (float)Math.Min(now - frameStart, MaxFrameSeconds);
            frameStart = now;

            area = FitWindow();
            FeedInput(area, pointer);
            options.BeforeFrame?.Invoke(Frames);
            FrameLoop.Update(dt);
            mixer.Update();

            surface.Begin(area.Width, area.Height);
            scene.Draw();
            canvas.Paint();
            foreach (var overlay in Overlays) overlay.Paint();
            GameSurface.End();

            Raylib.BeginDrawing();
            surface.Present(area);
            Raylib.EndDrawing();
            NoteFirstFrameOfScene();

            FrameLoop.EndFrame();
            Frames++;
            SimSeconds += dt;
        }

        if (options.ScreenshotPath != null) SaveScreenshot(surface, area, options.ScreenshotPath);
    }

    /// <summary>How long each scene took to reach the screen, counted from the start of the process (start-up benchmarks read this line).</summary>
    void NoteFirstFrameOfScene()
    {
        if (SceneManager.ActiveSceneName == _drawnScene) return;
        _drawnScene = SceneManager.ActiveSceneName;
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Log.Info($"first frame of scene {_drawnScene} drawn {sinceStart.TotalMilliseconds:F0} ms after process start");
    }

    bool LimitReached(DesktopOptions o) =>
        o.Frames > 0 && Frames >= o.Frames || o.Seconds > 0 && SimSeconds >= o.Seconds - 1e-9;

    /// <summary>The game area for the window's current shape; the engine's screen is that area.</summary>
    static Letterbox FitWindow()
    {
        var area = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Screen.SetSize(area.Width, area.Height);
        return area;
    }

    static void FeedInput(Letterbox area, PointerFeed pointer)
    {
        var (position, held) = pointer.Next(area, Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        Input.SetPointer(position, held);
        Input.AddScroll(Raylib.GetMouseWheelMoveV());
        KeyMap.Feed();
        Platform.HasFocus = Raylib.IsWindowFocused();
    }

    /// <summary>Shows the last frame once more (it is still in the game surface) and saves it as it appears in the window.</summary>
    static void SaveScreenshot(GameSurface surface, Letterbox area, string path)
    {
        Raylib.BeginDrawing();
        surface.Present(area);
        if (Screenshot.Save(path)) Log.Info("screenshot saved: " + path);
        Raylib.EndDrawing();
    }
}
