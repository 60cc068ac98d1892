/*
 * Holds the runner courses as data and turns each into a complete level on demand. Register puts
 * one builder per course into Resources; when a builder runs, BuildLevel lays out the world
 * through RunnerCourseContent, lets _Dress place the pieces along the road's line, and connects
 * the results to the task, stage and level. Layout is done in course space, and only the steering
 * line is converted to world space at the end. The course table is only read, so a level can be
 * built again from the same data.
 */
using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;
using static Gobblemark.Game.RunnerObstacleContent;
using static Gobblemark.Game.VyPfObstacleMultiplier;

namespace Gobblemark.Game;

/// <summary>
/// The runner levels, built in code, each a course of its own far out at sea: the road, what
/// stands on it, the finish line and the score steps, the crowd's runner and the task that plays
/// it. They grow longer and harder one after the other: more and nastier gates, blocks that slide
/// and swell, a winding road.
/// </summary>
public static class RunnerLevelTemplates
{
    /// <summary>Where the courses lie: so far from the merge meadow that none of it is in sight.</summary>
    public static readonly Vector3 CourseOrigin = new(1000f, 0f, 0f);

    /// <summary>
    /// Short names that keep the course table below readable.
    /// </summary>
    const VyMultiplierOperator Add = VyMultiplierOperator.Plue, Sub = VyMultiplierOperator.Minus, Mul = VyMultiplierOperator.Multiply, Div = VyMultiplierOperator.Divide;
    const VyMultiplierItemType Shield = VyMultiplierItemType.Shield, Back = VyMultiplierItemType.GoBack;
    const BlockMotion Still = BlockMotion.Still, Slide = BlockMotion.Slide, Swell = BlockMotion.Swell;

    /// <summary>The rainbow the score steps cycle through.</summary>
    public static readonly Color[] FinishStepColors =
    {
        new(0.98f, 0.33f, 0.36f), new(1f, 0.6f, 0.2f), new(1f, 0.86f, 0.25f), new(0.45f, 0.85f, 0.35f),
        new(0.25f, 0.75f, 0.95f), new(0.45f, 0.5f, 0.95f), new(0.78f, 0.45f, 0.95f),
    };

    /// <summary>Something standing on the road <see cref="z"/> units from the start, <see cref="x"/> from its middle.</summary>
    abstract record Piece(float z, float x = 0f);
    /// <summary>
    /// The good pair comes first and the bad pair second, and _Dress passes them on in that order.
    /// A value is the operand of its operator: Add, 4f stands for plus four and Mul, 2f for times
    /// two.
    /// </summary>
    record Gates(float z, VyMultiplierOperator good, float goodValue, VyMultiplierOperator bad, float badValue) : Piece(z);
    record ItemGates(float z, VyMultiplierItemType good, int goodValue, VyMultiplierItemType bad, int badValue) : Piece(z);
    /// <summary>
    /// Both x and slideTo are measured from the road's middle, so slideTo is a place and not a
    /// distance. A block at 2.5 with a slideTo of -2.5 has a path 5 units long.
    /// </summary>
    record Block(float z, float x, float width, BlockMotion motion = BlockMotion.Still, float slideTo = 0f) : Piece(z, x);
    record MoneyStack(float z, float x, float coins = 10f) : Piece(z, x);
    record JewelItem(float z, float x) : Piece(z, x);
    /// <summary>
    /// Here z is the place of the first coin; the others follow at 2.5 units each, so five coins
    /// from 20 end at 30.
    /// </summary>
    record Coins(float z, float x, int count) : Piece(z, x);
    /// <summary>
    /// Drops follow each other at 3 units and alternate 0.8 to the left and right of x. Three from
    /// 200 at x = -2 lie at -2.8, -1.2 and -2.8.
    /// </summary>
    record Drops(float z, float x, int count) : Piece(z, x);
    /// <summary>
    /// Here z is the strip's near end, not its middle. A strip of 24 from 262 ends at 286, 14 units
    /// before a finish at 300.
    /// </summary>
    record ArrowStrip(float z, float length) : Piece(z);

    /// <summary>One level's course: its length, how its road bends, what stands on it, and how many run from the start.</summary>
    record Course(float length, float[] bends, Piece[] pieces, int startCrowd = 1);

