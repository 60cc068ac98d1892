using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The playing HUD on the 1080 x 1920 canvas: money and income rate at the top between the
/// catalogue and settings buttons, the rewarded-ad buttons down the right edge, the buy, merge and
/// income buttons along the bottom above the banner, the tap hints over the buy and merge buttons,
/// and the turret catalogue and the map screen over everything.
/// </summary>
public static class HudContent
{
    const float BottomButtonGap = 30;
    static readonly Vector2 UpgradeButtonSize = new(320, 300);
    static readonly Vector2 CornerButtonSize = new(160, 170);
    static readonly Vector2 BoosterButtonSize = new(180, 200);
    static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>Height of the bottom buttons' centres above the screen's bottom edge, clear of the banner.</summary>
    static float UpgradeButtonCentreY => AdMediationSdk.BannerHeightInCanvas + BottomButtonGap + UpgradeButtonSize.Y / 2;

    public static VyPfUIMenuPlaying Build(Component parent)
    {
        var root = UiFactory.Stretch("MenuPlaying", parent);
        var hud = root.gameObject.AddComponent<VyPfUIMenuPlaying>();
        _TopBar(hud, root);
        _Boosters(hud, root);
        _UpgradeButtons(hud, root);
        hud._tutorialAddTurret = HudWidgets.TapHint(root, "TutorialAddTurret", _BottomAnchor(0), new Vector2(40, UpgradeButtonCentreY - 30));
        hud._tutorialMergeTurret = HudWidgets.TapHint(root, "TutorialMergeTurret", _BottomAnchor(1), new Vector2(40, UpgradeButtonCentreY - 30));
        hud._boosterBadgeRoot = UiFactory.Stretch("BoosterBadges", root);
        hud._shop = ShopContent.Build(root);
        hud._mapSelect = MapSelectContent.Build(root);
        return hud;
    }

    /// <summary>The bar that says progress cannot be saved, under the money and over every screen of the play scene.</summary>
    public static VyPfUISaveNotice BuildSaveNotice(Component parent)
    {
        var rt = UiFactory.At("SaveNotice", parent, Top, new Vector2(0, -450), new Vector2(980, 96));
        UiFactory.Image(rt, HudColors.Warning, HudSprites.Pill, ImageType.Sliced).raycastTarget = false;
        var notice = new GameObject("SaveNoticeHost", parent.transform).AddComponent<VyPfUISaveNotice>();
        notice._pivot = rt;
        notice._text = HudWidgets.Label(rt, "Text", Vector2.Zero, new Vector2(940, 96), "", 44, Color.white);
        return notice;
    }

    static void _TopBar(VyPfUIMenuPlaying hud, RectTransform root)
    {
        // Both bars packed into the top band: the tallest giants' heads rise to just under it at the far end of their stroll.
        hud._money = MoneyBar<VyPfUIMoney>(root, "Money", new Vector2(0, -84), new Vector2(560, 110), 124, 80, Color.white);
        hud._moneyRate = MoneyBar<VyPfUIMoneyRate>(root, "MoneyRate", new Vector2(0, -170), new Vector2(400, 58), 58, 40, HudColors.Rate);

        hud._btnShop = HudWidgets.SimpleButton(root, "BtnShop", new Vector2(0, 1), new Vector2(110, -120), CornerButtonSize,
            HudColors.Catalogue, HudSprites.Book, "TURRETS");
        hud._btnMaps = HudWidgets.SimpleButton(root, "BtnMaps", new Vector2(0, 1), new Vector2(110, -310), CornerButtonSize,
            HudColors.Maps, HudSprites.Mountains, "MAPS");

        SettingsButton(root, hud._OnButtonSetting);

        // Maps are picked on the map screen, so the map arrows stay hidden.
        hud._btnMapPrevious = _Hidden(HudWidgets.SimpleButton(root, "BtnMapPrevious", new Vector2(0, 0.5f), new Vector2(90, 0), new Vector2(120),
            HudColors.Catalogue, HudSprites.Play, null));
        hud._btnMapNext = _Hidden(HudWidgets.SimpleButton(root, "BtnMapNext", new Vector2(1, 0.5f), new Vector2(-90, 0), new Vector2(120),
            HudColors.Catalogue, HudSprites.Play, null));
    }

    /// <summary>The gear in the top right corner that opens the settings; its key cap tells that Esc does too.</summary>
    public static void SettingsButton(RectTransform root, Action onClick)
    {
        var setting = UiFactory.At("BtnSetting", root, Vector2.One, new Vector2(-110, -120), CornerButtonSize);
        HudWidgets.AddScaleFeedback(setting.gameObject);
        var face = HudWidgets.Face(setting, "Face", HudColors.Settings, onClick);
        HudWidgets.Icon(face, "Icon", HudSprites.Gear, new Vector2(0, 6), new Vector2(100), Color.white);
        HudWidgets.KeyCap(setting, "KeyEsc", Vector2.Zero, new Vector2(22, 14), "ESC");
    }

