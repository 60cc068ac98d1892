/*
 * Boots the play scene on the headless host and checks that its long-lived services are there,
 * outlast a scene load, and act on the connection state and on a finished level. The first test
 * builds the scene with PlayScene.Build; the others go through BootPlayScene or BootAndPlay of the
 * base class. Each test starts with one registered level of one stage and one task.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class PlaySceneServicesTests : PlaySceneWorld
{
    /// <summary>
    /// Runs before a test boots the scene, so the level sequence finds one level to count.
    /// </summary>
    public PlaySceneServicesTests() => ScriptedLevel.Register(1, 1);

    static RectTransform Blocker => VyPfUIInternetChecker.Instance._pivot;

    [Fact]
    public void The_real_play_scene_holds_every_service_and_they_survive_a_scene_load()
    {
        SceneManager.Register(VySceneManager._playscene, PlayScene.Build);
        // This scene adds nothing, so whatever is found after the load was carried over from the
        // play scene.
        SceneManager.Register("next", () => { });
        FrameLoop.Boot(VySceneManager._playscene);
        Host.Step();

        Assert.True(VyABTestGameConfig.Instance.IsInitialized);
        Assert.NotNull(VyPfUIInternetChecker.Instance);
        Assert.NotNull(AnalyticsWrapper.Instance);
        Assert.Equal(1, SocialSdk.ActivateAppCount);
        Assert.Equal(1, LocalNotifications.InitializeCount);

        SceneManager.LoadScene("next");
        Host.Step();
        Assert.NotNull(VyABTestGameConfig.Instance);
        Assert.NotNull(VyPfUIInternetChecker.Instance);
        Assert.NotNull(AnalyticsWrapper.Instance);
        Assert.NotNull(EngineObject.FindObjectOfType<VyPfNotification>());
        Assert.NotNull(EngineObject.FindObjectOfType<VyPfSocial>());
    }

    [Fact]
    public void An_offline_player_is_never_blocked_by_the_scene_data()
    {
        BootAndPlay();
        Platform.InternetReachable = false;

        Host.RunSeconds(30);

        // A bare configuration component answers true here, so the false comes from the data the
        // scene content puts on it.
        Assert.False(VyABTestGameConfig.Instance.IsBlockWithNoInternet());
        Assert.False(Blocker.gameObject.activeSelf);
    }

    [Fact]
    public void With_blocking_asked_for_a_lost_connection_covers_the_game_and_a_regained_one_frees_it()
    {
        BootPlayScene();
        // Before the controller's first frame hands the configuration to the checker.
        VyABTestGameConfig.Instance._blockWithNoInternet = true;
        Host.RunSeconds(1);
        Assert.False(Blocker.gameObject.activeSelf);

        Platform.InternetReachable = false;
        Host.RunSeconds(10);
        Assert.True(Blocker.gameObject.activeSelf);
        Assert.True(Blocker.GetComponentInParent<Canvas>().sortingOrder > HudCanvasOrder());

        Platform.InternetReachable = true;
        Host.RunSeconds(1 + 2 * Host.Dt);
        Assert.False(Blocker.gameObject.activeSelf);
    }

    int HudCanvasOrder() => UI.MenuPlaying.GetComponentInParent<Canvas>().sortingOrder;

    [Fact]
    public void A_played_level_leaves_its_start_line_in_the_analytics_log()
    {
        BootAndPlay();
        // Single relies on the level having exactly one task. The finish line is in the log by the
        // time Finish returns, so no step is needed.
        Tasks.Single().Finish(true);

        Assert.Equal(new[] { ("game_started", "1"), ("game_finished:complete", "1") }, AnalyticsEvents());
    }
}
