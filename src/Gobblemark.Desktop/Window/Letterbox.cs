using System.Numerics;

namespace Gobblemark.Desktop;

/// <summary>
/// The 9:16 portrait game area inside a window of any shape: as large as fits, centred, with black
/// bars on the two free sides. Window coordinates are pixels with the origin at the top left (as the
/// window system reports the mouse); game coordinates have the origin at the bottom left of the area.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        int w = Math.Max(1, windowWidth), h = Math.Max(1, windowHeight);
        // Compare w/h with 9/16 in integers so an exact portrait window gets no bars from rounding.
        if ((long)w * AspectHeight > (long)h * AspectWidth)
        {
            int areaWidth = Math.Max(1, (int)Math.Round(h * (double)AspectWidth / AspectHeight, MidpointRounding.AwayFromZero));
            return new Letterbox((w - areaWidth) / 2, 0, areaWidth, h);
        }
        int areaHeight = Math.Max(1, (int)Math.Round(w * (double)AspectHeight / AspectWidth, MidpointRounding.AwayFromZero));
        return new Letterbox(0, (h - areaHeight) / 2, w, areaHeight);
    }

    public Vector2 WindowToGame(Vector2 window) => new(window.X - X, Y + Height - window.Y);

    public bool Contains(Vector2 window) =>
        window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;
}
