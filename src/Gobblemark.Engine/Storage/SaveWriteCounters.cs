namespace Gobblemark.Engine;

/// <summary>
/// What the save writer has done since the process started. Once it has drained, every save call is exactly one
/// of a completed write, a failed write or a dropped capture.
/// </summary>
public readonly record struct SaveWriteCounters(long SaveCalls, long CompletedWrites, long FailedWrites, long DroppedCaptures, long BytesWritten)
{
    /// <summary>What happened between two readings.</summary>
    public static SaveWriteCounters operator -(SaveWriteCounters later, SaveWriteCounters earlier) => new(
        later.SaveCalls - earlier.SaveCalls,
        later.CompletedWrites - earlier.CompletedWrites,
        later.FailedWrites - earlier.FailedWrites,
        later.DroppedCaptures - earlier.DroppedCaptures,
        later.BytesWritten - earlier.BytesWritten);
}
