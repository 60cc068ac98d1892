using System.Numerics;
using Gobblemark.Engine;
using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>
/// Draws the world texts over the scene as flat labels at their projected positions, sized by
/// perspective (a line is <c>size</c> world units high at its distance), the farthest first.
/// </summary>
public sealed class WorldTextPainter : IDisposable
{
    const int FontPixels = 96;

    readonly Font _font = SystemFont.Load(FontPixels);

    /// <summary>Starts rasterising the labels' font on a worker thread, so that the painter finds it made.</summary>
    public static void PrepareInBackground() => SystemFont.PrepareInBackground(FontPixels);
    readonly List<(float depth, WorldText text, Vector3 screen)> _visible = new();

    public void Draw(Camera camera)
    {
        var texts = WorldText.active;
        if (texts.Count == 0) return;
        for (int i = 0; i < texts.Count; i++)
        {
            var t = texts[i];
            if (!t.enabled || string.IsNullOrEmpty(t.text) || t.color.a <= 0) continue;
            var screen = camera.WorldToScreenPoint(t.transform.position);
            if (screen.Z < camera.nearClipPlane || screen.Z > camera.farClipPlane) continue;
            _visible.Add((screen.Z, t, screen));
        }
        _visible.Sort((a, b) => b.depth.CompareTo(a.depth));
        // Pixels per world unit at distance 1 along the view axis.
        float focal = Screen.height / (2f * MathF.Tan(camera.fieldOfView * MathF.PI / 360f));
        foreach (var (depth, text, screen) in _visible) DrawOne(text, screen, text.size * focal / depth);
        _visible.Clear();
    }

    void DrawOne(WorldText text, Vector3 screen, float pixelHeight)
    {
        if (pixelHeight < 1f) return;
        float spacing = pixelHeight / 24f;
        var extent = Raylib.MeasureTextEx(_font, text.text, pixelHeight, spacing);
        float x = text.alignment switch
        {
            WorldText.Alignment.Left => screen.X,
            WorldText.Alignment.Right => screen.X - extent.X,
            _ => screen.X - extent.X / 2f,
        };
        float y = Screen.height - screen.Y - extent.Y / 2f;
        // A dark drop shadow keeps a light label readable over sky, meadow and giant alike.
        float drop = Math.Max(1f, pixelHeight * 0.07f);
        var shadow = new Gobblemark.Engine.Color(0.05f, 0.04f, 0.1f, 0.7f * text.color.a);
        Raylib.DrawTextEx(_font, text.text, new Vector2(x + drop, y + drop), pixelHeight, spacing, shadow.ToRaylib());
        Raylib.DrawTextEx(_font, text.text, new Vector2(x, y), pixelHeight, spacing, text.color.ToRaylib());
    }

    public void Dispose()
    {
        if (_font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(_font);
    }
}