    /// <summary>
    /// The order sets the level numbers, starting from 1, and a course added here is registered
    /// without further changes. Pieces must fit between the start and the course's length. The
    /// first bend of every course is 0, which keeps the opening stretch straight for the runner's
    /// start and for the sandbar beside it.
    /// </summary>
    static readonly Course[] _courses =
    {
        new(300f, new[] { 0f }, new Piece[]
        {
            new Coins(20f, 0f, 5), new Gates(40f, Add, 4f, Sub, 2f), new Block(75f, -2.5f, 2f), new Coins(95f, 2.5f, 5),
            new Gates(120f, Mul, 2f, Div, 2f), new MoneyStack(150f, 0f), new Block(175f, 2.5f, 2f), new Drops(200f, -2f, 3),
            new Gates(230f, Add, 5f, Sub, 3f), new ArrowStrip(262f, 24f),
        }),
        new(360f, new[] { 0f }, new Piece[]
        {
            new Gates(30f, Mul, 3f, Sub, 1f), new Block(60f, 0f, 3f), new Coins(80f, -3f, 6), new MoneyStack(95f, 3f),
            new Gates(120f, Add, 5f, Div, 3f), new Block(150f, 2.5f, 2.5f, Slide, -2.5f), new Drops(175f, 0f, 4),
            new Gates(200f, Mul, 2f, Sub, 4f), new Block(230f, -3f, 2.5f), new Block(232f, 3f, 2.5f), new Coins(255f, 0f, 6),
            new JewelItem(275f, -2.5f), new Gates(300f, Add, 6f, Sub, 5f), new ArrowStrip(322f, 24f),
        }),
        new(420f, new[] { 0f, 6f, -5f, 0f }, new Piece[]
        {
            new Gates(30f, Add, 6f, Sub, 3f), new ItemGates(65f, Shield, 5, Back, 1), new Block(90f, 0f, 3.5f), new Block(100f, -3f, 2.5f),
            new MoneyStack(120f, 3f), new Gates(145f, Mul, 2f, Div, 2f), new Block(175f, 2.5f, 2.5f, Swell), new Coins(195f, -2.5f, 6),
            new Gates(220f, Mul, 3f, Sub, 6f), new Block(255f, -2.5f, 2.5f, Slide, 2.5f), new Drops(280f, 2f, 4), new JewelItem(300f, 0f),
            new Gates(330f, Add, 8f, Div, 3f), new Block(355f, 0f, 3f, Swell), new ArrowStrip(382f, 24f),
        }, 3),
        new(480f, new[] { 0f, -6f, 6f, -4f, 0f }, new Piece[]
        {
            new Gates(30f, Mul, 2f, Sub, 2f), new Block(55f, -2.5f, 2.5f, Slide, 2.5f), new Coins(75f, 0f, 8), new ItemGates(100f, Shield, 6, Back, 1),
            new Block(120f, 0f, 4f), new Block(130f, 3f, 2.5f, Swell), new Gates(160f, Add, 10f, Sub, 8f), new MoneyStack(185f, -3f, 15f),
            new Block(205f, 2.5f, 3f, Slide, -2.5f), new Gates(235f, Mul, 3f, Div, 3f), new Drops(260f, -2f, 5), new Block(285f, -3f, 2.5f, Swell),
            new Block(290f, 3f, 2.5f, Swell), new JewelItem(315f, 0f), new Gates(345f, Mul, 2f, Sub, 10f), new Block(375f, 0f, 3.5f, Slide, 3f),
            new Coins(400f, 2f, 8), new Gates(420f, Add, 10f, Div, 4f), new ArrowStrip(442f, 24f),
        }, 3),
        new(510f, new[] { 0f, 7f, 0f, -7f, 0f }, new Piece[]
        {
            new Gates(30f, Add, 8f, Div, 2f), new Block(55f, 0f, 3f, Swell), new Block(75f, -3f, 2.5f, Slide, 3f), new ItemGates(100f, Shield, 6, Back, 2),
            new Block(125f, 2.5f, 3f), new Block(127f, -2.5f, 3f), new MoneyStack(150f, 0f, 20f), new Gates(175f, Mul, 3f, Sub, 12f),
            new Block(205f, 0f, 4f, Slide, -3f), new Coins(225f, 3f, 8), new Gates(250f, Mul, 2f, Div, 3f), new Block(280f, -2.5f, 3f, Swell),
            new Block(285f, 2.5f, 3f, Swell), new Drops(310f, 0f, 5), new ItemGates(335f, Shield, 5, Back, 2), new Block(360f, 0f, 5f),
            new JewelItem(380f, -3f), new Gates(400f, Add, 15f, Sub, 15f), new Block(430f, 3f, 3f, Slide, -3f), new Gates(455f, Mul, 2f, Div, 2f),
            new ArrowStrip(472f, 24f),
        }, 5),
        new(540f, new[] { 0f, -7f, 7f, -7f, 7f, 0f }, new Piece[]
        {
            new Gates(30f, Mul, 2f, Sub, 3f), new Block(55f, 0f, 3.5f, Slide, 3f), new ItemGates(80f, Shield, 5, Back, 2), new Block(105f, -2.5f, 3f, Swell),
            new Block(110f, 2.5f, 3f, Swell), new Gates(135f, Add, 12f, Div, 3f), new MoneyStack(160f, -3f, 20f), new Block(180f, 3f, 3f, Slide, -3f),
            new Block(200f, -3f, 3f, Slide, 3f), new Gates(225f, Mul, 3f, Sub, 15f), new Coins(250f, 0f, 10), new Block(275f, 0f, 5f, Swell),
            new ItemGates(300f, Shield, 4, Back, 2), new Block(325f, -2.5f, 3.5f), new Block(327f, 2.5f, 3.5f), new Drops(350f, 0f, 6),
            new Gates(375f, Mul, 2f, Div, 4f), new Block(405f, 0f, 4f, Slide, -3f), new JewelItem(425f, 3f), new Gates(450f, Add, 20f, Sub, 20f),
            new Block(475f, -3f, 3f, Swell), new Block(480f, 3f, 3f, Swell), new Gates(500f, Mul, 2f, Div, 2f), new ArrowStrip(508f, 24f),
        }, 5),
    };

