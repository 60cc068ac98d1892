/*
 * Builds the object tree of one map in code. BuildMap picks a colour set by map type, then hangs
 * the ground, the scenery, the turret area, the giant spawner and the money labels under one new
 * root. The builders pass state only through their arguments: the root, the colours and, for the
 * scenery, one seeded random source whose draws must keep their order. The platform's height and
 * depth are shared constants, because the slab, the turret spots and the merge rig are placed
 * separately and have to line up.
 */
using Gobblemark.Engine;
using static Gobblemark.Game.ContentBlocks;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game;

/// <summary>
/// The three maps. Each is a ground patch with trees, rocks and flowers around the edges, a stone
/// platform near the camera with fourteen turret spots in two rows, the merge rig floating above
/// it, and the giants' field beyond. The maps share the layout and differ in season: a summer
/// meadow, an autumn heath, a snowfield.
/// </summary>
public static class MapTemplates
{
    /// <summary>Depth of the turret platform's centre: just in front of the near edge of the giants' stroll area.</summary>
    public const float PlatformZ = -6.2f;

    /// <summary>
    /// Height of the slab's upper face above the ground plane. The slab is centred at half this
    /// height, so it spans 0 to 0.24, and the turret place starts at the full height.
    /// </summary>
    const float _platformTop = 0.24f;
    /// <summary>
    /// Must stay above the pad's width of 1.34, or neighbouring pads overlap. Seven columns put the
    /// outer pads' edges at 3 * 1.55 + 0.67 = 5.32, inside the slab's half width of 6.1.
    /// </summary>
    const float _spotSpacing = 1.55f;
    /// <summary>
    /// Distance of each row from the platform's centre line. The rows are 1.8 apart, and a pad's
    /// outer edge lies at 0.9 + 0.67 = 1.57, inside the slab's half depth of 2.2.
    /// </summary>
    const float _rowOffset = 0.9f;
    /// <summary>
    /// Odd, so that a middle column with equal numbers on both sides comes out of the column
    /// formula; an even count would put one spot more on the negative side.
    /// </summary>
    const int _spotsPerRow = 7;
    const float _mergeRigHeight = 4.6f;
    const float _mergePointRadius = 0.62f;

    /// <summary>
    /// The colours of one season. Pines switches the tree's shape and its snow caps. Leaves and
    /// Flowers need at least one colour each, as the scenery picks from them by random index.
    /// </summary>
    readonly record struct Look(
        Color Ground, Color Field, Color Trunk, Color[] Leaves, bool Pines, Color Rock, Color[] Flowers,
        Color Stone, Color Pad, Color Door);

    /// <summary>
    /// Map2 and Map3 have palettes of their own; every other value falls through to the green one.
    /// </summary>
    static Look _LookOf(VyMapType map) => map switch
    {
        VyMapType.Map2 => new Look(
            new Color(0.62f, 0.6f, 0.3f), new Color(0.78f, 0.7f, 0.36f), new Color(0.42f, 0.28f, 0.18f),
            new[] { new Color(0.96f, 0.55f, 0.18f), new Color(0.9f, 0.34f, 0.2f), new Color(0.98f, 0.78f, 0.28f) }, false,
            new Color(0.58f, 0.52f, 0.48f), new[] { new Color(0.95f, 0.3f, 0.25f), new Color(1f, 0.85f, 0.3f), new Color(0.7f, 0.35f, 0.6f) },
            new Color(0.6f, 0.55f, 0.5f), new Color(0.74f, 0.69f, 0.62f), new Color(0.42f, 0.36f, 0.32f)),
        VyMapType.Map3 => new Look(
            new Color(0.86f, 0.9f, 0.96f), new Color(0.95f, 0.97f, 1f), new Color(0.38f, 0.28f, 0.22f),
            new[] { new Color(0.2f, 0.46f, 0.4f), new Color(0.26f, 0.52f, 0.46f) }, true,
            new Color(0.56f, 0.62f, 0.72f), new[] { new Color(0.6f, 0.85f, 1f), new Color(0.8f, 0.92f, 1f) },
            new Color(0.58f, 0.62f, 0.7f), new Color(0.76f, 0.8f, 0.88f), new Color(0.34f, 0.4f, 0.52f)),
        _ => new Look(
            new Color(0.42f, 0.74f, 0.32f), new Color(0.55f, 0.83f, 0.38f), new Color(0.5f, 0.33f, 0.2f),
            new[] { new Color(0.3f, 0.68f, 0.3f), new Color(0.4f, 0.78f, 0.32f), new Color(0.24f, 0.58f, 0.3f) }, false,
            new Color(0.62f, 0.62f, 0.64f), new[] { new Color(1f, 0.3f, 0.3f), new Color(1f, 0.9f, 0.25f), Color.white, new Color(1f, 0.55f, 0.8f), new Color(0.65f, 0.45f, 1f) },
            new Color(0.62f, 0.6f, 0.56f), new Color(0.78f, 0.76f, 0.7f), new Color(0.38f, 0.42f, 0.5f)),
    };

