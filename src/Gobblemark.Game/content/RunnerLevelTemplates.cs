using Gobblemark.Engine;
using static Gobblemark.Game.VyPfObstacleMultiplier;

namespace Gobblemark.Game;

/// <summary>
/// The runner levels, built in code: a road of bright pieces, pairs of arithmetic gates, blocks,
/// a finish line and the staircase of score steps; and the runner's avatar and score step.
/// </summary>
public static class RunnerLevelTemplates
{
    const float _roadPieceLength = 8f;
    const float _roadWidth = 10f;
    const float _gateWidth = 4.2f;

    /// <summary>The rainbow the score steps cycle through.</summary>
    public static readonly Color[] FinishStepColors =
    {
        new(0.98f, 0.33f, 0.36f), new(1f, 0.6f, 0.2f), new(1f, 0.86f, 0.25f), new(0.45f, 0.85f, 0.35f),
        new(0.25f, 0.75f, 0.95f), new(0.45f, 0.5f, 0.95f), new(0.78f, 0.45f, 0.95f),
    };

    static readonly Material _roadLight = ContentBlocks.Matte("RoadLight", new Color(0.93f, 0.9f, 0.98f));
    static readonly Material _roadDark = ContentBlocks.Matte("RoadDark", new Color(0.8f, 0.76f, 0.92f));
    static readonly Material _curb = ContentBlocks.Matte("Curb", new Color(1f, 0.55f, 0.7f));
    static readonly Material _block = ContentBlocks.Matte("Block", new Color(0.95f, 0.35f, 0.3f));
    static readonly Material _gateGood = ContentBlocks.Glowing("GateGood", new Color(0.3f, 0.7f, 1f), 0.3f);
    static readonly Material _gateBad = ContentBlocks.Glowing("GateBad", new Color(1f, 0.3f, 0.35f), 0.3f);
    static readonly Material _postGood = ContentBlocks.Matte("PostGood", new Color(0.15f, 0.45f, 0.9f));
    static readonly Material _postBad = ContentBlocks.Matte("PostBad", new Color(0.8f, 0.15f, 0.2f));
    static readonly Material _finish = ContentBlocks.Glowing("Finish", new Color(1f, 1f, 1f), 0.2f);
    static readonly Material _finishDark = ContentBlocks.Matte("FinishDark", new Color(0.15f, 0.15f, 0.2f));
    static readonly Material _skin = ContentBlocks.Matte("AvataSkin", new Color(1f, 0.8f, 0.6f));
    static readonly Material _shirt = ContentBlocks.Matte("AvataShirt", new Color(0.2f, 0.6f, 1f));
    static readonly Material _pants = ContentBlocks.Matte("AvataPants", new Color(0.25f, 0.25f, 0.45f));

    /// <summary>One level's course: where its gates and blocks stand along the road.</summary>
    record Course(int roadPieces, (float z, VyMultiplierOperator good, float goodValue, VyMultiplierOperator bad, float badValue)[] gates, (float z, float x, float width)[] blocks);

    static readonly Course[] _courses =
    {
        new(8, new[] { (14f, VyMultiplierOperator.Plue, 4f, VyMultiplierOperator.Minus, 2f), (34f, VyMultiplierOperator.Multiply, 2f, VyMultiplierOperator.Divide, 2f) },
            new[] { (24f, -2.5f, 2f), (46f, 2.5f, 2f) }),
        new(10, new[] { (12f, VyMultiplierOperator.Multiply, 3f, VyMultiplierOperator.Minus, 1f), (32f, VyMultiplierOperator.Plue, 5f, VyMultiplierOperator.Divide, 3f), (52f, VyMultiplierOperator.Multiply, 2f, VyMultiplierOperator.Minus, 4f) },
            new[] { (22f, 0f, 3f), (42f, -3f, 2.5f), (62f, 3f, 2.5f) }),
        new(12, new[] { (12f, VyMultiplierOperator.Plue, 3f, VyMultiplierOperator.Minus, 3f), (30f, VyMultiplierOperator.Multiply, 2f, VyMultiplierOperator.Divide, 2f), (50f, VyMultiplierOperator.Plue, 8f, VyMultiplierOperator.Minus, 5f), (70f, VyMultiplierOperator.Multiply, 3f, VyMultiplierOperator.Divide, 4f) },
            new[] { (20f, 2.5f, 2.5f), (40f, -2.5f, 2.5f), (60f, 0f, 3.5f), (80f, -3f, 2f) }),
    };

