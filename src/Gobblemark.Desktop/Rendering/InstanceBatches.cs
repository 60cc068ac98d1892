using System.Numerics;
using System.Runtime.InteropServices;
using Gobblemark.Engine;
using Raylib_cs;
using Color = Gobblemark.Engine.Color;

namespace Gobblemark.Desktop;

/// <summary>
/// This frame's instances grouped by what one instanced draw call shares: the mesh, the winding
/// (mirrored or not) and whether they are see-through. Colour and emission travel with each
/// instance (<see cref="LitShader.Pack"/>), so they split no calls. The lists are kept from frame
/// to frame so that drawing does not allocate.
/// </summary>
public sealed class InstanceBatches
{
    /// <summary>
    /// The order the meshes are drawn in: the ground planes after everything that stands on them,
    /// so that the pixels they would shade under it are rejected by their depth.
    /// </summary>
    static readonly PrimitiveType[] DrawOrder =
        { PrimitiveType.Cube, PrimitiveType.Sphere, PrimitiveType.Cylinder, PrimitiveType.Quad, PrimitiveType.Plane };

    /// <summary>Indexed by <see cref="Slot"/>.</summary>
    readonly InstanceGroup[] _groups;

    public InstanceBatches()
    {
        _groups = new InstanceGroup[Enum.GetValues<PrimitiveType>().Length * 4];
        for (int i = 0; i < _groups.Length; i++) _groups[i] = new InstanceGroup();
    }

    /// <summary>Instanced draw calls the last frame took (the benchmark reports it).</summary>
    public int LastCalls { get; private set; }

    /// <summary>Adds an instance with its engine (row-vector) world matrix and its distance in front of the camera.</summary>
    public void Add(PrimitiveType mesh, Color color, Color emission, in Matrix4x4 world, float depth)
    {
        // A mirroring matrix turns the triangles' winding around; such instances are culled the other way.
        var group = _groups[Slot(mesh, world.GetDeterminant() < 0, color.a >= SceneRenderer.OpaqueAlpha)];
        // Raylib multiplies column vectors, the engine row vectors.
        var transform = Matrix4x4.Transpose(world);
        LitShader.Pack(ref transform, color, emission);
        group.Instances.Add(transform);
        group.Depths.Add(depth);
    }

    static int Slot(PrimitiveType mesh, bool mirrored, bool opaque) => (int)mesh * 4 + (mirrored ? 2 : 0) + (opaque ? 1 : 0);

    /// <summary>Draws every opaque group; the see-through ones come after whatever is drawn behind them.</summary>
    public void DrawOpaque(PrimitiveMeshes meshes, LitShader shader)
    {
        LastCalls = 0;
        DrawGroups(meshes, shader, opaque: true);
    }

    /// <summary>Draws the see-through groups over what is there, and empties every group.</summary>
    public void DrawSeeThrough(PrimitiveMeshes meshes, LitShader shader)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        DrawGroups(meshes, shader, opaque: false);
        Rlgl.EnableDepthMask();
        foreach (var group in _groups)
        {
            group.Instances.Clear();
            group.Depths.Clear();
        }
    }

    void DrawGroups(PrimitiveMeshes meshes, LitShader shader, bool opaque)
    {
        foreach (var mesh in DrawOrder)
        {
            Draw(meshes, shader, mesh, mirrored: false, opaque);
            Draw(meshes, shader, mesh, mirrored: true, opaque);
        }
    }

    unsafe void Draw(PrimitiveMeshes meshes, LitShader shader, PrimitiveType mesh, bool mirrored, bool opaque)
    {
        var group = _groups[Slot(mesh, mirrored, opaque)];
        var list = group.Instances;
        if (list.Count == 0) return;
        Winding.CullFor(mirrored);
        // Nearest first: software GL then rejects hidden pixels by their depth before shading them.
        if (opaque) CollectionsMarshal.AsSpan(group.Depths).Sort(CollectionsMarshal.AsSpan(list));
        fixed (Matrix4x4* transforms = CollectionsMarshal.AsSpan(list))
            Raylib.DrawMeshInstanced(meshes[mesh], shader.MaterialFor(mesh), transforms, list.Count);
        LastCalls++;
        Winding.Restore();
    }
}