    public static GameObject BuildMap(VyMapType map)
    {
        var look = _LookOf(map);
        var root = new GameObject(ResourceLoader.PrefabKindOf(map).ToString());
        _BuildGround(root.transform, look);
        // The map's number is the seed, so a map gets the same scenery each time it is built.
        _BuildScenery(root.transform, look, new Random((int)map));
        var environment = root.AddComponent<VyPfEnvironmentBase>();
        environment._mapType = map;
        environment._turretArea = _BuildTurretArea(root.transform, look);
        GiantSpawnerContent.AddGiantSpawner(root, map);
        root.AddComponent<VyMoneyLabels>();
        return root;
    }

    /// <summary>
    /// Lays flat boxes at stepped heights so that no two upper faces coincide and flicker: ground
    /// at 0.02, field at 0.04, lip at 0.1, platform at 0.24.
    /// </summary>
    static void _BuildGround(Transform root, Look look)
    {
        // Out to the horizon, so that no other ground shows behind the map.
        Box(root, "Ground", new Vector3(0, 0.01f, 0), new Vector3(300f, 0.02f, 300f), Matte("Ground", look.Ground));
        // Takes its place from the giants' spawn area and replaces only the height, so the patch
        // follows that area when it is moved.
        Box(root, "Field", GiantSpawnerContent.SpawnAreaOffset with { Y = 0.03f }, new Vector3(18f, 0.02f, 26f), Matte("Field", look.Field));
        var stone = Matte("Stone", look.Stone);
        Box(root, "Platform", new Vector3(0, _platformTop * 0.5f, PlatformZ), new Vector3(12.2f, _platformTop, 4.4f), stone);
        // Reaches 0.3 beyond the slab on each side and stays lower, which makes it show as a
        // darker rim.
        Box(root, "PlatformLip", new Vector3(0, 0.05f, PlatformZ), new Vector3(12.8f, 0.1f, 5f), Matte("StoneDark", Color.Lerp(Color.black, look.Stone, 0.8f)));
        var step = Matte("Step", Color.Lerp(look.Stone, look.Ground, 0.35f));
        for (int i = 0; i < 3; i++)
            Box(root, "SteppingStone", new Vector3(i % 2 == 0 ? 0.3f : -0.3f, 0.05f, PlatformZ + 3f + i * 0.9f), new Vector3(0.8f, 0.08f, 0.6f), step, 8f * i);
    }

    /// <summary>
    /// Every draw comes from the one random source, so adding, removing or reordering a draw shifts
    /// all the scenery placed after it.
    /// </summary>
    static void _BuildScenery(Transform root, Look look, Random random)
    {
        var trunk = Matte("Trunk", look.Trunk);
        var leaves = look.Leaves.Select((c, i) => Matte("Leaves" + i, c)).ToArray();
        var snow = Matte("Snow", new Color(0.97f, 0.98f, 1f));
        var rock = Matte("Rock", look.Rock);
        var flowers = look.Flowers.Select((c, i) => Glowing("Flower" + i, c, 0.1f)).ToArray();

        // Trees line both sides of the field and stand in a loose row behind it.
        for (int i = 0; i < 14; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            var at = new Vector3(side * _Range(random, 9f, 14f), 0, _Range(random, -6f, 30f));
            _Tree(root, at, _Range(random, 0.85f, 1.3f), trunk, leaves[random.Next(leaves.Length)], look.Pines ? snow : null, random);
        }
        for (int i = 0; i < 6; i++)
            _Tree(root, new Vector3(_Range(random, -12f, 12f), 0, _Range(random, 29f, 36f)), _Range(random, 1f, 1.5f), trunk, leaves[random.Next(leaves.Length)], look.Pines ? snow : null, random);

        for (int i = 0; i < 10; i++)
        {
            float side = random.Next(2) == 0 ? -1f : 1f;
            float size = _Range(random, 0.4f, 1.1f);
            // Centred at half its height of 0.7 * size, so a rock of any size stands on the ground
            // plane.
            Box(root, "Rock", new Vector3(side * _Range(random, 7.5f, 13f), size * 0.35f, _Range(random, -5f, 28f)),
                new Vector3(size, size * 0.7f, size * 0.85f), rock, _Range(random, 0f, 90f));
        }

        // Flower patches brighten the ground beside the platform, where the eye rests most.
        for (int i = 0; i < 28; i++)
        {
            float side = random.Next(2) == 0 ? -1f : 1f;
            // With an edge of 0.16 the cube spans 0.02 to 0.18 and so rests on the ground's upper
            // face. The sideways range starts at 6.8, clear of the lip's edge at 6.4.
            var at = new Vector3(side * _Range(random, 6.8f, 10f), 0.1f, PlatformZ + _Range(random, -3f, 5f));
            Box(root, "Flower", at, new Vector3(0.16f, 0.16f, 0.16f), flowers[random.Next(flowers.Length)], _Range(random, 0f, 90f));
        }
    }

