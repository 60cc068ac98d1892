namespace Gobblemark.Game;

/// <summary>
/// One ad unit of one format as the stand-in SDK knows it: its showing, whether its waiting load is to
/// fail, and the work and callbacks it schedules, made once, so that loading and showing it make nothing new.
/// </summary>
internal sealed class AdUnit
{
    public readonly string Id;
    public readonly AdFormat Format;
    public readonly AdShowing Showing;

    /// <summary>Read when the waiting load was asked for.</summary>
    public bool LoadFails;

    /// <summary>When the showing started last ends, on the SDK's clock.</summary>
    public double ShowEndsAt;

    // The SDK's own work on its clock.
    public Action LoadOver = null!, ShowOver = null!;

    // The callbacks to the game.
    public Action Loaded = null!, LoadFailed = null!, NotReady = null!, AlreadyShowing = null!, RevenuePaid = null!, Hidden = null!, ReceivedReward = null!;

    public AdUnit(string id, AdFormat format)
    {
        Id = id;
        Format = format;
        Showing = new AdShowing(this);
    }
}
