using System.Numerics;
using Gobblemark.Engine;
using RlMesh = Raylib_cs.Mesh;
using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>
/// One GPU mesh per engine primitive, with the local placement that turns Raylib's generated shape
/// into the engine's (the cylinder stands on its base in Raylib, the quad lies flat).
/// </summary>
public sealed class PrimitiveMeshes : IDisposable
{
    readonly RlMesh[] _meshes;
    readonly Matrix4x4?[] _placement;

    public PrimitiveMeshes()
    {
        int n = Enum.GetValues<PrimitiveType>().Length;
        _meshes = new RlMesh[n];
        _placement = new Matrix4x4?[n];
        _meshes[(int)PrimitiveType.Cube] = Raylib.GenMeshCube(1, 1, 1);
        _meshes[(int)PrimitiveType.Sphere] = Raylib.GenMeshSphere(0.5f, 16, 24);
        _meshes[(int)PrimitiveType.Cylinder] = Raylib.GenMeshCylinder(0.5f, 2f, 24);
        _placement[(int)PrimitiveType.Cylinder] = Matrix4x4.CreateTranslation(0, -1, 0);
        _meshes[(int)PrimitiveType.Plane] = Raylib.GenMeshPlane(10, 10, 1, 1);
        _meshes[(int)PrimitiveType.Quad] = Raylib.GenMeshPlane(1, 1, 1, 1);
        // Face -Z: the plane's +Y normal turned a quarter about X.
        _placement[(int)PrimitiveType.Quad] = Matrix4x4.CreateRotationX(-MathF.PI / 2);
    }

    public RlMesh this[PrimitiveType type] => _meshes[(int)type];

    /// <summary>The world matrix of the GPU mesh for an object at <paramref name="world"/>.</summary>
    public Matrix4x4 Place(PrimitiveType type, in Matrix4x4 world) =>
        _placement[(int)type] is { } local ? local * world : world;

    public void Dispose()
    {
        foreach (var m in _meshes) Raylib.UnloadMesh(m);
    }
}
