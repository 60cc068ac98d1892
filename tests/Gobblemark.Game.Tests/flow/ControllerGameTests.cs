/*
 * Tests the controller that takes the play scene from the main menu through installing a level,
 * playing it, and a verdict, to retry, next level, skip or main menu. Most tests register scripted
 * levels, boot the scene, end the level's task by hand and then compare game state, interface
 * mode, visible menus and saved progress, which have to agree. Some changes are made within the
 * call and others in the next frame, so where a test steps the host is part of what it checks.
 * Level numbers start at 1, while virtual level indices start at 0, with -1 for none cleared.
 */
using Gobblemark.Engine;
using UIMode = Gobblemark.Game.ControllerUI.UIMode;

namespace Gobblemark.Game.Tests;

public class ControllerGameTests : PlaySceneWorld
{
    [Fact]
    public void A_fresh_install_shows_the_main_menu_then_installs_Level1_0_3_s_after_the_scene_starts_and_plays_it()
    {
        // This test runs a level from the real templates, while the others use scripted ones whose
        // tasks a test can end at will.
        LevelTemplates.Register();
        BootPlayScene();
        var probe = UI.MenuPlaying.gameObject.AddComponent<StateProbe>();

        Assert.Equal(new[] { UI.MenuMain.gameObject }, VisibleMenus(UI));
        Assert.Equal(UIMode.None, UI.GetCurrentUIMode());
        Assert.False(Controller._uiSetting.gameObject.activeSelf);

        // One step lets the scene start, so the delay is measured from there. It may end up to one
        // frame late, and the 1e-4 covers float rounding.
        Host.Step();
        var sceneStart = Time.time;
        Host.RunUntil(() => Level != null, 120);

        Assert.InRange(Time.time - sceneStart, 0.3f - 1e-4f, 0.3f + Host.Dt);
        Assert.Equal("Level1", Level.name);
        Assert.Same(Controller.MapRoot, Level.transform.parent);
        Assert.Same(Controller, Level.gameController);
        Assert.True(Level.IsLevelStarted());
        // The probe on the playing menu notes BeforePlaying alone, although the game is in Playing
        // by the time the level is seen.
        Assert.Equal(new[] { GameState.State.BeforePlaying }, probe.Seen);
        Assert.Equal(GameState.State.Playing, GameState.gameState);
        Assert.Equal(UIMode.Playing, UI.GetCurrentUIMode());
        Assert.Equal(new[] { UI.MenuPlaying.gameObject }, VisibleMenus(UI));
        Assert.True(Level.GetComponentInChildren<VyTaskBase>().IsTaskStarted);
        Assert.Equal(VirtualLevels.LevelType.LevelNormal, UI.MenuMain._levelType);
    }

    [Fact]
    public void Before_the_delay_nothing_is_installed_and_play_on_the_main_menu_starts_nothing()
    {
        ScriptedLevel.Register(1, 1);
        BootPlayScene();
        // Ten frames end before the 0.3 s delay does, so there is no level yet and both ways of
        // starting have nothing to start.
        Host.RunFrames(10);

        Assert.Null(Level);
        Controller.OnButtonPlay();
        Assert.False(Controller.StartGame());
        Assert.Equal(UIMode.None, UI.GetCurrentUIMode());
        Assert.Equal(GameState.State.None, GameState.gameState);
    }

    [Fact]
    public void The_state_passes_BeforePlaying_and_Prepare_and_is_Playing_when_the_first_task_prepares()
    {
        ScriptedLevel.Register(1, 1);
        BootPlayScene();
        var probe = UI.MenuPlaying.gameObject.AddComponent<StateProbe>();
        Host.RunUntil(() => Level != null, 120);

        var task = Tasks.Single();
        // The task has gone through its three steps by the time the level can be seen, with no
        // further frame needed.
        Assert.Equal(new[] { "awake", "prepare", "start" }, task.Steps);
        Assert.Equal(new[] { GameState.State.BeforePlaying }, probe.Seen);
        Assert.Equal(GameState.State.Playing, task.StateWhenPrepared);
        Assert.Equal(GameState.State.Playing, GameState.gameState);
        // A game that is already running cannot be started again.
        Assert.False(Controller.StartGame());
    }

