namespace Gobblemark.Engine;

/// <summary>
/// Scene-wide look: the gradient sky behind everything (by the elevation of the line of sight), and
/// the ambient light, which blends from <see cref="ambientColor"/> on surfaces facing up to
/// <see cref="groundColor"/> on surfaces facing down.
/// </summary>
public static class RenderSettings
{
    /// <summary>Straight up.</summary>
    public static Color skyTopColor = new(0.33f, 0.6f, 0.95f);

    public static Color skyHorizonColor = new(0.82f, 0.92f, 1f);

    /// <summary>Straight down, seen only where no ground covers it.</summary>
    public static Color skyBottomColor = new(0.5f, 0.62f, 0.5f);

    public static Color ambientColor = new(0.5f, 0.52f, 0.58f);

    public static Color groundColor = new(0.3f, 0.3f, 0.26f);
}
