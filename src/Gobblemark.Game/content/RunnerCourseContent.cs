/*
 * Builds the scenery and fixed parts of one runner course as engine objects under a course
 * transform, with the road surface at height 0 and the run going along z. RoadLine comes first,
 * because Road, Scenery and Jogger all take its line and follow its bends; Water and Boat need
 * only the length. The builders that return a component leave it to the caller to connect it to
 * the level. The constants and static materials are shared by all courses, so a change to one of
 * them shows in each.
 */
using Gobblemark.Engine;
using static Gobblemark.Game.ContentBlocks;

namespace Gobblemark.Game;

/// <summary>
/// The runner's world, far out at sea from the merge meadow: a banded causeway standing out of
/// rippling water, sandy islands with palms and cheering figures beside it, a boat sailing along a
/// winding lane, the finish line and the staircase of score steps.
/// </summary>
public static class RunnerCourseContent
{
    /// <summary>
    /// Curbs, islands, the boat's lane, the arch and the score steps take their distances from this
    /// width. The finish line is the exception: its ten checks of one unit each fill the road only
    /// while the width is 10.
    /// </summary>
    public const float RoadWidth = 10f;
    public const float RoadPieceLength = 8f;
    public const string BandColor = "_BandColor";
    public const string BandTiling = "_BaseMap";

    const float _roadThickness = 0.6f;
    /// <summary>
    /// Measured from the road surface at 0. The road's side walls reach down to -1.6, so they end
    /// under the water and the causeway shows no gap below it.
    /// </summary>
    const float _waterLevel = -1.4f;
    const float _waterTileLength = 100f;
    const float _waterWidth = 140f;

    static readonly Color _roadLight = new(0.95f, 0.92f, 1f);
    static readonly Color _roadDark = new(0.72f, 0.68f, 0.9f);
    static readonly Material _roadSide = Matte("RoadSide", new Color(0.55f, 0.5f, 0.72f));
    static readonly Material _curb = Matte("Curb", new Color(1f, 0.55f, 0.7f));
    static readonly Material _finish = Glowing("Finish", Color.white, 0.2f);
    static readonly Material _finishDark = Matte("FinishDark", new Color(0.15f, 0.15f, 0.2f));
    static readonly Material _sand = Matte("Sand", new Color(0.96f, 0.86f, 0.6f));
    static readonly Material _grass = Matte("IslandGrass", new Color(0.45f, 0.82f, 0.4f));
    static readonly Material _trunk = Matte("PalmTrunk", new Color(0.6f, 0.42f, 0.25f));
    static readonly Material _palm = Matte("PalmLeaves", new Color(0.2f, 0.7f, 0.35f));
    static readonly Material _stand = Matte("Stand", new Color(0.98f, 0.98f, 1f));
    static readonly Material _hull = Matte("Hull", new Color(0.95f, 0.3f, 0.3f));
    static readonly Material _sail = Matte("Sail", new Color(1f, 1f, 0.96f));
    static readonly Material _pole = Matte("FlagPole", new Color(0.9f, 0.9f, 0.95f));
    static readonly Material _flag = Glowing("Flag", new Color(1f, 0.3f, 0.45f), 0.2f);

