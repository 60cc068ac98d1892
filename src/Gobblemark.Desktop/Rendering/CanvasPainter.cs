using Gobblemark.Engine;
using Raylib_cs;
using Image = Gobblemark.Engine.Image;

namespace Gobblemark.Desktop;

/// <summary>
/// Draws every enabled canvas over the 3D scene: canvases by sorting order, elements parents first,
/// with canvas-group alpha, button tints and mask clipping (scissor rectangles). It paints onto the
/// game surface, whose pixels are the engine's screen pixels with y turned downwards. Textures and
/// fonts are loaded on first use, so it may be created before the window; dispose of it before the
/// window closes.
/// </summary>
public sealed class CanvasPainter : IOverlayPainter, IDisposable
{
    readonly CanvasRenderList _list = new();
    readonly SpriteTextures _textures = new();
    readonly CanvasFonts _fonts = new();
    readonly CanvasBatch _batch = new();
    readonly ImageDrawer _images;
    readonly TextDrawer _texts;

    public CanvasPainter()
    {
        _images = new ImageDrawer(_textures, _batch);
        _texts = new TextDrawer(_fonts, _batch);
    }

    public void Paint()
    {
        _list.Build();
        var items = _list.Items;
        if (items.Count == 0) return;
        float screenHeight = Screen.height;
        var scissor = new ScissorState();

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling(); // mirrored elements turn their triangles around
        try
        {
            // Gathered first and drawn together, so that the quads of a texture go out in one draw call.
            for (int i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (!item.visible || item.alpha <= 0f) continue;
                if (item.clipped && (item.clipRect.width <= 0 || item.clipRect.height <= 0)) continue;
                _batch.CurrentClip = Clip.Of(item.clipped, item.clipRect, screenHeight);
                switch (item.graphic)
                {
                    case Image image: _images.Draw(image, item.alpha, screenHeight); break;
                    case Text text: _texts.Draw(text, item.alpha, screenHeight); break;
                }
            }
        }
        finally
        {
            _batch.Flush(ref scissor);
            scissor.Use(default);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }
    }

    public void Dispose()
    {
        _textures.Dispose();
        _fonts.Dispose();
    }
}
