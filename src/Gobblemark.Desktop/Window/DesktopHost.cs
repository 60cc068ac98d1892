using System.Diagnostics;
using Gobblemark.Engine;
using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>
/// Runs the game in a window: a resizable window with the 9:16 game area letterboxed in it, the
/// mouse as the primary pointer (every press and release as the window reports it), the wheel, the
/// keys and the focus fed to the engine, F11 and Alt+Enter for fullscreen, one frame per display
/// refresh with the real frame time (at most 0.1 s, so a stall does not become a leap), and the
/// scene and overlays drawn between the frame's update and its end. The window's size, position
/// and fullscreen state are kept for the next run.
/// </summary>
public sealed class DesktopHost : GameHost
{
    public const string Title = "Gobblemark";
    public const float MaxFrameSeconds = 0.1f;
    const int FallbackRefreshRate = 60;

    public const string NoDisplayMessage =
        "error: no display found: run Gobblemark on a desktop, under xvfb-run, or with --headless";

    /// <summary>Drawn over the 3D scene in the game area every frame, in this order.</summary>
    public List<IOverlayPainter> Overlays { get; } = new();

    /// <summary>The sound output while running (closed, or never opened, otherwise).</summary>
    public AudioDevice? Audio { get; private set; }

    string? _drawnScene;
    WindowPlacement.Box _windowed;

    // What a running frame draws with and reads from; set while the window runs.
    WindowFrame _frame = null!;
    AudioMixer _mixer = null!;
    readonly PointerFeed _pointer = new();
    readonly HashSet<KeyboardKey> _keys = new();
    Letterbox _area;

    /// <summary>
    /// True when there is no display to open a window on (on Linux: no X display that answers),
    /// found out before the window library is touched.
    /// </summary>
    public static bool NoDisplay() => (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) && !X11Display.CanOpen();

    /// <summary>Opens the window where <see cref="WindowPlacement"/> puts it; false (nothing open) when the window system refuses.</summary>
    public bool Open(int? width, int? height, WindowSettings? saved)
    {
        WindowFrame.PrepareInBackground();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Hidden until it has its size and place, so it does not jump on the screen.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width ?? saved?.Width ?? Letterbox.AspectWidth * 60, height ?? saved?.Height ?? Letterbox.AspectHeight * 60, Title);
        if (!Raylib.IsWindowReady()) return false;

        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        GameIcon.SetOnWindow();
        var box = WindowPlacement.Choose(width, height, saved, Monitors());
        Raylib.SetWindowSize(box.Width, box.Height);
        Raylib.SetWindowPosition(box.X, box.Y);
        _windowed = box;
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (saved?.Fullscreen == true) Raylib.ToggleBorderlessWindowed();

        // Escape belongs to the game (a back button), not to Raylib's quit shortcut.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (!WindowButtonEvents.Listen())
            Log.Warning("the window's button events are not available: the mouse is sampled once a frame, and a very quick click may be missed");
        return true;
    }

    /// <summary>The monitors, the one the window opens on first.</summary>
    static List<WindowPlacement.Box> Monitors()
    {
        int current = Raylib.GetCurrentMonitor();
        var list = new List<WindowPlacement.Box>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var p = Raylib.GetMonitorPosition(i);
            var m = new WindowPlacement.Box((int)p.X, (int)p.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
            if (i == current) list.Insert(0, m); else list.Add(m);
        }
        return list;
    }

    /// <summary>Keeps the window's place for the next run (when a folder is given) and closes it.</summary>
    public void Close(string? settingsFolder)
    {
        if (settingsFolder != null)
            new WindowSettings(_windowed.X, _windowed.Y, _windowed.Width, _windowed.Height, IsFullscreen).Save(settingsFolder);
        Raylib.CloseWindow();
    }

    static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    /// <summary>Boots and runs until the window closes or a limit is reached, then saves the screenshot.</summary>
    public void Play(DesktopOptions options)
    {
        int rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        if (rate <= 0) rate = FallbackRefreshRate;
        Raylib.SetTargetFPS(rate);
        using (Audio = AudioDevice.Open())
            RunOpen(options, 1f / rate);
    }

    void RunOpen(DesktopOptions options, float firstFrameSeconds)
    {
        using var frame = _frame = new WindowFrame();
        frame.Overlays.AddRange(Overlays);
        using var mixer = _mixer = new AudioMixer(Audio, options.AudioRecording);
        _area = FitWindow();
        options.Boot?.Invoke();

        var clock = Stopwatch.StartNew();
        double frameStart = -firstFrameSeconds;
        while (!Raylib.WindowShouldClose() && !LimitReached)
        {
            double now = clock.Elapsed.TotalSeconds;
            float dt = (float)Math.Min(now - frameStart, MaxFrameSeconds);
            frameStart = now;
            RunFrame(dt);
        }

        if (options.ScreenshotPath != null) frame.SaveScreenshot(_area, options.ScreenshotPath);
    }

    protected override void FeedInput()
    {
        TakeKeyPresses(_keys);
        ToggleFullscreenOnRequest(_keys);
        _area = FitWindow();
        var mouse = Raylib.GetMousePosition();
        if (WindowButtonEvents.Listening)
            while (WindowButtonEvents.TryTake(out var at, out bool down)) _pointer.Button(_area, at, down);
        else
            _pointer.Sample(_area, mouse, Raylib.IsMouseButtonDown(MouseButton.Left));
        if (Raylib.IsCursorOnScreen()) _pointer.Move(_area, mouse);
        else _pointer.Leave(_area, mouse);
        Input.AddScroll(Raylib.GetMouseWheelMoveV());
        KeyMap.Feed(_keys);
        Platform.HasFocus = Raylib.IsWindowFocused();
    }

    protected override void Draw(float dt)
    {
        _mixer.Update(dt);
        _frame.Render(_area);
        _frame.Present(_area);
        NoteFirstFrameOfScene();
    }

    /// <summary>Every key pressed since the last frame, even one already released again.</summary>
    static void TakeKeyPresses(HashSet<KeyboardKey> keys)
    {
        keys.Clear();
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) keys.Add((KeyboardKey)k);
    }

    void ToggleFullscreenOnRequest(HashSet<KeyboardKey> pressed)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (!IsFullscreen)
        {
            var p = Raylib.GetWindowPosition();
            _windowed = new WindowPlacement.Box((int)p.X, (int)p.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
        if (pressed.Contains(KeyboardKey.F11) || alt && (pressed.Contains(KeyboardKey.Enter) || pressed.Contains(KeyboardKey.KpEnter)))
            Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>How long each scene took to reach the screen, counted from the start of the process (start-up benchmarks read this line).</summary>
    void NoteFirstFrameOfScene()
    {
        if (SceneManager.ActiveSceneName == _drawnScene) return;
        _drawnScene = SceneManager.ActiveSceneName;
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Log.Info($"first frame of scene {_drawnScene} drawn {sinceStart.TotalMilliseconds:F0} ms after process start");
    }

    /// <summary>The game area for the window's current shape; the engine's screen is that area.</summary>
    static Letterbox FitWindow()
    {
        var area = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Screen.SetSize(area.Width, area.Height);
        return area;
    }
}
