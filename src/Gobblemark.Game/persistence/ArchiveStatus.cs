/*
 * Counts failures per level index in memory and lays them out as signature, version, one block of
 * int pairs and zero padding. Loading and saving must keep the same field order, since the block
 * carries no name of its own.
 */
namespace Gobblemark.Game;

/// <summary>How often each virtual level has been failed ("abdata3").</summary>
public class ArchiveStatus : FileArchiveBase
{
    const int _signature = 0x32DE32F3;
    const int _version = 1;
    const int _reservedCount = 10;

    readonly OrderedDictionary<int, int> _levelFailCount = new();

    protected override void _OnClear() => _levelFailCount.Clear();

    protected override bool _OnLoad(BinaryReader r)
    {
        if (r.ReadInt32() != _signature || r.ReadInt32() != _version)
            return false;
        ArchivePairs.Read(r, _levelFailCount, ArchivePairs.ReadInt, ArchivePairs.IntPairBytes, "failure", ArchivePairs.NotNegative);
        return true;
    }

    protected override bool _OnSave(BinaryWriter w)
    {
        w.Write(_signature);
        w.Write(_version);
        ArchivePairs.Write(w, _levelFailCount, ArchivePairs.WriteInt);
        // Loading stops before these trailing zeros, so they are never read back.
        for (var i = 0; i < _reservedCount; i++)
            w.Write(0);
        return true;
    }

    public int GetLevelFailCount(int virtualLevelIndex) => _levelFailCount.GetValueOrDefault(virtualLevelIndex);

    /// <summary>
    /// Changes memory only; the first failure of a level stores and returns 1.
    /// </summary>
    public int AddLevelFailCount(int virtualLevelIndex)
    {
        var count = GetLevelFailCount(virtualLevelIndex) + 1;
        _levelFailCount[virtualLevelIndex] = count;
        return count;
    }
}
