/*
 * Builds the obstacles and pickups of the runner's road out of simple meshes and materials. The
 * usual path is a node placed under the parent, a trigger box on it from _Trigger, visible parts
 * beneath it, then a behaviour component whose fields are filled in and which goes back to the
 * caller. GateSet and ItemGateSet each make a good and a bad gate, with _GateFrame building the
 * parts and _Look handing over the colours. The static materials are shared between pieces, so
 * changing one recolours each piece that uses it. Arrows and Shield add no trigger here.
 */
using Gobblemark.Engine;
using static Gobblemark.Game.ContentBlocks;
using static Gobblemark.Game.VyPfObstacleMultiplier;

namespace Gobblemark.Game;

/// <summary>
/// What stands on the runner's road: arithmetic and item gate pairs, blocks (still, sliding,
/// swelling, with a warning lamp), money stacks, jewels, coins and water drops, the scrolling
/// arrows before the finish, and the shield the crowd carries.
/// </summary>
public static class RunnerObstacleContent
{
    // A pair spans the whole road, curb to curb: a crowd steered to the edge must still pass one of them.
    public const float GateWidth = RunnerCourseContent.RoadWidth * 0.5f - 0.1f;

    static readonly Material _gateGood = Glowing("GateGood", new Color(0.3f, 0.7f, 1f, 0.7f), 0.3f);
    static readonly Material _gateBad = Glowing("GateBad", new Color(1f, 0.3f, 0.35f, 0.7f), 0.3f);
    /// <summary>
    /// Both kinds of gate share these two post materials; only the panes differ between arithmetic
    /// and item gates.
    /// </summary>
    static readonly Material _postGood = Matte("PostGood", new Color(0.15f, 0.45f, 0.9f));
    static readonly Material _postBad = Matte("PostBad", new Color(0.8f, 0.15f, 0.2f));
    static readonly Material _itemGood = Glowing("ItemGateGood", new Color(0.35f, 0.95f, 0.5f, 0.7f), 0.3f);
    static readonly Material _itemBad = Glowing("ItemGateBad", new Color(0.85f, 0.4f, 1f, 0.7f), 0.3f);
    static readonly Material _block = Matte("Block", new Color(0.95f, 0.42f, 0.22f));
    static readonly Material _blockStripe = Matte("BlockStripe", new Color(0.25f, 0.22f, 0.28f));
    static readonly Material _gold = Glowing("Gold", new Color(1f, 0.8f, 0.2f), 0.25f);
    static readonly Material _jewel = Glowing("Jewel", new Color(0.35f, 1f, 0.9f), 0.45f);
    static readonly Material _water = Glowing("Drop", new Color(0.35f, 0.7f, 1f), 0.3f);
    static readonly Material _shield = Glowing("Shield", new Color(0.45f, 0.9f, 1f, 0.28f), 0.4f);
    static readonly Color _arrowDark = new(0.95f, 0.6f, 0.1f);
    static readonly Color _arrowLight = new(1f, 0.95f, 0.55f);

    public static VyPfObstacleMultiplierSet GateSet(Transform parent, string name, Vector3 at, (VyMultiplierOperator op, float value) good, (VyMultiplierOperator op, float value) bad)
    {
        var node = Node(parent, name, at);
        var set = node.gameObject.AddComponent<VyPfObstacleMultiplierSet>();
        // Each gate's centre lies half a gate plus 0.1 from the middle, which leaves a 0.2 gap
        // between the two. On a road 8 wide, GateWidth is 3.9 and the centres are at -2.05 and
        // 2.05, so the good gate spans -4 to -0.1 and the bad one 0.1 to 4.
        set._multiplierGood = _Gate(node, "Good", -GateWidth * 0.5f - 0.1f, good);
        set._multiplierBad = _Gate(node, "Bad", GateWidth * 0.5f + 0.1f, bad);
        return set;
    }

    /// <summary>A see-through pane between two posts with its operation written on it.</summary>
    static VyPfObstacleMultiplier _Gate(Transform parent, string name, float x, (VyMultiplierOperator op, float value) arithmetic)
    {
        // The frame starts in the good colours even for the bad gate; the gate can change them
        // because _Look gives it both sets.
        var (node, pane, posts, label) = _GateFrame(parent, name, x, _gateGood, _postGood);
        var gate = node.gameObject.AddComponent<VyPfObstacleMultiplier>();
        // No text is set here, unlike in _ItemGate: the gate gets the label together with the
        // operator and operand it has to show.
        gate._textMultiplier = label;
        gate._multiplierOperator = arithmetic.op;
        gate._multiplierOperand = arithmetic.value;
        _Look(gate, pane, posts, _gateGood, _gateBad);
        return gate;
    }

