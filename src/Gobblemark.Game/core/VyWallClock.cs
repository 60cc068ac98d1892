namespace Gobblemark.Game;

/// <summary>
/// The calendar time the game reads for earnings while away. Tests and tools replace it to stand
/// for a machine whose clock has moved (forward, or back).
/// </summary>
public static class VyWallClock
{
    static readonly Func<DateTime> _system = () => DateTime.UtcNow;

    public static Func<DateTime> UtcNow { get; set; } = _system;

    public static void Reset() => UtcNow = _system;
}
