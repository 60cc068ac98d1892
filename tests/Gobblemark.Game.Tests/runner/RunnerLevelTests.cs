/*
 * Plays runner levels in the full play scene and checks how crowd, road, gates, blocks and the
 * result screen work together. Most tests start with RunUntilStarted, which boots, presses play
 * and waits for the run to begin; until then there is no started Task to steer or alter. A test
 * then steers with a bot or the pointer, places an obstacle ahead of the runner or writes to
 * GameState, lets the Host run, and reads the outcome. Task is looked up in the current level at
 * each access, so it follows a change of level.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class RunnerLevelTests : RunnerWorld
{
    /// <summary>Played by the bot, through the pointer, so the crowd steers as a player's would.</summary>
    [Fact]
    public void The_first_level_runs_to_the_finish_line_climbs_one_step_per_avatar_and_succeeds()
    {
        RunUntilStarted();
        var bot = new PlayBot(0);
        // The bot moves before each frame, so the game sees its pointer input within that same
        // frame.
        Host.BeforeFrame = _ => bot.Step();
        // The limit is 90 seconds at sixty frames each. The state is asserted again afterwards, so
        // running out of frames cannot pass for a finish.
        Host.RunUntil(() => GameState.gameState == GameState.State.PassLevel, 60 * 90);

        Assert.Equal(GameState.State.PassLevel, GameState.gameState);
        Assert.True(Task.Runner.IsArrivedAtFinishLine());
        var steps = Level.GetComponentInChildren<VyPfFinishScore>().Steps;
        var count = Task.CrowdCount;
        Assert.True(count > 0);
        // One avatar climbs one step: a crowd of 3 ends on steps[2], and a crowd larger than the
        // staircase stops on the last step. The check that count is above zero must come first, or
        // the index would be -1.
        Assert.Same(steps[Math.Min(count, steps.Count) - 1], Task.ReachedStep);
        Assert.Equal(Task.ReachedStep.Multiplier, GameState.CollectedCoinMultiplier);
        // A lower bound, because coins picked up along the road may come on top of those paid per
        // avatar.
        Assert.True(GameState.CollectedOriginalCoins >= count * Task._coinsPerAvata);
        Assert.All(Task.Runner.Avatas, a => Assert.Equal(VyAnimationAvata.VyAnimationType.Win, a.AnimationAvata.CurrentAnim));
        Assert.NotEmpty(Task._spectators);
        Assert.All(Task._spectators, s => Assert.Equal(VyAnimationAvata.VyAnimationType.Win, s.CharacterAvata.AnimationAvata.CurrentAnim));
        Assert.All(Task.Runner.Avatas, a => Assert.IsType<VyPfHeroBase>(a));
        Assert.True(Task._jogger.Position.Z > 8f + 20f, "the jogger ran along the shore from its start");
        Assert.Equal(VyAnimationAvata.VyAnimationType.Idle, Task._jogger.MyAvata.AnimationAvata.CurrentAnim);
        // An error logged at some point in the run fails the test even when the level itself was
        // won.
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void The_course_lies_alone_at_sea_and_a_winding_road_carries_the_crowd_along_its_middle()
    {
        BootAndPlay();
        // Moves two levels on from the one booted into. PressPlay has to come after this, as it
        // starts whichever level is current.
        for (var i = 0; i < 2; i++)
        {
            Controller.GoToNextLevel();
            Host.RunFrames(2);
        }
        PressPlay();
        Host.RunUntil(() => Task.IsTaskStarted, 120);
        var runner = Task.Runner;
        // A crowd big enough and immune to blocks lives to show the bends, whatever gates it meets.
        Task._SetCrowd(30);
        foreach (var avata in runner.Avatas) avata.IgnoreCollisionObstacleFor(100f);
        // Looks for scenery left over from elsewhere: whatever is drawn within 250 units of the
        // runner must hang under the level. The "is var" pattern matches regardless and merely
        // names the renderer, so the distance is the real filter.
        for (var r = 0; r < MeshRenderer.active.Count; r++)
            if (MeshRenderer.active[r] is var renderer && Vector3.Distance(renderer.transform.position, runner.Position) < 250f)
                Assert.True(renderer.transform.IsChildOf(Level.transform), renderer.gameObject.name + " is not the level's");

        var xs = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            Host.RunSeconds(1);
            // Sampling stops once the run is over, since the readings are about a crowd that is
            // still on its way.
            if (runner.IsArrivedAtFinishLine() || runner.RunnerLife <= 0f) break;
            var range = runner._horizontalRange;
            Assert.InRange(runner.Position.X, range.X - 0.01f, range.Y + 0.01f);
            // The range's midpoint must follow the road's middle at the runner's own Z, so the
            // range is read afresh each second as the road bends.
            Assert.InRange((range.X + range.Y) / 2f - Task._road.PointAt(runner.Position.Z).X, -0.1f, 0.1f);
            xs.Add(runner.Position.X);
        }
        // The test does not drag the pointer, so a spread of more than 3 units has to come from
        // the road. Max throws on an empty list, so a run that ended before the first reading
        // fails as well.
        Assert.True(xs.Max() - xs.Min() > 3f, "the road bends, and the crowd with it");
    }

    [Fact]
    public void A_block_knocks_off_only_the_avatars_it_touches_and_the_others_keep_their_places()
    {
        RunUntilStarted();
        Task._SetCrowd(20);
        var runner = Task.Runner;
        // Places are kept relative to the runner, which makes them comparable after the crowd has
        // moved on. They are taken before the block exists.
        var places = runner.Avatas.ToDictionary(a => a, a => a.LocalPosition);
        // With a width of 0.6, a centre 1.2 to the right covers 0.9 to 1.5 beside the runner, so
        // just part of the crowd can meet it.
        var blockX = runner.Position.X + 1.2f;
        var wall = new GameObject("Narrow", runner.transform.parent) { tag = TagName.TagObstacle };
        wall.transform.position = new Vector3(blockX, 0f, runner.Position.Z + 4f);
        var box = wall.AddComponent<BoxCollider>();
        box.size = new Vector3(0.6f, 2f, 0.4f);
        box.isTrigger = true;
        var block = wall.AddComponent<VyPfObstacleStatic>();
        // Both settings are needed for one block to hit several avatars: a single-use block would
        // shut its colliders at the first contact, and a pause would let the avatars close behind
        // slip through.
        block._isTriggerOnce = false;
        block._pauseTimeAfterLastCollision = 0f;

        Host.RunSeconds(2);

        var lost = places.Keys.Where(a => !runner.Avatas.Contains(a)).ToList();
        Assert.InRange(lost.Count, 1, 8);
        // Exact equality, with no tolerance: survivors must not close ranks to fill the gaps.
        Assert.All(runner.Avatas, a => Assert.Equal(places[a], a.LocalPosition));
        // Touching means overlapping: the block's half width and the avatar's.
        Assert.All(lost, a => Assert.InRange(runner.Position.X + places[a].X, blockX - 0.3f - 0.25f - 0.01f, blockX + 0.3f + 0.25f + 0.01f));
        Assert.Equal(runner.Avatas.Count, runner.RunnerLife);
    }

    [Fact]
    public void The_success_screen_shows_the_collected_coins_and_beside_them_the_multiplier_and_the_paid_sum()
    {
        RunUntilStarted();
        // Written straight into the state, so the figures do not depend on the run: 40 * 1.5 = 60.
        GameState.CollectedOriginalCoins = 40f;
        GameState.CollectedCoinMultiplier = 1.5f;
        Assert.True(Controller.ProcessSuccess(Level));
        Host.RunFrames(2);

        var screen = UI.MenuPlayResultSuccess;
        Assert.Equal("40", screen._textCollectedMoney.text);
        Assert.Equal("X 1.5 = 60", screen._textPaidMoney.text);
        // Read after the screen has opened and before the claim, so the difference below is what
        // the button paid out.
        var before = Managers.Instance.Archive.Items.Money;
        screen._OnButtonClaim();
        Host.RunSeconds(2);
        Assert.Equal(before + 60f, Managers.Instance.Archive.Items.Money, 3);
    }

    [Fact]
    public void A_block_across_the_road_knocks_the_whole_crowd_off_and_the_level_fails()
    {
        RunUntilStarted();
        var course = Task.Runner.transform.parent;
        var wall = new GameObject("Wall", course) { tag = TagName.TagObstacle };
        // Centred on the course and 20 wide, so the crowd cannot pass beside it.
        wall.transform.localPosition = new Vector3(0f, 0f, Task.Runner.LocalPosition.Z + 4f);
        var box = wall.AddComponent<BoxCollider>();
        box.size = new Vector3(20f, 2f, 1f);
        box.isTrigger = true;
        var block = wall.AddComponent<VyPfObstacleStatic>();
        // The block has to stay live after its first contact, or it would shut and let the rest of
        // the crowd through.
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
        // The expected size comes from the gate's own sum applied to a crowd of one, which the run
        // starts with. The cast drops a fraction, so 1.5 would give one avatar.
        Assert.Equal((int)good.CalculateMultiplierResult(1), Task.CrowdCount);
        Assert.Equal(Task.CrowdCount, Task.Runner.RunnerLife);
        // The partner must shut too, or avatars spread across the road could take both gates of
        // the pair.
        Assert.All(new[] { good, set.MultiplierBad }, g => Assert.All(g.GetComponentsInChildren<Collider>(), c => Assert.False(c.enabled)));
    }

    [Fact]
    public void Dragging_the_pointer_steers_the_runner_and_the_follow_point_trails_it()
    {
        RunUntilStarted();
        // The drag moves 15 pixels a frame for ten frames and then lets go; moving right must give
        // a positive X.
        Drag(150f);
        var x = Task.Runner.Position.X;
        Assert.True(x > 0f);
        var follow = Task._cameraFollowObject;
        var before = follow.position.Z;
        Host.RunFrames(30);
        Assert.True(follow.position.Z > before);
        // The follow point may lie up to 4 units ahead of the runner along the road, and the extra
        // 0.001 absorbs rounding.
        Assert.True(follow.position.Z < Task.Runner.Position.Z + 4f + 0.001f);
    }
}