    public static int LevelCount => _courses.Length;

    /// <summary>Puts the runner levels in the level folder in place of the merge-and-shoot level.</summary>
    public static void Register()
    {
        // The paths are copied into a list first, because unregistering while walking the folder's
        // own entries could disturb the walk.
        foreach (var path in Resources.PathsIn(Define.FolderNameLevel).ToList()) Resources.Unregister(path);
        for (var i = 0; i < _courses.Length; i++)
        {
            // Number and course are declared inside the loop so that each builder keeps its own
            // pair. A builder that used i directly would see its value after the loop, 6 for six
            // courses, which is past the end of the table.
            var number = i + 1;
            var course = _courses[i];
            // Only the builder is stored here; no object is made until it is called.
            Resources.Register(Define.FolderNameLevel + "/" + Define.FileNameLevelPrefix + number, () => BuildLevel(number, course));
        }
    }

    /// <summary>Where the finish fireworks burst: a row above the road just past the finish line, in the camera's view.</summary>
    static Transform _FinishEffectPositions(Transform course, Vector3 finish)
    {
        var root = ContentBlocks.Node(course, "FinishEffects", finish + new Vector3(0f, 4f, 4f));
        // The five points lie at x = -4, -2, 0, 2 and 4, and every second one is 1.5 higher,
        // giving a zigzag row.
        for (int i = 0; i < 5; i++) ContentBlocks.Node(root, "Burst" + (i + 1), new Vector3(-4f + 2f * i, (i % 2) * 1.5f, 0f));
        return root;
    }

