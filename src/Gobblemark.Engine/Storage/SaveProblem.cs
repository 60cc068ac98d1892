namespace Gobblemark.Engine;

/// <summary>Why the latest save did not reach the disk, as far as a player needs to know.</summary>
public enum SaveProblem
{
    None,
    DiskFull,
    ReadOnly,
    /// <summary>Anything else: a folder where the file should be, a failing disk.</summary>
    WriteError,
}
