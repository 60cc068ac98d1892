using System.Numerics;
using System.Runtime.InteropServices;
using Gobblemark.Engine;
using Raylib_cs;
using Color = Gobblemark.Engine.Color;

namespace Gobblemark.Desktop;

/// <summary>
/// This frame's instances grouped by <see cref="BatchKey"/>, each group drawn with one
/// DrawMeshInstanced call. The lists are kept from frame to frame so that drawing does not allocate;
/// a group that stays empty for a whole frame is dropped, since tweened colours make new keys all the time.
/// </summary>
public sealed class InstanceBatches
{
    const int CullFront = 0, CullBack = 1;

    readonly Dictionary<BatchKey, List<Matrix4x4>> _groups = new();
    readonly Stack<List<Matrix4x4>> _spare = new();
    readonly List<BatchKey> _empty = new();

    /// <summary>Adds an instance with its engine (row-vector) world matrix.</summary>
    public void Add(PrimitiveType mesh, Color color, Color emission, in Matrix4x4 world)
    {
        // A mirroring matrix turns the triangles' winding around; such instances are culled the other way.
        var key = new BatchKey(mesh, color, emission, world.GetDeterminant() < 0);
        if (!_groups.TryGetValue(key, out var list))
        {
            list = _spare.Count > 0 ? _spare.Pop() : new List<Matrix4x4>();
            _groups.Add(key, list);
        }
        // Raylib multiplies column vectors, the engine row vectors.
        list.Add(Matrix4x4.Transpose(world));
    }

    /// <summary>Draws every opaque group, then the see-through ones over them, and empties the groups.</summary>
    public void Draw(PrimitiveMeshes meshes, LitShader shader)
    {
        DrawGroups(meshes, shader, opaque: true);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        DrawGroups(meshes, shader, opaque: false);
        Rlgl.EnableDepthMask();
        Recycle();
    }

    unsafe void DrawGroups(PrimitiveMeshes meshes, LitShader shader, bool opaque)
    {
        foreach (var (key, list) in _groups)
        {
            if (list.Count == 0 || key.IsOpaque != opaque) continue;
            shader.SetColor(key.Color);
            shader.SetEmission(key.Emission);
            // A mirroring world matrix and the mirrored view each turn the winding around.
            Rlgl.SetCullFace(key.Mirrored != Camera.ViewIsMirrored ? CullFront : CullBack);
            fixed (Matrix4x4* transforms = CollectionsMarshal.AsSpan(list))
                Raylib.DrawMeshInstanced(meshes[key.Mesh], shader.Material, transforms, list.Count);
            Rlgl.SetCullFace(CullBack);
        }
    }

    void Recycle()
    {
        foreach (var (key, list) in _groups)
        {
            if (list.Count == 0) _empty.Add(key);
            list.Clear();
        }
        foreach (var key in _empty)
        {
            _spare.Push(_groups[key]);
            _groups.Remove(key);
        }
        _empty.Clear();
    }
}
