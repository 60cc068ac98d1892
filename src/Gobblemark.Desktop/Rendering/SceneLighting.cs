using System.Numerics;
using Gobblemark.Engine;
using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>
/// The light every scene shader shares, kept in one place so that the instanced meshes and the
/// special surfaces are lit and hazed alike: the GLSL of it, and its uniforms in one shader.
/// </summary>
public readonly struct SceneLighting
{
    /// <summary>Put in front of a fragment shader: `vec3 lit(vec3 colour, vec3 normal)`, and `hazed` for the finished colour.</summary>
    public const string Source = AerialHaze.Source + LightSource;

    /// <summary>`lit` alone, for a vertex shader that lights flat faces once per corner.</summary>
    public const string LightSource = """
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        vec3 lit(vec3 colour, vec3 normal)
        {
            vec3 n = normalize(normal);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            return colour * (ambient + lightColor * max(dot(n, -lightDirection), 0.0));
        }
        """;

    readonly Shader _shader;
    readonly int _lightDirection, _lightColor, _ambientSky, _ambientGround, _haze;

    /// <summary>Finds the uniforms of <see cref="Source"/> in a shader built with it.</summary>
    public SceneLighting(Shader shader)
    {
        _shader = shader;
        _lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        _ambientSky = Raylib.GetShaderLocation(shader, "ambientSky");
        _ambientGround = Raylib.GetShaderLocation(shader, "ambientGround");
        _haze = Raylib.GetShaderLocation(shader, "haze");
    }

    /// <summary>Takes this frame's light and the camera's haze; without a light, surfaces show their plain colour.</summary>
    public void Set(Light? sun, Camera camera)
    {
        Raylib.SetShaderValue(_shader, _haze, AerialHaze.For(camera), ShaderUniformDataType.Vec4);
        Set(_lightDirection, sun != null ? Vector3.Normalize(sun.direction) : -Vector3.UnitY);
        Set(_lightColor, sun != null ? Rgb(sun.color) * sun.intensity : Vector3.Zero);
        Set(_ambientSky, sun != null ? Rgb(RenderSettings.AmbientSky) : Vector3.One);
        Set(_ambientGround, sun != null ? Rgb(RenderSettings.AmbientGround) : Vector3.One);
    }

    public static Vector3 Rgb(Gobblemark.Engine.Color c) => new(c.r, c.g, c.b);

    void Set(int location, Vector3 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);
}
