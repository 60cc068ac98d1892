using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The result screens on the 1080 x 1920 canvas, each a panel over the dimmed game with the money
/// bar above it: the success panel shows the coins the level collected, a button that triples them for a video and a claim button; the
/// fail panel shows the reason, the level line and the coins, a retry button with its countdown
/// and a main-menu button.
/// </summary>
public static class ResultContent
{
    static readonly Vector2 Centre = new(0.5f);
    static readonly Vector2 PanelSize = new(860, 900);
    static readonly Color Success = new(0.3f, 0.78f, 0.4f);

    public static VyPfUIMenuPlayResultSuccessNoRoulette BuildSuccess(Component canvas)
    {
        var root = UiFactory.Stretch("MenuPlayResultSuccess", canvas);
        var screen = root.gameObject.AddComponent<VyPfUIMenuPlayResultSuccessNoRoulette>();
        var panel = ScreenWidgets.Panel(root, PanelSize, Vector2.Zero, "LEVEL CLEARED!", Success);
        screen._money = _MoneyBar(root);
        screen._textCollectedMoney = _CoinRow(panel, new Vector2(0, 90));
        screen._textPaidMoney = _DarkLabel(panel, "Paid", new Vector2(0, -20), "", 60);
        var video = ScreenWidgets.WideButton(panel, "BtnVideo", Centre, new Vector2(0, -160), new Vector2(560, 170), HudColors.Advertisement,
            "   x3 COINS", () => screen._OnButtonShowADAndCollect());
        HudWidgets.Icon(video, "Play", HudSprites.Play, new Vector2(-190, 4), new Vector2(80), Color.white);
        ScreenWidgets.WideButton(panel, "BtnClaim", Centre, new Vector2(0, -340), new Vector2(460, 120), HudColors.Affordable, "CLAIM",
            screen._OnButtonClaim);
        return screen;
    }

    public static VyPfUIMenuPlayResultFail BuildFail(Component canvas)
    {
        var root = UiFactory.Stretch("MenuPlayResultFail", canvas);
        var screen = root.gameObject.AddComponent<VyPfUIMenuPlayResultFail>();
        var panel = ScreenWidgets.Panel(root, PanelSize, Vector2.Zero, "LEVEL FAILED", HudColors.Exit);
        screen._uiMoney = _MoneyBar(root);
        screen._txtTitle = _DarkLabel(panel, "Reason", new Vector2(0, 210), "", 64);
        screen._txtLevel = _DarkLabel(panel, "Level", new Vector2(0, 120), "", 52);
        screen._txtCollectedCoins = _CoinRow(panel, new Vector2(0, 0));

        var retry = ScreenWidgets.WideButton(panel, "BtnRetry", Centre, new Vector2(0, -170), new Vector2(560, 160), HudColors.Affordable, "RETRY",
            screen._OnButtonRetry);
        var clock = HudWidgets.Icon(retry, "Clock", HudSprites.Circle, new Vector2(240, 0), new Vector2(100), Color.white);
        screen._txtCountdown = UiFactory.Text(UiFactory.Stretch("Countdown", clock), "", 56, HudColors.Affordable);
        ScreenWidgets.WideButton(panel, "BtnMainMenu", Centre, new Vector2(0, -350), new Vector2(460, 120), HudColors.NotEnough, "MAIN MENU",
            screen._OnButtonGotoMainMenu);
        return screen;
    }

    static VyPfUIMoney _MoneyBar(Component root) =>
        HudContent.MoneyBar<VyPfUIMoney>(RectTransform.Of(root.gameObject), "Money", new Vector2(0, -120), new Vector2(560, 136), 150, 88, Color.white);

    /// <summary>A coin with the amount beside it, a little apart so the first digit does not touch the rim; the label is returned.</summary>
    static Text _CoinRow(Component panel, Vector2 offset)
    {
        var row = UiFactory.At("Coins", panel, Centre, offset, new Vector2(600, 160));
        HudWidgets.Icon(row, "Coin", HudSprites.Coin, new Vector2(-150, 0), new Vector2(140), Color.white);
        return HudWidgets.Label(row, "Amount", new Vector2(102, 0), new Vector2(340, 140), "", 104, HudColors.Badge, TextAnchor.MiddleLeft);
    }

    static Text _DarkLabel(Component panel, string name, Vector2 offset, string text, float fontSize)
    {
        var label = UiFactory.Text(UiFactory.At(name, panel, Centre, offset, new Vector2(760, fontSize * 1.4f)), text, fontSize, HudColors.RowText);
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        return label;
    }
}
