/*
 * Converts points by scaling them with the ratio of canvas size to screen size, and goes through
 * the camera where world points are involved. World to canvas runs through WorldToScreenPoint and
 * then ScreenToUGUIPoint; UGUIToWorldPoint goes the other way and borrows its depth from a given
 * world position. The camera and the corner buffer are kept in the current GameSession.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Conversions between screen pixels, reference-canvas units and world points.</summary>
public static partial class MyHelper
{
    static Camera? _camera { get => GameSession.Current.Camera; set => GameSession.Current.Camera = value; }
    static Vector3[] _corners => GameSession.Current.UiCorners;

    /// <summary>
    /// Reuses the stored camera while it is alive, active and enabled; otherwise takes Camera.main,
    /// which may be null, and stores that.
    /// </summary>
    public static Camera? GetCamera()
    {
        if (EngineObject.Alive(_camera) && _camera.isActiveAndEnabled) return _camera;
        _camera = Camera.main;
        return _camera;
    }

    /// <summary>
    /// Starts at t itself and climbs, so with nested canvases the nearest one wins.
    /// </summary>
    public static Canvas? FindCanvasOf(Transform? t)
    {
        for (; t != null; t = t.parent)
        {
            var canvas = t.gameObject.GetComponent<Canvas>();
            if (canvas != null) return canvas;
        }
        return null;
    }

    public static Vector2 GetCanvasSize(Canvas? canvas) => canvas == null ? Vector2.Zero : canvas.rectTransform.rect.size;

    public static Vector3 ScreenToUGUIPoint(Vector3 screenPoint, GameObject? guiObject)
    {
        var canvas = guiObject == null ? null : FindCanvasOf(guiObject.transform);
        if (canvas == null) return Vector3.Zero;
        var size = GetCanvasSize(canvas);
        // On a screen 1080 wide with a canvas 720 wide, x = 540 becomes 360. Z passes through
        // unscaled.
        return new Vector3(screenPoint.X * size.X / Screen.width, screenPoint.Y * size.Y / Screen.height, screenPoint.Z);
    }

    public static Vector3 UGUIToScreenPoint(Vector3 point, RectTransform? rectTransform)
    {
        var canvas = rectTransform == null ? null : FindCanvasOf(rectTransform.transform);
        Vector2 size = new(Screen.width, Screen.height);
        if (canvas != null)
        {
            var s = canvas.rectTransform.rect.size;
            var scale = canvas.transform.localScale;
            // The point is taken in units that include the canvas scale: a canvas 720 wide at
            // scale 1.5 spans 1080. With no canvas or an empty rect, the screen size stays and the
            // point comes back unchanged.
            if (s.X > 0 && s.Y > 0) size = new Vector2(s.X * scale.X, s.Y * scale.Y);
        }
        return new Vector3(point.X * Screen.width / size.X, point.Y * Screen.height / size.Y, point.Z);
    }

    public static Vector3 WorldToScreenPoint(Vector3 worldPoint) => GetCamera()?.WorldToScreenPoint(worldPoint) ?? Vector3.Zero;

    public static Vector3 WorldToUGUIPoint(Vector3 worldPoint, GameObject guiObject) =>
        ScreenToUGUIPoint(WorldToScreenPoint(worldPoint), guiObject);

    /// <summary>The world point under the element's centre, at the screen depth of the given world position.</summary>
    public static Vector3 UGUIToWorldPoint(RectTransform? uiElement, Vector3 basePositionInWorld)
    {
        var camera = GetCamera();
        if (camera == null || uiElement == null) return basePositionInWorld;
        // Fills the session's shared buffer, so the corners hold only until the next call.
        uiElement.GetWorldCorners(_corners);
        var centre = (_corners[0] + _corners[2]) * 0.5f;
        var screen = UGUIToScreenPoint(centre, uiElement);
        // A screen point alone fixes only a ray; this depth picks the point on it.
        var depth = camera.WorldToScreenPoint(basePositionInWorld).Z;
        return camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, depth));
    }
}
