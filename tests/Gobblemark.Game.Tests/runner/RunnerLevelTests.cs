using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class RunnerLevelTests : RunnerWorld
{
    [Fact]
    public void The_first_level_runs_to_the_finish_line_climbs_one_step_per_avatar_and_succeeds()
    {
        RunUntilStarted();
        Host.RunUntil(() => GameState.gameState == GameState.State.PassLevel, 60 * 90);

        Assert.Equal(GameState.State.PassLevel, GameState.gameState);
        Assert.True(Task.Runner.IsArrivedAtFinishLine());
        var steps = Level.GetComponentInChildren<VyPfFinishScore>().Steps;
        var count = Task.CrowdCount;
        Assert.True(count > 0);
        Assert.Same(steps[Math.Min(count, steps.Count) - 1], Task.ReachedStep);
        Assert.Equal(Task.ReachedStep.Multiplier, GameState.CollectedCoinMultiplier);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_block_across_the_road_knocks_the_whole_crowd_off_and_the_level_fails()
    {
        RunUntilStarted();
        var course = Task.Runner.transform.parent;
        var wall = new GameObject("Wall", course) { tag = TagName.TagObstacle };
        wall.transform.localPosition = new Vector3(0f, 0f, Task.Runner.LocalPosition.Z + 4f);
        var box = wall.AddComponent<BoxCollider>();
        box.size = new Vector3(20f, 2f, 1f);
        box.isTrigger = true;
        var block = wall.AddComponent<VyPfObstacleStatic>();
        block._isTriggerOnce = false;

        Host.RunUntil(() => GameState.gameState == GameState.State.GameOver, 60 * 5);

        Assert.Equal(GameState.State.GameOver, GameState.gameState);
        Assert.Equal(0, Task.CrowdCount);
        Assert.False(Task.Runner.IsArrivedAtFinishLine());
    }

    [Fact]
    public void A_gate_sets_the_crowd_by_its_arithmetic_and_shuts_its_partner()
    {
        RunUntilStarted();
        var set = Level.GetComponentInChildren<VyPfObstacleMultiplierSet>();
        var good = set.MultiplierGood;
        // Steer onto the good gate, whichever side it was put on.
        Drag(good.Position.X > Task.Runner.Position.X ? 100f : -100f);
        Host.RunUntil(() => set.IsTriggered, 60 * 5);

        Assert.True(set.IsTriggered);
        Assert.Equal((int)good.CalculateMultiplierResult(1), Task.CrowdCount);
        Assert.Equal(Task.CrowdCount, Task.Runner.RunnerLife);
        Assert.All(new[] { good, set.MultiplierBad }, g => Assert.All(g.GetComponentsInChildren<Collider>(), c => Assert.False(c.enabled)));
    }

    [Fact]
    public void Dragging_the_pointer_steers_the_runner_and_the_follow_point_trails_it()
    {
        RunUntilStarted();
        Drag(150f);
        var x = Task.Runner.Position.X;
        Assert.True(x > 0f);
        var follow = Task._cameraFollowObject;
        var before = follow.position.Z;
        Host.RunFrames(30);
        Assert.True(follow.position.Z > before);
        Assert.True(follow.position.Z < Task.Runner.Position.Z + 4f + 0.001f);
    }
}
