/*
 * Tests the main menu on top of a running level: its labels, the play button, and the two ways
 * past a special level, by rewarded video or by skipping. BootToMenu plays first and then returns
 * to the menu, so a level and a loaded video are ready. The video tests steer the ad SDK directly
 * and then read the UI mode and the toast.
 */
using Gobblemark.Engine;
using UIMode = Gobblemark.Game.ControllerUI.UIMode;

namespace Gobblemark.Game.Tests;

public class MainMenuTests : ScreensWorld
{
    VyPfUIMenuMain Menu => UI.MenuMain;

    /// <summary>Back on the main menu with the level running under it, once the rewarded video is ready.</summary>
    void BootToMenu()
    {
        BootAndPlay(() => Managers.Instance.Archive.Items.Money = 1234f);
        // The video tests depend on a loaded reward, so the boot waits for it here, up to a limit
        // of 600.
        Host.RunUntil(() => Managers.Instance.AD.IsRewardLoaded(), 600);
        Controller.OnButtonMainMenu();
        Host.Step();
        Assert.Equal(UIMode.Main, UI.GetCurrentUIMode());
    }

    [Fact]
    public void The_menu_shows_the_saved_money_and_the_level_number_and_play_shows_the_running_level()
    {
        BootToMenu();
        Assert.Equal("1", Menu._textLevel.text);
        Assert.Equal("1234", Menu._money._textMoney.text);

        Click(ButtonNamed(Menu, "BtnPlay"));

        Assert.Equal(UIMode.Playing, UI.GetCurrentUIMode());
        // Filtering both menus by activeSelf checks two things at once: the playing menu is on and
        // the main menu is off.
        Assert.Equal(new[] { UI.MenuPlaying.gameObject }, new[] { Menu.gameObject, UI.MenuPlaying.gameObject }.Where(o => o.activeSelf));
    }

    [Theory]
    [InlineData(false, UIMode.Main)]
    [InlineData(true, UIMode.Playing)]
    public void The_special_level_video_plays_the_level_only_when_watched_to_the_end(bool watched, UIMode after)
    {
        BootToMenu();

        Menu._OnButtonPlayForSpecialLevel();
        Assert.NotNull(AdMediationSdk.Current);
        // Runs a tenth of a second past the video's length, so that it counts as watched to the
        // end.
        if (watched) Host.RunSeconds(AdMediationSdk.RewardedSeconds + 0.1);
        else AdMediationSdk.CloseShowing(early: true);
        Host.RunFrames(3);

        Assert.Equal(after, UI.GetCurrentUIMode());
        var toast = EngineObject.FindObjectOfType<VyPfUIEffectToastMessage>();
        // The toast is expected exactly when the video was cut short. The null check covers the
        // watched case, where no toast need exist.
        Assert.Equal(!watched, toast != null && toast.gameObject.activeInHierarchy && toast._text.text == Define.TextMsgFailedToLoadVideoAD);
    }

    [Fact]
    public void Without_a_video_the_special_level_stays_on_the_menu_and_says_so()
    {
        BootToMenu();
        // BootToMenu has waited for a loaded video, so that one must go before failing loads can
        // leave the game without any.
        AdMediationSdk.Reset();
        AdMediationSdk.FailLoads = true;
        Assert.False(Managers.Instance.AD.IsRewardLoaded());

        Menu._OnButtonPlayForSpecialLevel();
        Host.RunFrames(3);

        Assert.Equal(UIMode.Main, UI.GetCurrentUIMode());
        Assert.Equal(Define.TextMsgFailedToLoadVideoAD, EngineObject.FindObjectOfType<VyPfUIEffectToastMessage>()._text.text);
    }

    [Fact]
    public void Skipping_a_special_level_clears_it_and_moves_on()
    {
        BootToMenu();

        Menu._OnButtonSkipForSpecialLevel();
        Host.Step();

        // Indices count from 0 while names and labels count from 1: level index 0 is cleared,
        // index 1 is current, and the player sees level 2.
        Assert.Equal(0, Levels.GetLastClearedVirtualLevelIndex());
        Assert.Equal(1, Levels.GetCurrentVirtualLevelIndex());
        Assert.Equal("Level2", Level.name);
        Assert.Equal("2", Menu._textLevel.text);
    }
}