    /// <summary>
    /// The road's middle line: the pieces of path joined into one, bending sideways by the given
    /// offsets at even steps and running straight on past the finish to the score steps.
    /// </summary>
    public static VyRoadCentreLine RoadLine(Transform course, float length, float[] bends)
    {
        var pieces = new List<PathCreator>();
        var anchors = new List<Vector3> { Vector3.Zero };
        // Bends are spread evenly over the length: 420 with four bends gives a step of 105, so the
        // anchors lie at 105, 210, 315 and 420 after the one at the start. The Math.Max only
        // guards the division; at least one bend is still required, because the run-out reads the
        // last one.
        var step = length / Math.Max(1, bends.Length);
        for (var i = 0; i < bends.Length; i++) anchors.Add(new Vector3(bends[i], 0f, step * (i + 1)));
        // Repeating the last bend keeps the run-out straight. Its 40 units leave room for the road
        // pieces, islands and score steps that are placed past the finish.
        anchors.Add(new Vector3(bends[^1], 0f, length + 40f));
        for (var i = 0; i + 1 < anchors.Count; i++)
        {
            var element = new GameObject("RoadPath" + (i + 1), course).AddComponent<VyPfRoadPathElement>();
            var creator = element.gameObject.AddComponent<PathCreator>();
            // Each pair of neighbouring anchors becomes one straight piece, so four bends give six
            // anchors and five pieces. They are collected in running order for the join below.
            creator.path = new VertexPath(new[] { anchors[i], anchors[i + 1] });
            element._roadPath = creator;
            pieces.Add(creator);
        }
        var joined = new VyRoadPath();
        joined.BuildPath(pieces, course);
        // The start and the run-out past the finish make at least one piece, so the joined path is always built.
        return new VyRoadCentreLine(joined.Path!);
    }

    /// <summary>The causeway: equal pieces laid end to end, then bent one by one onto the middle line by a cursor walking it.</summary>
    public static void Road(Transform course, VyRoadCentreLine line, float length)
    {
        var map = new GameObject("RoadMap", course).AddComponent<VyPfRoadMap>();
        map._rootRoad = Node(map.transform, "RoadRoot", Vector3.Zero);
        map._roadPieceLength = RoadPieceLength;
        // Rounding up makes the road cover at least 14 units past the finish. For a length of 300,
        // 314 / 8 is 39.25, which gives 40 pieces and 320 units of road.
        map._roadPieceCount = (int)MathF.Ceiling((length + 14f) / RoadPieceLength);
        map._prefabRoad = new Template("Element/VyPfRoad", _RoadPiece);
        map.BuildRoad();

        // The cursor is a helper that turns a place on the line into a position and a rotation. It
        // hangs under the course, and RoadRoot sits at the course's origin, so its local values
        // can be given to the pieces unchanged.
        var cursor = new GameObject("RoadCursor", course).AddComponent<PathHandler>();
        cursor._pathCreator = new GameObject("RoadLine", course).AddComponent<PathCreator>();
        cursor._pathCreator.path = line.Path;
        var total = cursor._pathCreator.length;
        foreach (var piece in map._rootRoad.Children)
        {
            // The piece's own z still tells its place in the straight row, so it has to be read
            // before the position is overwritten. Half a length is added to aim at the piece's
            // middle: the first piece uses 4, the second 12.
            var z = piece.localPosition.Z + RoadPieceLength * 0.5f;
            // The cursor takes a share of the whole path, not a distance. The test keeps a path of
            // length zero from causing a division by zero.
            cursor.MoveTo(total > 0f ? z / total : 0f);
            // A piece has its origin at its near end, while the cursor stands where its middle
            // belongs. Stepping back half a length along the turned direction puts the middle on
            // the line, so the piece sits evenly across a bend.
            piece.localPosition = cursor.transform.localPosition - Vector3.Transform(new Vector3(0f, 0f, RoadPieceLength * 0.5f), cursor.transform.localRotation);
            piece.localRotation = cursor.transform.localRotation;
        }
        // Both helpers go only after the loop, since the cursor reads its path through the
        // RoadLine object. The pieces keep the positions they were given, and the line passed in
        // remains in use by the caller.
        EngineObject.DestroyImmediate(cursor._pathCreator.gameObject);
        EngineObject.DestroyImmediate(cursor.gameObject);
    }