    /// <summary>
    /// Makes two branches under one root: MapRoot holds everything that stands in the world, and
    /// Stage1 holds the task that plays it. The road's line is made first, since the road, the
    /// scenery, the pieces and the finish are all placed by it. The task is filled in step by step
    /// and handed to the stage at the end.
    /// </summary>
    static GameObject BuildLevel(int number, Course course)
    {
        var root = new GameObject("Level" + number);
        var level = root.AddComponent<VyLevelMapBase>();
        var mapRoot = new GameObject("MapRoot", root.transform);
        var stageObject = new GameObject("Stage1", root.transform);
        var stage = stageObject.AddComponent<VyStageBase>();
        level._mapRoot = mapRoot.transform;
        level._startByPlayButton = true;
        level._stages = new VyStageBase[] { stage };

        // Everything below is placed relative to this node, so the distance from the meadow is set
        // in this one place.
        var courseRoot = ContentBlocks.Node(mapRoot.transform, "Course", CourseOrigin);
        var line = RunnerCourseContent.RoadLine(courseRoot, course.length, course.bends);
        RunnerCourseContent.Road(courseRoot, line, course.length);
        RunnerCourseContent.Water(courseRoot, course.length);
        // The level number is the seed, so each level has islands of its own that stay the same at
        // every build.
        var spectators = RunnerCourseContent.Scenery(courseRoot, line, course.length, number);
        // Even levels have the boat on the right, odd levels on the left.
        RunnerCourseContent.Boat(courseRoot, course.length, number % 2 == 0 ? 1f : -1f);

        var task = new GameObject("TaskRunner", stageObject.transform).AddComponent<VyTaskRunnerCrowd>();
        task._startCrowd = course.startCrowd;
        _Dress(task, courseRoot, line, course.pieces);
        // The finish is taken from the line and not simply set to x = 0, so it would stay on the
        // road even if a course ended on a bend.
        var end = line.PointAt(course.length);
        task._finishLine = RunnerCourseContent.FinishLine(courseRoot, end);
        // The checks reach 1 unit past the finish, so the staircase at 2 units leaves a small gap
        // behind them.
        task._finishScore = RunnerCourseContent.FinishScore(courseRoot, end + new Vector3(0f, 0f, 2f));
        level._successEffectPositionRoot = _FinishEffectPositions(courseRoot, end);
        task._spectators = spectators.ToArray();
        task._moneyLabels = courseRoot.gameObject.AddComponent<VyMoneyLabels>();
        task._jogger = RunnerCourseContent.Jogger(courseRoot, line);

        var runner = new GameObject("Runner", courseRoot).AddComponent<VyPfRunnerBase>();
        // Two units past the start of the line. The x of 0 is on the road because the line begins
        // at the course's origin and every course opens straight.
        runner.transform.localPosition = new Vector3(0f, 0f, 2f);
        // Calls the statically imported method. The constant Shield above has the same name, but
        // C# passes over it here because a constant of an enum type cannot be called.
        task._shield = Shield(runner.transform);
        RunnerCourseContent.Flag(runner.transform);
        task._runner = runner;
        // The points are converted once, with the course already at its final place. The course
        // must not be moved afterwards, or the crowd would be steered along the old position.
        task._road = new VyRoadCentreLine(_ToWorld(line.Path, courseRoot));
        task._inputRange = _InputRange(courseRoot);
        var follow = ContentBlocks.Node(courseRoot, "CameraFollow", new Vector3(0f, 1f, 6f));
        task._cameraFollowObject = follow;

        task.gameObject.AddComponent<VyInputHandlerSwipeLeftRight>()._maxSwipeRatio = 0.4f;
        // Both framings look at the follow node's position as it is at this moment. The finish
        // view uses a lower and wider orbit than the play view, 9 and 24 against 12 and 15.
        task._cameraPlay = _Framing(task.transform, "CameraPlay", follow.position, new FreeLookOrbit(12, 15));
        // The level opens on the very camera the task plays with, so it has to exist before this
        // line.
        level._cameraInitialLevel = task._cameraPlay;
        task._cameraFinish = _Framing(task.transform, "CameraFinish", follow.position, new FreeLookOrbit(9, 24));
        stage._taskList = new VyTaskBase[] { task };
        return root;
    }

    /// <summary>The line the courses are laid out by is in course space; the task steers by world positions.</summary>
    static VertexPath _ToWorld(VertexPath path, Transform course)
    {
        var points = new Vector3[path.NumPoints];
        // Takes each point from course space to world space, so a point at (0, 0, 0) becomes
        // (1000, 0, 0) while the level's root is at the origin. The order and number of points
        // stay the same.
        for (var i = 0; i < points.Length; i++) points[i] = course.TransformPoint(path.GetPoint(i));
        return new VertexPath(points);
    }

    /// <summary>The road's steering range: its middle, and the edge a crowd's middle may reach on the right.</summary>
    static VyPfMeshModifyInputRange _InputRange(Transform course)
    {
        var range = ContentBlocks.Node(course, "InputRange", Vector3.Zero).gameObject.AddComponent<VyPfMeshModifyInputRange>();
        // Only the right edge is given, at half the road's width, which is 5 units from the
        // middle.
        range._inputXEnd = ContentBlocks.Node(range.transform, "XEnd", new Vector3(RunnerCourseContent.RoadWidth * 0.5f, 0f, 0f));
        range._inputYEnd = ContentBlocks.Node(range.transform, "YEnd", new Vector3(0f, 3f, 0f));
        return range;
    }

