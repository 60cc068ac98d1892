/*
 * Runs whole levels in the play scene with scripted tasks, to fix how results travel from task to
 * stage to level and on to the game state and menu. A level is registered first, with its number
 * followed by the task count of each stage: 1, 2 is one stage of two tasks, and 1, 1, 1 is two
 * stages of one. The scene is then booted, tasks are finished by hand, and their recorded steps,
 * the clock and the global GameState are compared. Camera moves, finish effects, hints and the
 * tutorial are timed in the same simulated frames.
 */
using System.Numerics;
using Gobblemark.Engine;
using UIMode = Gobblemark.Game.ControllerUI.UIMode;

namespace Gobblemark.Game.Tests;

public class LevelFrameworkTests : PlaySceneWorld
{
    /// <summary>
    /// Adds a camera view whose Duration is the time the camera takes to reach it, which the timing
    /// tests below add up.
    /// </summary>
    static VirtualCamFreeLookHandler View(Component on, float duration)
    {
        var view = on.gameObject.AddComponent<VirtualCamFreeLookHandler>();
        view.Duration = duration;
        return view;
    }

    /// <summary>
    /// Meant for the registration callbacks, where the level's stages and tasks already exist but
    /// the scene has not yet been booted.
    /// </summary>
    static ScriptedTask FirstTask(VyLevelMapBase level) => (ScriptedTask)level._stages[0]._taskList[0];

    /// <summary>
    /// Call this after the level has wired its stages: it keeps the handler found there and
    /// forwards to it, since the assignment replaces that handler and the level would otherwise
    /// never learn the result. The list fills up later, as stages end; a failed stage is entered as
    /// false.
    /// </summary>
    List<bool> CountStageClears(VyStageBase stage)
    {
        var clears = new List<bool>();
        var level = stage.OnStageCleared;
        stage.OnStageCleared = (s, success) =>
        {
            clears.Add(success);
            level(s, success);
        };
        return clears;
    }

    [Theory]
    [InlineData(true, GameState.State.PassLevel, UIMode.PlayResultSuccess)]
    [InlineData(false, GameState.State.GameOver, UIMode.PlayResultFail)]
    public void The_second_task_of_a_stage_starts_after_the_first_completes_and_decides_the_stage(bool secondSucceeds, GameState.State state, UIMode mode)
    {
        ScriptedLevel.Register(1, 2);
        BootAndPlay();
        var clears = CountStageClears(Level._stages[0]);
        var (first, second) = (Tasks[0], Tasks[1]);
        // The second task has only woken so far; it is prepared and started when the first
        // completes.
        Assert.Equal(new[] { "awake" }, second.Steps);

        first.Finish(true);

        Assert.Equal(new[] { "awake", "prepare", "start", "complete:success", "complete-camera" }, first.Steps);
        Assert.Equal(new[] { "awake", "prepare", "start" }, second.Steps);
        Assert.True(second.IsTaskStarted);
        // The end of one task is not the end of the stage, so neither the stage handler nor the
        // game state may have reacted yet.
        Assert.Empty(clears);
        Assert.Equal(GameState.State.Playing, GameState.gameState);

        second.Finish(secondSucceeds);
        Host.RunFrames(3);

        // One entry for two finished tasks: the stage reports once, with the result of its last
        // task.
        Assert.Equal(new[] { secondSucceeds }, clears);
        Assert.Equal(state, GameState.gameState);
        Assert.Equal(mode, UI.GetCurrentUIMode());
    }

    /// <summary>
    /// The three X values differ, so sorting by X gives a definite order for comparing shuffled
    /// passes.
    /// </summary>
    static readonly Vector3[] EffectSpots = { new(-3, 4, 10), new(0, 5, 10), new(3, 4, 10) };

    static void WithEffectPositions(VyLevelMapBase level)
    {
        level._successEffectPositionRoot = new GameObject("FinishEffects", level.transform).transform;
        foreach (var spot in EffectSpots) new GameObject("Spot", level._successEffectPositionRoot).transform.position = spot;
    }