    /// <summary>A piece of road, its floor striped light and dark across its length, pink curbs on both sides.</summary>
    static GameObject _RoadPiece()
    {
        var root = new GameObject("Road");
        var road = root.AddComponent<VyPfRoadBase>();
        var scaling = Node(root.transform, "Scaling", Vector3.Zero);
        // Children of this node are sized for a piece of length 1, from z 0 to 1, and the scale
        // stretches them to the real length.
        scaling.localScale = new Vector3(1f, 1f, RoadPieceLength);
        road._scalingRoot = scaling;
        // Two light and two dark bands on every piece.
        road._meshTextureScalingFactor = 0.25f;
        // The floor's centre lies half its thickness down, so its top is exactly at 0, where
        // everything on the road stands. The depth of 1.002 becomes 8.016 after scaling, a slight
        // overlap that hides the seams between pieces.
        var floor = Box(scaling, "Floor", new Vector3(0f, -_roadThickness * 0.5f, 0.5f), new Vector3(RoadWidth, _roadThickness, 1.002f), new Material("RoadFloor")
        {
            color = _roadLight,
            shader = ShaderNames.Bands,
        });
        floor.material.SetColor(BandColor, _roadDark);
        road._meshFloorTexture = floor;
        Box(scaling, "Side", new Vector3(0f, -_roadThickness - 0.5f, 0.5f), new Vector3(RoadWidth - 0.4f, 1f, 1f), _roadSide);
        // Each curb starts at the road's edge and is 0.4 wide, so it covers 5.0 to 5.4 from the
        // middle and takes nothing from the running width. It rises 0.2 above the floor.
        foreach (var side in new[] { -1f, 1f })
            Box(scaling, "Curb", new Vector3(side * (RoadWidth * 0.5f + 0.2f), -0.15f, 0.5f), new Vector3(0.4f, 0.7f, 1f), _curb);
        return root;
    }

    /// <summary>Water tiles all along the course and well beyond its sides, painted deep blue with light crests.</summary>
    public static void Water(Transform course, float length)
    {
        // A tile is laid for every start below length + 120, so the water ends beyond that mark.
        // With a length of 300 the tiles start at -40, 60, 160, 260 and 360, and the last one ends
        // at 460.
        for (var z = -40f; z < length + 120f; z += _waterTileLength)
        {
            var tile = Node(course, "Water", new Vector3(0f, _waterLevel, z + _waterTileLength * 0.5f));
            // The plane mesh is 10 units on a side.
            tile.localScale = new Vector3(_waterWidth / 10f, 1f, _waterTileLength / 10f);
            var renderer = tile.gameObject.AddComponent<MeshRenderer>();
            renderer.mesh = Mesh.Plane;
            renderer.sharedMaterial = new Material("Water") { color = new Color(0.2f, 0.55f, 0.85f), shader = ShaderNames.Water };
            renderer.material.SetColor(VyShaderValueHandleWaterElemental.DeepColor, new Color(0.1f, 0.42f, 0.78f));
            renderer.material.SetColor(VyShaderValueHandleWaterElemental.CrestColor, new Color(0.55f, 0.9f, 1f));
            tile.gameObject.AddComponent<VyShaderValueHandleWaterElemental>();
        }
    }