    [Fact]
    public void A_task_that_succeeds_leads_to_the_success_screen_with_the_level_result()
    {
        ScriptedLevel.Register(1, 1);
        BootAndPlay();
        // The results are set once play has begun, because preparing a level clears such counters;
        // the retry test shows this for the cell count.
        GameState.CollectedOriginalCoins = 40f;
        GameState.CollectedCellCount = 12;
        var task = Tasks.Single();
        task.UseForAccuracy = true;
        task.Accuracy = 0.5f;

        task.Finish(true);

        Assert.Equal(GameState.State.PassLevel, GameState.gameState);
        Assert.Equal(UIMode.PlayResultSuccess, UI.GetCurrentUIMode());
        Assert.Equal(new[] { UI.MenuPlayResultSuccess.gameObject }, VisibleMenus(UI));
        var screen = UI.MenuPlayResultSuccess;
        Assert.Equal(1, screen.levelNumber);
        Assert.Equal(0.5f, GameState.LevelAccuracy);
        // The 40 coins at an accuracy of 0.5 come to 60, half as much again. After a failure the
        // coins are shown as collected.
        Assert.Equal(60f, screen._totalMoney);
        Assert.Equal(12f, screen._score);
        Assert.Equal(0, Levels.GetLastClearedVirtualLevelIndex());
        // The stage is cleaned up with the verdict, but the level itself stays until another one
        // replaces it, so cleanup-level is missing here.
        Assert.Equal(new[] { "awake", "prepare", "start", "complete:success", "complete-camera", "cleanup-stage" }, task.Steps);
    }

    [Fact]
    public void A_task_that_fails_leads_to_the_fail_screen_and_saves_the_fail_count_of_level_number_1()
    {
        ScriptedLevel.Register(1, 1);
        BootAndPlay();
        GameState.CollectedOriginalCoins = 25f;
        GameState.FailReason = "CRUSHED";

        Tasks.Single().Finish(false);

        Assert.Equal(GameState.State.GameOver, GameState.gameState);
        Assert.Equal(UIMode.PlayResultFail, UI.GetCurrentUIMode());
        Assert.Equal(new[] { UI.MenuPlayResultFail.gameObject }, VisibleMenus(UI));
        var screen = UI.MenuPlayResultFail;
        Assert.Equal(1, screen.levelNumber);
        Assert.Equal("CRUSHED", screen.FailTitle);
        Assert.Equal(25f, screen.CollectedCoin);
        Assert.Equal(1, SavedFailCount(1));
        // A failure is counted under level number 1 but leaves the last cleared index at -1.
        Assert.Equal(-1, Levels.GetLastClearedVirtualLevelIndex());
    }

    /// <summary>The clips the audio manager's sources are playing now.</summary>
    static List<AudioClip> SoundsPlaying() =>
        Managers.Instance.GetComponentsInChildren<AudioSource>().Where(s => s.isPlaying).Select(s => s.clip).ToList();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_verdict_plays_its_own_sound_and_only_a_failure_vibrates(bool success)
    {
        ScriptedLevel.Register(1, 1);
        BootAndPlay();
        var audio = Managers.Instance.Audio;
        // Vibrations counted while the level was starting are dropped, so the count at the end
        // belongs to the verdict alone.
        Rumblekit.Reset();

        Tasks.Single().Finish(success);

        var expected = success ? audio._sfxLevelCleared : audio._sfxLevelFail;
        var other = success ? audio._sfxLevelFail : audio._sfxLevelCleared;
        Assert.Contains(expected, SoundsPlaying());
        Assert.DoesNotContain(other, SoundsPlaying());
        Assert.Equal(success ? 0 : 1, Rumblekit.PlayedCount(RumbleImpact.Heavy));
    }

    [Fact]
    public void Preparing_a_level_stops_the_looping_sounds_and_the_vibration_channels_left_running()
    {
        ScriptedLevel.Register(1, 1);
        BootAndPlay();
        var managers = Managers.Instance;
        managers.Audio.PlayLoopSfxWheelSpin();
        managers.Haptic.HapticHeavyStart(0.1f);
        Tasks.Single().Finish(false);
        // The wheel sound outlives the verdict, so it is the preparation after the retry that has
        // to stop it.
        Assert.Contains(managers.Audio._sfxLoopWheelSpin, SoundsPlaying());

        Controller.OnButtonRetry();
        // The count starts again after the retry, and the full second that follows gives a channel
        // left running time to show itself.
        Rumblekit.Reset();
        Host.RunSeconds(1);

        Assert.DoesNotContain(managers.Audio._sfxLoopWheelSpin, SoundsPlaying());
        Assert.Equal(0, Rumblekit.PlayedCount(RumbleImpact.Heavy));
    }

