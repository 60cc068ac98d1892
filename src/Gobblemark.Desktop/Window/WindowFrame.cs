using Gobblemark.Engine;
using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>
/// What a window frame draws, in this order: the 3D scene, the canvas and the overlays. When the
/// game area fills the window they go straight into the window's back buffer; otherwise into the
/// game surface, which is then shown letterboxed. Under software GL a copy of the whole area costs
/// about as much as an empty frame, so the surface is used only where the bars need it. The window
/// host and the rendering benchmark both draw their frames through this one.
/// </summary>
public sealed class WindowFrame : IDisposable
{
    readonly GameSurface _surface = new();
    readonly CanvasPainter _canvas = new();

    public SceneRenderer Scene { get; } = new();

    /// <summary>Drawn over the 3D scene and the canvas every frame, in this order.</summary>
    public List<IOverlayPainter> Overlays { get; } = new();

    /// <summary>
    /// Starts what the first frames draw with and what needs no window (the fonts' rasters) on worker
    /// threads, so that it is done while the window opens.
    /// </summary>
    public static void PrepareInBackground()
    {
        CanvasFonts.PrepareInBackground();
        WorldTextPainter.PrepareInBackground();
    }

    /// <summary>Whether the frame being drawn goes straight into the window.</summary>
    bool _direct;

    /// <summary>Draws the frame into the window or the game surface (the GPU may still be working on it when this returns).</summary>
    public void Render(Letterbox area)
    {
        _direct = FillsWindow(area);
        if (_direct) Raylib.BeginDrawing();
        else _surface.Begin(area.Width, area.Height);
        Scene.Draw();
        _canvas.Paint();
        foreach (var overlay in Overlays) overlay.Paint();
        if (!_direct) GameSurface.End();
    }

    /// <summary>The area is the whole window, pixel for pixel.</summary>
    static bool FillsWindow(Letterbox area) =>
        area.X == 0 && area.Y == 0 && area.Width == Raylib.GetRenderWidth() && area.Height == Raylib.GetRenderHeight();

    /// <summary>Shows the rendered frame in the window.</summary>
    public void Present(Letterbox area) => Show(area, null);

    /// <summary>
    /// Draws the last frame once more (the window's back buffer keeps nothing once shown) and saves
    /// it as it appears in the window.
    /// </summary>
    public void SaveScreenshot(Letterbox area, string path)
    {
        Render(area);
        Show(area, path);
    }

    void Show(Letterbox area, string? screenshotPath)
    {
        if (!_direct)
        {
            Raylib.BeginDrawing();
            _surface.Present(area);
        }
        if (screenshotPath != null && Screenshot.Save(screenshotPath)) Log.Info("screenshot saved: " + screenshotPath);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        Scene.Dispose();
        _canvas.Dispose();
        _surface.Dispose();
    }
}
