using System.Numerics;
using Gobblemark.Engine;
using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>
/// Draws every live particle as a flat square facing the camera, <c>size</c> world units across, in
/// its own colour. Squares suit the blocky look, and vertex colours keep all particles in one batch
/// however many colours their lifetimes blend through.
/// </summary>
public static class ParticlePainter
{
    public static void Draw(Camera camera)
    {
        var systems = ParticleSystem.active;
        if (systems.Count == 0) return;
        var view = camera.ViewMatrix;
        // The view's first two columns are the camera's screen-right and screen-up axes in the world.
        var right = new Vector3(view.M11, view.M21, view.M31) * 0.5f;
        var up = new Vector3(view.M12, view.M22, view.M32) * 0.5f;

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (int s = 0; s < systems.Count; s++)
        {
            foreach (ref readonly var p in systems[s].particles)
            {
                if (p.size <= 0 || p.color.a <= 0) continue;
                var r = right * p.size;
                var u = up * p.size;
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4f(p.color.r, p.color.g, p.color.b, p.color.a);
                Corner(p.position - r - u);
                Corner(p.position + r - u);
                Corner(p.position + r + u);
                Corner(p.position - r + u);
                Rlgl.End();
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    static void Corner(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);
}