    /// <summary>
    /// Lays out its two gates at the same offsets as GateSet, so the pair fills the road in the
    /// same way, but each side carries an item kind and a whole-number operand.
    /// </summary>
    public static VyPfObstacleItemTypeSet ItemGateSet(Transform parent, string name, Vector3 at,
        (DescriptorElement.VyMultiplierItemType kind, int operand) good, (DescriptorElement.VyMultiplierItemType kind, int operand) bad)
    {
        var node = Node(parent, name, at);
        var set = node.gameObject.AddComponent<VyPfObstacleItemTypeSet>();
        set._itemTypeGood = _ItemGate(node, "Good", -GateWidth * 0.5f - 0.1f, good);
        set._itemTypeBad = _ItemGate(node, "Bad", GateWidth * 0.5f + 0.1f, bad);
        return set;
    }

    static VyPfObstacleItemType _ItemGate(Transform parent, string name, float x, (DescriptorElement.VyMultiplierItemType kind, int operand) item)
    {
        var (node, pane, posts, label) = _GateFrame(parent, name, x, _itemGood, _postGood);
        // Only a shield shows its operand, so an operand of 5 reads "SHIELD 5s"; any other kind
        // reads "GO BACK" whatever its operand. A new item kind needs its own caption here.
        label.text = item.kind == DescriptorElement.VyMultiplierItemType.Shield ? "SHIELD " + item.operand + "s" : "GO BACK";
        label.size = 0.8f;
        var icon = Box(node, "Icon", new Vector3(0f, 2.5f, -0.1f), new Vector3(0.6f, 0.6f, 0.05f), _gold);
        var gate = node.gameObject.AddComponent<VyPfObstacleItemType>();
        gate._itemType = item.kind;
        gate._itemTypeOperand = item.operand;
        gate._textTitle = label;
        gate._spriteItemIcon = icon;
        _Look(gate, pane, posts, _itemGood, _itemBad);
        return gate;
    }

    /// <summary>
    /// Gives a gate both colour sets and the renderers they belong to. The field names are easy to
    /// mix up: _rendererForGoodBad takes the pane, with _materialGood and _materialBad, while
    /// _rendererGate takes the posts, with the _materialGate pair.
    /// </summary>
    static void _Look(VyPfObstacleGateBase gate, MeshRenderer pane, MeshRenderer[] posts, Material good, Material bad)
    {
        gate._rendererForGoodBad = new[] { pane };
        gate._materialGood = good;
        gate._materialBad = bad;
        gate._rendererGate = posts;
        gate._materialGateGood = _postGood;
        gate._materialGateBad = _postBad;
    }

    /// <summary>
    /// Builds what both kinds of gate have in common and returns the parts, so that the caller can
    /// add its own component and wire them to it. The trigger covers the gate's full width and
    /// stands on the road, from height 0 to 3.
    /// </summary>
    static (Transform node, MeshRenderer pane, MeshRenderer[] posts, WorldText label) _GateFrame(Transform parent, string name, float x, Material pane, Material post)
    {
        var node = Node(parent, name, new Vector3(x, 0f, 0f));
        var collider = _Trigger(node, new Vector3(GateWidth, 3f, 0.6f), new Vector3(0f, 1.5f, 0f));
        var paneRenderer = Box(node, "Pane", new Vector3(0f, 1.4f, 0f), new Vector3(GateWidth - 0.4f, 2.6f, 0.1f), pane);
        // The posts reach 0.025 over the pane's edges, so no slit shows between them. ToArray
        // matters: Select is lazy, and without it each pass over the sequence would build another
        // two posts.
        var posts = new[] { -1f, 1f }.Select(s => Box(node, "Post", new Vector3(s * (GateWidth * 0.5f - 0.1f), 1.5f, 0f), new Vector3(0.25f, 3f, 0.25f), post)).ToArray();
        var label = new GameObject("Label", node).AddComponent<WorldText>();
        // The pane is 0.1 thick, so its near face is at z -0.05; at -0.1 the label floats just in
        // front of it instead of being buried inside.
        label.transform.localPosition = new Vector3(0f, 1.6f, -0.1f);
        label.size = 1.1f;
        label.color = Color.white;
        return (node, paneRenderer, posts, label);
    }

    /// <summary>
    /// Still has no case in Block's switch, so such a block simply gets no motion component.
    /// </summary>
    public enum BlockMotion { Still, Slide, Swell }

