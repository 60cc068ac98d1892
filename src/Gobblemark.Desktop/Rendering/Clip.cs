using Gobblemark.Engine;

namespace Gobblemark.Desktop;

/// <summary>A scissor rectangle in surface pixels (origin top left), or none.</summary>
internal readonly record struct Clip(bool Clipped, int X, int Y, int Width, int Height)
{
    /// <summary>The pixels a rectangle of engine screen pixels (origin bottom left) covers, or none when not clipped.</summary>
    public static Clip Of(bool clipped, Rect clip, float screenHeight)
    {
        if (!clipped) return default;
        int x0 = (int)MathF.Floor(clip.xMin), x1 = (int)MathF.Ceiling(clip.xMax);
        int top = (int)MathF.Floor(screenHeight - clip.yMax), bottom = (int)MathF.Ceiling(screenHeight - clip.yMin);
        return new Clip(true, x0, top, x1 - x0, bottom - top);
    }
}
