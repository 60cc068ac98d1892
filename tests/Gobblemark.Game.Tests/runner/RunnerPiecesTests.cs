/*
 * Tests the parts of the runner game separately in a bare world: gates, steering and speed,
 * obstacles, road pieces and a path walker. Components go on fresh objects, their fields are
 * filled by hand and their methods called directly. Objects whose fields matter on waking are kept
 * inactive until those are set. Where time counts, either a time step is passed in by the test or
 * the Host is run for a number of frames, sixty to the second.
 */
using System.Numerics;
using Gobblemark.Engine;
using static Gobblemark.Game.VyPfObstacleMultiplier;

namespace Gobblemark.Game.Tests;

public class RunnerPiecesTests : GameWorld
{
    [Fact]
    public void Every_pair_of_gates_spans_the_road_curb_to_curb_so_a_crowd_at_the_edge_still_meets_one()
    {
        var parent = new GameObject("Course").transform;
        var multipliers = RunnerObstacleContent.GateSet(parent, "Gates", Vector3.Zero, (VyMultiplierOperator.Plue, 5), (VyMultiplierOperator.Minus, 3));
        var items = RunnerObstacleContent.ItemGateSet(parent, "Items", Vector3.Zero,
            (DescriptorElement.VyMultiplierItemType.Shield, 5), (DescriptorElement.VyMultiplierItemType.GoBack, 1));
        // Chunk(2) splits the four gates back into their pairs, multipliers first and items
        // second. The cast to Component gives the array a common element type.
        foreach (var pair in new[] { (Component)multipliers._multiplierGood, multipliers._multiplierBad, items._itemTypeGood, items._itemTypeBad }
                     .Chunk(2))
        {
            // An edge is the box's world X plus its centre, less or plus half its width. Sorting
            // by left edge puts the left gate first whichever of the two it is, so spans[0] faces
            // one curb and spans[1] the other, with 0.15 to spare at each.
            var spans = pair.Select(gate => gate.GetComponentInChildren<BoxCollider>())
                .Select(box => (left: box.transform.position.X + box.center.X - box.size.X / 2f, right: box.transform.position.X + box.center.X + box.size.X / 2f))
                .OrderBy(span => span.left).ToArray();
            var half = RunnerCourseContent.RoadWidth / 2f;
            Assert.True(spans[0].left <= -half + 0.15f && spans[1].right >= half - 0.15f, $"{spans[0].left} .. {spans[1].right} leaves the road's edges open");
        }
    }

    /// <summary>
    /// Swipe values from -1 to 1 spread over X from -4 to 4, so -0.5 gives -2. A value beyond the
    /// end is clamped: 3 lands on 4 just as 1 does.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 4f)]
    [InlineData(3f, 4f)]
    [InlineData(-1f, -4f)]
    [InlineData(-0.5f, -2f)]
    public void The_swipe_value_places_the_runner_across_its_range(float swipe, float x)
    {
        var runner = new GameObject("Runner").AddComponent<VyPfRunnerBase>();
        runner.SetInput(swipe, 0.1f);
        Assert.Equal(x, runner.Position.X, 4);
        // A step of 0.1 seconds carries the runner 1 unit forward, which is its full speed of 10,
        // whatever the swipe.
        Assert.Equal(1f, runner.Position.Z, 4);
    }

