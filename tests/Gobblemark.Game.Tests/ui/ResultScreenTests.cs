/*
 * Plays scripted levels to a win or a loss and checks what the result screens show, pay and save,
 * and which level follows. Each test boots the scene, sets the collected coins in the shared
 * GameState, ends the level and then presses buttons by name. The coins must be set before
 * EndLevel, because the screen opens during the frame it steps. SavedMoney reloads the items file
 * from disk, so it proves a payment was written and not merely held in memory.
 */
using Gobblemark.Engine;
using UIMode = Gobblemark.Game.ControllerUI.UIMode;

namespace Gobblemark.Game.Tests;

public class ResultScreenTests : ScreensWorld
{
    VyPfUIMenuPlayResultSuccessNoRoulette Success => UI.MenuPlayResultSuccess;
    VyPfUIMenuPlayResultFail Fail => UI.MenuPlayResultFail;

    /// <summary>
    /// The screen shows the coins before the multiplier, but pays them multiplied: 40 at x2 reads
    /// "40" and adds 80 to the 100 already held. The zero row shows that an empty claim still runs
    /// the coin effect and moves on to the next level.
    /// </summary>
    [Theory]
    [InlineData(40f, 2f, "40", 80f)]
    [InlineData(0f, 1f, "0", 0f)]
    public void Claiming_saves_the_coins_at_once_and_0_3_s_later_the_next_level_plays(float coins, float multiplier, string shown, float paid)
    {
        BootAndPlay(() => Managers.Instance.Archive.Items.Money = 100f);
        GameState.CollectedOriginalCoins = coins;
        GameState.CollectedCoinMultiplier = multiplier;
        EndLevel(true);
        Assert.Equal(UIMode.PlayResultSuccess, UI.GetCurrentUIMode());
        Assert.Equal(shown, Success._textCollectedMoney.text);
        Assert.Equal("100", Success._money._textMoney.text);

        var claim = ButtonNamed(Success, "BtnClaim");
        Click(claim);
        var claimedAt = Time.time;
        // The file already holds the new balance here, while the label further down still reads
        // 100 until the burst has ended.
        Assert.Equal(100f + paid, SavedMoney());
        var burst = EngineObject.FindObjectOfType<VyPfUIEffectCoinCollected>();
        Assert.True(burst.gameObject.activeInHierarchy);
        Assert.Equal("+ " + AfxGlobal.MoneyToString(paid), burst._textCoin.text);

        // A second press while the coins are being paid pays nothing more.
        Click(claim);
        Assert.Equal(100f + paid, SavedMoney());

        // The label takes the new balance when the coins have arrived, and the next level comes 0.3 s later.
        Assert.Equal("100", Success._money._textMoney.text);
        Host.RunUntil(() => !burst.gameObject.activeInHierarchy, 600);
        var arrivedAt = Time.time;
        Assert.True(arrivedAt - claimedAt > 0.3f);
        Assert.Equal(AfxGlobal.MoneyToString(100f + paid), Success._money._textMoney.text);
        Host.RunUntil(() => Levels.GetCurrentVirtualLevelIndex() == 1, 120);
        // The delay is counted from the end of the coin burst, not from the press. The lower bound
        // forgives float rounding and the upper one allows two frames.
        Assert.InRange(Time.time - arrivedAt, 0.3f - 1e-4f, 0.3f + 2 * Host.Dt);
        RunUntilPlaying();
        Assert.Equal("Level2", Level.name);
        Assert.Equal(UIMode.Main, UI.GetCurrentUIMode());
        Assert.Equal("2", UI.MenuMain._textLevel.text);
        Assert.Equal(AfxGlobal.MoneyToString(100f + paid), UI.MenuMain._money._textMoney.text);

        Click(ButtonNamed(UI.MenuMain, "BtnPlay"));
        Assert.Equal(UIMode.Playing, UI.GetCurrentUIMode());
        Assert.True(UI.MenuPlaying.gameObject.activeSelf);
        Assert.Equal(100f + paid, Managers.Instance.Archive.Items.Money);
    }

