using System.Collections.Concurrent;
using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>
/// A face of the machine's font rasterised on the CPU, as Raylib's own font loading does it: the glyphs,
/// their places in the atlas and the atlas picture (with its smaller levels when mipmapped). Rasterising
/// takes tens of milliseconds and needs no window, so the faces the first frames show are started on
/// worker threads before the window opens; only the upload of the atlas needs the window's thread.
/// </summary>
internal sealed unsafe class FontRaster
{
    /// <summary>Raylib's padding around each glyph of a TrueType atlas.</summary>
    const int GlyphPadding = 4;

    /// <summary>
    /// One way of rasterising a face; the codepoints are compared as the array they are, so callers
    /// keep theirs in a field. With an outline radius (in raster pixels) the atlas holds the glyphs'
    /// outlines (<see cref="GlyphOutline"/>) instead of the glyphs.
    /// </summary>
    public readonly record struct Face(bool Bold, int Pixels, int[] Codepoints, bool Mipmapped, float Outline = 0f)
    {
        /// <summary>Room around each glyph in the atlas: the outline's reach on top of Raylib's own.</summary>
        public int Padding => GlyphPadding + (int)MathF.Ceiling(Outline);
    }

    static readonly ConcurrentDictionary<Face, Task<FontRaster?>> Started = new();

    readonly Face _face;
    readonly GlyphInfo* _glyphs;
    readonly Rectangle* _recs;
    Image _atlas;

    FontRaster(Face face, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        _face = face;
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
    }

    /// <summary>Starts rasterising the face on a worker thread; the next <see cref="Load"/> of it takes the result.</summary>
    public static void Prepare(Face face) => Started.TryAdd(face, Task.Run(() => Rasterise(face)));

    /// <summary>
    /// The face as a font with its atlas on the GPU, on the window's thread, filtered trilinearly when
    /// mipmapped and bilinearly otherwise; Raylib's own font when the machine has no such face.
    /// </summary>
    public static Font Load(Face face)
    {
        var raster = Started.TryRemove(face, out var started) ? started.Result : Rasterise(face);
        return raster?.Upload() ?? Raylib.GetFontDefault();
    }

    /// <summary>
    /// The face as a font once its raster is ready, starting it on a worker thread the first time;
    /// false while it is being made or when the machine has no such face.
    /// </summary>
    public static bool TryLoadPrepared(Face face, out Font font)
    {
        font = default;
        var started = Started.GetOrAdd(face, f => Task.Run(() => Rasterise(f)));
        if (!started.IsCompleted || started.Result == null) return false;
        Started.TryRemove(face, out _);
        font = started.Result.Upload();
        return font.Texture.Id != Raylib.GetFontDefault().Texture.Id;
    }

    /// <summary>Null when the face cannot be found or read (no font, an unreadable file).</summary>
    static FontRaster? Rasterise(Face face)
    {
        var path = SystemFont.FindPath(face.Bold);
        if (path == null) return null;
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }

        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* codepoints = face.Codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, face.Pixels, codepoints, face.Codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, face.Codepoints.Length, face.Pixels, face.Padding, 0);
        if (face.Mipmapped) MipmappedTexture.AddLevels(ref atlas);
        if (face.Outline > 0f && !GlyphOutline.Outline(atlas, face.Outline))
        {
            Raylib.UnloadImage(atlas);
            Raylib.UnloadFontData(glyphs, face.Codepoints.Length);
            Raylib.MemFree(recs);
            return null;
        }
        return new FontRaster(face, glyphs, recs, atlas);
    }

    /// <summary>The font takes the glyphs and places over; the atlas picture is freed once on the GPU.</summary>
    Font Upload()
    {
        var font = new Font
        {
            BaseSize = _face.Pixels,
            GlyphCount = _face.Codepoints.Length,
            GlyphPadding = _face.Padding,
            Glyphs = _glyphs,
            Recs = _recs,
            Texture = _face.Mipmapped ? MipmappedTexture.UploadLevels(_atlas) : Raylib.LoadTextureFromImage(_atlas),
        };
        Raylib.UnloadImage(_atlas);
        _atlas = default;
        if (!_face.Mipmapped) Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        if (Raylib.IsFontValid(font)) return font;
        Raylib.UnloadFont(font);
        return Raylib.GetFontDefault();
    }
}