    /// <summary>
    /// A striped block that knocks off every avatar running into it; it may slide across the road
    /// (its lamp blinking) or swell and shrink.
    /// </summary>
    public static VyPfObstacleStatic Block(Transform parent, string name, Vector3 at, float width, BlockMotion motion, float slideTo = 0f)
    {
        var node = Node(parent, name, at);
        node.gameObject.tag = TagName.TagObstacle;
        var collider = _Trigger(node, new Vector3(width, 1.6f, 1f), new Vector3(0f, 0.8f, 0f));
        var pivot = Node(node, "Pivot", Vector3.Zero);
        Box(pivot, "Brick", new Vector3(0f, 0.8f, 0f), new Vector3(width, 1.6f, 1f), _block);
        // The two stripes sit at heights 0.45 and 1.15. They are slightly wider than the brick and
        // shifted forward, so they stand 0.03 proud of its front and 0.01 of its sides; flush
        // faces would flicker against each other.
        for (var i = 0; i < 2; i++)
            Box(pivot, "Stripe", new Vector3(0f, 0.45f + i * 0.7f, -0.02f), new Vector3(width + 0.02f, 0.18f, 1.02f), _blockStripe);
        var block = node.gameObject.AddComponent<VyPfObstacleStatic>();
        block._pivot = pivot;
        // Contact must not use the block up or make it pause, since it has to catch each avatar of
        // a crowd that arrives one after another.
        block._isTriggerOnce = false;
        block._pauseTimeAfterLastCollision = 0f;
        switch (motion)
        {
            case BlockMotion.Slide:
                var slide = node.gameObject.AddComponent<ObstacleMoveBetweenTwoPoint>();
                // slideTo is the x of the far end, not a distance: a block at x -2 with slideTo 2
                // travels between -2 and 2. Height and z stay as in the start point, and the other
                // motions ignore slideTo.
                slide.AddFrame(new MovingFrameKey(at, new Vector3(slideTo, at.Y, at.Z), 1.6f, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f)));
                var lamp = Box(pivot, "Lamp", new Vector3(0f, 1.8f, 0f), new Vector3(0.4f, 0.4f, 0.4f), Glowing("Lamp", Color.red, 0.6f));
                var blink = lamp.gameObject.AddComponent<ObstacleColorChange>();
                blink.AddFrame(new ColorFrameKey(new Color(1f, 0.15f, 0.1f), new Color(1f, 0.9f, 0.2f), 0.4f, AnimationCurve.Linear(0f, 0f, 1f, 1f)));
                break;
            case BlockMotion.Swell:
                // The whole block swells, contact box and all, so what hits is what is seen.
                var grow = node.gameObject.AddComponent<ObstacleScaleByOffset>();
                grow._frameOffset.Add(new MovingFrameKeyOffset(new Vector3(0.35f, 0.5f, 0f), 0.8f) { pattern = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f) });
                break;
        }
        return block;
    }

    /// <summary>A stack of gold bars that bobs to catch the eye.</summary>
    public static VyPfObstacleMoney Money(Transform parent, string name, Vector3 at, float coins)
    {
        var node = Node(parent, name, at);
        var collider = _Trigger(node, new Vector3(1.4f, 1.5f, 1f), new Vector3(0f, 0.75f, 0f));
        var pivot = Node(node, "Pivot", new Vector3(0f, 0.3f, 0f));
        // Three bars lie side by side at x -0.42, 0 and 0.42, each 0.38 wide, leaving gaps of
        // 0.04. The fourth is centred at 0.45, exactly one bar height above them, so it rests on
        // their tops.
        for (var i = 0; i < 3; i++) Box(pivot, "Bar", new Vector3((i - 1) * 0.42f, 0.15f, 0f), new Vector3(0.38f, 0.3f, 0.7f), _gold);
        Box(pivot, "Bar", new Vector3(0f, 0.45f, 0f), new Vector3(0.38f, 0.3f, 0.7f), _gold, 90f);
        _Bob(node, pivot);
        var money = node.gameObject.AddComponent<VyPfObstacleMoney>();
        money._pivot = pivot;
        money._coins = coins;
        return money;
    }

    /// <summary>A spinning jewel floating over the road; worth far more than a coin.</summary>
    public static VyPfObstacleItemBase Jewel(Transform parent, string name, Vector3 at)
    {
        var node = Node(parent, name, at);
        var collider = _Trigger(node, new Vector3(1.2f, 1.6f, 1f), new Vector3(0f, 0.8f, 0f));
        var pivot = Node(node, "Pivot", new Vector3(0f, 0.9f, 0f));
        var gem = Box(pivot, "Gem", Vector3.Zero, new Vector3(0.6f, 0.6f, 0.6f), _jewel);
        // The tilt goes on the gem and the spin on its parent pivot, so the gem stays balanced on
        // a corner while it turns about the upright axis. At 120 degrees per second a turn takes
        // three seconds.
        gem.transform.localEulerAngles = new Vector3(45f, 0f, 45f);
        _Spin(pivot, 120f);
        var item = node.gameObject.AddComponent<VyPfObstacleItemBase>();
        item._collider = collider;
        item._itemType = DescriptorElement.VyObstacleType.Jewel;
        return item;
    }

    /// <summary>A coin that pays, or a water drop that grows the crowd by one.</summary>
    public static PfPickableBase Pickable(Transform parent, string name, Vector3 at, PfPickableBase.PickableItemType kind)
    {
        var node = Node(parent, name, at);
        var collider = _Trigger(node, new Vector3(0.9f, 1.4f, 0.9f), new Vector3(0f, 0.7f, 0f));
        var pivot = Node(node, "Pivot", new Vector3(0f, 0.7f, 0f));
        // Any kind other than Coin gets the water drop's looks, so a new kind needs its own branch
        // here.
        if (kind == PfPickableBase.PickableItemType.Coin)
        {
            var coin = pivot.gameObject.AddComponent<MeshRenderer>();
            pivot.localScale = new Vector3(0.55f, 0.06f, 0.55f);
            pivot.localEulerAngles = new Vector3(90f, 0f, 0f);
            coin.mesh = Mesh.Cylinder;
            coin.sharedMaterial = _gold;
            // The coin is a flattened cylinder stood on edge, so its own Y axis lies level and
            // turning about it would hardly show. An untilted parent directly below does the
            // spinning instead, and passing true to SetParent keeps the coin where it was placed.
            var spin = Node(node, "Spin", Vector3.Zero);
            pivot.SetParent(spin, true);
            _Spin(spin, 180f);
        }
        else
        {
            var drop = Box(pivot, "Drop", Vector3.Zero, new Vector3(0.45f, 0.45f, 0.45f), _water);
            drop.mesh = Mesh.Sphere;
            _Bob(node, pivot);
        }
        var pickable = node.gameObject.AddComponent<PfPickableBase>();
        pickable._collider = collider;
        pickable._pickabletype = kind;
        return pickable;
    }

    /// <summary>Bands of arrows running towards the finish along the road.</summary>
    public static void Arrows(Transform parent, string name, Vector3 at, float length)
    {
        // Raising the 0.04 thick strip by half its thickness sets its underside exactly at the
        // given height. The material is made anew for each strip because its tiling depends on the
        // length.
        var strip = Box(parent, name, at + new Vector3(0f, 0.02f, 0f), new Vector3(3f, 0.04f, length), new Material("Arrows")
        {
            color = _arrowDark,
            shader = ShaderNames.Bands,
        });
        strip.material.SetColor(RunnerCourseContent.BandColor, _arrowLight);
        // One repeat for each 1.5 units of road keeps the bands the same size on strips of any
        // length: a length of 6 gives 4 repeats.
        strip.material.SetVector(RunnerCourseContent.BandTiling, new Vector4(1f, length / 1.5f, 0f, 0f));
        strip.gameObject.AddComponent<PfMaterialAnimation>()._moveSpeed = new Vector2(0f, -1.2f);
    }

    /// <summary>The bubble the crowd carries while a shield lasts.</summary>
    public static VyPfToolBase Shield(Transform runner)
    {
        // Being a child of the runner, the bubble travels with it.
        var bubble = Box(runner, "Shield", new Vector3(0f, 0.6f, 0f), Vector3.One, _shield);
        bubble.mesh = Mesh.Sphere;
        return bubble.gameObject.AddComponent<VyPfToolBase>();
    }

    /// <summary>
    /// A trigger reports contact without blocking, so the crowd can run through. Callers pass a
    /// centre at half the box's height, which stands the box on the road.
    /// </summary>
    static BoxCollider _Trigger(Transform node, Vector3 size, Vector3 center)
    {
        var collider = node.gameObject.AddComponent<BoxCollider>();
        collider.size = size;
        collider.center = center;
        collider.isTrigger = true;
        return collider;
    }

    /// <summary>
    /// The component sits on the node but moves only the pivot, so the trigger box on the node
    /// stays still while the visible part rises and falls.
    /// </summary>
    static void _Bob(Transform node, Transform pivot)
    {
        var bob = node.gameObject.AddComponent<VyFunActionShakeUpDown>();
        bob._movePivot = pivot;
        bob._autoStart = true;
        bob._duration = 1.2f;
        // The curve begins and ends at 0 and peaks at 0.35 halfway, so one bob can follow another
        // without a jump.
        bob._movePattern = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 0.35f), new Keyframe(1f, 0f));
    }

    static void _Spin(Transform node, float degreesPerSecond)
    {
        var spin = node.gameObject.AddComponent<EffectRotate>();
        spin._rotateYSpeed = degreesPerSecond;
        spin._autoStart = true;
    }
}
