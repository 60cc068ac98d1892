using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The map screen: a dimmed backdrop, a rounded panel with its title and exit button, and a list of
/// map rows, each a swatch of the map's season, its title and line, and its one button.
/// </summary>
public static class MapSelectContent
{
    const float RowHeight = 250;
    static readonly Vector2 PanelSize = new(920, 1240);
    static readonly Vector2 Centre = new(0.5f);
    static readonly Vector2 ButtonSize = new(280, 150);

    static readonly string[] _subtitles = { "Summer meadow", "Autumn heath", "Snowfield" };
    static readonly Color[] _swatches = { new(0.42f, 0.74f, 0.32f), new(0.96f, 0.55f, 0.18f), new(0.8f, 0.88f, 0.98f) };

    public static VyPfUIMapSelect Build(Component parent)
    {
        var root = UiFactory.Stretch("MapSelect", parent);
        var screen = root.gameObject.AddComponent<VyPfUIMapSelect>();
        var pivot = UiFactory.Stretch("Pivot", root);
        screen._pivot = pivot;
        screen._mapSubtitles = _subtitles;
        screen._mapColors = _swatches;

        var panel = ScreenWidgets.ClosablePanel(pivot, PanelSize, new Vector2(0, 40), "MAPS", HudColors.Catalogue, screen._OnButtonExit);
        screen._listView = ScreenWidgets.PanelList(panel, new Template("UI/MapSelectRow", _Row), RowHeight, 24);
        return screen;
    }

    static GameObject _Row()
    {
        var go = new GameObject("MapRow");
        var rt = RectTransform.Of(go);
        var item = go.AddComponent<VyPfUIMapSelectItem>();
        UiFactory.Image(UiFactory.Stretch("Back", rt), HudColors.Row, HudSprites.Panel, ImageType.Sliced).raycastTarget = false;

        var swatch = UiFactory.Element("Swatch", rt, new Vector2(0, 0.5f), new Vector2(0, 0.5f), Centre, new Vector2(105, 0), new Vector2(150, 150));
        UiFactory.Image(swatch, Color.white, HudSprites.Circle).raycastTarget = false;
        item._imageSwatch = HudWidgets.Icon(swatch, "Season", HudSprites.Circle, Vector2.Zero, new Vector2(124), Color.white);

        var title = UiFactory.Element("Title", rt, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(200, 34), new Vector2(300, 80));
        item._textTitle = UiFactory.Text(title, "", 62, HudColors.RowText, TextAnchor.MiddleLeft);
        var subtitle = UiFactory.Element("Subtitle", rt, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(200, -40), new Vector2(300, 56));
        item._textSubtitle = UiFactory.Text(subtitle, "", 40, HudColors.NotEnough, TextAnchor.MiddleLeft, bold: false);
        item._textSubtitle.horizontalOverflow = HorizontalWrapMode.Overflow;

        var action = UiFactory.Element("Action", rt, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-30, 0), ButtonSize);
        HudWidgets.AddScaleFeedback(action.gameObject);
        item._button = HudWidgets.Face(action, "Face", Color.white, item._OnButtonClick);
        item._imageButton = item._button.GetComponent<Image>()!;
        item._textButton = HudWidgets.Label(item._button, "Caption", new Vector2(0, 22), new Vector2(ButtonSize.X, 70), "", 54, Color.white);
        item._pricePivot = UiFactory.At("Price", item._button, Centre, new Vector2(0, -38), new Vector2(ButtonSize.X, 56));
        // The price starts just right of its coin, so a long price grows away from the coin instead of over it.
        HudWidgets.Icon(item._pricePivot, "Coin", HudSprites.Coin, new Vector2(-112, 0), new Vector2(48), Color.white);
        item._textPrice = HudWidgets.Label(item._pricePivot, "Text", new Vector2(24, 0), new Vector2(200, 56), "", 42, Color.white, TextAnchor.MiddleLeft);

        // The map in play in gold, like a maxed button; a map too dear in the grey of a button not affordable yet.
        item._colorCurrent = HudColors.Max;
        item._colorOwned = HudColors.Catalogue;
        item._colorAffordable = HudColors.Affordable;
        item._colorNotAffordable = HudColors.NotEnough;
        return go;
    }
}
