using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The welcome-back window in the reward windows' look, on a canvas of its own above them: over a
/// dimmed screen a panel tells how long the turrets kept firing and what they earned, with a green
/// collect button and a video button that doubles the amount (with its loading cover while no
/// video is ready).
/// </summary>
public static class WelcomeBackContent
{
    /// <summary>Above the reward offers: it greets the player before anything else is offered.</summary>
    public const int SortingOrder = RewardPopupContent.SortingOrder + 1;

    static readonly Vector2 Centre = new(0.5f);
    static readonly Vector2 PanelSize = new(860, 860);
    static readonly Vector2 ButtonSize = new(340, 150);

    public static VyPfUIRewardADWelcomeBack Build(Transform parent)
    {
        var canvas = UiFactory.Canvas("WelcomeBack", SortingOrder);
        canvas.transform.SetParent(parent, false);
        canvas.gameObject.SetActive(false);
        var popup = UiFactory.Stretch("RewardPopupWelcomeBack", canvas).gameObject.AddComponent<VyPfUIRewardADWelcomeBack>();
        var window = UiFactory.Stretch("Window", popup);
        UiFactory.Image(window, HudColors.Backdrop);
        popup._pivot = window;
        ScreenWidgets.ClosableBackdrop(window, popup._OnButtonCancel);

        var panel = UiFactory.At("Panel", window, Centre, new Vector2(0, 40), PanelSize);
        UiFactory.Image(panel, HudColors.Panel, HudSprites.Panel, ImageType.Sliced);
        RewardPopupContent.Header(panel, PanelSize, Define.TextWelcomeBack, 120, 76);

        popup._textAwayTime = _Line(panel, "AwayTime", 230, "");
        _Line(panel, "Earned", 160, Define.TextAwayEarned);
        HudWidgets.Icon(panel, "Coin", HudSprites.Coin, new Vector2(-190, 30), new Vector2(150), Color.white);
        popup._textMoney = HudWidgets.Label(panel, "Money", new Vector2(110, 30), new Vector2(400, 150), "", 120, HudColors.Badge, TextAnchor.MiddleLeft);

        var collect = UiFactory.At("Collect", panel, Centre, new Vector2(-190, -190), ButtonSize);
        var collectFace = RewardPopupContent.ButtonFace(collect, HudColors.Affordable);
        HudWidgets.Label(collectFace, "Caption", Vector2.Zero, ButtonSize, Define.TextCollect, 54, Color.white);
        popup._btnCollect = RewardPopupContent.FxButton(collectFace, 1.06f);

        var doubled = UiFactory.At("Double", panel, Centre, new Vector2(190, -190), ButtonSize);
        var doubleFace = RewardPopupContent.ButtonFace(doubled, HudColors.Advertisement);
        RewardPopupContent.WatchFace(doubleFace, "x" + Define.AwayEarningsVideoMultiplier.ToString("0"), 72);
        popup._btnDouble = RewardPopupContent.FxButton(doubleFace, 1.06f);
        RewardPopupContent.LoadCover(doubled, 96);
        // The doubled amount starts a little right of its coin, so its first digit does not touch the rim.
        HudWidgets.Icon(panel, "DoubledCoin", HudSprites.Coin, new Vector2(110, -330), new Vector2(64), Color.white);
        popup._textDoubledMoney = HudWidgets.Label(panel, "DoubledMoney", new Vector2(262, -330), new Vector2(220, 70), "", 52, HudColors.Advertisement,
            TextAnchor.MiddleLeft);

        canvas.gameObject.SetActive(true);
        return popup;
    }

    static Text _Line(RectTransform panel, string name, float y, string text)
    {
        var label = UiFactory.Text(UiFactory.At(name, panel, Centre, new Vector2(0, y), new Vector2(PanelSize.X - 80, 70)), text, 44,
            HudColors.RowText, bold: false);
        label.horizontalOverflow = HorizontalWrapMode.Wrap;
        return label;
    }
}
