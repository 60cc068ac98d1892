using System.Numerics;
using System.Runtime.InteropServices;
using Gobblemark.Engine;
using Raylib_cs;
using Color = Gobblemark.Engine.Color;

namespace Gobblemark.Desktop;

/// <summary>
/// This frame's instances grouped by <see cref="BatchKey"/>, each group drawn with one
/// DrawMeshInstanced call. The lists are kept from frame to frame so that drawing does not allocate;
/// a group that stays empty for a while is dropped, since tweened emissions make new keys.
/// </summary>
public sealed class InstanceBatches
{
    const int CullFront = 0, CullBack = 1;

    /// <summary>
    /// Frames a group may stay empty before its list goes back to the spares: about a minute, so a
    /// glow that comes back keeps a list of its size.
    /// </summary>
    const int IdleFramesKept = 3600;

    readonly Dictionary<BatchKey, InstanceGroup> _groups = new();
    readonly Stack<InstanceGroup> _spare = new();
    readonly List<BatchKey> _empty = new();

    /// <summary>Instanced draw calls the last frame took (the benchmark reports it).</summary>
    public int LastCalls { get; private set; }

    /// <summary>Adds an instance with its engine (row-vector) world matrix and its distance in front of the camera.</summary>
    public void Add(PrimitiveType mesh, Color color, Color emission, in Matrix4x4 world, float depth)
    {
        // A mirroring matrix turns the triangles' winding around; such instances are culled the other way.
        var key = new BatchKey(mesh, emission, world.GetDeterminant() < 0, BatchKey.Opaque(color));
        if (!_groups.TryGetValue(key, out var group))
        {
            group = _spare.Count > 0 ? _spare.Pop() : new InstanceGroup();
            _groups.Add(key, group);
        }
        // Raylib multiplies column vectors, the engine row vectors.
        var transform = Matrix4x4.Transpose(world);
        // The bottom row of a placement is always (0, 0, 0, 1), so it carries the instance's colour
        // to the shader, which puts the row back: one call draws cubes of every colour.
        transform.M41 = color.r;
        transform.M42 = color.g;
        transform.M43 = color.b;
        transform.M44 = color.a;
        group.Instances.Add(transform);
        group.Depths.Add(depth);
    }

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
        Recycle();
    }

    unsafe void DrawGroups(PrimitiveMeshes meshes, LitShader shader, bool opaque)
    {
        foreach (var (key, group) in _groups)
        {
            var list = group.Instances;
            if (list.Count == 0 || key.IsOpaque != opaque) continue;
            shader.SetEmission(key.Emission);
            // A mirroring world matrix and the mirrored view each turn the winding around.
            Rlgl.SetCullFace(key.Mirrored != Camera.ViewIsMirrored ? CullFront : CullBack);
            // Nearest first: software GL then rejects hidden pixels by their depth before shading them.
            if (opaque) CollectionsMarshal.AsSpan(group.Depths).Sort(CollectionsMarshal.AsSpan(list));
            fixed (Matrix4x4* transforms = CollectionsMarshal.AsSpan(list))
                Raylib.DrawMeshInstanced(meshes[key.Mesh], shader.Material, transforms, list.Count);
            LastCalls++;
            Rlgl.SetCullFace(CullBack);
        }
    }

    void Recycle()
    {
        foreach (var (key, group) in _groups)
        {
            group.IdleFrames = group.Instances.Count == 0 ? group.IdleFrames + 1 : 0;
            if (group.IdleFrames > IdleFramesKept) _empty.Add(key);
            group.Instances.Clear();
            group.Depths.Clear();
        }
        foreach (var key in _empty)
        {
            var group = _groups[key];
            group.IdleFrames = 0;
            _spare.Push(group);
            _groups.Remove(key);
        }
        _empty.Clear();
    }
}
