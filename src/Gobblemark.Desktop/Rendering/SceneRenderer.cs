using System.Numerics;
using Gobblemark.Engine;
using Raylib_cs;
using EngineColor = Gobblemark.Engine.Color;

namespace Gobblemark.Desktop;

/// <summary>
/// Draws the engine's scene through the main camera: the sky, the opaque cubes (a voxel mesh adds
/// one cube per voxel) as the faces the camera sees, every other visible mesh renderer as lit
/// instances, one draw call per mesh, the trails and the particles, then the world texts. Uses the
/// camera's own view and projection so that the game's screen maths matches the pixels.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    readonly PrimitiveMeshes _meshes = new();
    readonly LitShader _shader = new();
    readonly InstanceBatches _batches = new();
    readonly CubeSurface _cubes = new();
    readonly ShadedMeshes _shaded = new();
    readonly WorldTextPainter _texts = new();

    /// <summary>An alpha this close to one draws as opaque.</summary>
    public const float OpaqueAlpha = 0.999f;

    /// <summary>Draw calls of the last frame's meshes: the cubes' faces and the instanced rest.</summary>
    public int LastMeshCalls => _cubes.LastCalls + _batches.LastCalls;

    /// <summary>Cube faces drawn in the last frame.</summary>
    public int LastCubeFaces => _cubes.LastFaces;

    /// <summary>Draws into the current render target, which must be Screen.width x Screen.height.</summary>
    public void Draw()
    {
        var camera = Camera.main;
        if (camera == null)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        Raylib.ClearBackground(camera.backgroundColor.ToRaylib());

        CollectInstances(camera.transform.position, camera.transform.forward);

        BeginCamera(camera);
        _shaded.Draw(camera, _meshes);
        _shader.SetLighting(Light.sun, camera);
        _cubes.Draw(camera.transform.position, _shader.FaceMaterial);
        _batches.DrawOpaque(_meshes, _shader);
        if (camera.clearFlags == CameraClearFlags.Skybox) SkyPainter.DrawBehindScene(camera);
        _batches.DrawSeeThrough(_meshes, _shader);
        TrailPainter.Draw(camera.transform.position);
        ParticlePainter.Draw(camera);
        EndCamera();

        _texts.Draw(camera);
    }

    void CollectInstances(Vector3 eye, Vector3 forward)
    {
        var renderers = MeshRenderer.active;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.enabled || r.mesh == null) continue;
            var material = r.sharedMaterial;
            var tint = material?.color ?? EngineColor.white;
            var emission = material?.emissionColor ?? EngineColor.black;
            var world = r.transform.localToWorldMatrix;
            if (material?.shader != null && _shaded.Take(r, material, world)) continue;
            var mesh = r.mesh;
            if (!mesh.isVoxelMesh)
            {
                Add(mesh.primitive, tint, emission, world, eye, forward);
                continue;
            }
            foreach (var voxel in mesh.voxels)
                Add(PrimitiveType.Cube, voxel.color * tint, emission, Matrix4x4.CreateTranslation(voxel.position) * world, eye, forward);
        }
    }

    /// <summary>An opaque cube goes to the cube faces, anything else to the instances; each is drawn nearest first by its distance in front of the eye.</summary>
    void Add(PrimitiveType mesh, EngineColor color, EngineColor emission, in Matrix4x4 world, Vector3 eye, Vector3 forward)
    {
        float depth = Vector3.Dot(world.Translation - eye, forward);
        if (mesh == PrimitiveType.Cube && color.a >= OpaqueAlpha) _cubes.Add(world, color, emission, depth);
        else _batches.Add(mesh, color, emission, _meshes.Place(mesh, world), depth);
    }

    /// <summary>Like Raylib's BeginMode3D, but with the engine camera's matrices.</summary>
    static void BeginCamera(Camera camera)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.ProjectionMatrix));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.ViewMatrix));
        Rlgl.EnableDepthTest();
    }

    static void EndCamera()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        _cubes.Dispose();
        _texts.Dispose();
        _shaded.Dispose();
        _shader.Dispose();
        _meshes.Dispose();
    }
}
