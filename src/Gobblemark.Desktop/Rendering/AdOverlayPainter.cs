using System.Numerics;
using Gobblemark.Engine;
using Gobblemark.Game;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Gobblemark.Desktop;

/// <summary>
/// Paints the offline ad SDK's banner as a native banner would sit: a strip across the bottom of the
/// game area, over the game's own screens, while the SDK shows it. A full-screen ad covers it, so it
/// is not painted then. The full-screen ad itself is the SDK's view inside the game
/// (<see cref="AdMediationOverlay"/>): its close button must take the pointer before the game does.
/// The strip uses Raylib's built-in font, so the painter holds no resources of its own.
/// </summary>
public sealed class AdOverlayPainter : IOverlayPainter
{
    const string BadgeText = "AD";
    const string BannerText = "Test banner - offline ads";

    static readonly Color Badge = new(255, 196, 40, 255);
    static readonly Color Ink = new(60, 64, 80, 255);
    static readonly Color Rule = new(0, 0, 0, 40);

    public void Paint()
    {
        if (!AdMediationSdk.IsBannerShowing || AdMediationSdk.Current != null) return;
        var strip = BannerStrip(Screen.width, Screen.height, AdMediationSdk.BannerHeight);
        if (strip.Height < 1) return;

        Raylib.DrawRectangleRec(strip, Background(AdMediationSdk.BannerBackgroundColor));
        Raylib.DrawRectangleRec(strip with { Height = MathF.Max(1, strip.Height * 0.02f) }, Rule);

        var font = Raylib.GetFontDefault();
        float size = MathF.Round(strip.Height * 0.3f);
        float spacing = size / 10f;
        float pad = strip.Height * 0.25f;
        var badge = new Rectangle(strip.X + pad, strip.Y + pad, strip.Height * 0.9f, strip.Height - 2 * pad);
        Raylib.DrawRectangleRounded(badge, 0.3f, 6, Badge);
        var badgeText = Raylib.MeasureTextEx(font, BadgeText, size, spacing);
        Raylib.DrawTextEx(font, BadgeText, Centre(badge) - badgeText / 2, size, spacing, Color.White);

        var text = Raylib.MeasureTextEx(font, BannerText, size, spacing);
        var at = new Vector2(badge.X + badge.Width + pad, strip.Y + (strip.Height - text.Y) / 2);
        Raylib.DrawTextEx(font, BannerText, at, size, spacing, Ink);
    }

    /// <summary>The banner's rectangle in surface pixels (origin top left) for a banner of that many canvas points.</summary>
    internal static Rectangle BannerStrip(int screenWidth, int screenHeight, float bannerHeightInCanvas)
    {
        float height = bannerHeightInCanvas * screenHeight / Define.UGUIHeight;
        return new Rectangle(0, screenHeight - height, screenWidth, height);
    }

    /// <summary>The colour the back end gave the banner; white when it gave none.</summary>
    static Color Background(Vector4 c) =>
        c.W <= 0f ? Color.White : new Engine.Color(c.X, c.Y, c.Z, c.W).ToRaylib();

    static Vector2 Centre(Rectangle r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);
}
