using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The two reward windows of the merge-and-shoot play, on a canvas of their own above the HUD: a
/// small card at the left of the field with a draining timer, and a big window over a dimmed screen.
/// Their OK buttons wear a loading cover with a spinner while no rewarded video is ready, so a
/// press cannot ask for a video that would fail at once.
/// </summary>
public static class RewardPopupContent
{
    /// <summary>Above the HUD, below the canvas effects.</summary>
    public const int SortingOrder = 10;

    const int PendingDots = 8;
    static readonly Vector2 Centre = new(0.5f);
    static readonly Color Cover = HudColors.NotEnough.WithAlpha(0.92f);
    static Sprite? _pending;

    static string BoosterSeconds => Define.BoosterTimeAutoTapFromPopup.ToString("0") + "s";

    /// <summary>Dots round a ring, brightening one after another: turned in steps it reads as a spinner.</summary>
    static Sprite Pending => LazyInitializer.EnsureInitialized(ref _pending, static () => _PaintPending());

    public static (VyPfUIRewardADPopupSmall small, VyPfUIRewardADPopupBig big) Build(Transform parent)
    {
        var canvas = UiFactory.Canvas("RewardPopups", SortingOrder);
        canvas.transform.SetParent(parent, false);
        canvas.gameObject.SetActive(false);
        var windows = (_Small(canvas), _Big(canvas));
        canvas.gameObject.SetActive(true);
        return windows;
    }

    static VyPfUIRewardADPopupSmall _Small(Canvas canvas)
    {
        var popup = UiFactory.Stretch("RewardPopupSmall", canvas).gameObject.AddComponent<VyPfUIRewardADPopupSmall>();
        var size = new Vector2(440, 400);
        var window = UiFactory.At("Window", popup, new Vector2(0f, 0.5f), new Vector2(250, 160), size);
        UiFactory.Image(window, HudColors.Panel, HudSprites.Panel, ImageType.Sliced);
        popup._pivot = window;
        // The card leaves the field free to play, so it blocks no keys; Esc declines it all the same.
        var closable = window.gameObject.AddComponent<VyUIClosable>();
        closable._modal = false;
        closable.OnClose = popup._OnButtonCancel;
        Header(window, size, "FREE BOOST", 72, 44);

        popup._objRootAutoClick = _Offer(window, "AutoClick", HudSprites.Hand, "AUTO TAP", new Vector2(0, 40), 120, 48).gameObject;
        popup._objRootSpeedUp = _Offer(window, "SpeedUp", HudSprites.Lightning, "SPEED UP", new Vector2(0, 40), 120, 48).gameObject;

        var track = UiFactory.At("TimerTrack", window, Centre, new Vector2(0, -56), new Vector2(380, 22));
        UiFactory.Image(track, HudColors.Row, HudSprites.Pill, ImageType.Sliced).raycastTarget = false;
        var timer = UiFactory.Image(UiFactory.Element("Timer", track, Vector2.Zero, Vector2.One, Centre, Vector2.Zero, new Vector2(-14, -10)),
            HudColors.Booster);
        timer.type = ImageType.Filled;
        timer.fillMethod = FillMethod.Horizontal;
        timer.raycastTarget = false;
        popup._sliderImage = timer;

        var watch = UiFactory.At("Watch", window, Centre, new Vector2(0, -135), new Vector2(300, 96));
        WatchFace(HudWidgets.Face(watch, "Face", HudColors.Advertisement, popup._OnButtonOK), "WATCH", 40);
        LoadCover(watch, 64);

        var close = UiFactory.At("Close", window, Vector2.One, new Vector2(-10, -10), new Vector2(84));
        var face = HudWidgets.Face(close, "Face", HudColors.Exit, popup._OnButtonCancel, HudSprites.Circle);
        face.GetComponent<Image>()!.type = ImageType.Simple;
        HudWidgets.Icon(face, "Mark", HudSprites.Close, Vector2.Zero, new Vector2(44), Color.white);
        return popup;
    }

    static VyPfUIRewardADPopupBig _Big(Canvas canvas)
    {
        var popup = UiFactory.Stretch("RewardPopupBig", canvas).gameObject.AddComponent<VyPfUIRewardADPopupBig>();
        var window = UiFactory.Stretch("Window", popup);
        UiFactory.Image(window, HudColors.Backdrop);
        popup._pivot = window;
        ScreenWidgets.ClosableBackdrop(window, popup._OnButtonCancel);

        var size = new Vector2(860, 940);
        var panel = UiFactory.At("Panel", window, Centre, new Vector2(0, 80), size);
        UiFactory.Image(panel, HudColors.Panel, HudSprites.Panel, ImageType.Sliced);
        Header(panel, size, "SUPER BOOST!", 120, 76);

        var autoClick = _Offer(panel, "AutoClick", HudSprites.Hand, "AUTO TAP", new Vector2(0, 170), 300, 80);
        _Description(autoClick, "Your turrets fire at full speed for " + BoosterSeconds);
        popup._btnExitAutoClick = _ExitButton(autoClick, size);
        popup._objRootAutoClick = autoClick.gameObject;
        var speedUp = _Offer(panel, "SpeedUp", HudSprites.Lightning, "SPEED UP", new Vector2(0, 170), 300, 80);
        _Description(speedUp, "Everything runs faster for " + BoosterSeconds);
        popup._btnExitSpeedUp = _ExitButton(speedUp, size);
        popup._objRootSpeedUp = speedUp.gameObject;

        var accept = UiFactory.At("Accept", panel, Centre, new Vector2(0, -330), new Vector2(560, 150));
        var face = ButtonFace(accept, HudColors.Advertisement);
        WatchFace(face, "WATCH AD", 64);
        popup._btnAccetpt = FxButton(face, 1.06f);
        LoadCover(accept, 96);
        return popup;
    }

