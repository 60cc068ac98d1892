using System.Numerics;
using Gobblemark.Engine;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Gobblemark.Desktop;

/// <summary>
/// The meshes whose material asks for a special shader (<see cref="ShaderNames"/>): banded floors,
/// water, and meshes being dissolved. They are few, so each is drawn on its own with its material's
/// values. A dissolving mesh that is still whole is left to the instanced lit path, which draws
/// the same pixels for less.
/// </summary>
public sealed class ShadedMeshes : IDisposable
{
    const int WaterGrid = 64;

    readonly BandsShader _bands = new();
    readonly WaterShader _water = new();
    readonly DissolveShader _dissolve = new();
    readonly SurfaceShader[] _shaders;
    // Finer than the engine's plane, so the waves have vertices to move; the same 10 x 10 units.
    readonly RlMesh _waterMesh = Raylib.GenMeshPlane(10f, 10f, WaterGrid, WaterGrid);
    readonly List<(SurfaceShader shader, PrimitiveType mesh, Gobblemark.Engine.Material material, Matrix4x4 world)> _draws = new();

    public ShadedMeshes() => _shaders = [_bands, _water, _dissolve];

    /// <summary>Takes the renderer when its material's shader is drawn here; false leaves it to the lit instances.</summary>
    public bool Take(MeshRenderer renderer, Gobblemark.Engine.Material material, in Matrix4x4 world)
    {
        SurfaceShader? shader = material.shader switch
        {
            ShaderNames.Bands => _bands,
            ShaderNames.Water => _water,
            ShaderNames.Dissolve when DissolveShader.CutOf(material, out _) < DissolveShader.WholeCut => _dissolve,
            _ => null,
        };
        if (shader == null || renderer.mesh is not { } mesh || mesh.isVoxelMesh) return false;
        _draws.Add((shader, mesh.primitive, material, world));
        return true;
    }

    /// <summary>Draws and forgets this frame's meshes; call inside the camera, before the see-through instances.</summary>
    public void Draw(Camera camera, PrimitiveMeshes meshes)
    {
        if (_draws.Count == 0) return;
        foreach (var shader in _shaders) shader.SetLighting(Light.sun, camera);
        _water.SetFrame(camera);
        foreach (var (shader, primitive, material, world) in _draws)
        {
            shader.SetSurface(material);
            var water = shader == _water;
            var placed = water ? world : meshes.Place(primitive, world);
            Winding.CullFor(placed.GetDeterminant() < 0);
            Raylib.DrawMesh(water ? _waterMesh : meshes[primitive], shader.Material, Matrix4x4.Transpose(placed));
        }
        Winding.Restore();
        _draws.Clear();
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(_waterMesh);
        _bands.Dispose();
        _water.Dispose();
        _dissolve.Dispose();
    }
}
