namespace Gobblemark.Engine;

/// <summary>The game area in pixels (the letterboxed portrait region of the window), and its safe area.</summary>
public static class Screen
{
    public static int width { get; private set; } = 540;
    public static int height { get; private set; } = 960;

    /// <summary>Nothing on a desktop window is cut away, so the safe area is the whole screen.</summary>
    public static Rect safeArea => new(0, 0, width, height);

    public static void SetSize(int w, int h)
    {
        width = Math.Max(1, w);
        height = Math.Max(1, h);
    }
}
