using System.Numerics;
using Gobblemark.Engine;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace Gobblemark.Desktop;

/// <summary>
/// Base of the special surface shaders: one mesh drawn at a time with its model matrix, lit like
/// the instanced scene (the sun plus a sky-and-ground ambient), with the surface's own colour.
/// The GLSL shares a lighting function every subclass's fragment shader calls.
/// </summary>
public abstract unsafe class SurfaceShader : IDisposable
{
    /// <summary>Put in front of every fragment shader: `vec3 lit(vec3 colour, vec3 normal)`, and `hazed` for the finished colour.</summary>
    protected const string LightingSource = AerialHaze.Source + """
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

    /// <summary>The vertex shader of a surface painted in its mesh's own space: that position and the world normal go on.</summary>
    protected const string MeshSpaceVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 meshPosition;
        out vec3 fragNormal;
        out float viewDepth;
        void main()
        {
            meshPosition = vertexPosition;
            fragNormal = mat3(matModel) * vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            viewDepth = gl_Position.w;
        }
        """;

    readonly Shader _shader;
    readonly int _lightDirection, _lightColor, _ambientSky, _ambientGround, _haze, _color;
    public RlMaterial Material;

    protected SurfaceShader(string vertexSource, string fragmentSource)
    {
        _shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        _shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(_shader, "mvp");
        _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(_shader, "matModel");
        _lightDirection = Location("lightDirection");
        _lightColor = Location("lightColor");
        _ambientSky = Location("ambientSky");
        _ambientGround = Location("ambientGround");
        _haze = Location("haze");
        _color = Location("surfaceColor");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = _shader;
    }

    protected int Location(string name) => Raylib.GetShaderLocation(_shader, name);

    public void SetLighting(Light sun, Camera camera)
    {
        Set(_haze, AerialHaze.For(camera));
        Set(_lightDirection, sun != null ? Vector3.Normalize(sun.direction) : -Vector3.UnitY);
        Set(_lightColor, sun != null ? Rgb(sun.color) * sun.intensity : Vector3.Zero);
        Set(_ambientSky, sun != null ? Rgb(RenderSettings.AmbientSky) : Vector3.One);
        Set(_ambientGround, sun != null ? Rgb(RenderSettings.AmbientGround) : Vector3.One);
    }

    /// <summary>Sets what this surface's material says before it is drawn.</summary>
    public virtual void SetSurface(Gobblemark.Engine.Material material) => Set(_color, Rgba(material.color));

    protected static Vector3 Rgb(Gobblemark.Engine.Color c) => new(c.r, c.g, c.b);

    protected static Vector4 Rgba(Gobblemark.Engine.Color c) => new(c.r, c.g, c.b, c.a);

    protected void Set(int location, float value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Float);

    protected void Set(int location, Vector2 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec2);

    protected void Set(int location, Vector3 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);

    protected void Set(int location, Vector4 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec4);

    protected void SetMatrix(int location, Matrix4x4 value) => Raylib.SetShaderValueMatrix(_shader, location, value);

    public void Dispose() => Raylib.UnloadShader(_shader);
}
