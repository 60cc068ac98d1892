namespace Gobblemark.Game;

/// <summary>
/// The calendar time the game reads for earnings while away. Tests and tools replace it to stand
/// for a machine whose clock has moved (forward, or back).
/// </summary>
public static class VyWallClock
{
    internal static readonly Func<DateTime> System = () => DateTime.UtcNow;

    /// <summary>The current session's clock.</summary>
    public static Func<DateTime> UtcNow { get => GameSession.Current.WallClock; set => GameSession.Current.WallClock = value; }
}
