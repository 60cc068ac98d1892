using System.Numerics;
using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>
/// The game area as an off-screen target of exactly the game's pixel size: the scene and the
/// overlays draw into it in game pixels, whatever the window's shape, and it is then shown
/// letterboxed in the window.
/// </summary>
public sealed class GameSurface : IDisposable
{
    RenderTexture2D _target;
    bool _loaded;

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Makes the target the given size (reallocating only when it changes) and starts drawing into it.</summary>
    public void Begin(int width, int height)
    {
        if (!_loaded || width != Width || height != Height)
        {
            if (_loaded) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(width, height);
            _loaded = true;
            Width = width;
            Height = height;
        }
        Raylib.BeginTextureMode(_target);
    }

    public static void End() => Raylib.EndTextureMode();

    /// <summary>Shows the last drawn game area at its place in the window, with black around it.</summary>
    public void Present(Letterbox area)
    {
        Raylib.ClearBackground(Color.Black);
        if (!_loaded) return;
        // The target's alpha is what blending left there; copy the colours as they are.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var source = new Rectangle(0, 0, Width, -Height); // render targets are stored bottom row first
        var destination = new Rectangle(area.X, area.Y, area.Width, area.Height);
        Raylib.DrawTexturePro(_target.Texture, source, destination, Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadRenderTexture(_target);
        _loaded = false;
    }
}
