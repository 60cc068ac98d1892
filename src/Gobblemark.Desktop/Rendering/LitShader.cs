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

    const string FragmentSource = "#version 330\n" + SceneLighting.Source + """
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec3 emission;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(hazed(lit(fragColor.rgb, fragNormal) + emission), fragColor.a);
        }
        """;

    readonly Shader _shader;
    readonly SceneLighting _lighting;
    readonly int _emission;

    /// <summary>A Raylib material using this shader.</summary>
    public RlMaterial Material;

    public LitShader()
    {
        _shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(_shader, "mvp");
        // This Raylib reads the instance transforms from the attribute at the model-matrix slot.
        _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_shader, "instanceTransform");
        _lighting = new SceneLighting(_shader);
        _emission = Raylib.GetShaderLocation(_shader, "emission");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = _shader;
    }

    /// <summary>Takes this frame's light and the camera's haze; without a light, surfaces show their plain colour.</summary>
    public void SetLighting(Light? sun, Camera camera) => _lighting.Set(sun, camera);

    public void SetEmission(Gobblemark.Engine.Color emission) =>
        Raylib.SetShaderValue(_shader, _emission, SceneLighting.Rgb(emission), ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        Raylib.UnloadShader(_shader);
    }
}
