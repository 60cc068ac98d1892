using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The runner's little voxel figure, the player's own: a kinematic body tagged as the player, a
/// body with head and arms over two legs, a mouth that opens and closes as it chants, every part
/// a mesh that can dissolve, and the animation table of its clips.
/// </summary>
public static class RunnerAvataContent
{
    static readonly Color _dissolveRim = new(1f, 0.55f, 0.15f);
    static readonly Material _skin = _Dissolving("AvataSkin", new Color(1f, 0.8f, 0.6f));
    static readonly Material _shirt = _Dissolving("AvataShirt", new Color(0.2f, 0.6f, 1f));
    static readonly Material _pants = _Dissolving("AvataPants", new Color(0.25f, 0.25f, 0.45f));
    static readonly Material _mouth = _Dissolving("AvataMouth", new Color(0.55f, 0.15f, 0.2f));

    /// <summary>A figure's material that the dissolve shader can eat away, with a glowing rim at the cut.</summary>
    static Material _Dissolving(string name, Color color)
    {
        var material = new Material(name) { color = color, shader = ShaderNames.Dissolve };
        material.SetColor(VyShaderValueHandleDissolve.BaseColor, _dissolveRim);
        return material;
    }

    public static GameObject BuildAvata()
    {
        var root = new GameObject("VyPfAvata1") { tag = TagName.TagPlayer };
        var body = root.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        var collider = root.AddComponent<BoxCollider>();
        collider.size = new Vector3(0.5f, 1.2f, 0.5f);
        collider.center = new Vector3(0f, 0.6f, 0f);

        var model = ContentBlocks.Node(root.transform, "Model", Vector3.Zero);
        var torso = ContentBlocks.Node(model, AvataClips.Body, AvataClips.BodyRest);
        _Part(torso, "Torso", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.32f), _shirt);
        var head = ContentBlocks.Node(torso, AvataClips.Head, new Vector3(0f, 0.25f, 0f));
        _Part(head, "Face", new Vector3(0f, 0.2f, 0f), new Vector3(0.36f, 0.36f, 0.36f), _skin);
        var mouth = ContentBlocks.Node(head, "Mouth", new Vector3(0f, 0.12f, 0.185f));
        _Part(mouth, "Lips", Vector3.Zero, new Vector3(0.16f, 0.04f, 0.02f), _mouth);
        foreach (var (name, side) in new[] { (AvataClips.ArmL, -1f), (AvataClips.ArmR, 1f) })
        {
            var arm = ContentBlocks.Node(torso, name, new Vector3(side * 0.32f, 0.2f, 0f));
            _Part(arm, "Arm", new Vector3(0f, -0.2f, 0f), new Vector3(0.14f, 0.42f, 0.14f), _shirt);
            _Part(arm, "Hand", new Vector3(0f, -0.44f, 0f), new Vector3(0.14f, 0.1f, 0.14f), _skin);
        }
        foreach (var (name, side) in new[] { (AvataClips.LegL, -1f), (AvataClips.LegR, 1f) })
        {
            var leg = ContentBlocks.Node(model, name, new Vector3(side * 0.13f, 0.5f, 0f));
            _Part(leg, "Leg", new Vector3(0f, -0.25f, 0f), new Vector3(0.18f, 0.5f, 0.2f), _pants);
        }

        var animator = root.AddComponent<Animator>();
        var animation = root.AddComponent<VyAnimationAvata>();
        animator.AddState(animation._nameIdle, AvataClips.Idle());
        animator.AddState(animation._nameShoot, AvataClips.Run());
        animator.AddState(animation._nameDying, AvataClips.Dying());
        animator.AddState(animation._nameEatLeft, AvataClips.EatLeft());
        animator.AddState(animation._nameEatRight, AvataClips.EatRight());
        animator.AddState(animation._nameFail, AvataClips.Lose());
        animator.AddState(animation._nameSuccess, AvataClips.Win());
        var avata = root.AddComponent<VyPfHeroBase>();
        avata._pivotScale = model;
        avata._boneAnimationMouth = new[] { _Chant(root, mouth) };
        avata._animationAvata = animation;
        avata._avataType = DescriptorElement.VyAvataType.Avata1;
        return root;
    }

    /// <summary>The mouth opens wide and shuts again, pass after pass with a breath between.</summary>
    static VySimpleBoneAnimation _Chant(GameObject root, Transform mouth)
    {
        var chant = root.AddComponent<VySimpleBoneAnimation>();
        chant._bone = mouth;
        chant._autoStart = true;
        chant._loop = true;
        chant._duration = 0.35f;
        chant._pauseTimePerEachLoop = 0.25f;
        chant._transformKey = new VySimpleBoneAnimation.VyTransformKey(false, Vector3.Zero, false, Vector3.Zero, true, new Vector3(0f, 2.5f, 0f));
        chant._transformPattern = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        return chant;
    }

    /// <summary>A box of the figure with its own dissolve feeder, so a lost figure can be eaten away part by part.</summary>
    static void _Part(Transform parent, string name, Vector3 position, Vector3 size, Material material)
    {
        var part = ContentBlocks.Box(parent, name, position, size, material);
        part.gameObject.AddComponent<VyShaderValueHandleDissolve>();
    }
}
