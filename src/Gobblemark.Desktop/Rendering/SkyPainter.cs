using Gobblemark.Engine;
using Raylib_cs;
using EngineColor = Gobblemark.Engine.Color;

namespace Gobblemark.Desktop;

/// <summary>
/// The gradient sky behind the scene: each band of screen rows takes the colour of the elevation
/// its line of sight points to, so the horizon sits where the ground meets the sky whatever the
/// camera's pitch. It is drawn after the opaque scene, at the far end of the depth range, so that
/// software GL rejects every covered pixel by its depth before shading it: the sky costs about what
/// the uncovered pixels cost, not a second fill of the whole screen.
/// </summary>
public static class SkyPainter
{
    const int Bands = 32;

    /// <summary>Just in front of the cleared depth: behind everything the camera can see.</summary>
    const float FarDepth = 0.99999f;

    /// <summary>Call inside the camera, between the opaque and the see-through geometry.</summary>
    public static void DrawBehindScene(Camera camera)
    {
        Rlgl.DrawRenderBatchActive();
        // Corners given in clip space: both matrices are plain while the bands are drawn. (Pushing
        // the model-view matrix would only start a vertex transform on top of the camera's view.)
        var projection = Rlgl.GetMatrixProjection();
        var view = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(System.Numerics.Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(System.Numerics.Matrix4x4.Identity);
        Rlgl.DisableDepthMask();
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();

        Rlgl.Begin(DrawMode.Quads);
        var top = SkyAt(camera, Screen.height);
        float topY = 1f;
        for (int i = 1; i <= Bands; i++)
        {
            float fraction = i / (float)Bands;
            var bottom = SkyAt(camera, Screen.height * (1f - fraction));
            float bottomY = 1f - 2f * fraction;
            Corner(top, -1f, topY);
            Corner(bottom, -1f, bottomY);
            Corner(bottom, 1f, bottomY);
            Corner(top, 1f, topY);
            top = bottom;
            topY = bottomY;
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();

        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.EnableDepthMask();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
    }

    static void Corner(EngineColor color, float x, float y)
    {
        var c = color.ToRaylib();
        Rlgl.Color4ub(c.R, c.G, c.B, 255);
        Rlgl.Vertex3f(x, y, FarDepth);
    }

    // The sky is read every frame, so a map change shows its own sky on the next frame.
    static EngineColor SkyAt(Camera camera, float screenY)
    {
        float up = camera.ScreenPointToRay(new System.Numerics.Vector3(Screen.width / 2f, screenY, 0)).direction.Y;
        return up >= 0
            ? EngineColor.Lerp(RenderSettings.SkyHorizon, RenderSettings.SkyTop, up)
            : EngineColor.Lerp(RenderSettings.SkyHorizon, RenderSettings.SkyBottom, -up);
    }
}