    /// <summary>
    /// Returns null when no toast is up, so a test that reads its text fails if the message never
    /// appeared.
    /// </summary>
    static Text ShownToast()
    {
        var toast = EngineObject.FindObjectOfType<VyPfUIEffectToastMessage>();
        return toast != null && toast.gameObject.activeInHierarchy ? toast._text : null;
    }

    [Fact]
    public void Without_a_video_ready_the_video_button_says_so_in_red_and_claiming_still_pays_the_coins_once()
    {
        BootAndPlay();
        AdMediationSdk.FailLoads = true;
        GameState.CollectedOriginalCoins = 40f;
        EndLevel(true);
        // Guards the premise: with a video already loaded, the press below would play it instead
        // of showing the message.
        Assert.False(Managers.Instance.AD.IsRewardLoaded());

        Click(ButtonNamed(Success, "BtnVideo"));

        Assert.Equal(Define.TextMsgFailedToLoadVideoAD, ShownToast().text);
        // Alpha is forced to 1 on the toast's colour so that only its hue is compared, whatever
        // its fade has reached.
        Assert.Equal(Color.red, ShownToast().color.WithAlpha(1f));
        Assert.Equal(0f, SavedMoney());
        Click(ButtonNamed(Success, "BtnClaim"));
        Assert.Equal(40f, SavedMoney());
    }

    /// <summary>
    /// Watched to the end, the video pays by itself with no claim press: 40 x 1.0 x 3 = 120. Closed
    /// early, it puts the video multiplier back to 1 and pays nothing, so the later claim gives the
    /// plain 40.
    /// </summary>
    [Theory]
    [InlineData(true, 120f, "X 1.0 X 3 = 120")]
    [InlineData(false, 40f, "X 1.0 = 40")]
    public void A_watched_video_triples_the_coins_and_one_closed_early_says_try_later_and_leaves_the_claim(bool watched, float paid, string paidLine)
    {
        BootAndPlay();
        Host.RunUntil(() => Managers.Instance.AD.IsRewardLoaded(), 600);
        GameState.CollectedOriginalCoins = 40f;
        EndLevel(true);

        Click(ButtonNamed(Success, "BtnVideo"));
        Assert.NotNull(AdMediationSdk.Current);
        if (watched) Host.RunSeconds(AdMediationSdk.RewardedSeconds + 0.1);
        else
        {
            AdMediationSdk.CloseShowing(early: true);
            Host.RunFrames(2);
            Assert.Equal(Define.TextMsgFailedToShowVideoAD, ShownToast().text);
            Assert.Equal(1f, GameState.CollectedCoinADMultiplier);
            Assert.Equal(0f, SavedMoney());
            Click(ButtonNamed(Success, "BtnClaim"));
        }

        Assert.Equal(paid, SavedMoney());
        Assert.Equal(paidLine, Success._textPaidMoney.text);
        Host.RunUntil(() => Levels.GetCurrentVirtualLevelIndex() == 1, 600);
        Assert.Equal(1, Levels.GetCurrentVirtualLevelIndex());
    }

    /// <summary>
    /// A claim blocks further presses only for that showing. The second win must add its 5 to the
    /// saved 10; a block that outlived the first showing would leave the balance at 10.
    /// </summary>
    [Fact]
    public void Showing_the_success_screen_again_lets_it_collect_again()
    {
        BootAndPlay();
        GameState.CollectedOriginalCoins = 10f;
        EndLevel(true);
        Click(ButtonNamed(Success, "BtnClaim"));
        RunUntilPlaying();

        GameState.CollectedOriginalCoins = 5f;
        EndLevel(true);
        Click(ButtonNamed(Success, "BtnClaim"));
        Assert.Equal(15f, SavedMoney());
    }

