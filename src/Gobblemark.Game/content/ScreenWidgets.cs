using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Builders shared by the menu, settings and result screens, in the HUD's palette: a dimmed
/// backdrop with a rounded panel and its title band, wide captioned buttons and on/off switches.
/// </summary>
public static class ScreenWidgets
{
    public const string PanelName = "Panel";
    public const string ExitName = "Exit";

    static readonly Vector2 Centre = new(0.5f);
    static readonly Vector2 SwitchSize = new(220, 110);

    /// <summary>A backdrop that takes the touches meant for the play behind it, and a panel over it with a title band.</summary>
    public static RectTransform Panel(Component screen, Vector2 size, Vector2 offset, string title, Color headerColor) =>
        _Panel(screen, size, offset, title, headerColor).panel;

    /// <summary>
    /// A panel with a round exit button that the back key and a click on the backdrop, outside the
    /// panel, work as well: all three call <paramref name="onClose"/>.
    /// </summary>
    public static RectTransform ClosablePanel(Component screen, Vector2 size, Vector2 offset, string title, Color headerColor, Action onClose)
    {
        var (backdrop, panel) = _Panel(screen, size, offset, title, headerColor);
        ClosableBackdrop(backdrop, onClose);
        _ExitButton(panel, onClose);
        return panel;
    }

    /// <summary>Makes a window's full-screen backdrop answer Esc, and a click on it outside the panel, with <paramref name="onClose"/>.</summary>
    public static void ClosableBackdrop(RectTransform backdrop, Action onClose)
    {
        var closable = backdrop.gameObject.AddComponent<VyUIClosable>();
        closable._closeOnBackdropClick = true;
        closable.OnClose = onClose;
    }

    static (RectTransform backdrop, RectTransform panel) _Panel(Component screen, Vector2 size, Vector2 offset, string title, Color headerColor)
    {
        var backdrop = UiFactory.Stretch("Backdrop", screen);
        UiFactory.Image(backdrop, HudColors.Backdrop);
        var panel = UiFactory.At(PanelName, screen, Centre, offset, size);
        UiFactory.Image(panel, HudColors.Panel, HudSprites.Panel, ImageType.Sliced);
        var header = UiFactory.Element("Header", panel, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 180));
        UiFactory.Image(header, headerColor, HudSprites.Panel, ImageType.Sliced).raycastTarget = false;
        HudWidgets.Label(header, "Title", Vector2.Zero, new Vector2(size.X - 80, 120), title, 84, Color.white);
        return (backdrop, panel);
    }

    /// <summary>A round red exit button on the panel's upper right corner.</summary>
    static Button _ExitButton(Component panel, Action onClick)
    {
        var exit = UiFactory.Element(ExitName, panel, Vector2.One, Vector2.One, Centre, new Vector2(-40, -40), new Vector2(140, 140));
        HudWidgets.AddScaleFeedback(exit.gameObject);
        var face = HudWidgets.Face(exit, "Face", HudColors.Exit, onClick, HudSprites.Circle);
        HudWidgets.Icon(face, "Icon", HudSprites.Close, Vector2.Zero, new Vector2(76), Color.white);
        return face;
    }

    /// <summary>A scrolling list filling a closable panel below its header, its rows built from <paramref name="row"/>.</summary>
    public static RecyclingListView PanelList(Component panel, Template row, float rowHeight, float spacing)
    {
        var view = UiFactory.Element("List", panel, Vector2.Zero, Vector2.One, Centre, new Vector2(0, -90), new Vector2(-60, -240));
        // A clear graphic so that drags anywhere in the list reach the scroll view.
        UiFactory.Image(view, Color.clear);
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = UiFactory.Stretch("Content", view);
        var list = view.gameObject.AddComponent<RecyclingListView>();
        list.itemTemplate = row;
        list.itemHeight = rowHeight;
        list.spacing = spacing;
        list.paddingTop = 10;
        list.paddingBottom = 10;
        return list;
    }

    /// <summary>A wide button with a big caption; it swells a little when pressed.</summary>
    public static Button WideButton(Component parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color, string caption, Action onClick)
    {
        var rt = UiFactory.At(name, parent, anchor, offset, size);
        HudWidgets.AddScaleFeedback(rt.gameObject);
        var face = HudWidgets.Face(rt, "Face", color, onClick);
        HudWidgets.Label(face, "Caption", new Vector2(0, 6), size, caption, size.Y * 0.42f, Color.white);
        return face;
    }

    /// <summary>A captioned row with an on/off switch at its right end; the switch's track takes the presses.</summary>
    public static VyUISimpleToggle SwitchRow(Component panel, string name, Vector2 offset, Sprite icon, string caption)
    {
        var row = UiFactory.At(name, panel, Centre, offset, new Vector2(700, 150));
        UiFactory.Image(row, HudColors.Row, HudSprites.Panel, ImageType.Sliced).raycastTarget = false;
        var iconBack = HudWidgets.Icon(row, "IconBack", HudSprites.Circle, new Vector2(-270, 0), new Vector2(110), HudColors.Settings);
        HudWidgets.Icon(iconBack, "Icon", icon, Vector2.Zero, new Vector2(72), Color.white);
        var label = UiFactory.Text(UiFactory.At("Caption", row, Centre, new Vector2(-50, 0), new Vector2(300, 100)), caption, 50, HudColors.RowText, TextAnchor.MiddleLeft);
        label.horizontalOverflow = HorizontalWrapMode.Overflow;

        var track = UiFactory.At("Switch", row, Centre, new Vector2(215, 0), SwitchSize);
        var toggle = track.gameObject.AddComponent<VyUISimpleToggle>();
        toggle._imageBackground = UiFactory.Image(track, Color.white, HudSprites.Pill, ImageType.Sliced);
        track.gameObject.AddComponent<Button>().transition = SelectableTransition.None;
        toggle._imageHandle = HudWidgets.Icon(track, "Knob", HudSprites.Circle, Vector2.Zero, new Vector2(SwitchSize.Y - 16), Color.white);
        toggle._backgroundOn = HudColors.Affordable;
        toggle._backgroundOff = HudColors.NotEnough;
        return toggle;
    }
}
