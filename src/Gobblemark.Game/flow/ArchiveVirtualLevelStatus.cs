namespace Gobblemark.Game;

/// <summary>Progress through the virtual level sequence ("abdata_vl02"), 40 bytes.</summary>
public class ArchiveVirtualLevelStatus : FileArchiveBase
{
    public const int SIGNATURE = 0x329DE4F1;
    public const int VERSION = 1;

    public int lastClearedRealLevelIndex = -1;
    public int lastClearedVirtualLevelIndex = -1;
    public int currentIndexInLevelOrder = 0;
    public int lastClearedBonusRealLevelIndex = -1;
    public int levelClearCountAfterLastBonusLevel = 0;

    // Kept as read so that a file written by a later build survives a save by this one.
    public int reserved1 = 0;
    public int reserved2 = 0;
    public int reserved3 = 0;

    protected override void _OnClear()
    {
        lastClearedRealLevelIndex = -1;
        lastClearedVirtualLevelIndex = -1;
        currentIndexInLevelOrder = 0;
        lastClearedBonusRealLevelIndex = -1;
        levelClearCountAfterLastBonusLevel = 0;
    }

    protected override bool _OnLoad(BinaryReader r)
    {
        if (r.ReadInt32() != SIGNATURE || r.ReadInt32() != VERSION)
            return false;
        // Every field is read before any is taken, so a short file leaves the cleared state instead of a mix
        // of read and default values that would point the order at the wrong level.
        var lastClearedReal = r.ReadInt32();
        var lastClearedVirtual = r.ReadInt32();
        var indexInOrder = r.ReadInt32();
        var lastClearedBonus = r.ReadInt32();
        var clearCountAfterBonus = r.ReadInt32();
        var r1 = r.ReadInt32();
        var r2 = r.ReadInt32();
        var r3 = r.ReadInt32();
        if (lastClearedReal < -1 || lastClearedVirtual < -1 || indexInOrder < 0 || lastClearedBonus < -1 || clearCountAfterBonus < 0)
            Reject($"its progress ({lastClearedReal}, {lastClearedVirtual}, {indexInOrder}, {lastClearedBonus}, {clearCountAfterBonus}) holds a value below its least");
        lastClearedRealLevelIndex = lastClearedReal;
        lastClearedVirtualLevelIndex = lastClearedVirtual;
        currentIndexInLevelOrder = indexInOrder;
        lastClearedBonusRealLevelIndex = lastClearedBonus;
        levelClearCountAfterLastBonusLevel = clearCountAfterBonus;
        reserved1 = r1;
        reserved2 = r2;
        reserved3 = r3;
        return true;
    }

    protected override bool _OnSave(BinaryWriter w)
    {
        w.Write(SIGNATURE);
        w.Write(VERSION);
        w.Write(lastClearedRealLevelIndex);
        w.Write(lastClearedVirtualLevelIndex);
        w.Write(currentIndexInLevelOrder);
        w.Write(lastClearedBonusRealLevelIndex);
        w.Write(levelClearCountAfterLastBonusLevel);
        w.Write(reserved1);
        w.Write(reserved2);
        w.Write(reserved3);
        return true;
    }
}
