using Gobblemark.Engine;
using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>
/// What a window frame draws, in this order: the 3D scene, the canvas and the overlays into the
/// game surface, then the surface letterboxed into the window. The window host and the rendering
/// benchmark both draw their frames through this one.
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

    /// <summary>Draws the frame into the game surface (the GPU may still be working on it when this returns).</summary>
    public void Render(Letterbox area)
    {
        _surface.Begin(area.Width, area.Height);
        Scene.Draw();
        _canvas.Paint();
        foreach (var overlay in Overlays) overlay.Paint();
        GameSurface.End();
    }

    /// <summary>Shows the rendered frame in the window.</summary>
    public void Present(Letterbox area)
    {
        Raylib.BeginDrawing();
        _surface.Present(area);
        Raylib.EndDrawing();
    }

    /// <summary>Shows the last frame once more (it is still in the game surface) and saves it as it appears in the window.</summary>
    public void SaveScreenshot(Letterbox area, string path)
    {
        Raylib.BeginDrawing();
        _surface.Present(area);
        if (Screenshot.Save(path)) Log.Info("screenshot saved: " + path);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        Scene.Dispose();
        _canvas.Dispose();
        _surface.Dispose();
    }
}
