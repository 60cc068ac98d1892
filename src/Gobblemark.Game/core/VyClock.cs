namespace Gobblemark.Game;

/// <summary>
/// Limits of clocks that add up frame times. Frame times summed in floats drift by millionths of a
/// second (thirty frames of 1/60 s add up to a shade over 0.5 s), so a clock compared exactly with
/// its limit would come a whole frame late; a tenth of a millisecond, far below any frame, absorbs it.
/// </summary>
public static class VyClock
{
    public const float Tolerance = 1e-4f;

    /// <summary>The clock has run its full <paramref name="limit"/>.</summary>
    public static bool Reached(float elapsed, float limit) => elapsed >= limit - Tolerance;

    /// <summary>The clock is still no further than <paramref name="limit"/>.</summary>
    public static bool Within(float elapsed, float limit) => elapsed <= limit + Tolerance;
}
