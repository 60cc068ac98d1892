using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>
/// The regular and bold faces of the canvas texts, rasterised once at a large size and mipmapped
/// so that both big and small labels stay crisp; Raylib's own font when the machine has none.
/// </summary>
internal sealed class CanvasFonts : IDisposable
{
    const int RasterPixels = 128;

    /// <summary>Printable ASCII and Latin-1 (accents, ×, ·), which the game's texts stay within.</summary>
    static readonly int[] Codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).ToArray();

    static readonly FontRaster.Face RegularFace = new(Bold: false, RasterPixels, Codepoints, Mipmapped: true);
    static readonly FontRaster.Face BoldFace = new(Bold: true, RasterPixels, Codepoints, Mipmapped: true);

    /// <summary>Outline radii are kept to a quarter of a raster pixel, so labels of one style share an atlas.</summary>
    const float OutlineStep = 0.25f;

    /// <summary>Beyond this reach (in raster pixels) an outline atlas would mostly hold padding; such outlines are drawn as copies.</summary>
    const float MaxOutline = RasterPixels / 4f;

    Font _regular, _bold;
    bool _regularLoaded, _boldLoaded;
    readonly Dictionary<(bool bold, float radius), Font> _outlines = new();

    /// <summary>Starts rasterising both faces on worker threads, the bold one (the titles') first.</summary>
    public static void PrepareInBackground()
    {
        FontRaster.Prepare(BoldFace);
        FontRaster.Prepare(RegularFace);
    }

    public Font Get(bool bold)
    {
        if (bold)
        {
            if (!_boldLoaded) { _bold = FontRaster.Load(BoldFace); _boldLoaded = true; }
            return _bold;
        }
        if (!_regularLoaded) { _regular = FontRaster.Load(RegularFace); _regularLoaded = true; }
        return _regular;
    }

    /// <summary>
    /// The atlas of the face's outlines for an outline that is <paramref name="widthPerSize"/> of
    /// the font size wide, once it is made (on a worker thread, the first time it is asked for);
    /// false until then, and for Raylib's own font, which has no raster of its own to outline.
    /// </summary>
    public bool TryGetOutline(bool bold, float widthPerSize, out Font font)
    {
        float radius = MathF.Round(widthPerSize * RasterPixels / OutlineStep) * OutlineStep;
        if (_outlines.TryGetValue((bold, radius), out font)) return true;
        if (radius <= 0f || radius > MaxOutline || IsDefault(Get(bold))) return false;
        var face = (bold ? BoldFace : RegularFace) with { Outline = radius };
        if (!FontRaster.TryLoadPrepared(face, out font)) return false;
        _outlines[(bold, radius)] = font;
        return true;
    }

    /// <summary>Letter spacing at a size: the TrueType advances already space the glyphs; Raylib's own font needs some.</summary>
    public static float Spacing(Font font, float size) => IsDefault(font) ? size / 10f : 0f;

    static bool IsDefault(Font font) => font.Texture.Id == Raylib.GetFontDefault().Texture.Id;

    public void Dispose()
    {
        if (_regularLoaded && !IsDefault(_regular)) Raylib.UnloadFont(_regular);
        if (_boldLoaded && !IsDefault(_bold)) Raylib.UnloadFont(_bold);
        _regularLoaded = _boldLoaded = false;
        foreach (var outline in _outlines.Values) Raylib.UnloadFont(outline);
        _outlines.Clear();
    }
}