    public static void Header(RectTransform window, Vector2 size, string title, float height, float fontSize)
    {
        var header = UiFactory.At("Header", window, new Vector2(0.5f, 1f), new Vector2(0, -height / 2 - 16), new Vector2(size.X - 32, height));
        UiFactory.Image(header, HudColors.PanelHeader, HudSprites.Pill, ImageType.Sliced).raycastTarget = false;
        HudWidgets.Label(header, "Title", Vector2.Zero, header.sizeDelta, title, fontSize, Color.white);
    }

    /// <summary>The artwork of one booster: its icon, its name and how long it lasts.</summary>
    static RectTransform _Offer(RectTransform window, string name, Sprite icon, string title, Vector2 at, float iconSize, float fontSize)
    {
        var root = UiFactory.Stretch(name, window);
        HudWidgets.Icon(root, "Icon", icon, at + new Vector2(-iconSize * 0.9f, 0), new Vector2(iconSize), Color.white);
        HudWidgets.Label(root, "Title", at + new Vector2(iconSize * 0.55f, fontSize * 0.55f), new Vector2(400, fontSize * 1.3f), title, fontSize,
            HudColors.Booster);
        HudWidgets.Label(root, "Time", at + new Vector2(iconSize * 0.55f, -fontSize * 0.7f), new Vector2(400, fontSize * 1.3f), BoosterSeconds,
            fontSize * 0.9f, HudColors.Badge);
        root.gameObject.SetActive(false);
        return root;
    }

    static void _Description(RectTransform offer, string text)
    {
        var label = UiFactory.Text(UiFactory.At("Description", offer, Centre, new Vector2(0, -60), new Vector2(720, 140)), text, 46,
            HudColors.RowText, bold: false);
        label.horizontalOverflow = HorizontalWrapMode.Wrap;
    }

    /// <summary>A quiet "no" below the panel: declining should be possible but not the eye-catcher.</summary>
    static VyUIFxButton _ExitButton(RectTransform offer, Vector2 panelSize)
    {
        var rt = UiFactory.At("Exit", offer, Centre, new Vector2(0, -panelSize.Y / 2 - 90), new Vector2(360, 90));
        UiFactory.Image(rt, Color.clear);
        HudWidgets.Label(rt, "Text", Vector2.Zero, rt.sizeDelta, "No, thanks", 48, Color.white.WithAlpha(0.9f));
        return FxButton(rt, 1.1f);
    }

    /// <summary>A button that swells when pressed; its own image takes the press.</summary>
    public static VyUIFxButton FxButton(RectTransform rt, float swell)
    {
        var go = rt.gameObject;
        var fx = go.AddComponent<VyFXScaleUpDown>();
        fx._duration = 0.1f;
        fx._scaleUp = new Vector3(swell);
        var button = go.AddComponent<Button>();
        var fxButton = go.AddComponent<VyUIFxButton>();
        fxButton._pivot = rt;
        fxButton._button = button;
        button.onClick.AddListener(fxButton._OnButtonClick);
        return fxButton;
    }

    /// <summary>The big windows' rounded button, filling its holder; the load cover over it has the same shape.</summary>
    public static RectTransform ButtonFace(RectTransform holder, Color color, string name = "Button")
    {
        var face = UiFactory.Stretch(name, holder);
        UiFactory.Image(face, color, HudSprites.Button, ImageType.Sliced).pixelsPerUnitMultiplier = 0.8f;
        return face;
    }

    public static void WatchFace(Component face, string caption, float fontSize)
    {
        HudWidgets.Icon(face, "Play", HudSprites.Play, new Vector2(-caption.Length * fontSize * 0.36f - 10, 0), new Vector2(fontSize), Color.white);
        HudWidgets.Label(face, "Caption", new Vector2(fontSize * 0.5f, 0), new Vector2(caption.Length * fontSize, fontSize * 1.4f), caption, fontSize,
            Color.white);
    }

    /// <summary>
    /// A grey cover with a spinner laid over the watch button that stands in <paramref name="holder"/>,
    /// up while no rewarded video is ready. It is the button's sibling, not its child: a press on a
    /// child would reach the button.
    /// </summary>
    public static void LoadCover(RectTransform holder, float spinnerSize)
    {
        var checker = holder.gameObject.AddComponent<VyPfUIADLoadChecker>();
        var cover = ButtonFace(holder, Cover, "Loading");
        var spinner = cover.gameObject.AddComponent<VyPfUIPendingCircle>();
        spinner._pivot = cover;
        spinner._imagePending = HudWidgets.Icon(cover, "Spinner", Pending, Vector2.Zero, new Vector2(spinnerSize), Color.white);
        checker._pivot = cover;
    }

    static Sprite _PaintPending()
    {
        const int size = 96;
        return SpriteCanvas.PaintedLater(size, size, c =>
        {
            var centre = new Vector2(size / 2f);
            for (int i = 0; i < PendingDots; i++)
            {
                float angle = MathF.Tau * i / PendingDots;
                var at = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (size * 0.36f);
                c.Fill(ShapeDistance.Circle(at, size * 0.09f), Color.white.WithAlpha(0.25f + 0.75f * i / (PendingDots - 1)));
            }
        }, default, "pending");
    }
}