    /// <summary>
    /// Stands a tree with its foot at the given point. The snow material also chooses the shape:
    /// null gives a leafy crown, anything else a pine.
    /// </summary>
    static void _Tree(Transform root, Vector3 at, float size, Material trunk, Material leaves, Material? snowCap, Random random)
    {
        var tree = Node(root, "Tree", at);
        // Scaling the node rather than the boxes keeps the parts joined at any size, since they
        // all grow from the foot.
        tree.localScale = Vector3.One * size;
        tree.localEulerAngles = new Vector3(0, _Range(random, 0f, 90f), 0);
        Box(tree, "Trunk", new Vector3(0, 0.55f, 0), new Vector3(0.34f, 1.1f, 0.34f), trunk);
        if (snowCap == null)
        {
            Box(tree, "Crown", new Vector3(0, 1.45f, 0), new Vector3(1.6f, 0.95f, 1.6f), leaves);
            Box(tree, "CrownMiddle", new Vector3(0.1f, 2.1f, -0.05f), new Vector3(1.15f, 0.75f, 1.15f), leaves, 20f);
            Box(tree, "CrownTop", new Vector3(-0.05f, 2.6f, 0.05f), new Vector3(0.65f, 0.5f, 0.65f), leaves, 40f);
            return;
        }
        // A pine: narrowing tiers, each under a cap of snow.
        for (int i = 0; i < 3; i++)
        {
            // Widths run 1.5, 1.1, 0.7 at heights 1.2, 1.85, 2.5.
            float width = 1.5f - 0.4f * i;
            float y = 1.2f + 0.65f * i;
            Box(tree, "Tier", new Vector3(0, y, 0), new Vector3(width, 0.55f, width), leaves, 15f * i);
            // The cap starts at y + 0.25, just below the tier's top at y + 0.275, so no gap shows
            // between them.
            Box(tree, "SnowCap", new Vector3(0, y + 0.3f, 0), new Vector3(width * 0.8f, 0.1f, width * 0.8f), snowCap, 15f * i);
        }
    }

    /// <summary>
    /// The place node carries the platform's height and depth, so spots are given relative to it;
    /// the merge rig hangs from the area node at the origin and adds its own position.
    /// </summary>
    static VyPfTurretArea _BuildTurretArea(Transform root, Look look)
    {
        var areaNode = Node(root, "TurretArea", Vector3.Zero);
        var placeNode = Node(areaNode, "TurretPlace", new Vector3(0, _platformTop, PlatformZ));
        var place = placeNode.gameObject.AddComponent<VyPfTurretPlace>();
        var pad = Matte("SpotPad", look.Pad);
        var hole = Matte("SpotHole", new Color(0.08f, 0.08f, 0.1f));
        var door = Matte("SpotDoor", look.Door);
        var stripe = Glowing("SpotStripe", new Color(1f, 0.78f, 0.2f), 0.2f);
        // Front row first, each row from its middle outwards, so the first turrets gather in the centre.
        foreach (var z in new[] { -_rowOffset, _rowOffset })
            for (int k = 0; k < _spotsPerRow; k++)
            {
                // Integer division pairs the steps and odd ones go to the negative side: k = 0 to
                // 6 gives columns 0, -1, 1, -2, 2, -3, 3. The order in which spots are added is
                // their order in the list.
                int column = (k + 1) / 2 * (k % 2 == 1 ? -1 : 1);
                place._turretSpots.Add(_BuildSpot(placeNode, new Vector3(column * _spotSpacing, 0.1f, z), pad, hole, door, stripe));
            }

        var area = areaNode.gameObject.AddComponent<VyPfTurretArea>();
        area._turretPlaces.Add(place);
        area._turretMergeEffect = _BuildMergeRig(areaNode);
        return area;
    }