    /// <summary>Each finish effect that starts playing, with when and where, until <paramref name="seconds"/> have run.</summary>
    List<(float time, Vector3 position)> WatchFinishEffects<T>(float seconds) where T : VyPfParticleEffect
    {
        var started = new List<(float, Vector3)>();
        var playing = new HashSet<T>();
        var end = Time.time + seconds;
        while (Time.time < end)
        {
            // An effect counts as a start only if it was not playing at the previous look.
            foreach (var effect in EngineObject.FindObjectsOfType<T>().Where(e => e._particle.isPlaying && !playing.Contains(e)))
                started.Add((Time.time, effect.transform.position));
            // Rebuilt on each frame so that an effect that has stopped drops out; when the same
            // object is played again, it is counted as a new burst.
            playing = EngineObject.FindObjectsOfType<T>().Where(e => e._particle.isPlaying).ToHashSet();
            Host.Step();
        }
        return started;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_finished_level_bursts_its_effect_at_every_position_in_three_shuffled_passes_0_2_s_apart(bool success)
    {
        // The effects come from registered templates, so these must be in place before the level
        // ends.
        PrefabTemplates.Register();
        ScriptedLevel.Register(1, WithEffectPositions, 1);
        BootAndPlay();
        var finishedAt = Time.time;

        Tasks.Single().Finish(success);
        var started = success ? WatchFinishEffects<VyPfEffectLevelSucceeded1>(2f) : WatchFinishEffects<VyPfEffectLevelFailed1>(2f);

        // Three positions in three passes make nine bursts.
        Assert.Equal(9, started.Count);
        for (int pass = 0; pass < 3; pass++)
            Assert.Equal(EffectSpots.OrderBy(p => p.X), started.Skip(3 * pass).Take(3).Select(s => s.position).OrderBy(p => p.X));
        // Within a pass 0.2 s apart; the next pass follows the last burst without a pause.
        var expected = new[] { 0f, 0.2f, 0.4f, 0.4f, 0.6f, 0.8f, 0.8f, 1.0f, 1.2f };
        // Bursts can only begin on a frame, so each time may be off by up to one frame, with a
        // little room for float rounding.
        Assert.Equal(expected, started.Select(s => s.time - started[0].time), new FloatNear(Host.Dt + 1e-4f));
        Assert.InRange(started[0].time - finishedAt, 0f, Host.Dt + 1e-4f);
        // The effect of the opposite outcome must not have appeared at all.
        var other = success ? EngineObject.FindObjectsOfType<VyPfEffectLevelFailed1>().Count : EngineObject.FindObjectsOfType<VyPfEffectLevelSucceeded1>().Count;
        Assert.Equal(0, other);
    }

    [Fact]
    public void A_failure_in_the_first_stage_fails_the_level_without_readying_the_next()
    {
        ScriptedLevel.Register(1, 1, 1);
        BootAndPlay();

        Tasks[0].Finish(false);

        Assert.Equal(GameState.State.GameOver, GameState.gameState);
        Assert.Equal(UIMode.PlayResultFail, UI.GetCurrentUIMode());
        // Only the wake-up is recorded: after a failure the second stage's task is neither
        // prepared nor started.
        Assert.Equal(new[] { "awake" }, Tasks[1].Steps);
    }

    [Fact]
    public void A_cleared_stage_readies_the_next_and_only_the_last_one_succeeds_the_level()
    {
        ScriptedLevel.Register(1, 1, 1);
        BootAndPlay();

        Tasks[0].Finish(true);
        Assert.Equal(GameState.State.Playing, GameState.gameState);
        Assert.Equal(UIMode.Playing, UI.GetCurrentUIMode());
        Assert.True(Tasks[1].IsTaskStarted);
        // The finished stage is cleaned up as soon as the next one takes over, not at the end of
        // the level.
        Assert.Contains("cleanup-stage", Tasks[0].Steps);

        Tasks[1].Finish(true);
        Assert.Equal(GameState.State.PassLevel, GameState.gameState);
        Assert.Equal(UIMode.PlayResultSuccess, UI.GetCurrentUIMode());
    }

    /// <summary>
    /// With both tasks counted, 0.4 and 0.8 average to 0.6. With only the first, the second is left
    /// out of sum and divisor alike, giving 0.4; with none the result is 0 and not a division by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0f)]
    [InlineData(true, false, 0.4f)]
    [InlineData(true, true, 0.6f)]
    public void The_level_accuracy_is_the_mean_of_the_tasks_that_count_for_it(bool firstCounts, bool secondCounts, float expected)
    {
        ScriptedLevel.Register(1, 2);
        BootAndPlay();
        var (first, second) = (Tasks[0], Tasks[1]);
        first.UseForAccuracy = firstCounts;
        second.UseForAccuracy = secondCounts;

        first.Accuracy = 0.4f;
        // While a task runs, the stage shows its accuracy even if it does not count towards the
        // level; UseForAccuracy matters only for the final mean.
        Assert.Equal(0.4f, Level._stages[0]._currentTaskAccuracy);
        first.Finish(true);
        second.Accuracy = 0.8f;
        second.Finish(true);

        Assert.Equal(expected, GameState.LevelAccuracy, 3);
    }

    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.35f, 0.35f)]
    public void Accuracy_is_kept_within_0_and_1_and_reported_clamped(float written, float stored)
    {
        var task = new GameObject("Task").AddComponent<ScriptedTask>();
        // Starts outside the range 0 to 1, so a callback that never came could not pass for a
        // reported value.
        var reported = -1f;
        task.OnAccuracyChanged = (_, value) => reported = value;

        task.Accuracy = written;

        Assert.Equal(stored, task.Accuracy);
        Assert.Equal(stored, reported);
    }

    /// <summary>
    /// The wait is the sum of the camera moves that are not instant, plus 0.1 s whenever there is a
    /// play view. The last row gives 0.5 + 1.5 + 0.1 = 2.1, while an instant play view leaves just
    /// the 0.1.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 0f, false, 0f)]
    [InlineData(0f, false, 1.5f, false, 1.6f)]
    [InlineData(0f, false, 1.5f, true, 0.1f)]
    [InlineData(0.5f, false, 0f, false, 0.5f)]
    [InlineData(0.5f, true, 0f, false, 0f)]
    [InlineData(0.5f, false, 1.5f, false, 2.1f)]
    public void A_task_starts_after_its_camera_views_have_been_reached(float initial, bool initialInstantly, float play, bool playInstantly, float wait)
    {
        ScriptedLevel.Register(1, level =>
        {
            var task = FirstTask(level);
            // A duration of 0 stands for no view at all, so the camera field stays unset.
            if (initial > 0) task._cameraInitial = View(new GameObject("Initial", task.transform).transform, initial);
            task._moveInitialCameraInstantly = initialInstantly;
            if (play > 0) task._cameraPlay = View(new GameObject("Play", task.transform).transform, play);
            task._movePlayCameraInstantly = playInstantly;
        }, 1);
        BootPlayScene();
        Host.RunUntil(() => Level != null, 120);
        // The clock is read once the level exists, so the time spent on booting does not count
        // towards the wait.
        var installedAt = Time.time;
        var task = Tasks.Single();

        Host.RunUntil(() => task.IsTaskStarted, 300);

        // The start may come up to one frame late, as it can only happen when a frame runs.
        Assert.InRange(task.StartedAt - installedAt, wait - 1e-4f, wait + Host.Dt);
        if (play > 0) Assert.Same(task._cameraPlay, Managers.Instance.VirtualCamera._currentCameraHandler);
    }

    [Fact]
    public void A_completing_task_disables_its_input_at_once_and_reports_after_the_die_view_and_the_delay()
    {
        ScriptedLevel.Register(1, level =>
        {
            var task = FirstTask(level);
            // The input has to begin enabled, or finding it disabled later would prove nothing.
            task.gameObject.AddComponent<VyInputHandlerBase>()._enableAtAwake = true;
            task._cameraPlayerDie = View(new GameObject("Die", task.transform).transform, 0.5f);
        }, 1);
        BootAndPlay();
        var task = Tasks.Single();
        var input = task.GetComponent<VyInputHandlerBase>();
        Assert.True(input.GetEnabled());

        task.InvokeTaskComplete(0.25f, true, true);
        // This second call asks for an immediate failure. It must be ignored, because the task is
        // already completing; otherwise the level would end at once and as lost.
        task.InvokeTaskComplete(0f, false, true);
        var reportedAt = Time.time;

        Assert.False(input.GetEnabled());
        Assert.Same(task._cameraPlayerDie, Managers.Instance.VirtualCamera._currentCameraHandler);
        Host.RunUntil(() => GameState.gameState != GameState.State.Playing, 120);

        // 0.5 s for the die view and 0.25 s of delay follow one another, giving 0.75 s.
        Assert.InRange(Time.time - reportedAt, 0.75f - 1e-4f, 0.75f + Host.Dt);
        Assert.Equal(GameState.State.PassLevel, GameState.gameState);
        Assert.DoesNotContain("complete:fail", task.Steps);
    }

    [Fact]
    public void A_level_without_a_map_root_leaves_its_stages_unwired_and_prepares_nothing()
    {
        ScriptedLevel.Register(1, level => level._mapRoot = null, 1);
        BootPlayScene();
        Host.RunSeconds(1);

        Assert.NotNull(Level);
        Assert.Null(Level._stages[0].ParentLevel);
        // Not even the wake-up is recorded here, whereas in a level with a map root a waiting task
        // has at least woken.
        Assert.Empty(Tasks.Single().Steps);
        Assert.False(Tasks.Single().IsTaskStarted);
    }

    [Fact]
    public void A_started_task_asks_for_its_hint_every_3_s_of_play_and_not_while_paused()
    {
        ScriptedLevel.Register(1, 1);
        BootAndPlay();
        var task = Tasks.Single();

        // Hints fall due at 3 s and 6 s; the extra 0.1 s keeps the second from hanging on frame
        // rounding.
        Host.RunSeconds(6.1);
        Assert.Equal(2, task.CallToActionCount);

        GameState.gameState = GameState.State.Pause;
        // Longer than a whole interval, so a timer that kept running would have asked a third
        // time.
        Host.RunSeconds(4);
        Assert.Equal(2, task.CallToActionCount);
    }

    [Fact]
    public void Play_time_in_the_level_counts_only_while_playing()
    {
        ScriptedLevel.Register(1, 1);
        BootAndPlay();
        // Booting may already have added some play time, so the count is started from zero here.
        GameState.PlayTimeInLevel = 0f;

        Host.RunSeconds(2);
        GameState.gameState = GameState.State.Pause;
        // The paused second must not be added: 2 s of play and 1 s of pause leave the counter at
        // 2.
        Host.RunSeconds(1);

        Assert.Equal(2f, GameState.PlayTimeInLevel, 2);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_tap_tutorial_shows_when_the_first_stage_starts_unless_tutorials_are_off(bool ignoreTutorial, bool shown)
    {
        // Set before the boot, since the choice to show the tutorial is made when the first stage
        // starts.
        Define.DebugIgnoreTutorial = ignoreTutorial;
        TutorialBase tutorial = null;
        ScriptedLevel.Register(1, level =>
        {
            tutorial = new GameObject("TapTutorial", level.transform).AddComponent<TutorialBase>();
            level._tutorialTap = tutorial;
        }, 1);
        BootAndPlay();

        Assert.Equal(shown, tutorial.IsVisible());
        Assert.Equal(shown, tutorial.IsStarted);
    }
}
