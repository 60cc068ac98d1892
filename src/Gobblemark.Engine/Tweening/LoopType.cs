namespace Gobblemark.Engine;

/// <summary>What a tween does at the end of each loop but the last.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start value.</summary>
    Restart,
    /// <summary>Run backwards on every second loop.</summary>
    Yoyo,
    /// <summary>Carry on from the end value by the same change again.</summary>
    Incremental,
}