    [Fact]
    public void Going_back_backs_off_then_returns_to_full_speed_forwards()
    {
        var runner = new GameObject("Runner").AddComponent<VyPfRunnerBase>();
        runner.StartGoingBack();
        var speeds = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            runner.SetInput(0f, 0.25f);
            speeds.Add(runner.SpeedCurrent);
        }
        // Speeds after four quarter-second steps. It falls by 2.5 a step to -5 at half a second,
        // then climbs by 7.5 a step: -5, 2.5, 10. The mode must return to Normal by itself at the
        // end of that second.
        Assert.Equal(new[] { -2.5f, -5f, 2.5f, 10f }, speeds.Select(v => MathF.Round(v, 3)));
        Assert.Equal(VyPfRunnerBase.VyRunningMode.Normal, runner.RunningMode);
    }

    [Fact]
    public void No_life_left_fails_the_task_once_half_a_second_later()
    {
        var taskObject = new GameObject("Task");
        var task = taskObject.AddComponent<VyTaskSample>();
        var reports = new List<bool>();
        task.OnTaskComplete = (_, success, _) => reports.Add(success);
        var runner = new GameObject("Runner").AddComponent<VyPfRunnerBase>();
        runner.ParentTask = task;

        runner.RunnerLife = 0f;
        // Setting zero life again while the failure is pending must not queue a second report.
        runner.RunnerLife = 0f;
        // 29 frames is just under half a second and the two more take it just over, so the single
        // report has to fall in between.
        Host.RunFrames(29);
        Assert.Empty(reports);
        Host.RunFrames(2);
        Assert.Equal(new[] { false }, reports);
    }

    /// <summary>
    /// The starting value is 10 in each row. Dividing by zero leaves it at 10 and raises no error
    /// or infinity, and None passes it through whatever the operand.
    /// </summary>
    [Theory]
    [InlineData(VyMultiplierOperator.Divide, 0f, 10f)]
    [InlineData(VyMultiplierOperator.Divide, 4f, 2.5f)]
    [InlineData(VyMultiplierOperator.Minus, 3f, 7f)]
    [InlineData(VyMultiplierOperator.Plue, 3f, 13f)]
    [InlineData(VyMultiplierOperator.Multiply, 1.5f, 15f)]
    [InlineData(VyMultiplierOperator.None, 3f, 10f)]
    public void A_gate_applies_its_operation_to_the_value(VyMultiplierOperator op, float operand, float result)
    {
        var gate = new GameObject("Gate").AddComponent<VyPfObstacleMultiplier>();
        gate._multiplierOperator = op;
        gate._multiplierOperand = operand;
        Assert.Equal(result, gate.CalculateMultiplierResult(10f), 4);
    }

    /// <summary>
    /// The label is the sign, a space and the operand, with no decimals for a whole number. None
    /// gives an empty label even though an operand is set.
    /// </summary>
    [Theory]
    [InlineData(VyMultiplierOperator.Multiply, 1.5f, "X 1.5")]
    [InlineData(VyMultiplierOperator.Plue, 2f, "+ 2")]
    [InlineData(VyMultiplierOperator.Divide, 3f, "/ 3")]
    [InlineData(VyMultiplierOperator.None, 3f, "")]
    public void A_gate_writes_its_operation_on_its_label(VyMultiplierOperator op, float operand, string label)
    {
        var go = new GameObject("Gate");
        // The label text is made on waking, so operator, operand and text object must be assigned
        // while the gate is inactive.
        go.SetActive(false);
        var gate = go.AddComponent<VyPfObstacleMultiplier>();
        gate._textMultiplier = new GameObject("Label", go.transform).AddComponent<WorldText>();
        gate._multiplierOperator = op;
        gate._multiplierOperand = operand;
        go.SetActive(true);
        Assert.Equal(label, gate._textMultiplier.text);
    }

    [Fact]
    public void A_single_use_obstacle_shuts_its_colliders_and_a_reusable_one_pauses_between_contacts()
    {
        var player = new GameObject("Avata") { tag = TagName.TagPlayer }.AddComponent<BoxCollider>();
        var once = _Obstacle(true);
        once.FireOnCollisionEnter(player);
        // The search covers the obstacle's own collider and the one on its child, so closing just
        // the top one would not do.
        Assert.All(once.GetComponentsInChildren<Collider>(), c => Assert.False(c.enabled));

        var reusable = _Obstacle(false);
        // The handler sits on the object that touches, since the obstacle passes the contact to
        // whoever ran into it. It is added after the single-use contact, so that one is not in the
        // count.
        var handler = player.gameObject.AddComponent<CountingHandler>();
        reusable.FireOnCollisionEnter(player);
        reusable.FireOnCollisionEnter(player);
        Assert.Equal(1, handler.Count);
        // 91 frames is just over 1.5 seconds, by which time the default pause has run out and a
        // contact counts again.
        Host.RunFrames(91);
        reusable.FireOnCollisionEnter(player);
        Assert.Equal(2, handler.Count);
    }

    /// <summary>
    /// The child with its own collider is there so that shutting an obstacle can be checked below
    /// the top object as well. The flag is set before the obstacle wakes.
    /// </summary>
    static VyPfObstacleBase _Obstacle(bool once)
    {
        var go = new GameObject("Obstacle");
        go.SetActive(false);
        go.AddComponent<BoxCollider>().isTrigger = true;
        new GameObject("Child", go.transform).AddComponent<BoxCollider>().isTrigger = true;
        var obstacle = go.AddComponent<VyPfObstacleBase>();
        obstacle._isTriggerOnce = once;
        go.SetActive(true);
        return obstacle;
    }

    public class CountingHandler : Behaviour, IObstacleCollisionImpl
    {
        public int Count;

        public void HandleObstacleCollision(VyPfObstacleBase obstacle, Collider other) => Count++;
    }

    [Fact]
    public void A_road_of_three_pieces_is_laid_end_to_end_and_rebuilt_in_place()
    {
        var map = new GameObject("Map").AddComponent<VyPfRoadMap>();
        map._rootRoad = new GameObject("Root", map.transform).transform;
        map._roadPieceCount = 3;
        map._prefabRoad = new Template("Road", () => new GameObject("Road"));
        Assert.True(map.BuildRoad());
        // The second build must replace the first: pieces left behind or added would show up as
        // more than three names below.
        Assert.True(map.BuildRoad());
        var pieces = map._rootRoad.Children.ToList();
        Assert.Equal(new[] { "Road[1]", "Road[2]", "Road[3]" }, pieces.Select(p => p.gameObject.name));
        // The template yields bare objects with no size, so the spacing of 8 is the map's doing
        // and not measured from the piece. Numbering in the names starts at 1, positions at 0.
        Assert.Equal(new[] { 0f, 8f, 16f }, pieces.Select(p => p.localPosition.Z));
    }

    [Fact]
    public void A_road_piece_tiles_its_floor_to_its_length()
    {
        var go = new GameObject("Road");
        go.SetActive(false);
        var road = go.AddComponent<VyPfRoadBase>();
        road._scalingRoot = new GameObject("Scaling", go.transform).transform;
        road._scalingRoot.localScale = new Vector3(1f, 1f, 4f);
        road._meshFloorTexture = road._scalingRoot.gameObject.AddComponent<MeshRenderer>();
        road._meshFloorTexture.sharedMaterial = new Material();
        go.SetActive(true);
        // A length scale of 4 becomes 20 repeats of the texture, five per unit, while the repeat
        // across the road stays at 1.
        Assert.Equal(new Vector4(1f, 20f, 0f, 0f), road._meshFloorTexture.material.GetVector("_BaseMap"));
    }

    [Fact]
    public void A_path_handler_does_not_start_at_no_speed_and_walks_the_path_facing_along_it()
    {
        var pathObject = new GameObject("Path").AddComponent<PathCreator>();
        // Two legs of 10 make a path of 20 with a right-angled turn at (0, 0, 10).
        pathObject.path = new VertexPath(new[] { Vector3.Zero, new Vector3(0f, 0f, 10f), new Vector3(10f, 0f, 10f) });
        var handler = new GameObject("Mover").AddComponent<PathHandler>();
        handler._pathCreator = pathObject;

        Assert.Equal(0f, handler.StartMoving(0f));
        Assert.False(handler.IsMoving);
        // The return value is the travel time, 20 / 10 = 2 seconds. At zero speed it is 0 and the
        // handler stays at rest.
        Assert.Equal(2f, handler.StartMoving(10f), 4);
        Host.RunFrames(90);
        // 90 frames are 1.5 seconds, or 15 units: the first leg and half of the second. One frame
        // covers about 0.17 units, which the tolerance of 0.2 allows for.
        Assert.Equal(new Vector3(5f, 0f, 10f), handler.transform.position, new Vec3Tolerance(0.2f));
        Assert.True(Vector3.Dot(handler.transform.forward, Vector3.UnitX) > 0.99f);
        Host.RunFrames(40);
        Assert.False(handler.IsMoving);
        // At 130 frames the two seconds are over, so the walker must rest on the end point itself,
        // hence the much tighter tolerance.
        Assert.Equal(new Vector3(10f, 0f, 10f), handler.transform.position, new Vec3Tolerance(0.001f));
    }

    public sealed class Vec3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and nearness cannot be hashed
        /// without splitting close neighbours, so one constant serves for all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
