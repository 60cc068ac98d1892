using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using EngineColor = Gobblemark.Engine.Color;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Gobblemark.Desktop;

/// <summary>
/// The frame's opaque cubes as faces written on the CPU into one mesh: only the faces turned toward
/// the camera, at most three of a cube's six, nearest cube first. Drawn as instances, software GL
/// ran the vertices of all six faces of a thousand cubes and set up every triangle before culling
/// half of them, which made the cubes the dearest part of the frame; the faces that can show, in
/// one plain draw, cost about a fifth less of the window thread's time. Nearest first lets hidden
/// pixels fail their depth test before they are shaded.
/// </summary>
public sealed unsafe class CubeSurface : IDisposable
{
    /// <summary>16-bit indices reach 65,536 corners: four to a face.</summary>
    const int FacesPerChunk = 16384;

    readonly List<CubeEntry> _cubes = new();
    readonly List<float> _depths = new();
    readonly List<int> _order = new();
    readonly List<Chunk> _chunks = new();

    /// <summary>Faces drawn in the last frame.</summary>
    public int LastFaces { get; private set; }

    /// <summary>Draw calls the last frame's faces took.</summary>
    public int LastCalls => (LastFaces + FacesPerChunk - 1) / FacesPerChunk;

    /// <summary>Adds an opaque unit cube placed by an engine (row-vector) world matrix, with its distance in front of the camera.</summary>
    public void Add(in Matrix4x4 world, EngineColor color, EngineColor emission, float depth)
    {
        _cubes.Add(new CubeEntry(world, Rgba(color), LitShader.PackRgb(emission)));
        _depths.Add(depth);
        _order.Add(_order.Count);
    }

