using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Desktop;

/// <summary>
/// Distance haze toward the sky's horizon colour. The play camera looks down on the field and never
/// sees the sky itself, so the far ground and the trees behind the field take the sky's tint instead:
/// each map's own sky then shows at the top of the view, and the near field keeps its own colours.
/// Only under a camera that draws the sky; any other camera sees plain colours.
/// </summary>
public static class AerialHaze
{
    /// <summary>Put in front of a fragment shader: `vec3 hazed(vec3 colour)`, fed by the vertex stage's `viewDepth`.</summary>
    public const string Source = """
        uniform vec4 haze;
        in float viewDepth;
        vec3 hazed(vec3 colour)
        {
            return mix(colour, haze.rgb, haze.a * smoothstep(30.0, 100.0, viewDepth));
        }
        """;

    /// <summary>The horizon colour in rgb, and in a whether the camera draws the sky (1) or not (0).</summary>
    public static Vector4 For(Camera camera)
    {
        var horizon = RenderSettings.SkyHorizon;
        return new Vector4(horizon.r, horizon.g, horizon.b, camera.clearFlags == CameraClearFlags.Skybox ? 1f : 0f);
    }
}
