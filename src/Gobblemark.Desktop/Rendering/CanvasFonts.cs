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

    Font _regular, _bold;
    bool _regularLoaded, _boldLoaded;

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

    /// <summary>Letter spacing at a size: the TrueType advances already space the glyphs; Raylib's own font needs some.</summary>
    public static float Spacing(Font font, float size) => IsDefault(font) ? size / 10f : 0f;

    static bool IsDefault(Font font) => font.Texture.Id == Raylib.GetFontDefault().Texture.Id;

    public void Dispose()
    {
        if (_regularLoaded && !IsDefault(_regular)) Raylib.UnloadFont(_regular);
        if (_boldLoaded && !IsDefault(_bold)) Raylib.UnloadFont(_bold);
        _regularLoaded = _boldLoaded = false;
    }
}
