using System.Numerics;
using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>
/// Textured triangles straight through rlgl, so that rotated and scaled elements draw exactly where
/// they are. They go out as quads with the last corner doubled: rlgl drops the bound texture when the
/// drawing mode changes, and text is drawn as quads.
/// </summary>
internal static class CanvasGeometry
{
    /// <summary>A fan: the first point is the hub. Texture coordinates have v upwards (textures are uploaded bottom row first).</summary>
    public static void Fan(Texture2D texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color color)
    {
        if (points.Length < 3) return;
        Rlgl.CheckRenderBatchLimit(4 * (points.Length - 2));
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 1; i < points.Length - 1; i++)
        {
            Vertex(points[0], uvs[0]);
            Vertex(points[i], uvs[i]);
            Vertex(points[i + 1], uvs[i + 1]);
            Vertex(points[i + 1], uvs[i + 1]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(Vector2 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