    [Fact]
    public void After_a_success_a_later_failure_is_ignored()
    {
        ScriptedLevel.Register(1, 1);
        BootAndPlay();
        // The first verdict stands: later reports for the same level must change neither the
        // state, nor the screen, nor the saved fail count.
        var level = Level;
        Tasks.Single().Finish(true);

        Controller.ProcessFail(level);
        Assert.False(Controller.ProcessSuccess(level));

        Assert.Equal(GameState.State.PassLevel, GameState.gameState);
        Assert.Equal(UIMode.PlayResultSuccess, UI.GetCurrentUIMode());
        Assert.Equal(new[] { UI.MenuPlayResultSuccess.gameObject }, VisibleMenus(UI));
        Assert.Equal(0, SavedFailCount(1));
    }

    [Fact]
    public void After_a_failure_a_later_success_and_a_second_report_of_the_task_are_ignored()
    {
        ScriptedLevel.Register(1, 1);
        BootAndPlay();
        var level = Level;
        var task = Tasks.Single();
        task.Finish(false);

        // The second report comes from the task itself and the next two go straight to the
        // controller, so both ways in are covered.
        task.Finish(true);
        Assert.False(Controller.ProcessSuccess(level));
        Controller.ProcessFail(level);
        Host.RunFrames(5);

        Assert.Equal(GameState.State.GameOver, GameState.gameState);
        Assert.Equal(UIMode.PlayResultFail, UI.GetCurrentUIMode());
        Assert.Equal(1, SavedFailCount(1));
        Assert.Equal(-1, Levels.GetLastClearedVirtualLevelIndex());
        // The form with an expected value counts just the entries equal to it, so the other steps
        // in the list do not matter.
        Assert.Single(task.Steps, "complete:fail");
        Assert.DoesNotContain("complete:success", task.Steps);
    }

    [Fact]
    public void Retry_installs_the_same_level_again_and_plays_it_and_a_second_failure_counts_twice()
    {
        ScriptedLevel.Register(1, 1);
        // A second level is on offer, so a retry that moved on by mistake would install Level2 and
        // be noticed.
        ScriptedLevel.Register(2, 1);
        BootAndPlay();
        // The old level and task are kept in variables, since after the retry the shared
        // properties lead to the new ones.
        var first = Level;
        var firstTask = Tasks.Single();
        firstTask.Finish(false);
        // A leftover count is planted after the failure to show that the retry clears it.
        GameState.CollectedCellCount = 9;

        Controller.OnButtonRetry();

        Assert.NotSame(first, Level);
        Assert.Equal("Level1", Level.name);
        Assert.Equal(0, GameState.CollectedCellCount);
        Assert.Equal(GameState.State.Playing, GameState.gameState);
        Assert.Equal(UIMode.Playing, UI.GetCurrentUIMode());
        Assert.Equal(new[] { UI.MenuPlaying.gameObject }, VisibleMenus(UI));
        // The new level is there at once, but the old one is checked for destruction after a frame
        // has run.
        Host.Step();
        Assert.True(first.IsDestroyed);
        Assert.Equal(new[] { "cleanup-stage", "cleanup-level" }, firstTask.Steps.TakeLast(2));

        Tasks.Single().Finish(false);
        // The count is saved and survives the retry, so the second failure makes it 2.
        Assert.Equal(2, SavedFailCount(1));
        Assert.Equal(0, Levels.GetCurrentVirtualLevelIndex());
    }

    [Fact]
    public void The_next_level_hides_every_screen_for_the_rest_of_the_frame_then_runs_the_next_level_under_the_main_menu()
    {
        ScriptedLevel.Register(1, 1);
        ScriptedLevel.Register(2, 1);
        BootAndPlay();
        var first = Level;
        Tasks.Single().Finish(true);

        Controller.GoToNextLevel();

        // Until the next frame the first level stays installed and the mode still says success,
        // although no menu is visible. Code that runs in between must not take the mode as proof
        // that a screen is showing.
        Assert.Empty(VisibleMenus(UI));
        Assert.Equal(UIMode.PlayResultSuccess, UI.GetCurrentUIMode());
        Assert.Same(first, Level);

        Host.Step();

        Assert.Equal("Level2", Level.name);
        Assert.True(first.IsDestroyed);
        Assert.Equal(1, Levels.GetCurrentVirtualLevelIndex());
        // The level is already playing behind the main menu, so state and mode differ on purpose
        // here, and the play button below changes nothing.
        Assert.Equal(UIMode.Main, UI.GetCurrentUIMode());
        Assert.Equal(new[] { UI.MenuMain.gameObject }, VisibleMenus(UI));
        Assert.Equal(GameState.State.Playing, GameState.gameState);
        Assert.True(Level.IsLevelStarted());

        Controller.OnButtonPlay();
        Assert.Equal(UIMode.Main, UI.GetCurrentUIMode());
    }