    /// <summary>
    /// Walks the course's pieces in order, builds each on the road and sorts the results by kind
    /// into the task's arrays. A kind the course lacks gives an empty array, not null. Blocks and
    /// arrows are only built and not handed to the task. There is no default case, so a new kind of
    /// piece needs a case here to appear at all.
    /// </summary>
    static void _Dress(VyTaskRunnerCrowd task, Transform course, VyRoadCentreLine line, Piece[] pieces)
    {
        var gates = new List<VyPfObstacleMultiplierSet>();
        var itemGates = new List<VyPfObstacleItemTypeSet>();
        var moneys = new List<VyPfObstacleMoney>();
        var items = new List<VyPfObstacleItemBase>();
        var pickables = new List<PfPickableBase>();
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            var centre = line.PointAt(piece.z);
            // The offset goes along the course's x axis and does not turn with the road.
            var at = centre + new Vector3(piece.x, 0f, 0f);
            // The position in the list makes the name unique within a course, as in Coins1 or
            // Gates2; single coins and drops add their own count, as in Coins1_0.
            var name = piece.GetType().Name + (i + 1);
            switch (piece)
            {
                case Gates g:
                    gates.Add(GateSet(course, name, at, (g.good, g.goodValue), (g.bad, g.badValue)));
                    break;
                case ItemGates g:
                    itemGates.Add(ItemGateSet(course, name, at, (g.good, g.goodValue), (g.bad, g.badValue)));
                    break;
                case Block b:
                    // The slide's target is counted from the road's middle at this z, not from the
                    // block, so the motion stays over the road where it bends. A still block
                    // passes the middle itself, as its slideTo is 0.
                    RunnerObstacleContent.Block(course, name, at, b.width, b.motion, centre.X + b.slideTo);
                    break;
                case MoneyStack m:
                    moneys.Add(Money(course, name, at, m.coins));
                    break;
                case JewelItem:
                    items.Add(Jewel(course, name, at));
                    break;
                case Coins c:
                    // Every coin looks up the line at its own z, so a long row curves with the
                    // road. Drops below do the same.
                    for (var k = 0; k < c.count; k++)
                        pickables.Add(Pickable(course, name + "_" + k, line.PointAt(piece.z + k * 2.5f) + new Vector3(piece.x, 0f, 0f), PfPickableBase.PickableItemType.Coin));
                    break;
                case Drops d:
                    for (var k = 0; k < d.count; k++)
                        pickables.Add(Pickable(course, name + "_" + k, line.PointAt(piece.z + k * 3f) + new Vector3(piece.x + (k % 2 == 0 ? -0.8f : 0.8f), 0f, 0f), PfPickableBase.PickableItemType.Water));
                    break;
                case ArrowStrip a:
                    // The piece gives the strip's near end, so half the length is added to pass on
                    // its middle: 262 and 24 give 274.
                    Arrows(course, name, at + new Vector3(0f, 0f, a.length * 0.5f), a.length);
                    break;
            }
        }
        task._gateSets = gates.ToArray();
        task._itemGateSets = itemGates.ToArray();
        task._moneys = moneys.ToArray();
        task._items = items.ToArray();
        task._pickables = pickables.ToArray();
    }

    /// <summary>
    /// Derives the upper and lower orbits from the middle one, so a view is described by a single
    /// height and radius. The play view's 12 and 15 give 17 and 13 at the top and 5.4 and 13 at the
    /// bottom. A middle radius must be above 2 for the other two to stay positive.
    /// </summary>
    static VirtualCamFreeLookHandler _Framing(Transform parent, string name, Vector3 lookAt, FreeLookOrbit middle)
    {
        var framing = new GameObject(name, parent).AddComponent<VirtualCamFreeLookHandler>();
        framing.XAxisValue = 0f;
        // Starts the vertical axis at its midpoint, between the lower and upper orbits.
        framing.YAxisValue = 0.5f;
        framing.TopRig = new FreeLookOrbit(middle.height + 5f, middle.radius - 2f);
        framing.MiddleRig = middle;
        framing.BottomRig = new FreeLookOrbit(middle.height * 0.45f, middle.radius - 2f);
        framing.LookAtObjectPosition = lookAt;
        framing.LookAtObjectRotation = Vector3.Zero;
        framing.Duration = 0.6f;
        return framing;
    }
}
