namespace Gobblemark.Game;

/// <summary>
/// The full-screen advertisement on screen: what the overlay draws, with its countdown in unscaled seconds.
/// Each ad unit has one, begun again by every showing of the unit.
/// </summary>
public sealed class AdShowing
{
    double _startedAt;

    internal AdShowing(AdUnit unit) => Unit = unit;

    internal AdUnit Unit { get; }

    internal void Begin(string? placement, string? customData, float duration)
    {
        Placement = placement;
        CustomData = customData;
        Duration = duration;
        _startedAt = SdkClock.Now;
    }

    public AdFormat Format => Unit.Format;
    /// <summary>A build setting of the publisher account: for matching, not for display or logs.</summary>
    public string AdUnitId => Unit.Id;
    public string? Placement { get; private set; }
    public string? CustomData { get; private set; }
    public float Duration { get; private set; }

    public float SecondsLeft => Math.Max(0f, Duration - (float)(SdkClock.Now - _startedAt));
}
