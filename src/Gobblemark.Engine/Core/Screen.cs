namespace Gobblemark.Engine;

/// <summary>The game area in pixels (the letterboxed portrait region of the window), and its safe area.</summary>
public static class Screen
{
    public static int width => EngineRun.Current.ScreenWidth;
    public static int height => EngineRun.Current.ScreenHeight;

    /// <summary>Nothing on a desktop window is cut away, so the safe area is the whole screen.</summary>
    public static Rect safeArea => new(0, 0, width, height);

    public static void SetSize(int w, int h)
    {
        var run = EngineRun.Current;
        run.ScreenWidth = Math.Max(1, w);
        run.ScreenHeight = Math.Max(1, h);
    }
}