    /// <summary>Puts the runner levels in the level folder in place of the merge-and-shoot level.</summary>
    public static void Register()
    {
        foreach (var path in Resources.PathsIn(Define.FolderNameLevel).ToList()) Resources.Unregister(path);
        for (var i = 0; i < _courses.Length; i++)
        {
            var number = i + 1;
            var course = _courses[i];
            Resources.Register(Define.FolderNameLevel + "/" + Define.FileNameLevelPrefix + number, () => BuildLevel(number, course));
        }
    }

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

        var courseRoot = ContentBlocks.Node(mapRoot.transform, "Course", new Vector3(0f, 0.02f, 0f));
        var length = course.roadPieces * _roadPieceLength;
        _BuildRoad(courseRoot, course.roadPieces);
        var gateSets = course.gates.Select((g, i) => _GateSet(courseRoot, "Gates" + (i + 1), g.z, (g.good, g.goodValue), (g.bad, g.badValue))).ToArray();
        for (var i = 0; i < course.blocks.Length; i++)
            _Block(courseRoot, "Block" + (i + 1), new Vector3(course.blocks[i].x, 0f, course.blocks[i].z), course.blocks[i].width);
        var finishLine = _FinishLine(courseRoot, length);
        var score = _FinishScore(courseRoot, length + 2f);
        level._successEffectPositionRoot = _FinishEffectPositions(courseRoot, length);

        var runner = new GameObject("Runner", courseRoot).AddComponent<VyPfRunnerBase>();
        runner.transform.localPosition = new Vector3(0f, 0f, 2f);
        var follow = ContentBlocks.Node(courseRoot, "CameraFollow", new Vector3(0f, 1f, 6f));

