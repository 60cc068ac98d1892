using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace Gobblemark.Desktop;

/// <summary>
/// A compiled scene shader with what every one of them needs: the camera matrix and the model
/// matrix located for Raylib, the scene light's uniforms, and a material that draws with it.
/// </summary>
internal sealed unsafe class LitProgram : IDisposable
{
    public readonly Shader Shader;
    public readonly SceneLighting Lighting;
    public readonly RlMaterial Material;

    /// <param name="instanced">
    /// The model matrix comes with each instance, as the "instanceTransform" attribute (this Raylib
    /// reads instance transforms from the attribute at the model-matrix slot), not as the "matModel" uniform.
    /// </param>
    public LitProgram(string vertexSource, string fragmentSource, bool instanced)
    {
        Shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        Shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(Shader, "mvp");
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = instanced
            ? Raylib.GetShaderLocationAttrib(Shader, "instanceTransform")
            : Raylib.GetShaderLocation(Shader, "matModel");
        Lighting = new SceneLighting(Shader);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = Shader;
        Material = material;
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
