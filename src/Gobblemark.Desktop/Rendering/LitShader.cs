using Gobblemark.Engine;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace Gobblemark.Desktop;

/// <summary>
/// The shader of the scene's instanced meshes: lit by the directional light and a two-colour
/// ambient (sky above, ground below), plus the emission, hazed with distance. The instance
/// transform comes in as a vertex attribute whose bottom row carries the instance's colour, alpha
/// and emission (see <see cref="Pack"/>), so one call draws instances of every colour and glow.
/// Meshes whose faces are flat (cubes, planes, quads) are lit once per corner, which gives the same
/// colour as lighting every pixel: under software GL the pixels are the frame's dearest work.
/// Rounded meshes are lit per pixel.
/// </summary>
public sealed class LitShader : IDisposable
{
    const string Unpack = """
        vec3 unpackRgb(float channels)
        {
            uint bits = uint(channels);
            return vec3(float((bits >> 16) & 255u), float((bits >> 8) & 255u), float(bits & 255u)) / 255.0;
        }
        """;

    const string VertexInputs = "#version 330\n" + SceneLighting.LightSource + Unpack + """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec4 fragColor;
        out float viewDepth;
        """;

    // The bottom row of the instance transform: packed colour, alpha, packed emission, unused.
    const string VertexStart = """
        void main()
        {
            mat4 model = instanceTransform;
            vec4 colour = vec4(unpackRgb(model[0][3]), model[1][3]);
            vec3 emission = unpackRgb(model[2][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            // Cube normals are axis aligned, so the model matrix carries them right even when scaled.
            vec3 normal = mat3(model) * vertexNormal;
            gl_Position = mvp * model * vec4(vertexPosition, 1.0);
            viewDepth = gl_Position.w;
        """;

    const string FlatVertexSource = VertexInputs + VertexStart + """
            fragColor = vec4(lit(colour.rgb, normal) + emission, colour.a);
        }
        """;

    const string FlatFragmentSource = "#version 330\n" + AerialHaze.Source + """
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(hazed(fragColor.rgb), fragColor.a);
        }
        """;

    const string SmoothVertexSource = VertexInputs + """
        out vec3 fragNormal;
        out vec3 fragEmission;
        """ + VertexStart + """
            fragColor = colour;
            fragNormal = normal;
            fragEmission = emission;
        }
        """;

    const string SmoothFragmentSource = "#version 330\n" + SceneLighting.Source + """
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec3 fragEmission;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(hazed(lit(fragColor.rgb, fragNormal) + fragEmission), fragColor.a);
        }
        """;

    // Faces written on the CPU (see CubeSurface): world corners, each with its face's normal, its
    // colour and, in the first texture coordinate, its packed emission.
    const string FaceVertexSource = "#version 330\n" + SceneLighting.LightSource + Unpack + """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec4 fragColor;
        out float viewDepth;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            viewDepth = gl_Position.w;
            fragColor = vec4(lit(vertexColor.rgb, vertexNormal) + unpackRgb(vertexTexCoord.x), 1.0);
        }
        """;

    readonly LitProgram _flat = new(FlatVertexSource, FlatFragmentSource, instanced: true);
    readonly LitProgram _smooth = new(SmoothVertexSource, SmoothFragmentSource, instanced: true);
    readonly LitProgram _faces = new(FaceVertexSource, FlatFragmentSource, instanced: false);

    /// <summary>The material of the faces the CPU writes, lit and hazed as the flat instances are.</summary>
    public RlMaterial FaceMaterial => _faces.Material;

    /// <summary>The Raylib material that draws a mesh of this shape.</summary>
    public RlMaterial MaterialFor(PrimitiveType mesh) => HasFlatFaces(mesh) ? _flat.Material : _smooth.Material;

    static bool HasFlatFaces(PrimitiveType mesh) => mesh is PrimitiveType.Cube or PrimitiveType.Plane or PrimitiveType.Quad;

    /// <summary>Takes this frame's light and the camera's haze; without a light, surfaces show their plain colour.</summary>
    public void SetLighting(Light? sun, Camera camera)
    {
        _flat.Lighting.Set(sun, camera);
        _smooth.Lighting.Set(sun, camera);
        _faces.Lighting.Set(sun, camera);
    }

    /// <summary>
    /// Puts an instance's colour, alpha and emission in the bottom row of its (column-vector)
    /// transform, which for a placement is always (0, 0, 0, 1) and which the shader puts back.
    /// Colour and emission go as 8-bit channels in one float each, the precision the window shows.
    /// </summary>
    public static void Pack(ref System.Numerics.Matrix4x4 transform, Gobblemark.Engine.Color color, Gobblemark.Engine.Color emission)
    {
        transform.M41 = PackRgb(color);
        transform.M42 = color.a;
        transform.M43 = PackRgb(emission);
        transform.M44 = 0f;
    }

    /// <summary>The three channels as one 24-bit whole number, which a float holds exactly.</summary>
    public static float PackRgb(Gobblemark.Engine.Color c) => (Channel(c.r) << 16) | (Channel(c.g) << 8) | Channel(c.b);

    public static int Channel(float value) => (int)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);

    public void Dispose()
    {
        _flat.Dispose();
        _smooth.Dispose();
        _faces.Dispose();
    }
}