        var taskObject = new GameObject("TaskRunner", stageObject.transform);
        taskObject.AddComponent<VyInputHandlerSwipeLeftRight>()._maxSwipeRatio = 0.4f;
        var task = taskObject.AddComponent<VyTaskRunnerCrowd>();
        task._runner = runner;
        task._cameraFollowObject = follow;
        task._finishLine = finishLine;
        task._finishScore = score;
        task._gateSets = gateSets;
        task._cameraPlay = _Framing(taskObject.transform, follow.position);
        stage._taskList = new VyTaskBase[] { task };
        return root;
    }

    static VirtualCamFreeLookHandler _Framing(Transform parent, Vector3 lookAt)
    {
        var framing = new GameObject("CameraPlay", parent).AddComponent<VirtualCamFreeLookHandler>();
        framing.XAxisValue = 0f;
        framing.YAxisValue = 0.5f;
        framing.TopRig = new FreeLookOrbit(16, 12);
        framing.MiddleRig = new FreeLookOrbit(11, 14);
        framing.BottomRig = new FreeLookOrbit(5, 12);
        framing.LookAtObjectPosition = lookAt;
        framing.LookAtObjectRotation = Vector3.Zero;
        framing.Duration = 0.6f;
        return framing;
    }

    static void _BuildRoad(Transform course, int pieces)
    {
        var map = new GameObject("RoadMap", course).AddComponent<VyPfRoadMap>();
        map._rootRoad = ContentBlocks.Node(map.transform, "RoadRoot", Vector3.Zero);
        map._roadPieceLength = _roadPieceLength;
        map._roadPieceCount = pieces;
        map._prefabRoad = new Template("Element/VyPfRoad", _RoadPiece);
        map.BuildRoad();
    }

    /// <summary>A piece of road with a light and a dark band across it and pink curbs.</summary>
    static GameObject _RoadPiece()
    {
        var root = new GameObject("Road");
        var road = root.AddComponent<VyPfRoadBase>();
        var scaling = ContentBlocks.Node(root.transform, "Scaling", Vector3.Zero);
        road._scalingRoot = scaling;
        road._meshFloorTexture = ContentBlocks.Box(scaling, "Floor", new Vector3(0f, -0.1f, _roadPieceLength * 0.25f), new Vector3(_roadWidth, 0.2f, _roadPieceLength * 0.5f), _roadLight);
        ContentBlocks.Box(scaling, "Band", new Vector3(0f, -0.1f, _roadPieceLength * 0.75f), new Vector3(_roadWidth, 0.2f, _roadPieceLength * 0.5f), _roadDark);
        foreach (var side in new[] { -1f, 1f })
            ContentBlocks.Box(scaling, "Curb", new Vector3(side * (_roadWidth * 0.5f + 0.25f), 0.1f, _roadPieceLength * 0.5f), new Vector3(0.5f, 0.5f, _roadPieceLength), _curb);
        return root;
    }

    static VyPfObstacleMultiplierSet _GateSet(Transform course, string name, float z, (VyMultiplierOperator op, float value) good, (VyMultiplierOperator op, float value) bad)
    {
        var node = ContentBlocks.Node(course, name, new Vector3(0f, 0f, z));
        var set = node.gameObject.AddComponent<VyPfObstacleMultiplierSet>();
        set._multiplierGood = _Gate(node, "Good", -_gateWidth * 0.5f - 0.1f, good);
        set._multiplierBad = _Gate(node, "Bad", _gateWidth * 0.5f + 0.1f, bad);
        return set;
    }

    /// <summary>A see-through pane between two posts with its operation written above it.</summary>
    static VyPfObstacleMultiplier _Gate(Transform parent, string name, float x, (VyMultiplierOperator op, float value) arithmetic)
    {
        var node = ContentBlocks.Node(parent, name, new Vector3(x, 0f, 0f));
        var collider = node.gameObject.AddComponent<BoxCollider>();
        collider.size = new Vector3(_gateWidth, 3f, 0.6f);
        collider.center = new Vector3(0f, 1.5f, 0f);
        collider.isTrigger = true;
        var pane = ContentBlocks.Box(node, "Pane", new Vector3(0f, 1.4f, 0f), new Vector3(_gateWidth - 0.4f, 2.6f, 0.1f), _gateGood);
        var posts = new[] { -1f, 1f }.Select(s => ContentBlocks.Box(node, "Post", new Vector3(s * (_gateWidth * 0.5f - 0.1f), 1.5f, 0f), new Vector3(0.25f, 3f, 0.25f), _postGood)).ToArray();
        var label = new GameObject("Label", node).AddComponent<WorldText>();
        label.transform.localPosition = new Vector3(0f, 1.6f, -0.1f);
        label.size = 1.1f;
        label.color = Color.white;
        var gate = node.gameObject.AddComponent<VyPfObstacleMultiplier>();
        gate._textMultiplier = label;
        gate._multiplierOperator = arithmetic.op;
        gate._multiplierOperand = arithmetic.value;
        gate._rendererForGoodBad = new[] { pane };
        gate._materialGood = _gateGood;
        gate._materialBad = _gateBad;
        gate._rendererGate = posts;
        gate._materialGateGood = _postGood;
        gate._materialGateBad = _postBad;
        return gate;
    }

    /// <summary>Knocks off every avatar that runs into it, so it stays solid for the whole crowd.</summary>
    static void _Block(Transform course, string name, Vector3 position, float width)
    {
        var node = ContentBlocks.Node(course, name, position);
        node.gameObject.tag = TagName.TagObstacle;
        var collider = node.gameObject.AddComponent<BoxCollider>();
        collider.size = new Vector3(width, 1.6f, 1f);
        collider.center = new Vector3(0f, 0.8f, 0f);
        collider.isTrigger = true;
        var pivot = ContentBlocks.Node(node, "Pivot", Vector3.Zero);
        ContentBlocks.Box(pivot, "Brick", new Vector3(0f, 0.8f, 0f), new Vector3(width, 1.6f, 1f), _block);
        var block = node.gameObject.AddComponent<VyPfObstacleStatic>();
        block._pivot = pivot;
        block._isTriggerOnce = false;
        block._pauseTimeAfterLastCollision = 0f;
    }

    /// <summary>Where the finish fireworks burst: a row above the road just past the finish line, in the camera's view.</summary>
    static Transform _FinishEffectPositions(Transform course, float z)
    {
        var root = ContentBlocks.Node(course, "FinishEffects", new Vector3(0f, 4f, z + 4f));
        for (int i = 0; i < 5; i++) ContentBlocks.Node(root, "Burst" + (i + 1), new Vector3(-4f + 2f * i, (i % 2) * 1.5f, 0f));
        return root;
    }

    static VyPfFinishLine _FinishLine(Transform course, float z)
    {
        var node = ContentBlocks.Node(course, "FinishLine", new Vector3(0f, 0f, z));
        for (var i = 0; i < 10; i++)
            for (var row = 0; row < 2; row++)
                ContentBlocks.Box(node, "Check", new Vector3(-_roadWidth * 0.5f + 0.5f + i, 0.02f, row * 1f - 0.5f), new Vector3(1f, 0.06f, 1f), (i + row) % 2 == 0 ? _finish : _finishDark);
        var collider = node.gameObject.AddComponent<BoxCollider>();
        collider.size = new Vector3(_roadWidth, 3f, 0.5f);
        collider.center = new Vector3(0f, 1.5f, 0f);
        var trigger = node.gameObject.AddComponent<VyPfCollisionTrigger>();
        var line = node.gameObject.AddComponent<VyPfFinishLine>();
        line._trigger = trigger;
        return line;
    }

    static VyPfFinishScore _FinishScore(Transform course, float z)
    {
        var score = new GameObject("FinishScore", course).AddComponent<VyPfFinishScore>();
        score.transform.localPosition = new Vector3(0f, 0f, z);
        score._camFollower = ContentBlocks.Node(score.transform, "CamFollower", new Vector3(0f, 4f, 4f));
        return score;
    }

    /// <summary>A step of the staircase: a block the width of the road with its multiplier on the front.</summary>
    public static GameObject BuildScoreStep()
    {
        var root = new GameObject("VyPfFinishScoreStep");
        var step = root.AddComponent<VyPfFinishScoreStep>();
        var size = Define.FinishScoreStepSize;
        step._centerBase = ContentBlocks.Node(root.transform, "CenterBase", Vector3.Zero);
        step._rendererCenter = ContentBlocks.Box(step._centerBase, "Center", new Vector3(0f, size.Y * 0.5f, size.Z * 0.5f), new Vector3(_roadWidth - 2f, size.Y, size.Z), ContentBlocks.Matte("Step", Color.white));
        step._rendererForColor = new[] { -1f, 1f }
            .Select(s => ContentBlocks.Box(root.transform, "Side", new Vector3(s * (_roadWidth * 0.5f - 0.5f), size.Y * 0.5f, size.Z * 0.5f), new Vector3(1f, size.Y, size.Z), ContentBlocks.Matte("StepSide", Color.white)))
            .ToArray();
        step._textMultiplier1 = _StepLabel(root.transform, -2.5f);
        step._textMultiplier2 = _StepLabel(root.transform, 2.5f);
        step.UpdateUIMultiplier();
        return root;
    }

    static WorldText _StepLabel(Transform parent, float x)
    {
        var label = new GameObject("Label", parent).AddComponent<WorldText>();
        label.transform.localPosition = new Vector3(x, Define.FinishScoreStepSize.Y * 0.5f, -0.05f);
        label.size = 0.6f;
        label.color = Color.white;
        return label;
    }

    /// <summary>A little voxel runner: kinematic body, a collider tagged as the player, legs that swing.</summary>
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
        ContentBlocks.Box(model, "Body", new Vector3(0f, 0.75f, 0f), new Vector3(0.5f, 0.5f, 0.32f), _shirt);
        ContentBlocks.Box(model, "Head", new Vector3(0f, 1.2f, 0f), new Vector3(0.36f, 0.36f, 0.36f), _skin);
        foreach (var side in new[] { -1f, 1f })
        {
            var hip = ContentBlocks.Node(model, "Hip", new Vector3(side * 0.13f, 0.5f, 0f));
            hip.localEulerAngles = new Vector3(-side * 35f, 0f, 0f);
            ContentBlocks.Box(hip, "Leg", new Vector3(0f, -0.25f, 0f), new Vector3(0.18f, 0.5f, 0.2f), _pants);
            var swing = root.AddComponent<VySimpleBoneAnimation>();
            swing._bone = hip;
            swing._autoStart = true;
            swing._loop = true;
            swing._pauseTimePerEachLoop = 0f;
            swing._duration = 0.4f;
            swing._transformKey = new VySimpleBoneAnimation.VyTransformKey(false, Vector3.Zero, true, new Vector3(side * 70f, 0f, 0f), false, Vector3.Zero);
            swing._transformPattern = new AnimationCurve(new Keyframe(0f, 0.5f), new Keyframe(0.25f, 1f), new Keyframe(0.75f, 0f), new Keyframe(1f, 0.5f));
        }
        var animator = root.AddComponent<Animator>();
        var animation = root.AddComponent<VyAnimationAvata>();
        foreach (var state in new[] { animation._nameIdle, animation._nameShoot, animation._nameDying, animation._nameEatLeft, animation._nameEatRight, animation._nameFail, animation._nameSuccess })
            animator.AddState(state, new AnimationClip(1f, true, Array.Empty<string>(), (_, _) => { }));
        var avata = root.AddComponent<VyPfAvataBase>();
        avata._animationAvata = animation;
        avata._avataType = DescriptorElement.VyAvataType.Avata1;
        return root;
    }
}
