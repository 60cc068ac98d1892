namespace Gobblemark.Game;

/// <summary>The order in which real levels are played in the current pass ("abdata_vl01").</summary>
public class ArchiveVirtualLevelOrder : FileArchiveBase
{
    public const int SIGNATURE = 0x4829CA3A;
    public const int VERSION = 1;

    /// <summary>How many real normal levels existed when the order was built.</summary>
    public int totalUsedRealLevelCount = 0;

    /// <summary>0-based real level indices in play order.</summary>
    public readonly List<int> realLevelIndexOrder = new();

    /// <summary>How many real levels exist now: an order naming a level at or past it could never start that level.</summary>
    public int RealLevelCount = int.MaxValue;

    protected override void _OnClear()
    {
        totalUsedRealLevelCount = 0;
        realLevelIndexOrder.Clear();
    }

    protected override bool _OnLoad(BinaryReader r)
    {
        if (r.ReadInt32() != SIGNATURE || r.ReadInt32() != VERSION)
            return false;
        var total = r.ReadInt32();
        if (total < 0)
            Reject($"its level count {total} is negative");
        var count = ReadCount(r, sizeof(int), "level order");
        // Read into a scratch list so that a file cut short leaves the order empty rather than half a pass,
        // which would silently drop the levels that were cut off.
        var order = new List<int>(count);
        for (var i = 0; i < count; i++)
        {
            var realLevelIndex = r.ReadInt32();
            if (realLevelIndex < 0 || realLevelIndex >= RealLevelCount)
                Reject($"its entry {realLevelIndex} is not one of the {RealLevelCount} real levels");
            order.Add(realLevelIndex);
        }
        totalUsedRealLevelCount = total;
        realLevelIndexOrder.AddRange(order);
        return true;
    }

    protected override bool _OnSave(BinaryWriter w)
    {
        w.Write(SIGNATURE);
        w.Write(VERSION);
        w.Write(totalUsedRealLevelCount);
        w.Write(realLevelIndexOrder.Count);
        foreach (var realLevelIndex in realLevelIndexOrder)
            w.Write(realLevelIndex);
        return true;
    }
}
