/*
 * Exercises the win screen whose spinning needle picks a multiplier for the collected coins. Build
 * assembles the screen inactive, the constructor waits until a rewarded video is loaded, and Open
 * hands over the result and activates it. From then on the screen runs by itself: the money counts
 * up for about 0.8 s, the wheel appears, and the plain button follows 3 s later. The spin button
 * plays a video for the multiplied coins, while the plain button pays them once.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>The roulette success screen on its own canvas, without a game controller, on the simulated ad back end.</summary>
public class RouletteScreenTests : HudWorld
{
    readonly VyPfUIMenuPlayResultSuccessWinRoulette _screen;

    /// <summary>
    /// The order matters: the templates and the HUD's managers come before the screen, and the wait
    /// ends only when a video is ready, so that pressing the spin button can play one.
    /// </summary>
    public RouletteScreenTests()
    {
        PrefabTemplates.Register();
        BootHud();
        _screen = Build();
        Host.RunUntil(() => Managers.Instance.AD.IsRewardLoaded(), 600);
    }

    /// <summary>
    /// The flag is static and would outlive the test that sets it, leaving later tests without the
    /// plain button.
    /// </summary>
    public override void Dispose()
    {
        Define.DebugIgnoreAdvertisementReward = false;
        base.Dispose();
    }

    /// <summary>
    /// The click listener is wired by hand here, since a press on the Button reaches the screen
    /// only through _OnButtonClicked.
    /// </summary>
    static VyPfUIImageButton ImageButton(Component parent, string name)
    {
        var rt = UiFactory.At(name, parent, new Vector2(0.5f), Vector2.Zero, new Vector2(300, 120));
        var button = rt.gameObject.AddComponent<VyPfUIImageButton>();
        button._imgInside = UiFactory.Image(rt, Color.white);
        button._button = rt.gameObject.AddComponent<Button>();
        button._button.onClick.AddListener(button._OnButtonClicked);
        button._textButtonText = UiFactory.Text(UiFactory.Stretch("Caption", rt), "", 40, Color.white);
        return button;
    }

    /// <summary>
    /// The screen is assigned inside the builder lambda, so it is null until the template has been
    /// instantiated.
    /// </summary>
    VyPfUIMenuPlayResultSuccessWinRoulette Build()
    {
        VyPfUIMenuPlayResultSuccessWinRoulette screen = null;
        new Template("roulette", () =>
        {
            var canvas = UiFactory.Canvas("Canvas", 0);
            var root = UiFactory.Stretch("Roulette", canvas);
            // Switched off before the component is added, so the screen does not wake until Open,
            // when its references have been set.
            root.gameObject.SetActive(false);
            screen = root.gameObject.AddComponent<VyPfUIMenuPlayResultSuccessWinRoulette>();
            screen._money = HudContent.MoneyBar<VyPfUIMoney>(root, "Money", Vector2.Zero, new Vector2(400, 100), 80, 60, Color.white);
            var wheel = UiFactory.At("Wheel", root, new Vector2(0.5f), new Vector2(0, 400), new Vector2(400));
            screen._spinBonusWheel = wheel.gameObject.AddComponent<PfUIChooseMultiplier>();
            screen._spinBonusWheel._indicatorRotator = UiFactory.At("Needle", wheel, new Vector2(0.5f), Vector2.Zero, new Vector2(20, 200));
            screen._btnSpinBonusButton = ImageButton(root, "Spin");
            screen._btnNext = ImageButton(root, "Next");
            // Both buttons are made at the centre with the same 300 by 120 size. Moving this one
            // down by 300 keeps them apart, so a pointer press on one cannot land on the other.
            screen._btnNext.transform.localPosition += new Vector3(0, -300, 0);
            var score = UiFactory.At("Score", root, new Vector2(0.5f), new Vector2(0, 200), new Vector2(400, 100));
            screen._scoreResult = score.gameObject.AddComponent<VyPfUIScoreResult>();
            screen._scoreResult._textMoney = UiFactory.Text(UiFactory.Stretch("Money", score), "", 40, Color.white);
            screen._scoreResult._textScore = UiFactory.Text(UiFactory.Stretch("Score", score), "", 40, Color.white);
            screen._textPerfect = UiFactory.Text(UiFactory.Stretch("Perfect", root), "PERFECT", 40, Color.white);
            screen._iconVideo = UiFactory.Image(UiFactory.Stretch("Video", screen._btnSpinBonusButton), Color.white);
            // The icon stretches over the spin button and would otherwise take the presses meant
            // for it.
            screen._iconVideo.raycastTarget = false;
            return canvas.gameObject;
        }).Instantiate();
        return screen;
    }

    /// <summary>
    /// The result is passed in before activation, because the screen starts its count-up from it on
    /// opening. The 12 is the score that appears in the score text.
    /// </summary>
    void Open(float coins)
    {
        GameState.CollectedOriginalCoins = coins;
        _screen.SetResultInfomation(GameState.GetTotalCollectedCoins(true), 12, 0, 0, 0);
        _screen.gameObject.SetActive(true);
        Host.Step();
    }

    /// <summary>
    /// The rows pin the dial's edges: x3 gives way to x2 between 26 and 26.5 degrees, and x4 to x5
    /// between -60 and -63. The angle 300 is the same direction as -60 and must give x4 too, since
    /// a rotation can read back as a positive angle.
    /// </summary>
    [Theory]
    [InlineData(26f, 3f)]
    [InlineData(26.5f, 2f)]
    [InlineData(-24f, 4f)]
    [InlineData(-63f, 5f)]
    [InlineData(300f, 4f)]
    [InlineData(80f, 2f)]
    public void The_needle_angle_picks_the_multiplier(float angle, float multiplier)
    {
        var wheel = _screen._spinBonusWheel;
        Assert.Equal(multiplier, wheel.MultiplierAt(angle));
        wheel._indicatorRotator.transform.localEulerAngles = new Vector3(0, 0, angle);
        Assert.Equal(multiplier, wheel.GetCurrentMultiplier());
    }

    [Fact]
    public void The_money_counts_up_then_the_roulette_spins_and_the_plain_button_comes_three_seconds_later()
    {
        var openedAt = Host.SimSeconds;
        Open(40f);
        Assert.False(_screen._textPerfect.gameObject.activeSelf);
        Assert.False(_screen._spinBonusWheel.gameObject.activeSelf);
        Assert.Equal("12", _screen._scoreResult._textScore.text);
        Assert.Equal("0", _screen._scoreResult._textMoney.text);

        Host.RunUntil(() => _screen._spinBonusWheel.gameObject.activeSelf, 300);
        // The start was taken before Open stepped its first frame, so the upper bound allows three
        // frames over the 0.8 s count-up.
        Assert.InRange(Host.SimSeconds - openedAt, 0.8 - 1e-3, 0.8 + 3 * Host.Dt);
        Assert.Equal("40", _screen._scoreResult._textMoney.text);
        Assert.True(_screen._btnSpinBonusButton.gameObject.activeSelf);
        Assert.False(_screen._btnNext.gameObject.activeSelf);
        var shownAt = Host.SimSeconds;

        Host.RunUntil(() => _screen._btnNext.gameObject.activeSelf, 600);
        Assert.InRange(Host.SimSeconds - shownAt, 3.0 - 1e-3, 3.0 + 2 * Host.Dt);
        // By now the needle has swept to the end of its dial, over x5.
        Assert.Equal(AfxGlobal.MoneyToString(200f), _screen._btnSpinBonusButton.ButtonText);
    }

    [Fact]
    public void Without_rewarded_videos_the_plain_button_never_comes()
    {
        Define.DebugIgnoreAdvertisementReward = true;
        Open(40f);
        // Ten seconds is well past the 3.8 s at which the plain button would otherwise appear.
        Host.RunSeconds(10);

        Assert.True(_screen._spinBonusWheel.gameObject.activeSelf);
        Assert.False(_screen._btnNext.gameObject.activeSelf);
    }

    /// <summary>
    /// The press fixes the multiplier under the needle, stops the wheel and disables the plain
    /// button before the video ends. The coins are paid only once it has been watched: 40 x 5 =
    /// 200. The save has the sum first and the money label catches up later.
    /// </summary>
    [Fact]
    public void A_video_watched_after_a_x5_snapshot_pays_five_times_the_coins()
    {
        Open(40f);
        Host.RunSeconds(5);

        Click(_screen._btnSpinBonusButton._button);
        Assert.Equal(5f, GameState.CollectedCoinADMultiplier);
        Assert.False(_screen._spinBonusWheel.IsSpinning());
        Assert.False(_screen._btnNext.GetButtonEnabled());
        Host.RunSeconds(AdMediationSdk.RewardedSeconds + 0.5);

        Assert.Equal(200f, Managers.Instance.Archive.Items.Money);
        Host.RunUntil(() => _screen._money._textMoney.text == "200", 600);
        Assert.Equal("200", _screen._money._textMoney.text);
    }

    /// <summary>
    /// Closing early undoes what the press did: the multiplier returns to 1, the wheel spins again
    /// and both buttons are enabled. The plain button then pays the bare 40, which shows that the
    /// x5 picked earlier was dropped.
    /// </summary>
    [Fact]
    public void A_video_closed_early_pays_nothing_resumes_the_roulette_and_gives_the_buttons_back()
    {
        Open(40f);
        Host.RunSeconds(5);

        Click(_screen._btnSpinBonusButton._button);
        AdMediationSdk.CloseShowing(early: true);
        Host.RunFrames(3);

        Assert.Equal(1f, GameState.CollectedCoinADMultiplier);
        Assert.Equal(0f, Managers.Instance.Archive.Items.Money);
        Assert.True(_screen._spinBonusWheel.IsSpinning());
        Assert.True(_screen._btnNext.GetButtonEnabled());
        Assert.True(_screen._btnSpinBonusButton.GetButtonEnabled());

        Click(_screen._btnNext._button);
        Assert.Equal(40f, Managers.Instance.Archive.Items.Money);
    }
}
