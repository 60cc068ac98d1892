/*
 * Plays whole levels through the game's controller and checks what lets the runner advance.
 * Helpers such as BootAndPlay and RunUntilStarted bring the game to the menu or into a started
 * run, and Host then advances frames until the awaited state is reached. The ad tests wait for an
 * ad to load, show it, and end it with AdMediationSdk.CloseShowing, since the run stays frozen
 * until then.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>When a run may move: not under the main menu, not under a full-screen ad.</summary>
public class RunnerFlowTests : RunnerWorld
{
    [Fact]
    public void A_level_waits_under_the_main_menu_until_play_is_pressed_and_the_next_level_waits_again()
    {
        BootAndPlay();
        var begin = Task.Runner.Position;
        Host.RunSeconds(10);

        Assert.False(Task.IsTaskStarted);
        Assert.Equal(begin, Task.Runner.Position);
        Assert.Equal(new[] { UI.MenuMain.gameObject }, VisibleMenus(UI));
        Assert.NotEqual(GameState.State.Playing, GameState.gameState);

        PressPlay();
        Host.RunUntil(() => Task.IsTaskStarted, 120);
        Host.RunSeconds(1);
        Assert.Equal(ControllerUI.UIMode.Playing, UI.GetCurrentUIMode());
        Assert.True(Task.Runner.Position.Z > begin.Z + 5f);

        Controller.GoToNextLevel();
        Host.RunFrames(2);
        // Task is read again after the level change, so the checks that follow look at the level
        // now loaded.
        var next = Task;
        var nextBegin = next.Runner.Position;
        Host.RunSeconds(5);
        Assert.False(next.IsTaskStarted);
        Assert.Equal(nextBegin, next.Runner.Position);
        Assert.Equal(ControllerUI.UIMode.Main, UI.GetCurrentUIMode());
    }

    [Fact]
    public void A_retry_is_the_players_own_press_and_starts_the_run_at_once()
    {
        RunUntilStarted();
        Controller.OnButtonRetry();
        // There is no PressPlay here, as the retry itself starts the run. Task can be null while
        // the level is being replaced, so that is tested first.
        Host.RunUntil(() => Task != null && Task.IsTaskStarted, 120);
        Assert.True(Task.IsTaskStarted);
        Assert.Equal(ControllerUI.UIMode.Playing, UI.GetCurrentUIMode());
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void A_full_screen_ad_holds_the_run_still_and_it_goes_on_where_it_was_when_the_ad_closes(AdFormat format)
    {
        RunUntilStarted();
        var ad = Managers.Instance.AD;
        // A zero period keeps the pause between interstitials from refusing this one. The ad must
        // still load, hence the wait below.
        ad._minimumInterstitalPeriod = 0f;
        Host.RunUntil(() => format == AdFormat.Interstitial ? ad.IsInterstitalLoaded() : ad.IsRewardLoaded(), 120);
        if (format == AdFormat.Interstitial) Assert.True(ad.ShowInterstitial());
        else Assert.True(ad.ShowRewardVideo(VyRewardElement.VyRewardMainType.IncomeMultiply, VyRewardElement.VyRewardSubType.IncomMultiplyFromLevelClear, 3f, (_, _, _, _, _) => { }));
        // Lets the hold take effect before the values to compare are read, or the runner could
        // still move after the reading.
        Host.RunFrames(1);
        var position = Task.Runner.Position;
        var playTime = GameState.PlayTimeInLevel;
        var crowd = Task.CrowdCount;

        Host.RunSeconds(3);

        Assert.NotNull(AdMediationSdk.Current);
        Assert.Equal(position, Task.Runner.Position);
        Assert.Equal(playTime, GameState.PlayTimeInLevel);
        Assert.Equal(crowd, Task.CrowdCount);
        // The ad stops time and leaves the game state alone, so the state still says Playing while
        // position, play time and crowd stand still.
        Assert.Equal(GameState.State.Playing, GameState.gameState);

        AdMediationSdk.CloseShowing(early: false);
        Host.RunSeconds(1);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(Task.Runner.Position.Z > position.Z + 5f);
        Assert.True(GameState.PlayTimeInLevel > playTime);
    }

    [Fact]
    public void The_time_scale_a_panel_sets_while_an_ad_shows_is_the_one_that_comes_back()
    {
        RunUntilStarted();
        var ad = Managers.Instance.AD;
        ad._minimumInterstitalPeriod = 0f;
        Host.RunUntil(ad.IsInterstitalLoaded, 120);
        // The run enters the ad at 0.5, and a panel then writes 1 while the ad shows. The next
        // frame forces the scale back to 0 but remembers the 1, so closing brings back 1 and not
        // the older 0.5.
        Time.timeScale = 0.5f;
        Assert.True(ad.ShowInterstitial());
        Host.RunFrames(2);
        Assert.Equal(0f, Time.timeScale);
        Time.timeScale = 1f;
        Host.RunFrames(1);
        Assert.Equal(0f, Time.timeScale);
        AdMediationSdk.CloseShowing(early: true);
        Host.RunFrames(2);
        Assert.Equal(1f, Time.timeScale);
    }
}
