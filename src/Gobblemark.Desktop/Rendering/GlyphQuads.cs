using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>
/// A line of text as the canvas batch's quads, one a glyph, placed as Raylib's own text drawing
/// places them (the glyph's offset, its padding, the advance, turned about the line's start), so
/// that texts join the batch of their font instead of drawing on their own.
/// </summary>
internal sealed unsafe class GlyphQuads
{
    /// <summary>Glyph indices of the first 256 codepoints per font atlas, found once.</summary>
    readonly Dictionary<uint, int[]> _indices = new();

    public void Line(CanvasBatch batch, Font font, string text, Vector2 at, float rotationDegrees, float size, float spacing, Color color)
    {
        if (font.Texture.Id == 0) font = Raylib.GetFontDefault();
        float scale = size / font.BaseSize;
        float pad = font.GlyphPadding;
        float width = font.Texture.Width, height = font.Texture.Height;
        float radians = rotationDegrees * (MathF.PI / 180f);
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        Span<Vector2> corners = stackalloc Vector2[4];
        Span<Vector2> uvs = stackalloc Vector2[4];
        float x = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            int index = IndexOf(font, rune.Value);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            if (rune.Value != ' ' && rune.Value != '\t')
            {
                float left = x + glyph.OffsetX * scale - pad * scale;
                float top = glyph.OffsetY * scale - pad * scale;
                float w = (rec.Width + 2f * pad) * scale, h = (rec.Height + 2f * pad) * scale;
                float u0 = (rec.X - pad) / width, v0 = (rec.Y - pad) / height;
                float u1 = ((rec.X - pad) + (rec.Width + 2f * pad)) / width, v1 = ((rec.Y - pad) + (rec.Height + 2f * pad)) / height;
                corners[0] = Place(left, top, at, cos, sin); uvs[0] = new Vector2(u0, v0);
                corners[1] = Place(left, top + h, at, cos, sin); uvs[1] = new Vector2(u0, v1);
                corners[2] = Place(left + w, top + h, at, cos, sin); uvs[2] = new Vector2(u1, v1);
                corners[3] = Place(left + w, top, at, cos, sin); uvs[3] = new Vector2(u1, v0);
                batch.Quad(font.Texture.Id, corners, uvs, color);
            }
            x += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * scale + spacing;
        }
    }

    /// <summary>A point of the unturned line, turned about its start and moved to it.</summary>
    static Vector2 Place(float x, float y, Vector2 at, float cos, float sin) =>
        new(cos * x - sin * y + at.X, sin * x + cos * y + at.Y);

    int IndexOf(Font font, int codepoint)
    {
        if (codepoint >= 256) return Raylib.GetGlyphIndex(font, codepoint);
        if (!_indices.TryGetValue(font.Texture.Id, out var indices))
        {
            indices = new int[256];
            for (int c = 0; c < indices.Length; c++) indices[c] = Raylib.GetGlyphIndex(font, c);
            _indices[font.Texture.Id] = indices;
        }
        return indices[codepoint];
    }
}
