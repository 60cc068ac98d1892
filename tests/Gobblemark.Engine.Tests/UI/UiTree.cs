/*
 * Builds canvases and positioned elements for the UI tests and measures where they land on screen.
 * ImageBox goes through Box, and Box through Element, which creates the object and sets its
 * rectangle; callers hang further components on the result.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

/// <summary>Builds small canvas trees for the tests.</summary>
internal static class UiTree
{
    public static Canvas Canvas(int sortingOrder = 0, string name = "canvas")
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>
    /// With anchors apart, sizeDelta is added to the stretched size, so zero fills the parent; with
    /// anchors together it is the size itself.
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

    /// <summary>A centred element of the given size at a position measured from the parent's centre.</summary>
    public static RectTransform Box(string name, Component parent, Vector2 centre, Vector2 size) =>
        Element(name, parent, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), centre, size);

    public static Image ImageBox(string name, Component parent, Vector2 centre, Vector2 size)
    {
        var image = Box(name, parent, centre, size).gameObject.AddComponent<Image>();
        return image;
    }

    /// <summary>
    /// Corner 0 is the bottom left and corner 2 the top right, so the result holds for elements
    /// that aren't rotated. World units count as screen pixels here, with the canvas scale already
    /// applied.
    /// </summary>
    public static Rect ScreenRect(RectTransform rt)
    {
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        return new Rect(c[0].X, c[0].Y, c[2].X - c[0].X, c[2].Y - c[0].Y);
    }
}
