using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>
/// The regular and bold faces of the canvas texts, rasterised once at a large size and mipmapped
/// so that both big and small labels stay crisp; Raylib's own font when the machine has none.
/// </summary>
internal sealed class CanvasFonts : IDisposable
{
    const int RasterPixels = 128;

    Font _regular, _bold;
    bool _regularLoaded, _boldLoaded;

    public Font Get(bool bold)
    {
        if (bold)
        {
            if (!_boldLoaded) { _bold = Load(SystemFont.FindPath(bold: true)); _boldLoaded = true; }
            return _bold;
        }
        if (!_regularLoaded) { _regular = Load(SystemFont.FindPath(bold: false)); _regularLoaded = true; }
        return _regular;
    }

    /// <summary>Letter spacing at a size: the TrueType advances already space the glyphs; Raylib's own font needs some.</summary>
    public static float Spacing(Font font, float size) => IsDefault(font) ? size / 10f : 0f;

    static Font Load(string? path)
    {
        if (path == null) return Raylib.GetFontDefault();
        var font = Raylib.LoadFontEx(path, RasterPixels, Codepoints, Codepoints.Length);
        if (!Raylib.IsFontValid(font)) return Raylib.GetFontDefault();
        var atlas = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.UnloadTexture(font.Texture);
        font.Texture = MipmappedTexture.Upload(atlas);
        return font;
    }

    /// <summary>Printable ASCII and Latin-1 (accents, ×, ·), which the game's texts stay within.</summary>
    static readonly int[] Codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).ToArray();

    static bool IsDefault(Font font) => font.Texture.Id == Raylib.GetFontDefault().Texture.Id;

    public void Dispose()
    {
        if (_regularLoaded && !IsDefault(_regular)) Raylib.UnloadFont(_regular);
        if (_boldLoaded && !IsDefault(_bold)) Raylib.UnloadFont(_bold);
        _regularLoaded = _boldLoaded = false;
    }
}
