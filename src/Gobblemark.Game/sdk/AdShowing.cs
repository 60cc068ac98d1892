namespace Gobblemark.Game;

/// <summary>The full-screen advertisement on screen: what the overlay draws, with its countdown in unscaled seconds.</summary>
public sealed class AdShowing
{
    readonly double _startedAt;

    internal AdShowing(AdFormat format, string adUnitId, string? placement, string? customData, float duration)
    {
        Format = format;
        AdUnitId = adUnitId;
        Placement = placement;
        CustomData = customData;
        Duration = duration;
        _startedAt = SdkClock.Now;
    }

    public AdFormat Format { get; }
    /// <summary>A build setting of the publisher account: for matching, not for display or logs.</summary>
    public string AdUnitId { get; }
    public string? Placement { get; }
    public string? CustomData { get; }
    public float Duration { get; }

    public float SecondsLeft => Math.Max(0f, Duration - (float)(SdkClock.Now - _startedAt));
}