    /// <summary>A pad with a hatch: the spot's transform sits on the pad's top, where the turret stands.</summary>
    static VyPfTurretSpot _BuildSpot(Transform place, Vector3 at, Material pad, Material hole, Material door, Material stripe)
    {
        var spotNode = Node(place, "TurretSpot", at);
        Box(spotNode, "Pad", new Vector3(0, -0.05f, 0), new Vector3(1.34f, 0.1f, 1.34f), pad);
        // Its top lies 0.01 above the pad's, so the dark square is not hidden inside the pad.
        Box(spotNode, "Hole", new Vector3(0, -0.04f, 0), new Vector3(1.04f, 0.1f, 1.04f), hole);
        var spot = spotNode.gameObject.AddComponent<VyPfTurretSpot>();
        spot._doorLeft = _BuildDoor(spotNode, "DoorLeft", -1f, door, stripe);
        spot._doorRight = _BuildDoor(spotNode, "DoorRight", 1f, door, stripe);
        return spot;
    }

    /// <summary>One leaf of the hatch, hinged at its outer edge, so that narrowing it opens the hatch sideways.</summary>
    static Transform _BuildDoor(Transform spot, string name, float side, Material door, Material stripe)
    {
        // The hinge sits at half the hole's width of 1.04. Scaling a leaf's transform shrinks it
        // towards this point, not towards its own middle.
        var hinge = Node(spot, name, new Vector3(side * 0.52f, 0.03f, 0));
        // Shifted half its width inwards from the hinge, so the left leaf covers -0.52 to 0 and
        // the right one 0 to 0.52, meeting in the middle.
        Box(hinge, "Leaf", new Vector3(-side * 0.26f, 0, 0), new Vector3(0.52f, 0.04f, 1.02f), door);
        // Marks the inner edge, where the leaves meet, and rises slightly above the leaf so that
        // it stays visible.
        Box(hinge, "Edge", new Vector3(-side * 0.49f, 0.005f, 0), new Vector3(0.05f, 0.045f, 1.02f), stripe);
        return hinge;
    }

    /// <summary>Three merge points in a ring facing the camera, with a ring of sparks and a core that spin with them.</summary>
    static VyPfTurretMergeEffect _BuildMergeRig(Transform area)
    {
        var rigNode = Node(area, "MergeRig", new Vector3(0, _mergeRigHeight, PlatformZ));
        // Points, sparks and core all hang from this inner node, so turning it moves them together
        // while the rig's own position stays put.
        var pivot = Node(rigNode, "Pivot", Vector3.Zero);
        var points = new Transform[Define.CountForMerge];
        for (int i = 0; i < points.Length; i++)
        {
            // Starts straight up and spreads the points evenly; three points stand at 90, 210 and
            // 330 degrees.
            float angle = MathF.PI / 2f + i * 2f * MathF.PI / points.Length;
            points[i] = Node(pivot, "MergePoint" + i, new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * _mergePointRadius);
        }
        var spark = Glowing("MergeSpark", new Color(1f, 0.92f, 0.55f), 0.9f);
        for (int i = 0; i < 8; i++)
        {
            // Eight sparks at 45 degree steps, on a radius of 0.95 that keeps them outside the
            // merge points at 0.62.
            float angle = i * MathF.PI / 4f;
            Box(pivot, "Spark", new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * 0.95f, new Vector3(0.12f, 0.12f, 0.12f), spark, 45f);
        }
        Box(pivot, "Core", Vector3.Zero, new Vector3(0.3f, 0.3f, 0.3f), Glowing("MergeCore", Color.white, 1f), 45f);

        var rig = rigNode.gameObject.AddComponent<VyPfTurretMergeEffect>();
        rig._pivot = pivot;
        rig._mergePoints = points;
        return rig;
    }

    /// <summary>
    /// Uses exactly one draw per call and scales it from the 0 to 1 range: a draw of 0.5 between 9
    /// and 14 gives 11.5.
    /// </summary>
    static float _Range(Random random, float min, float max) => min + (max - min) * random.NextSingle();
}