    /// <summary>Draws the cubes added since the last call, seen from <paramref name="eye"/>, and forgets them.</summary>
    public void Draw(Vector3 eye, RlMaterial material)
    {
        int faces = 0;
        CollectionsMarshal.AsSpan(_depths).Sort(CollectionsMarshal.AsSpan(_order));
        Span<CubeFace> shown = stackalloc CubeFace[3];
        foreach (int i in CollectionsMarshal.AsSpan(_order))
        {
            var cube = _cubes[i];
            int n = FacesToward(cube.World, eye, shown);
            for (int f = 0; f < n; f++, faces++)
            {
                if (faces / FacesPerChunk == _chunks.Count) _chunks.Add(new Chunk());
                _chunks[faces / FacesPerChunk].Write(faces % FacesPerChunk, shown[f], cube.Color, cube.Emission);
            }
        }
        LastFaces = faces;
        _cubes.Clear();
        _depths.Clear();
        _order.Clear();
        if (faces == 0) return;

        Rlgl.DrawRenderBatchActive();
        // Only faces turned toward the eye were written, so nothing is left to cull, whatever their winding.
        Rlgl.DisableBackfaceCulling();
        for (int c = 0; c * FacesPerChunk < faces; c++)
            _chunks[c].Draw(Math.Min(FacesPerChunk, faces - c * FacesPerChunk), material);
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// The faces of the unit cube placed by <paramref name="world"/> whose outer side the eye sees,
    /// written to <paramref name="faces"/> (room for three); returns how many. Mirroring, scaled and
    /// sheared placements alike: a face's outward side is the direction of its axis out of the centre.
    /// </summary>
    public static int FacesToward(in Matrix4x4 world, Vector3 eye, Span<CubeFace> faces)
    {
        var centre = world.Translation;
        int n = 0;
        for (int axis = 0; axis < 3; axis++)
        {
            var along = Axis(world, axis);
            for (int side = -1; side <= 1; side += 2)
            {
                var outward = along * side;
                var faceCentre = centre + outward * 0.5f;
                if (Vector3.Dot(eye - faceCentre, outward) <= 0f) continue;
                faces[n++] = new CubeFace(faceCentre, Axis(world, (axis + 1) % 3) * 0.5f, Axis(world, (axis + 2) % 3) * 0.5f,
                    Vector3.Normalize(outward));
            }
        }
        return n;
    }

    /// <summary>Row <paramref name="axis"/> of an engine matrix: where the cube's unit edge along that axis goes.</summary>
    static Vector3 Axis(in Matrix4x4 m, int axis) => axis switch
    {
        0 => new Vector3(m.M11, m.M12, m.M13),
        1 => new Vector3(m.M21, m.M22, m.M23),
        _ => new Vector3(m.M31, m.M32, m.M33),
    };

    /// <summary>Opaque 8-bit channels in the byte order of a vertex colour.</summary>
    static uint Rgba(EngineColor c) =>
        (uint)LitShader.Channel(c.r) | (uint)LitShader.Channel(c.g) << 8 | (uint)LitShader.Channel(c.b) << 16 | 255u << 24;

    public void Dispose()
    {
        foreach (var chunk in _chunks) chunk.Dispose();
        _chunks.Clear();
    }

    readonly record struct CubeEntry(Matrix4x4 World, uint Color, float Emission);

    /// <summary>One mesh of up to <see cref="FacesPerChunk"/> faces whose corners are rewritten each frame.</summary>
    sealed class Chunk : IDisposable
    {
        RlMesh _mesh = new(FacesPerChunk * 4, FacesPerChunk * 2);

        public Chunk()
        {
            _mesh.AllocVertices();
            _mesh.AllocNormals();
            _mesh.AllocColors();
            _mesh.AllocTexCoords();
            _mesh.AllocIndices();
            var indices = _mesh.IndicesAs<ushort>();
            for (int f = 0; f < FacesPerChunk; f++)
            {
                int corner = f * 4;
                indices[f * 6 + 0] = (ushort)corner;
                indices[f * 6 + 1] = (ushort)(corner + 1);
                indices[f * 6 + 2] = (ushort)(corner + 2);
                indices[f * 6 + 3] = (ushort)corner;
                indices[f * 6 + 4] = (ushort)(corner + 2);
                indices[f * 6 + 5] = (ushort)(corner + 3);
            }
            Raylib.UploadMesh(ref _mesh, true);
        }

        /// <summary>The face's four corners, each with its normal, its colour and (in the first texture coordinate) its packed emission.</summary>
        public void Write(int index, in CubeFace face, uint color, float emission)
        {
            var positions = (Vector3*)_mesh.Vertices + index * 4;
            positions[0] = face.Centre - face.HalfU - face.HalfV;
            positions[1] = face.Centre + face.HalfU - face.HalfV;
            positions[2] = face.Centre + face.HalfU + face.HalfV;
            positions[3] = face.Centre - face.HalfU + face.HalfV;
            var normals = (Vector3*)_mesh.Normals + index * 4;
            var colors = (uint*)_mesh.Colors + index * 4;
            var extras = (Vector2*)_mesh.TexCoords + index * 4;
            for (int i = 0; i < 4; i++)
            {
                normals[i] = face.Normal;
                colors[i] = color;
                extras[i] = new Vector2(emission, 0f);
            }
        }

        /// <summary>Sends the first <paramref name="faces"/> faces to GL and draws them.</summary>
        public void Draw(int faces, RlMaterial material)
        {
            int corners = faces * 4;
            Raylib.UpdateMeshBuffer(_mesh, 0, _mesh.Vertices, corners * sizeof(Vector3), 0);
            Raylib.UpdateMeshBuffer(_mesh, 1, _mesh.TexCoords, corners * sizeof(Vector2), 0);
            Raylib.UpdateMeshBuffer(_mesh, 2, _mesh.Normals, corners * sizeof(Vector3), 0);
            Raylib.UpdateMeshBuffer(_mesh, 3, _mesh.Colors, corners * sizeof(uint), 0);
            var part = _mesh;
            part.VertexCount = corners;
            part.TriangleCount = faces * 2;
            Raylib.DrawMesh(part, material, Matrix4x4.Identity);
        }

        public void Dispose() => Raylib.UnloadMesh(_mesh);
    }
}