    /// <summary>
    /// Islands on both sides at a distance from the road, each with palms; on some a stand with a
    /// cheering figure. The spectators are returned for the task to dress and cheer.
    /// </summary>
    public static List<VyPfCharacter> Scenery(Transform course, VyRoadCentreLine line, float length, int seed)
    {
        // A given seed repeats the same draws, so a level keeps its islands each time it is built.
        // All draws come from one sequence, which means that adding or removing one changes
        // everything placed after it.
        var random = new Random(seed);
        var spectators = new List<VyPfCharacter>();
        var index = 0;
        // Rows of islands follow each other at 22 to 36 units. They stop before length + 30,
        // inside the line's run-out of 40.
        for (var z = 10f; z < length + 30f; z += 22f + random.NextSingle() * 14f)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // Each side is left empty a quarter of the time, so the two shores do not mirror
                // each other.
                if (random.NextSingle() < 0.25f) continue;
                var radius = 3f + random.NextSingle() * 3f;
                // The island's own radius is part of the offset, so a larger one also lies further
                // out. With a radius of 4 and a draw worth 2 units, its middle is 5 + 4 + 1.5 + 2
                // = 12.5 from the road's middle line.
                var at = line.PointAt(z) + new Vector3(side * (RoadWidth * 0.5f + radius + 1.5f + random.NextSingle() * 6f), 0f, random.NextSingle() * 6f);
                var island = Node(course, "Island" + ++index, at);
                // The sand reaches from -1.5, just under the water, up to -0.3. The grass below
                // tops out at -0.05, which is the water level + 1.35 used as the ground for palms
                // and stands.
                Box(island, "Sand", new Vector3(0f, _waterLevel + 0.5f, 0f), new Vector3(radius * 2f, 1.2f, radius * 1.6f), _sand, random.NextSingle() * 60f);
                Box(island, "Grass", new Vector3(0f, _waterLevel + 1.2f, 0f), new Vector3(radius * 1.3f, 0.3f, radius), _grass, random.NextSingle() * 60f);
                // The limit is drawn again at each check: the first check always passes, the
                // second passes half the time and the third never does. An island therefore gets
                // one or two palms, and the checks themselves use up draws.
                for (var p = 0; p < 1 + random.Next(2); p++) _Palm(island, new Vector3((random.NextSingle() - 0.5f) * radius, _waterLevel + 1.35f, (random.NextSingle() - 0.5f) * radius * 0.6f), random);
                // The minus sign moves the stand from the island's middle towards the road, on
                // either side.
                if (random.NextSingle() < 0.5f) spectators.Add(_Spectator(island, new Vector3(-side * radius * 0.4f, _waterLevel + 1.35f, 0f), side));
            }
        }
        return spectators;
    }

    /// <summary>
    /// The trunk is four stacked boxes, each 0.08 further along x than the one below, which gives
    /// the palm its slant; the extra 0.02 of height closes the joints. The five leaves are spread
    /// by 72 degrees each, a full turn of 360, with up to 20 degrees of random twist.
    /// </summary>
    static void _Palm(Transform island, Vector3 at, Random random)
    {
        var palm = Node(island, "Palm", at);
        var height = 2.5f + random.NextSingle() * 1.5f;
        for (var i = 0; i < 4; i++)
            Box(palm, "Trunk", new Vector3(i * 0.08f, height * (i + 0.5f) / 4f, 0f), new Vector3(0.3f, height / 4f + 0.02f, 0.3f), _trunk);
        for (var leaf = 0; leaf < 5; leaf++)
            Box(palm, "Leaf", new Vector3(0.3f, height + 0.1f, 0f), new Vector3(2.2f, 0.12f, 0.5f), _palm, leaf * 72f + random.NextSingle() * 20f);
    }

    /// <summary>
    /// The pivot sits at 0.6, the top of the box, so a figure hung there stands on it. Its turn is
    /// mirrored between the two shores by the sign of side.
    /// </summary>
    static VyPfCharacter _Spectator(Transform island, Vector3 at, float side)
    {
        var stand = Node(island, "Stand", at);
        Box(stand, "Box", new Vector3(0f, 0.3f, 0f), new Vector3(1.2f, 0.6f, 1.2f), _stand);
        var pivot = Node(stand, "Pivot", new Vector3(0f, 0.6f, 0f));
        pivot.localEulerAngles = new Vector3(0f, side * 90f, 0f);
        var character = stand.gameObject.AddComponent<VyPfCharacter>();
        character._pivot = pivot;
        return character;
    }

    /// <summary>A long sandbar beside the start with a figure that jogs along it once the run is on.</summary>
    public static VyPfRunnerByHoldBase Jogger(Transform course, VyRoadCentreLine line)
    {
        var start = line.PointAt(8f) + new Vector3(-(RoadWidth * 0.5f + 3.5f), 0f, 0f);
        var bar = Node(course, "Sandbar", start);
        // The bar runs straight from 5 units behind its origin to 65 ahead, so it needs a road
        // that does not bend early. Its top is at the water level + 1.2, the height at which the
        // jogger is placed.
        Box(bar, "Sand", new Vector3(0f, _waterLevel + 0.6f, 30f), new Vector3(3f, 1.2f, 70f), _sand);
        var jogger = new GameObject("Jogger", course).AddComponent<VyPfRunnerByHoldBase>();
        jogger.transform.localPosition = start + new Vector3(0f, _waterLevel + 1.2f, 0f);
        jogger._cameraFollowing = Node(jogger.transform, "CameraFollowing", new Vector3(0f, 2f, -4f));
        jogger._effectPosition = Node(jogger.transform, "EffectPosition", new Vector3(0f, 1.5f, 0f));
        jogger._speed = 2.5f;
        return jogger;
    }

    /// <summary>A little sailing boat that crosses the water along a winding lane once the level is set up.</summary>
    public static void Boat(Transform course, float length, float side)
    {
        var lane = new GameObject("BoatLane", course).AddComponent<PathCreator>();
        var x = side * (RoadWidth * 0.5f + 22f);
        // On the right side the lane passes x = 27, 35, 21 and 27, and on the left the same values
        // negated. Every point is at water level, and the hull's underside is at the boat's
        // origin, so the boat floats on the surface.
        lane.path = new BezierPath(new[] { new Vector3(x, _waterLevel, -10f), new Vector3(x + side * 8f, _waterLevel, length * 0.3f), new Vector3(x - side * 6f, _waterLevel, length * 0.6f), new Vector3(x, _waterLevel, length + 40f) })
            .ToVertexPath(null, 0.3f, 0f);
        var boat = new GameObject("Boat", course).AddComponent<PathHandler>();
        boat._pathCreator = lane;
        Box(boat.transform, "Hull", new Vector3(0f, 0.3f, 0f), new Vector3(1.6f, 0.6f, 3.4f), _hull);
        Box(boat.transform, "Mast", new Vector3(0f, 1.8f, 0.2f), new Vector3(0.12f, 2.6f, 0.12f), _pole);
        Box(boat.transform, "Sail", new Vector3(0f, 1.9f, -0.4f), new Vector3(0.05f, 2f, 1.3f), _sail);
        boat.gameObject.AddComponent<VyPathAutoStart>()._speed = 6f;
    }

    /// <summary>A flag over the crowd's middle whose pole leans against the crowd's sideways moves, more towards its top.</summary>
    public static void Flag(Transform runner)
    {
        var shake = runner.gameObject.AddComponent<VyVerticalLineShake>();
        shake._maxDeltaDistance = 0.12f;
        var segments = new List<Transform>();
        for (var i = 0; i < 4; i++)
        {
            // The pole parts are siblings under the runner, not nested, so each one's lean is set
            // on its own and does not add to that of the part below. Rods of 0.36 at steps of 0.35
            // overlap a little and leave no gap.
            var segment = Node(runner, "Pole", new Vector3(0f, 1.5f + i * 0.35f, 0f));
            Box(segment, "Rod", Vector3.Zero, new Vector3(0.07f, 0.36f, 0.07f), _pole);
            segments.Add(segment);
        }
        // Hung on the topmost part, the cloth moves along with it and needs no update of its own.
        Box(segments[^1], "Flag", new Vector3(0f, 0.05f, -0.42f), new Vector3(0.05f, 0.5f, 0.8f), _flag);
        shake.OnUpdateVerticalLine = _ =>
        {
            for (var i = 0; i < segments.Count; i++)
            {
                // The four parts ask for the shake at 0.25, 0.5, 0.75 and 1 of the pole's height,
                // and half of the answer is used.
                var lean = shake.GetShakePosition((i + 1f) / segments.Count) * 0.5f;
                // The whole position is written anew, so the height formula must match the one
                // used when the parts were made; otherwise the pole would jump at the first
                // update.
                segments[i].localPosition = new Vector3(lean.X, 1.5f + i * 0.35f, 0f);
            }
        };
    }

    /// <summary>
    /// Lays two rows of checks whose undersides rest on the road, with an arch over them. The
    /// colour alternates by the sum of column and row, so neighbours always differ. The collider
    /// spans the road's full width from the ground to 3 units up, on the same object as the finish
    /// line and its trigger.
    /// </summary>
    public static VyPfFinishLine FinishLine(Transform course, Vector3 at)
    {
        var node = Node(course, "FinishLine", at);
        for (var i = 0; i < 10; i++)
            for (var row = 0; row < 2; row++)
                Box(node, "Check", new Vector3(-RoadWidth * 0.5f + 0.5f + i, 0.03f, row - 0.5f), new Vector3(1f, 0.06f, 1f), (i + row) % 2 == 0 ? _finish : _finishDark);
        foreach (var side in new[] { -1f, 1f })
            Box(node, "ArchPost", new Vector3(side * (RoadWidth * 0.5f + 0.3f), 2.5f, 0f), new Vector3(0.5f, 5f, 0.5f), _finishDark);
        Box(node, "ArchTop", new Vector3(0f, 5f, 0f), new Vector3(RoadWidth + 1.2f, 0.8f, 0.5f), _finish);
        var label = new GameObject("Label", node).AddComponent<WorldText>();
        label.transform.localPosition = new Vector3(0f, 5f, -0.3f);
        label.text = "FINISH";
        label.size = 0.7f;
        label.color = new Color(0.15f, 0.15f, 0.2f);
        var collider = node.gameObject.AddComponent<BoxCollider>();
        collider.size = new Vector3(RoadWidth, 3f, 0.5f);
        collider.center = new Vector3(0f, 1.5f, 0f);
        var line = node.gameObject.AddComponent<VyPfFinishLine>();
        line._trigger = node.gameObject.AddComponent<VyPfCollisionTrigger>();
        return line;
    }

    /// <summary>
    /// Places only the holder of the staircase and the point its camera follows, 4 units up and 4
    /// ahead; the steps themselves are made by BuildScoreStep.
    /// </summary>
    public static VyPfFinishScore FinishScore(Transform course, Vector3 at)
    {
        var score = new GameObject("FinishScore", course).AddComponent<VyPfFinishScore>();
        score.transform.localPosition = at;
        score._camFollower = Node(score.transform, "CamFollower", new Vector3(0f, 4f, 4f));
        return score;
    }

    /// <summary>A step of the staircase: a block the width of the road with its multiplier on the front; reached, it turns gold.</summary>
    public static GameObject BuildScoreStep()
    {
        var root = new GameObject("VyPfFinishScoreStep");
        var step = root.AddComponent<VyPfFinishScoreStep>();
        // All blocks are raised by half this size, so the step's origin is at the bottom of its
        // front face and steps can be lined up by their full depth and height. The centre block is
        // 8 wide and the two sides 1 each, together the road's 10.
        var size = Define.FinishScoreStepSize;
        step._centerBase = Node(root.transform, "CenterBase", Vector3.Zero);
        step._rendererCenter = Box(step._centerBase, "Center", new Vector3(0f, size.Y * 0.5f, size.Z * 0.5f), new Vector3(RoadWidth - 2f, size.Y, size.Z), Matte("Step", Color.white));
        var glow = step._rendererCenter.gameObject.AddComponent<EffectMaterialColor>();
        glow._colorFrom = Color.white;
        glow._colorTo = new Color(1f, 0.84f, 0.2f);
        glow._duration = 0.6f;
        step._rendererForColor = new[] { -1f, 1f }
            .Select(s => Box(root.transform, "Side", new Vector3(s * (RoadWidth * 0.5f - 0.5f), size.Y * 0.5f, size.Z * 0.5f), new Vector3(1f, size.Y, size.Z), Matte("StepSide", Color.white)))
            .ToArray();
        step._textMultiplier1 = _StepLabel(root.transform, -2.5f);
        step._textMultiplier2 = _StepLabel(root.transform, 2.5f);
        // Comes last, when both labels are already in place.
        step.UpdateUIMultiplier();
        return root;
    }

    static WorldText _StepLabel(Transform parent, float x)
    {
        var label = new GameObject("Label", parent).AddComponent<WorldText>();
        // The label is halfway up and 0.05 in front of the face at z 0, so the block does not hide
        // it.
        label.transform.localPosition = new Vector3(x, Define.FinishScoreStepSize.Y * 0.5f, -0.05f);
        label.size = 0.6f;
        label.color = Color.white;
        return label;
    }
}
