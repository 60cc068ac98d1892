/*
 * Builds canvas objects in code: a root canvas first, then rects parented beneath it, then an
 * image or text added to a rect's own object. Stretch and At only choose anchors and delegate to
 * Element, and nothing is kept between calls.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Small builders for canvas trees laid out on the 1080 x 1920 reference canvas.</summary>
public static class UiFactory
{
    /// <summary>
    /// The canvas is created without a parent; a caller that wants one sets it afterwards, as the
    /// welcome-back window does.
    /// </summary>
    public static Canvas Canvas(string name, int sortingOrder)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>
    /// With equal anchors sizeDelta is the size itself, as in At; with anchors 0 to 1 it is added
    /// to the parent's size, so Stretch passes zero.
    /// </summary>
    public static RectTransform Element(string name, Component parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var rt = RectTransform.Of(new GameObject(name, parent.transform));
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.sizeDelta = sizeDelta;
        rt.anchoredPosition = anchoredPosition;
        return rt;
    }

    /// <summary>An element that fills its parent.</summary>
    public static RectTransform Stretch(string name, Component parent) =>
        Element(name, parent, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>An element anchored at a point of its parent (0..1 on each axis), offset in canvas units.</summary>
    public static RectTransform At(string name, Component parent, Vector2 anchor, Vector2 offset, Vector2 size) =>
        Element(name, parent, anchor, anchor, new Vector2(0.5f), offset, size);

    /// <summary>
    /// Without a sprite the rect is a plain block of colour, as used for the dimmed backdrop.
    /// </summary>
    public static Image Image(RectTransform rt, Color color, Sprite? sprite = null, ImageType type = ImageType.Simple)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        image.sprite = sprite;
        image.type = type;
        return image;
    }

    public static Text Text(RectTransform rt, string text, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true)
    {
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = color;
        t.alignment = alignment;
        t.bold = bold;
        // Keeps a caption from catching taps meant for the button it lies on.
        t.raycastTarget = false;
        return t;
    }
}