    /// <summary>
    /// The 25 coins are displayed but not added, so the balance stays at 50 after the retry. A
    /// different level object with the same name and index proves the level was rebuilt rather than
    /// resumed.
    /// </summary>
    [Fact]
    public void The_fail_screen_shows_the_level_line_and_the_coins_and_retry_replays_the_same_level_paying_nothing()
    {
        BootAndPlay(() => Managers.Instance.Archive.Items.Money = 50f);
        GameState.CollectedOriginalCoins = 25f;
        GameState.FailReason = "CRUSHED";
        EndLevel(false);

        Assert.Equal("CRUSHED", Fail._txtTitle.text);
        Assert.Equal("Level 1", Fail._txtLevel.text);
        Assert.Equal("25", Fail._txtCollectedCoins.text);
        Assert.Equal("50", Fail._uiMoney._textMoney.text);
        var first = Level;

        Click(ButtonNamed(Fail, "BtnRetry"));
        RunUntilPlaying();

        Assert.NotSame(first, Level);
        Assert.Equal("Level1", Level.name);
        Assert.Equal(0, Levels.GetCurrentVirtualLevelIndex());
        Assert.Equal(50f, Managers.Instance.Archive.Items.Money);
        Assert.False(Fail.gameObject.activeSelf);
    }

    /// <summary>
    /// With the flag on, both ways out of the screen pay, and the file already holds the 30 coins
    /// right after the press, before the level has been replayed.
    /// </summary>
    [Theory]
    [InlineData("BtnRetry")]
    [InlineData("BtnMainMenu")]
    public void A_fail_screen_that_collects_on_failure_pays_the_coins_into_the_save_when_left(string button)
    {
        BootAndPlay();
        Fail._collectCoinWhenFail = true;
        GameState.CollectedOriginalCoins = 30f;
        EndLevel(false);

        Click(ButtonNamed(Fail, button));

        Assert.Equal(30f, SavedMoney());
        RunUntilPlaying();
        Assert.Equal("Level1", Level.name);
    }

    [Fact]
    public void The_fail_screen_holds_its_game_speed_while_up_and_gives_normal_speed_back_when_left()
    {
        BootAndPlay();
        Fail._timeScaleForFailUI = 0.25f;
        EndLevel(false);
        Assert.Equal(0.25f, Time.timeScale);

        Click(ButtonNamed(Fail, "BtnMainMenu"));

        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// The countdown has to run on unscaled time, because a time scale of 0 freezes game time. For
    /// the same reason the test measures with Host.SimSeconds instead of Time.time.
    /// </summary>
    [Fact]
    public void Untouched_the_fail_screen_counts_ten_real_seconds_down_and_retries_by_itself_even_with_the_game_stopped()
    {
        BootAndPlay();
        Fail._timeScaleForFailUI = 0f;
        var openedAt = Host.SimSeconds;
        EndLevel(false);
        Assert.Equal("10", Fail._txtCountdown.text);

        // About 6.5 s remain here and the label reads 7, so a started second counts as a whole
        // one.
        Host.RunSeconds(3.5);
        Assert.Equal("7", Fail._txtCountdown.text);
        Assert.True(Fail.gameObject.activeSelf);

        Host.RunUntil(() => !Fail.gameObject.activeSelf, 900);
        Assert.InRange(Host.SimSeconds - openedAt, 10.0 - 1e-3, 10.0 + 2 * Host.Dt);
        Assert.Equal(1f, Time.timeScale);
        RunUntilPlaying();
        Assert.Equal("Level1", Level.name);
    }

    /// <summary>
    /// The press comes after 8 s, and 5 more seconds of play carry the test past the ten-second
    /// mark. A countdown still running would have retried and replaced the level object by then.
    /// </summary>
    [Fact]
    public void A_press_before_the_countdown_ends_stops_it_and_the_next_showing_counts_from_ten_again()
    {
        BootAndPlay();
        EndLevel(false);
        Host.RunSeconds(8);
        Click(ButtonNamed(Fail, "BtnMainMenu"));
        RunUntilPlaying();
        var level = Level;

        Host.RunSeconds(5);
        Assert.Same(level, Level);

        EndLevel(false);
        Assert.Equal("10", Fail._txtCountdown.text);
    }
}
