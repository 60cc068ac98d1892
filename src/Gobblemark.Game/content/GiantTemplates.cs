using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game;

/// <summary>
/// The templates of every giant kind: a root with the giant; under it the model with its animation
/// controller and clips, bones along the figure, and one pixel cube per voxel hanging from its bone.
/// </summary>
public static class GiantTemplates
{
    const float PixelizeAngle = 5f;

    /// <summary>Cubes slightly smaller than their grid cell, so every pixel reads as its own block.</summary>
    const float CubeFill = 0.94f;

    /// <summary>Heavy enough that the push off the giant scatters pixels round its feet, not across the map.</summary>
    const float PixelMass = 1.3f;

    /// <summary>
    /// A fallen block collides a little inside its faces: heaps of big blocks then settle with
    /// fewer touching neighbours, which keeps the physics of a busy field cheap.
    /// </summary>
    const float PixelColliderFill = 0.8f;

    /// <summary>A cube that lands tumbles a little and settles instead of rolling away.</summary>
    const float PixelAngularDrag = 2f;

    /// <summary>
    /// A fallen pixel lies on the ground for seconds before it is hidden; once it has lain still this
    /// long it sleeps, so the solver spends its time on the ones still flying.
    /// </summary>
    const float PixelSleepDelay = 0.2f;

    public static void Register()
    {
        // Every defined map has its giants.
        foreach (var map in DefinedMaps)
            foreach (var giant in GetAllGiantTypes(map)!)
                Resources.Register(ResourceLoader._PathOf(ResourceLoader.PrefabKindOf(giant)), () => Build(giant));
    }

    public static GameObject Build(VyGiantType type)
    {
        var look = GiantFigures.LookOf(type);
        float s = look.PixelSize;
        var root = new GameObject(ResourceLoader.PrefabKindOf(type).ToString());
        var giant = root.AddComponent<VyPfGiant>();
        giant._giantType = type;
        giant._strollSpeed = look.StrollSpeed;
        giant._pixelizeAngle = PixelizeAngle;

        var model = new GameObject("Model", root.transform);
        var bones = new Dictionary<string, Transform>();
        foreach (var part in GiantFigures.PartsOf(look))
        {
            var parent = part.Parent != null ? bones[part.Parent] : model.transform;
            var bone = new GameObject(part.Name, parent);
            bone.transform.position = root.transform.position + part.Pivot * s;
            bones[part.Name] = bone.transform;
            foreach (var voxel in part.Voxels) _AddPixel(bone.transform, (voxel.position - part.Pivot) * s, s, GiantMaterials.ShadeAt(voxel.color, voxel.position));
        }

        giant._giantPixelInfos = GiantFigures.PixelParts
            .Select(p => new VyPfGiant._VyPartInfo { RootPixels = p.Bones.Select(b => bones[b]).ToArray(), PixelSortingType = p.Sorting })
            .ToArray();

        var animator = model.AddComponent<Animator>();
        var bodyRest = bones[GiantFigures.Body].localPosition;
        var anim = model.AddComponent<VyAnimationGiant>();
        animator.AddState(anim._nameIdle, GiantClips.Idle(look, bodyRest));
        animator.AddState(anim._nameWalk, GiantClips.Walk(look, bodyRest));
        giant._animGiant = anim;
        return root;
    }

    static void _AddPixel(Transform bone, Vector3 localPosition, float size, Color color)
    {
        var go = new GameObject("px", bone);
        go.transform.localPosition = localPosition;
        go.transform.localScale = new Vector3(size * CubeFill);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.Cube;
        renderer.sharedMaterial = GiantMaterials.Of(color);
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.mass = PixelMass;
        body.angularDrag = PixelAngularDrag;
        body.sleepDelay = PixelSleepDelay;
        var collider = go.AddComponent<BoxCollider>();
        collider.size = Vector3.One * PixelColliderFill;
        collider.enabled = false;
        go.AddComponent<VyPixelCube>();
    }
}
