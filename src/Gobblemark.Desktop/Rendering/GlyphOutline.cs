using System.Numerics;
using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>
/// Turns a font atlas into the atlas of its outlines: every texel covers what the glyph covers when
/// shifted by the radius in each of the eight directions a label's outline is drawn in. Blending eight
/// shifted copies of one colour leaves the background weighted by the product of (1 - coverage) of
/// the copies, so one copy drawn from this atlas shows the same outline; under software GL that is
/// one glyph quad instead of eight. The atlas must have room around each glyph for the radius.
/// </summary>
internal static unsafe class GlyphOutline
{
    /// <summary>The directions a label's outline copies are drawn in (unit length).</summary>
    public static readonly Vector2[] Directions =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    /// <summary>
    /// Outlines an atlas in grey-and-alpha texels in place, each of its levels with the radius at
    /// that level's scale, as the copies would sample it; false (and the atlas untouched) for any
    /// other kind of texel.
    /// </summary>
    public static bool Outline(Image atlas, float radius)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha) return false;
        var level = (byte*)atlas.Data;
        int width = atlas.Width, height = atlas.Height;
        for (int i = 0; i < atlas.Mipmaps; i++)
        {
            OutlineLevel(level, width, height, radius);
            level += 2 * width * height;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            radius /= 2f;
        }
        return true;
    }

    /// <summary>One level's texels (grey, alpha, row by row) outlined in place.</summary>
    internal static void OutlineLevel(Span<byte> texels, int width, int height, float radius)
    {
        fixed (byte* level = texels) OutlineLevel(level, width, height, radius);
    }

    static void OutlineLevel(byte* texels, int width, int height, float radius)
    {
        var coverage = new float[width * height];
        for (int i = 0; i < coverage.Length; i++) coverage[i] = texels[2 * i + 1] / 255f;
        var level = (nint)texels;
        Parallel.For(0, height, y =>
        {
            var row = (byte*)level + 2 * y * width;
            for (int x = 0; x < width; x++)
            {
                float uncovered = 1f;
                foreach (var d in Directions)
                    uncovered *= 1f - Sample(coverage, width, height, x - d.X * radius, y - d.Y * radius);
                row[2 * x] = 255;
                row[2 * x + 1] = (byte)MathF.Round((1f - uncovered) * 255f);
            }
        });
    }

    /// <summary>Bilinear coverage at a point in texel units (texel centres at whole numbers); nothing outside.</summary>
    static float Sample(float[] coverage, int width, int height, float x, float y)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float top = Lerp(At(coverage, width, height, x0, y0), At(coverage, width, height, x0 + 1, y0), fx);
        float bottom = Lerp(At(coverage, width, height, x0, y0 + 1), At(coverage, width, height, x0 + 1, y0 + 1), fx);
        return Lerp(top, bottom, fy);
    }

    static float At(float[] coverage, int width, int height, int x, int y) =>
        x < 0 || y < 0 || x >= width || y >= height ? 0f : coverage[y * width + x];

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
