using System.Numerics;
using Gobblemark.Engine;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace Gobblemark.Desktop;

/// <summary>
/// The one shader of the 3D scene: instanced meshes (the instance transform comes in as a vertex
/// attribute, its bottom row holding the instance's colour), lit by the directional light and a
/// two-colour ambient (sky above, ground below), plus the material's emission, hazed with distance.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragNormal;
        out vec4 fragColor;
        out float viewDepth;
        void main()
        {
            mat4 model = instanceTransform;
            fragColor = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            // Cube normals are axis aligned, so the model matrix carries them right even when scaled.
            fragNormal = mat3(model) * vertexNormal;
            gl_Position = mvp * model * vec4(vertexPosition, 1.0);
            viewDepth = gl_Position.w;
        }
        """;

    const string FragmentSource = "#version 330\n" + AerialHaze.Source + """
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 emission;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            float diffuse = max(dot(n, -lightDirection), 0.0);
            finalColor = vec4(hazed(fragColor.rgb * (ambient + lightColor * diffuse) + emission), fragColor.a);
        }
        """;

    readonly Shader _shader;
    readonly int _lightDirection, _lightColor, _ambientSky, _ambientGround, _emission, _haze;

    /// <summary>A Raylib material using this shader.</summary>
    public RlMaterial Material;

    public LitShader()
    {
        _shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(_shader, "mvp");
        // This Raylib reads the instance transforms from the attribute at the model-matrix slot.
        _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_shader, "instanceTransform");
        _lightDirection = Raylib.GetShaderLocation(_shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(_shader, "lightColor");
        _ambientSky = Raylib.GetShaderLocation(_shader, "ambientSky");
        _ambientGround = Raylib.GetShaderLocation(_shader, "ambientGround");
        _emission = Raylib.GetShaderLocation(_shader, "emission");
        _haze = Raylib.GetShaderLocation(_shader, "haze");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = _shader;
    }

    /// <summary>Takes this frame's light and the camera's haze; without a light, surfaces show their plain colour.</summary>
    public void SetLighting(Light sun, Camera camera)
    {
        Raylib.SetShaderValue(_shader, _haze, AerialHaze.For(camera), ShaderUniformDataType.Vec4);
        if (sun == null)
        {
            Set(_lightDirection, -Vector3.UnitY);
            Set(_lightColor, Vector3.Zero);
            Set(_ambientSky, Vector3.One);
            Set(_ambientGround, Vector3.One);
            return;
        }
        Set(_lightDirection, Vector3.Normalize(sun.direction));
        Set(_lightColor, Rgb(sun.color) * sun.intensity);
        Set(_ambientSky, Rgb(RenderSettings.AmbientSky));
        Set(_ambientGround, Rgb(RenderSettings.AmbientGround));
    }

    public void SetEmission(Gobblemark.Engine.Color emission) => Set(_emission, Rgb(emission));

    static Vector3 Rgb(Gobblemark.Engine.Color c) => new(c.r, c.g, c.b);

    void Set(int location, Vector3 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        Raylib.UnloadShader(_shader);
    }
}
