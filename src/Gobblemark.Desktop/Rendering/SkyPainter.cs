using Gobblemark.Engine;
using Raylib_cs;
using EngineColor = Gobblemark.Engine.Color;

namespace Gobblemark.Desktop;

/// <summary>
/// The gradient sky behind the scene: each band of screen rows takes the colour of the elevation
/// its line of sight points to, so the horizon sits where the ground meets the sky whatever the camera's pitch.
/// </summary>
public static class SkyPainter
{
    const int Bands = 32;

    public static void Draw(Camera camera, int width, int height)
    {
        var top = SkyAt(camera, height);
        for (int i = 0; i < Bands; i++)
        {
            int y0 = height * i / Bands, y1 = height * (i + 1) / Bands;
            // Raylib rows grow downwards; screen points have the origin at the bottom.
            var bottom = SkyAt(camera, height - y1);
            Raylib.DrawRectangleGradientV(0, y0, width, y1 - y0, top.ToRaylib(), bottom.ToRaylib());
            top = bottom;
        }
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