    [Fact]
    public void Skipping_moves_to_the_next_level_without_clearing_this_one()
    {
        ScriptedLevel.Register(1, 1);
        ScriptedLevel.Register(2, 1);
        BootAndPlay();

        Controller.OnButtonSkip();
        // Skipping takes effect in the next frame, as going to the next level does.
        Host.Step();

        Assert.Equal("Level2", Level.name);
        Assert.Equal(1, Levels.GetCurrentVirtualLevelIndex());
        // The current index has moved to 1 while the last cleared one is still -1, so the two
        // cannot be derived from each other.
        Assert.Equal(-1, Levels.GetLastClearedVirtualLevelIndex());
        Assert.Equal(UIMode.Main, UI.GetCurrentUIMode());
    }

    [Fact]
    public void The_main_menu_button_reinstalls_the_same_level_running_under_the_main_menu()
    {
        ScriptedLevel.Register(1, 1);
        ScriptedLevel.Register(2, 1);
        BootAndPlay();
        var first = Level;
        Tasks.Single().Finish(false);

        // Unlike the next level, the same level is put back within this call, so the checks follow
        // without a step.
        Controller.OnButtonMainMenu();

        Assert.NotSame(first, Level);
        Assert.Equal("Level1", Level.name);
        Assert.True(Level.IsLevelStarted());
        Assert.Equal(GameState.State.Playing, GameState.gameState);
        Assert.Equal(UIMode.Main, UI.GetCurrentUIMode());
        Assert.Equal(new[] { UI.MenuMain.gameObject }, VisibleMenus(UI));
        Assert.Equal(0, Levels.GetCurrentVirtualLevelIndex());

        Assert.False(Controller.StartGame());
        Controller.OnButtonPlay();
        Assert.Equal(UIMode.Main, UI.GetCurrentUIMode());
    }

    [Fact]
    public void Without_a_level_template_nothing_is_installed_and_nothing_can_start()
    {
        BootPlayScene();
        // A second is well past the 0.3 s delay, so the installation has had its chance and found
        // no template.
        Host.RunSeconds(1);

        Assert.Null(Level);
        Assert.False(Controller.StartGame());
        Assert.Equal(new[] { UI.MenuMain.gameObject }, VisibleMenus(UI));
        Assert.Equal(GameState.State.None, GameState.gameState);
    }

    [Fact]
    public void A_template_without_a_level_is_destroyed_and_nothing_runs()
    {
        // The path is the one for level 1, but what the factory makes carries no level. The object
        // must not stay behind in the scene or under the map root.
        Resources.Register(ScriptedLevel.PathOf(1), () => new GameObject("NotALevel"));
        BootPlayScene();
        Host.RunSeconds(1);

        Assert.Null(Level);
        Assert.Null(GameObject.Find("NotALevel"));
        Assert.Empty(Controller.MapRoot.Children);
        Assert.False(Controller.StartGame());
    }

    [Fact]
    public void The_banner_shows_when_the_scene_starts()
    {
        ScriptedLevel.Register(1, 1);
        BootPlayScene();
        // The banner has to wait for the advertising library to initialise, so the wait is that
        // delay and a little more.
        Host.RunSeconds(AdMediationSdk.InitializeDelaySeconds + 0.05);

        Assert.True(AdMediationSdk.IsBannerShowing);
    }

    [Fact]
    public void Starts_successes_and_failures_are_reported_to_the_game_analytics_by_level_number()
    {
        ScriptedLevel.Register(1, 1);
        ScriptedLevel.Register(2, 1);
        BootAndPlay();
        Tasks.Single().Finish(false);
        Controller.OnButtonRetry();
        Tasks.Single().Finish(false);
        Controller.OnButtonRetry();
        Tasks.Single().Finish(true);
        Controller.GoToNextLevel();
        // The step installs level 2, whose start is reported without a press of the play button.
        Host.Step();

        // Starts and successes carry the level number alone. The last figure of a failure is the
        // fail count of that level, which goes from 1 to 2 over the retry.
        Assert.Equal(new[]
        {
            ("game_started", "1"), ("game_finished:fail", "1-0-1"),
            ("game_started", "1"), ("game_finished:fail", "1-0-2"),
            ("game_started", "1"), ("game_finished:complete", "1"),
            ("game_started", "2"),
        }, AnalyticsEvents());
    }

    [Fact]
    public void The_settings_panel_opens_from_play_and_closes_through_its_exit_callback()
    {
        ScriptedLevel.Register(1, 1);
        BootAndPlay();
        var panel = Controller._uiSetting;

        Controller.OnButtonSettingFromPlay();
        Assert.True(panel.gameObject.activeSelf);
        // The exit callback is called directly, in place of a press on a button of the panel.
        panel.OnSettingExit();
        Assert.False(panel.gameObject.activeSelf);
    }
}
