using System.Numerics;
using System.Runtime.CompilerServices;
using Gobblemark.Engine;
using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>
/// Draws canvas texts: lines laid out in the label's own units (kept until the text, size, width or
/// face changes), aligned in its rectangle, then drawn turned and scaled as the element is.
/// </summary>
internal sealed class TextDrawer
{
    sealed class CachedLayout
    {
        public readonly TextLayout Layout = new();
        public (string text, float size, float lineSpacing, float width, float height, bool wrap, bool truncate, bool bold) Key;
    }

    readonly CanvasFonts _fonts;
    readonly CanvasBatch _batch;
    readonly GlyphQuads _glyphs = new();
    readonly ConditionalWeakTable<Text, CachedLayout> _layouts = new();

    public TextDrawer(CanvasFonts fonts, CanvasBatch batch)
    {
        _fonts = fonts;
        _batch = batch;
    }

    public void Draw(Text text, float alpha, float screenHeight)
    {
        if (text.text.Length == 0 || text.fontSize <= 0) return;
        var c = text.color * text.tint;
        var color = c.WithAlpha(c.a * alpha).ToRaylib();
        if (color.A == 0) return;

        var font = _fonts.Get(text.bold);
        var r = text.rectTransform.rect;
        var lines = LayoutOf(text, font, r).Lines;
        float fit = text.bestFit ? BestFit(lines, r.width) : 1f;
        float size = text.fontSize * fit;
        float lineHeight = size * text.lineSpacing;
        float block = size + (lines.Count - 1) * lineHeight;
        float top = Row(text.alignment) switch
        {
            0 => r.yMax,
            1 => r.center.Y + block / 2,
            _ => r.yMin + block,
        };

        var space = new CanvasSpace(text.transform.localToWorldMatrix, screenHeight);
        float scale = space.VerticalScale;
        float pixelSize = size * scale;
        if (pixelSize < 1f) return;
        float spacing = CanvasFonts.Spacing(font, pixelSize);
        float rotation = space.SurfaceRotationDegrees;
        var outline = text.outlineColor.WithAlpha(text.outlineColor.a * c.a * alpha).ToRaylib();
        float outlinePixels = text.outlineWidth * scale * fit;
        // One copy from the outline atlas once it is made; eight shifted copies of the glyphs until then.
        Font outlineFont = default;
        bool outlined = outlinePixels > 0 && _fonts.TryGetOutline(text.bold, text.outlineWidth / text.fontSize, out outlineFont);

        for (int i = 0; i < lines.Count; i++)
        {
            var (line, measured) = lines[i];
            if (line.Length == 0) continue;
            float width = measured * fit;
            float x = Column(text.alignment) switch
            {
                0 => r.xMin,
                1 => r.center.X - width / 2,
                _ => r.xMax - width,
            };
            var at = space.ToSurface(x, top - i * lineHeight);
            if (outlinePixels > 0)
            {
                if (outlined)
                    _glyphs.Line(_batch, outlineFont, line, at, rotation, pixelSize, spacing, outline);
                else
                    foreach (var d in GlyphOutline.Directions)
                        _glyphs.Line(_batch, font, line, at + d * outlinePixels, rotation, pixelSize, spacing, outline);
            }
            _glyphs.Line(_batch, font, line, at, rotation, pixelSize, spacing, color);
        }
    }

    TextLayout LayoutOf(Text text, Font font, Rect r)
    {
        bool wrap = text.horizontalOverflow == HorizontalWrapMode.Wrap;
        bool truncate = text.verticalOverflow == VerticalWrapMode.Truncate;
        float size = text.fontSize;
        var key = (text.text, size, text.lineSpacing, r.width, r.height, wrap, truncate, text.bold);
        var cached = _layouts.GetOrCreateValue(text);
        if (cached.Key == key) return cached.Layout;
        Rebuild(cached.Layout, text, font, r, wrap, truncate);
        cached.Key = key;
        return cached.Layout;
    }

    /// <summary>Apart from the cache check: its measuring closure would otherwise be allocated for every text drawn.</summary>
    static void Rebuild(TextLayout layout, Text text, Font font, Rect r, bool wrap, bool truncate)
    {
        float size = text.fontSize;
        float spacing = CanvasFonts.Spacing(font, size);
        layout.Build(text.text, r.width, wrap, s => Raylib.MeasureTextEx(font, s, size, spacing).X);
        if (truncate) layout.Truncate(size, size * text.lineSpacing, r.height);
    }

    /// <summary>The scale that brings the widest line (measured at the font size) within the rectangle's width.</summary>
    static float BestFit(IReadOnlyList<(string text, float width)> lines, float width)
    {
        float widest = 0f;
        for (int i = 0; i < lines.Count; i++) widest = MathF.Max(widest, lines[i].width);
        return widest > width && widest > 0f ? width / widest : 1f;
    }

    /// <summary>0 upper, 1 middle, 2 lower.</summary>
    static int Row(TextAnchor a) => (int)a / 3;

    /// <summary>0 left, 1 centre, 2 right.</summary>
    static int Column(TextAnchor a) => (int)a % 3;
}
