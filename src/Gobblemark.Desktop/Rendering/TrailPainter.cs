using System.Numerics;
using Gobblemark.Engine;
using Raylib_cs;
using EngineColor = Gobblemark.Engine.Color;

namespace Gobblemark.Desktop;

/// <summary>
/// Draws every active trail as a ribbon of quads between its points, turned to face the camera,
/// its width and colour running from the start values at the newest point to the end values.
/// </summary>
public static class TrailPainter
{
    public static void Draw(Vector3 eye)
    {
        var trails = TrailRenderer.active;
        if (trails.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < trails.Count; i++) DrawOne(trails[i], eye);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    static void DrawOne(TrailRenderer trail, Vector3 eye)
    {
        var points = trail.points;
        int n = points.Count;
        if (n < 2) return;
        float now = Time.time;
        Edge(trail, points, 0, eye, now, out var left, out var right, out var color);
        for (int i = 1; i < n; i++)
        {
            Edge(trail, points, i, eye, now, out var nextLeft, out var nextRight, out var nextColor);
            Rlgl.CheckRenderBatchLimit(6);
            Rlgl.Begin(DrawMode.Triangles);
            Vertex(left, color); Vertex(right, color); Vertex(nextRight, nextColor);
            Vertex(left, color); Vertex(nextRight, nextColor); Vertex(nextLeft, nextColor);
            Rlgl.End();
            left = nextLeft; right = nextRight; color = nextColor;
        }
    }

    /// <summary>The two corners of the ribbon across point i, and its colour there.</summary>
    static void Edge(TrailRenderer trail, IReadOnlyList<TrailPoint> points, int i, Vector3 eye, float now,
        out Vector3 left, out Vector3 right, out EngineColor color)
    {
        var p = points[i];
        var along = points[Math.Min(i + 1, points.Count - 1)].position - points[Math.Max(i - 1, 0)].position;
        var across = Vector3.Cross(along, eye - p.position);
        across = across.LengthSquared() > 1e-12f ? Vector3.Normalize(across) : Vector3.Zero;
        // Age 0 is the newest point (the start of the trail), 1 a point about to expire.
        float age = trail.time > 0 ? Math.Clamp((now - p.time) / trail.time, 0f, 1f) : 1f;
        float halfWidth = 0.5f * (trail.startWidth + (trail.endWidth - trail.startWidth) * age);
        left = p.position - across * halfWidth;
        right = p.position + across * halfWidth;
        color = EngineColor.Lerp(trail.startColor, trail.endColor, age);
    }

    static void Vertex(Vector3 v, EngineColor c)
    {
        Rlgl.Color4f(c.r, c.g, c.b, c.a);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }
}
