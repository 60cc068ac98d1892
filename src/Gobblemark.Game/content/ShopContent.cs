using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The turret catalogue panel: a dimmed backdrop, a rounded panel with its title and exit button,
/// and a scrolling list of tier rows built from the row template.
/// </summary>
public static class ShopContent
{
    /// <summary>Where the exit button hangs below the panel's pivot.</summary>
    public const string ExitButtonPath = ScreenWidgets.PanelName + "/" + ScreenWidgets.ExitName;

    const float RowHeight = 190;
    static readonly Vector2 PanelSize = new(920, 1360);
    static readonly Vector2 Centre = new(0.5f);

    public static VyPfUIGlyphbreakShop Build(Component parent)
    {
        var root = UiFactory.Stretch("Shop", parent);
        var shop = root.gameObject.AddComponent<VyPfUIGlyphbreakShop>();
        var pivot = UiFactory.Stretch("Pivot", root);
        shop._pivot = pivot;

        var panel = ScreenWidgets.ClosablePanel(pivot, PanelSize, new Vector2(0, 40), "TURRETS", HudColors.PanelHeader, shop._OnButtonExit);

        shop._listViewAvata = ScreenWidgets.PanelList(panel, new Template("UI/ShopTurretRow", _Row), RowHeight, 18);
        return shop;
    }

    static GameObject _Row()
    {
        var go = new GameObject("TurretRow");
        var row = go.AddComponent<VyPfUIScrollViewItemShopTurretRow>();
        row._items.Add(_Item(RectTransform.Of(go)));
        return go;
    }

    static VyPfUIScrollViewItemShopTurretItem _Item(RectTransform row)
    {
        var rt = UiFactory.Stretch("Item", row);
        var item = rt.gameObject.AddComponent<VyPfUIScrollViewItemShopTurretItem>();
        var pivot = UiFactory.Stretch("Pivot", rt);
        item._pivot = pivot.transform;
        UiFactory.Image(pivot, HudColors.Row, HudSprites.Panel, ImageType.Sliced);
        pivot.gameObject.AddComponent<Button>().onClick.AddListener(item._OnButtonClick);

        var iconBack = UiFactory.Element("IconBack", pivot, new Vector2(0, 0.5f), new Vector2(0, 0.5f), Centre, new Vector2(110, 0), new Vector2(160, 160));
        UiFactory.Image(iconBack, Color.white, HudSprites.Circle).raycastTarget = false;
        item._iconTurret = HudWidgets.Icon(iconBack, "Icon", null, Vector2.Zero, new Vector2(140), Color.white);

        var level = UiFactory.Element("Level", pivot, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(220, 0), new Vector2(330, 90));
        item._textLevel = UiFactory.Text(level, "", 60, HudColors.RowText, TextAnchor.MiddleLeft);

        // One line that shrinks to fit: wrapped at its space, a long earning such as "+ 262.1K" lost its number below the box.
        var earning = UiFactory.Element("Earning", pivot, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-36, 18), new Vector2(340, 80));
        item._textEarningMoney = UiFactory.Text(earning, "", 60, HudColors.Earning, TextAnchor.MiddleRight);
        item._textEarningMoney.horizontalOverflow = HorizontalWrapMode.Overflow;
        item._textEarningMoney.bestFit = true;
        var perHit = UiFactory.Element("PerHit", pivot, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-36, -42), new Vector2(260, 44));
        UiFactory.Text(perHit, "per hit", 34, HudColors.NotEnough, TextAnchor.MiddleRight, bold: false);
        return item;
    }
}