    public static T MoneyBar<T>(RectTransform root, string name, Vector2 offset, Vector2 size, float coinSize, float fontSize, Color textColor)
        where T : VyPfUIMoney, new()
    {
        var rt = UiFactory.At(name, root, Top, offset, size);
        UiFactory.Image(rt, HudColors.Bar, HudSprites.Pill, ImageType.Sliced).raycastTarget = false;
        var label = rt.gameObject.AddComponent<T>();
        label._imgMoneyIcon = HudWidgets.Icon(rt, "Coin", HudSprites.Coin, new Vector2(-size.X / 2 + coinSize * 0.3f, 0), new Vector2(coinSize), Color.white);
        label._textMoney = HudWidgets.Label(rt, "Text", new Vector2(coinSize * 0.3f, 0), new Vector2(size.X - coinSize, size.Y), "", fontSize, textColor);
        return label;
    }

    static void _Boosters(VyPfUIMenuPlaying hud, RectTransform root)
    {
        var edge = new Vector2(1, 0.5f);
        float x = -BoosterButtonSize.X / 2 - 24;
        // The column starts high enough that its lowest button stays clear of the right end of the turret platform.
        hud._btnADAutoClick = HudWidgets.SimpleButton(root, "BtnADAutoClick", edge, new Vector2(x, 410), BoosterButtonSize,
            HudColors.Booster, HudSprites.Lightning, "AUTO TAP", badge: true);
        hud._btnADAddTurret = HudWidgets.SimpleButton(root, "BtnADAddTurret", edge, new Vector2(x, 180), BoosterButtonSize,
            HudColors.Booster, HudSprites.Plus, "TURRET", badge: true);
        hud._btnADDoubleIncome = _DoubleIncomeButton(root, edge, new Vector2(x, -50));
        // Nothing answers the more-giants offer in this mode, so it is not shown.
        hud._btnADMoreGiant = _Hidden(HudWidgets.SimpleButton(root, "BtnADMoreGiant", edge, new Vector2(x, -280), BoosterButtonSize,
            HudColors.Booster, HudSprites.Plus, "GIANTS", badge: true));
    }

    /// <summary>The double-income offer reads "x2" where the others show an icon.</summary>
    static VyPfUISimpleButton _DoubleIncomeButton(RectTransform root, Vector2 anchor, Vector2 offset)
    {
        var button = HudWidgets.SimpleButton(root, "BtnADDoubleIncome", anchor, offset, BoosterButtonSize, HudColors.Booster, null, "INCOME", badge: true);
        foreach (var face in new[] { button._btnNormal, button._btnDisabled })
            HudWidgets.Label(face, "Times2", new Vector2(0, BoosterButtonSize.Y * 0.12f), new Vector2(BoosterButtonSize.X, 100), "x2", 84, Color.white);
        return button;
    }

    static void _UpgradeButtons(VyPfUIMenuPlaying hud, RectTransform root)
    {
        var at = new Vector2(0, UpgradeButtonCentreY);
        hud._btnUpgradeAddTurret = HudWidgets.UpgradeButton(root, "BtnAddTurret", _BottomAnchor(0), at, UpgradeButtonSize, "ADD", HudSprites.Plus, false);
        hud._btnUpgradeMerge = HudWidgets.UpgradeButton(root, "BtnMerge", _BottomAnchor(1), at, UpgradeButtonSize, "MERGE", HudSprites.Merge, false);
        hud._btnUpgradeIncome = HudWidgets.UpgradeButton(root, "BtnIncome", _BottomAnchor(2), at, UpgradeButtonSize, "INCOME", HudSprites.UpArrow, true);
        var keyAt = new Vector2(18, -18);
        HudWidgets.KeyCap(hud._btnUpgradeAddTurret._pivot, "KeyA", Vector2.UnitY, keyAt, "A");
        HudWidgets.KeyCap(hud._btnUpgradeMerge._pivot, "KeyM", Vector2.UnitY, keyAt, "M");
        HudWidgets.KeyCap(hud._btnUpgradeIncome._pivot, "KeyI", Vector2.UnitY, keyAt, "I");
        hud._tapKeyHint = _TapKeyHint(root, UpgradeButtonCentreY + UpgradeButtonSize.Y / 2 + 56);
        // Every turret stands on a spot of the one row a map has; no row is ever added.
        var addLine = HudWidgets.UpgradeButton(root, "BtnAddLine", _BottomAnchor(1), at + new Vector2(0, UpgradeButtonSize.Y + 40),
            UpgradeButtonSize, "ROW", HudSprites.Plus, false);
        addLine._pivot.gameObject.SetActive(false);
        hud._btnUpgradeAddLine = addLine;
    }

    /// <summary>A quiet line over the bottom buttons telling that the space bar taps the field.</summary>
    static RectTransform _TapKeyHint(RectTransform root, float y)
    {
        var line = UiFactory.At("TapKeyHint", root, new Vector2(0.5f, 0), new Vector2(0, y), new Vector2(330, 74));
        UiFactory.Image(line, HudColors.Bar, HudSprites.Pill, ImageType.Sliced).raycastTarget = false;
        HudWidgets.KeyCap(line, "KeySpace", new Vector2(0, 0.5f), new Vector2(96, 0), "SPACE");
        HudWidgets.Label(line, "Tap", new Vector2(70, 0), new Vector2(170, 60), "TAP", 40, Color.white);
        return line;
    }

    /// <summary>The bottom anchor of column 0, 1 or 2 of the three bottom buttons.</summary>
    static Vector2 _BottomAnchor(int column) => new((column * 2 + 1) / 6f, 0);

    static VyPfUISimpleButton _Hidden(VyPfUISimpleButton button)
    {
        button._pivot.gameObject.SetActive(false);
        return button;
    }
}
