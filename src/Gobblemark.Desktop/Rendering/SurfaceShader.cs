using System.Numerics;
using Gobblemark.Engine;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace Gobblemark.Desktop;

/// <summary>
/// Base of the special surface shaders: one mesh drawn at a time with its model matrix, lit like
/// the instanced scene (the sun plus a sky-and-ground ambient), with the surface's own colour.
/// Every subclass's fragment shader starts with <see cref="SceneLighting.Source"/> and calls its lighting function.
/// </summary>
public abstract class SurfaceShader : IDisposable
{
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

    readonly LitProgram _program;
    readonly Shader _shader;
    readonly int _color;

    protected SurfaceShader(string vertexSource, string fragmentSource)
    {
        _program = new LitProgram(vertexSource, fragmentSource, instanced: false);
        _shader = _program.Shader;
        _color = Location("surfaceColor");
    }

    public RlMaterial Material => _program.Material;

    protected int Location(string name) => Raylib.GetShaderLocation(_shader, name);

    public void SetLighting(Light? sun, Camera camera) => _program.Lighting.Set(sun, camera);

    /// <summary>Sets what this surface's material says before it is drawn.</summary>
    public virtual void SetSurface(Gobblemark.Engine.Material material) => Set(_color, Rgba(material.color));

    protected static Vector4 Rgba(Gobblemark.Engine.Color c) => new(c.r, c.g, c.b, c.a);

    protected void Set(int location, float value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Float);

    protected void Set(int location, Vector2 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec2);

    protected void Set(int location, Vector3 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);

    protected void Set(int location, Vector4 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec4);

    protected void SetMatrix(int location, Matrix4x4 value) => Raylib.SetShaderValueMatrix(_shader, location, value);

    public void Dispose() => _program.Dispose();
}
