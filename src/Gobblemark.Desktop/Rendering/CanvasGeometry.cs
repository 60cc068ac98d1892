using System.Numerics;
using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>
/// Textured polygons as the canvas batch's quads, so that rotated and scaled elements draw exactly
/// where they are. A quad is drawn as the triangles (0, 1, 2) and (0, 2, 3): two triangles of a fan
/// at once, the last corner doubled when one is left over.
/// </summary>
internal static class CanvasGeometry
{
    /// <summary>A fan: the first point is the hub. Texture coordinates have v upwards (textures are uploaded bottom row first).</summary>
    public static void Fan(CanvasBatch batch, Texture2D texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color color)
    {
        Span<Vector2> quad = stackalloc Vector2[4];
        Span<Vector2> quadUvs = stackalloc Vector2[4];
        for (int i = 1; i < points.Length - 1; i += 2)
        {
            int last = Math.Min(i + 2, points.Length - 1);
            quad[0] = points[0]; quadUvs[0] = uvs[0];
            quad[1] = points[i]; quadUvs[1] = uvs[i];
            quad[2] = points[i + 1]; quadUvs[2] = uvs[i + 1];
            quad[3] = points[last]; quadUvs[3] = uvs[last];
            batch.Quad(texture.Id, quad, quadUvs, color);
        }
    }
}
