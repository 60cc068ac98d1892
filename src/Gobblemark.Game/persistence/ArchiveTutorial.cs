/*
 * Keeps three separate tallies of shown hints and saves them as three pair blocks after a
 * signature and version. The blocks are told apart only by their position, so loading and saving
 * must go through them in the same order. The Add methods change memory only, and a save has to
 * follow for the counts to last.
 */
using System.Globalization;

namespace Gobblemark.Game;

/// <summary>How often each hint has been shown: per level, per level and call-to-action, and per tutorial identifier ("abdata_t").</summary>
public class ArchiveTutorial : FileArchiveBase
{
    const int _signature = 0x3210EF21;
    const int _version = 1;
    const int _reservedCount = 3;

    readonly OrderedDictionary<int, int> _tutorialLevelShownCount = new();
    readonly OrderedDictionary<string, int> _tutorialCTAShownCount = new();
    readonly OrderedDictionary<int, int> _tutorialIDShownCount = new();

    protected override void _OnClear()
    {
        _tutorialLevelShownCount.Clear();
        _tutorialCTAShownCount.Clear();
        _tutorialIDShownCount.Clear();
    }

    protected override bool _OnLoad(BinaryReader r)
    {
        if (r.ReadInt32() != _signature || r.ReadInt32() != _version)
            return false;
        ArchivePairs.Read(r, _tutorialLevelShownCount, ArchivePairs.ReadInt, ArchivePairs.IntPairBytes, "level hint", ArchivePairs.NotNegative);
        // Each block fills its map once it passes, so a rejection here keeps the level counts
        // already read.
        ArchivePairs.Read(r, _tutorialCTAShownCount, reader => reader.ReadString(), ArchivePairs.TextPairBytes, "call-to-action hint",
            (_, count) => count < 0 ? "a negative count" : null);
        ArchivePairs.Read(r, _tutorialIDShownCount, ArchivePairs.ReadInt, ArchivePairs.IntPairBytes, "hint", ArchivePairs.NotNegative);
        return true;
    }

    protected override bool _OnSave(BinaryWriter w)
    {
        w.Write(_signature);
        w.Write(_version);
        ArchivePairs.Write(w, _tutorialLevelShownCount, ArchivePairs.WriteInt);
        ArchivePairs.Write(w, _tutorialCTAShownCount, (writer, key) => writer.Write(key));
        ArchivePairs.Write(w, _tutorialIDShownCount, ArchivePairs.WriteInt);
        for (var i = 0; i < _reservedCount; i++)
            w.Write(0);
        return true;
    }

    public int GetTutorialLevelShownCount(int realLevelIndex) => _tutorialLevelShownCount.GetValueOrDefault(realLevelIndex);

    public void AddTutorialLevelShownCount(int realLevelIndex, int count) => _Add(_tutorialLevelShownCount, realLevelIndex, count);

    public int GetTutorialShowCountForTutorialID(int id) => _tutorialIDShownCount.GetValueOrDefault(id);

    /// <summary>
    /// Despite its name, newCount is added to the stored count and does not replace it.
    /// </summary>
    public void AddTutorialShowCountForTutorialID(int id, int newCount) => _Add(_tutorialIDShownCount, id, newCount);

    /// <summary>
    /// This overload reads the text-keyed map, so its counts are independent of those kept under
    /// the id alone.
    /// </summary>
    public int GetTutorialShowCountForTutorialID(int realLevelIndex, int id) =>
        _tutorialCTAShownCount.GetValueOrDefault(_ToKeyForTwoInt(realLevelIndex, id));

    public void AddTutorialShowCountForTutorialID(int realLevelIndex, int id, int newCount) =>
        _Add(_tutorialCTAShownCount, _ToKeyForTwoInt(realLevelIndex, id), newCount);

    /// <summary>
    /// Level 3 with id 12 gives "3-12". The dash keeps 1 and 23 apart from 12 and 3. These keys are
    /// saved, so changing the format would orphan stored counts.
    /// </summary>
    static string _ToKeyForTwoInt(int first, int second) => string.Create(CultureInfo.InvariantCulture, $"{first}-{second}");

    /// <summary>
    /// A missing key counts as 0: adding 2 and then 1 leaves 3.
    /// </summary>
    static void _Add<TKey>(OrderedDictionary<TKey, int> map, TKey key, int count) where TKey : notnull => map[key] = map.GetValueOrDefault(key) + count;
}
