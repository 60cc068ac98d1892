/*
 * Checks what Esc and clicks on a backdrop do to whatever is open in the play scene: the
 * catalogue, the settings, reward offers, a rewarded video or a result screen. Each test boots
 * into play, opens its screens through real buttons or calls, then presses and reads which of them
 * are still visible. Where the settings lie over play, the game state and time scale are checked
 * too, because the settings pause the game.
 */
using System.Numerics;
using Gobblemark.Engine;
using static Gobblemark.Game.VyRewardElement;

namespace Gobblemark.Game.Tests;

/// <summary>Esc as the back button, and a click beside a panel, in the play scene as the game builds it.</summary>
public class BackKeyTests : ScreensWorld
{
    /// <summary>Near the top of the screen, above every panel and clear of the banner at the bottom.</summary>
    static readonly Vector2 AbovePanels = new(270, 940);

    GameObject Catalogue => UI.MenuPlaying._shop._pivot.gameObject;


    /// <summary>
    /// Needs the playing menu on screen, since it goes through that menu's shop button; the
    /// assertion stops a test whose catalogue did not open.
    /// </summary>
    void OpenCatalogue()
    {
        Click(UI.MenuPlaying._btnShop._btnNormal);
        Assert.True(Catalogue.activeInHierarchy);
    }

    (VyPfUIRewardADPopupSmall small, VyPfUIRewardADPopupBig big) Popups(Action onCancel)
    {
        // Both offers share one cancel callback, so a test counts declines across the two.
        // Accepting throws, which tells a decline from a press that closes the offer by taking it.
        var popups = RewardPopupContent.Build(Controller.transform);
        foreach (var popup in new VyPfUIRewardADBase[] { popups.small, popups.big })
        {
            popup.RewardMainType = VyRewardMainType.BoosterAutoClick;
            popup.RewardSubType = VyRewardSubType.AutoClickFromPopupBig;
            popup.OnButtonOK = (_, _, _) => throw new InvalidOperationException("the offer was accepted");
            popup.OnButtonCancel = onCancel;
        }
        return popups;
    }

    [Fact]
    public void Esc_closes_the_catalogue_then_opens_the_settings_from_play_and_then_closes_them_back_to_play()
    {
        BootAndPlay();
        OpenCatalogue();

        // The first press is used up by the catalogue: the settings must still be closed after it,
        // and only the second press opens them.
        PressKey(KeyCode.Escape);
        Assert.False(Catalogue.activeInHierarchy);
        Assert.False(Setting.gameObject.activeSelf);

        PressKey(KeyCode.Escape);
        Assert.True(Setting.gameObject.activeInHierarchy);
        Assert.Equal(GameState.State.Pause, GameState.gameState);
        // A zero time scale shows that play stands still behind the settings; the closing press
        // has to bring it back to 1.
        Assert.Equal(0f, Time.timeScale);

        PressKey(KeyCode.Escape);
        Assert.False(Setting.gameObject.activeSelf);
        Assert.Equal(GameState.State.Playing, GameState.gameState);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Esc_from_the_main_menu_opens_the_settings_as_its_gear_does()
    {
        BootAndPlay();
        Controller.OnButtonMainMenu();
        PressKey(KeyCode.Escape);
        Assert.True(Setting.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Esc_on_a_result_screen_opens_nothing()
    {
        BootAndPlay();
        EndLevel(success: false);
        PressKey(KeyCode.Escape);
        Assert.False(Setting.gameObject.activeSelf);
    }

    [Fact]
    public void Esc_answers_the_topmost_reward_offer_No_thanks_one_at_a_time_and_the_settings_over_play_come_only_after()
    {
        BootAndPlay();
        int cancels = 0;
        var (small, big) = Popups(() => cancels++);
        // The opening order matters: small offer, then catalogue, then big offer, so that the
        // small one is not the latest thing opened when its turn comes.
        small.ShowADWindow(true);
        OpenCatalogue();
        big.ShowADWindow(true);

        // The big offer is on the popup canvas, above the catalogue; the small card was opened before it.
        PressKey(KeyCode.Escape);
        // One press may close one thing only: the first leaves the small offer and the catalogue
        // open with one decline, the second makes it two declines, and the third closes the
        // catalogue without opening the settings.
        Assert.Equal((false, true, true, 1), (big.IsVisible(), small.IsVisible(), Catalogue.activeSelf, cancels));
        PressKey(KeyCode.Escape);
        Assert.Equal((false, true, 2), (small.IsVisible(), Catalogue.activeSelf, cancels));
        PressKey(KeyCode.Escape);
        Assert.False(Catalogue.activeSelf);
        Assert.False(Setting.gameObject.activeSelf);
    }

    [Fact]
    public void Esc_closes_a_rewarded_video_early_and_earns_nothing()
    {
        BootAndPlay();
        var ad = Managers.Instance.AD;
        // The video has to be loaded before it can be shown, so up to 600 frames are allowed for
        // that.
        Host.RunUntil(ad.IsRewardLoaded, 600);
        var results = new List<(bool success, bool complete)>();
        ad.ShowRewardVideo(VyRewardMainType.DoubleIncome, VyRewardSubType.DoubleIncomeFromMain, 60f,
            (success, complete, _, _, _) => results.Add((success, complete)));
        Host.Step();
        Assert.NotNull(AdMediationSdk.Current);

        PressKey(KeyCode.Escape);
        Host.RunFrames(3);
        Assert.Null(AdMediationSdk.Current);
        // Exactly one result is expected, neither successful nor complete: a missing or doubled
        // callback would fail here as well.
        Assert.Equal(new[] { (false, false) }, results);
        // The press that closed the video must not reach the settings too.
        Assert.False(Setting.gameObject.activeSelf);
    }

    [Fact]
    public void A_click_on_the_backdrop_beside_a_panel_closes_it_and_one_on_the_panel_does_not()
    {
        BootAndPlay();
        OpenCatalogue();
        var panel = Catalogue.transform.Find(ScreenWidgets.PanelName);
        Click(panel); // the middle of the panel: the list
        Assert.True(Catalogue.activeSelf);
        // The header is tried besides the middle, so that the whole panel and not just its list is
        // seen to hold back the backdrop.
        Click(panel.Find("Header"));
        Assert.True(Catalogue.activeSelf);

        TapAt(AbovePanels);
        Assert.False(Catalogue.activeSelf);

        Click(ButtonNamed(UI.MenuPlaying, "BtnSetting"));
        Assert.True(Setting.gameObject.activeSelf);
        Click(Setting.transform.Find(ScreenWidgets.PanelName));
        Assert.True(Setting.gameObject.activeSelf);
        TapAt(AbovePanels);
        Assert.False(Setting.gameObject.activeSelf);
        // Closing by the backdrop has to resume time just as closing by Esc does.
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_click_beside_the_big_offer_declines_it_and_a_click_on_its_panel_does_not()
    {
        BootAndPlay();
        int cancels = 0;
        var (_, big) = Popups(() => cancels++);
        big.ShowADWindow(true);
        Click(big._pivot.transform.Find("Panel"));
        Assert.True(big.IsVisible());
        TapAt(AbovePanels);
        Assert.False(big.IsVisible());
        // A count of exactly 1 shows that the click on the panel declined nothing and that the
        // backdrop click declined once.
        Assert.Equal(1, cancels);
    }
}
