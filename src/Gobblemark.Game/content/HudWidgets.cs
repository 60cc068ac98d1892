using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Builders for the HUD's pieces on the 1080 x 1920 canvas: labels, icons, button faces, buttons and tap hints.</summary>
public static class HudWidgets
{
    static readonly Vector2 Centre = new(0.5f);

    /// <summary>A bold label with a dark rim; it takes no pointer hits.</summary>
    public static Text Label(Component parent, string name, Vector2 offset, Vector2 size, string text, float fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = UiFactory.Text(UiFactory.At(name, parent, Centre, offset, size), text, fontSize, color, alignment);
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.outlineWidth = fontSize * 0.07f;
        label.outlineColor = HudColors.Rim;
        return label;
    }

    public static Image Icon(Component parent, string name, Sprite? sprite, Vector2 offset, Vector2 size, Color color)
    {
        var image = UiFactory.Image(UiFactory.At(name, parent, Centre, offset, size), color, sprite);
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A raised rounded face filling its parent that calls <paramref name="onClick"/> when clicked.</summary>
    public static Button Face(Component parent, string name, Color color, Action onClick, Sprite? sprite = null)
    {
        var rt = UiFactory.Stretch(name, parent);
        var image = UiFactory.Image(rt, color, sprite ?? HudSprites.Button, ImageType.Sliced);
        image.pixelsPerUnitMultiplier = 0.8f;
        var button = rt.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>The press feedback every HUD button gives: a quick swell and back.</summary>
    public static void AddScaleFeedback(GameObject go)
    {
        var fx = go.AddComponent<VyFXScaleUpDown>();
        fx._duration = 0.1f;
        fx._scaleUp = new Vector3(1.08f);
    }

    /// <summary>
    /// A two-face button: an icon over a caption on a coloured face, the same in grey on the
    /// disabled face. With <paramref name="badge"/> the enabled face carries a small play badge,
    /// the mark of a rewarded advertisement.
    /// </summary>
    public static VyPfUISimpleButton SimpleButton(Component parent, string name, Vector2 anchor, Vector2 offset, Vector2 size,
        Color color, Sprite? icon, string? caption, bool badge = false)
    {
        var rt = UiFactory.At(name, parent, anchor, offset, size);
        var button = rt.gameObject.AddComponent<VyPfUISimpleButton>();
        AddScaleFeedback(rt.gameObject);
        var pivot = UiFactory.Stretch("Pivot", rt);
        button._pivot = pivot.transform;
        button._btnNormal = Face(pivot, "Normal", color, button._OnButtonNormal);
        button._btnDisabled = Face(pivot, "Disabled", HudColors.NotEnough, button._OnButtonDisabled);
        foreach (var face in new[] { button._btnNormal, button._btnDisabled })
            _FaceContent(face, size, icon, caption);
        if (badge) _Badge(button._btnNormal, size);
        return button;
    }

    static void _FaceContent(Component face, Vector2 size, Sprite? icon, string? caption)
    {
        bool captioned = !string.IsNullOrEmpty(caption);
        float iconSize = MathF.Min(size.X, size.Y) * (captioned ? 0.5f : 0.62f);
        var iconOffset = new Vector2(0, captioned ? size.Y * 0.12f : size.Y * 0.03f);
        if (icon != null) Icon(face, "Icon", icon, iconOffset, new Vector2(iconSize), Color.white);
        if (!string.IsNullOrEmpty(caption)) Label(face, "Caption", new Vector2(0, -size.Y * 0.3f), new Vector2(size.X, 44), caption, 34, Color.white);
    }

    static void _Badge(Component face, Vector2 size)
    {
        var badge = Icon(face, "Badge", HudSprites.Circle, new Vector2(size.X / 2 - 14, size.Y / 2 - 14), new Vector2(64), HudColors.Badge);
        Icon(badge, "Play", HudSprites.Play, new Vector2(3, 0), new Vector2(40), HudColors.Rim);
    }

    /// <summary>
    /// A four-face purchase button: a caption and an icon over the face, the price with a coin on
    /// the affordable and the not-enough faces, "FREE" with a play mark on the advertisement face and
    /// "MAX" on the last. With <paramref name="withLevel"/> it shows the level line too.
    /// </summary>
    public static VyPfUIUpgradeButton UpgradeButton(Component parent, string name, Vector2 anchor, Vector2 offset, Vector2 size,
        string caption, Sprite icon, bool withLevel)
    {
        var rt = UiFactory.At(name, parent, anchor, offset, size);
        var button = rt.gameObject.AddComponent<VyPfUIUpgradeButton>();
        AddScaleFeedback(rt.gameObject);
        var pivot = UiFactory.Stretch("Pivot", rt);
        button._pivot = pivot.transform;
        float priceY = -size.Y * 0.33f;

        button._btnObtainByMoney = Face(pivot, "ObtainByMoney", HudColors.Affordable, button._OnButtonObtainByMoney);
        button._btnObtainByAD = Face(pivot, "ObtainByAD", HudColors.Advertisement, button._OnButtonObtainByAD);
        button._btnNotEnough = Face(pivot, "NotEnough", HudColors.NotEnough, button._OnButtonNotEnough);
        button._btnMax = Face(pivot, "Max", HudColors.Max, button._OnButtonMax);
        button._textUpgradeMoney = new[]
        {
            _PriceRow(button._btnObtainByMoney, priceY, Color.white),
            _PriceRow(button._btnNotEnough, priceY, new Color(0.93f, 0.94f, 0.97f)),
        };
        Icon(button._btnObtainByAD, "Play", HudSprites.Play, new Vector2(-70, priceY), new Vector2(52), Color.white);
        Label(button._btnObtainByAD, "Free", new Vector2(20, priceY), new Vector2(160, 70), "FREE", 54, Color.white);
        Label(button._btnMax, "Max", new Vector2(0, priceY), new Vector2(size.X, 70), Define.TextMax, 58, Color.white);

        float iconSize = withLevel ? 84 : 110;
        Icon(pivot, "Icon", icon, new Vector2(0, withLevel ? size.Y * 0.09f : size.Y * 0.04f), new Vector2(iconSize), Color.white);
        button._textUpgradeTitle = Label(pivot, "Title", new Vector2(0, size.Y * 0.33f), new Vector2(size.X, 64), caption, 50, Color.white);
        if (withLevel) button._textLevelTitle = Label(pivot, "Level", new Vector2(0, -size.Y * 0.12f), new Vector2(size.X, 44), "", 36, Color.white);
        return button;
    }

    static Text _PriceRow(Component face, float y, Color color)
    {
        Icon(face, "Coin", HudSprites.Coin, new Vector2(-84, y), new Vector2(64), Color.white);
        return Label(face, "Price", new Vector2(56, y), new Vector2(200, 70), "", 56, color, TextAnchor.MiddleLeft);
    }

    /// <summary>
    /// A small keyboard key with its name, the mark of a desktop shortcut: a light cap with a dark
    /// rim, wider for a longer name. It takes no pointer hits, so a click on it reaches the button below.
    /// </summary>
    public static RectTransform KeyCap(Component parent, string name, Vector2 anchor, Vector2 offset, string key)
    {
        const float height = 58;
        var size = new Vector2(MathF.Max(height, key.Length * 26 + 30), height);
        var rim = UiFactory.At(name, parent, anchor, offset, size + new Vector2(8));
        UiFactory.Image(rim, HudColors.Rim, HudSprites.Pill, ImageType.Sliced).raycastTarget = false;
        var cap = UiFactory.Element("Cap", rim, Vector2.Zero, Vector2.One, Centre, new Vector2(0, 2), new Vector2(-8, -8));
        UiFactory.Image(cap, HudColors.KeyCap, HudSprites.Pill, ImageType.Sliced).raycastTarget = false;
        UiFactory.Text(UiFactory.At("Key", cap, Centre, new Vector2(0, 1), size), key, 34, HudColors.Rim).horizontalOverflow = HorizontalWrapMode.Overflow;
        return rim;
    }

    /// <summary>
    /// A hand whose fingertip rests on the given point, with a ripple that plays under the finger
    /// while the hint runs. Nothing in it takes pointer hits, so the button below stays pressable.
    /// </summary>
    public static VyPfUITutorialTap TapHint(Component parent, string name, Vector2 anchor, Vector2 fingertip)
    {
        var rt = UiFactory.At(name, parent, anchor, fingertip, new Vector2(10, 10));
        var hint = rt.gameObject.AddComponent<VyPfUITutorialTap>();

        var ripple = Icon(rt, "Ripple", null, Vector2.Zero, new Vector2(170), HudColors.Ripple);
        ripple.sprite = HudSprites.Ripple[0];
        var animation = ripple.gameObject.AddComponent<VyUISpriteAnimation>();
        animation._imageSprite = ripple;
        animation._sprites = HudSprites.Ripple;
        animation._duration = 0.5f;
        animation._pauseTimeIteration = 0.25f;
        hint._spriteAnimation = animation;

        // The fingertip of the painted hand sits near the top, a little left of centre.
        var hand = Icon(rt, "Hand", HudSprites.Hand, Vector2.Zero, new Vector2(190), Color.white);
        hand.rectTransform.pivot = new Vector2(0.42f, 0.93f);
        hand.rectTransform.anchoredPosition = Vector2.Zero;
        hand.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.35f);
        return hint;
    }
}
