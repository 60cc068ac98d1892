/*
 * Chooses the level to play and keeps the player's place in two saved archives: the order holds
 * zero-based real level indices, the status holds the position in it and what was cleared.
 * Initialize must run first; it counts the levels, loads both archives and rebuilds an order that
 * no longer fits. A round then reads the path of the current level, reports a win with
 * NotifyCurrentLevelCleared and steps on with MoveToNextVirtualLevel, in that sequence, because
 * the step reads the clear count that the report raises. The playing index and the level type live
 * only in memory and are derived from the status at the next start.
 */
using System.Globalization;
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Maps the endless sequence of levels the player sees onto the authored levels. The first pass plays every
/// real level not yet cleared in ascending order; after the last one the order is rebuilt from all real
/// levels and played again, forever. Optionally every fifth virtual level is a bonus level.
/// </summary>
public class VirtualLevels
{
    public enum LevelType
    {
        None = -1,
        LevelNormal = 0,
        LevelBonus = 1,
    }

    /// <summary>A bonus level follows every four cleared normal levels.</summary>
    public const int BONUS_LEVEL_PERIOD = 5;

    /// <summary>
    /// Both names lead to the player's save files, so after a rename the next start would not find
    /// the progress stored under the old name.
    /// </summary>
    public const string FILENAME_VIRTUAL_LEVEL_ORDER = "abdata_vl01";
    public const string FILENAME_VIRTUAL_LEVEL_STATUS = "abdata_vl02";

    /// <summary>Development switch: start every run at a fixed level with no progress.</summary>
    public static readonly bool IsDebugTestLevel = false;

    // Folders hold levels numbered from 1 without gaps, at most this many.
    const int _maxLevelCountInFolder = 10000;

    readonly bool _UseBonusLevel;
    readonly bool _shuffleLevels;
    /// <summary>
    /// How many of the lowest real levels a replay leaves out; the first pass ignores it. With 10
    /// levels and a value of 3, replays use indices 3 to 9. It must stay below the level count, or
    /// the replay order comes out empty.
    /// </summary>
    readonly int _EXCLUDING_LEVEL_COUNT_WHEN_LEVEL_REUSING;
    /// <summary>
    /// The three test values are read only while IsDebugTestLevel is on.
    /// </summary>
    readonly LevelType _testPlayingLevelType = LevelType.LevelNormal;
    readonly int _testRealLevelIndex = 0;
    readonly int _testBonusRealLevelIndex = 0;

    readonly ArchiveVirtualLevelOrder _archiveVirtualLevelOrder = new();
    readonly ArchiveVirtualLevelStatus _archiveVirtualLevelStatus = new();
    string _pathVirtualLevelOrder = "";
    string _pathVirtualLevelStatus = "";

    /// <summary>
    /// Zero-based position in the endless sequence, bonus levels included. It is not saved itself:
    /// Initialize sets it to one past the last cleared virtual level.
    /// </summary>
    public int currentPlayingVirtualLevelIndex = 0;
    LevelType _currentPlayingLevelType = LevelType.LevelNormal;
    int _currentBonusRealLevelIndex = -1;
    int _totalBonusLevelCount = 0;

    public VirtualLevels(bool useBonusLevel = false, bool shuffleLevels = false, int excludingLevelCountWhenLevelReusing = 0)
    {
        _UseBonusLevel = useBonusLevel;
        _shuffleLevels = shuffleLevels;
        _EXCLUDING_LEVEL_COUNT_WHEN_LEVEL_REUSING = excludingLevelCountWhenLevelReusing;
    }

    public void Initialize()
    {
        Cleanup();

        var totalRealLevelCount = _CalculateMaxLevelInFolder(Define.FolderNameLevel);
        // Must be counted before _NextBonusRealLevelIndex runs below, which wraps around at this
        // number.
        _totalBonusLevelCount = _CalculateMaxLevelInFolder(Define.FolderNameBonusLevel);

        _pathVirtualLevelOrder = AfxGlobal.GetArchivePathForSavingFile(FILENAME_VIRTUAL_LEVEL_ORDER);
        _pathVirtualLevelStatus = AfxGlobal.GetArchivePathForSavingFile(FILENAME_VIRTUAL_LEVEL_STATUS);

        // A missing or broken file leaves its archive cleared; an empty order is rebuilt below.
        _archiveVirtualLevelStatus.Load(_pathVirtualLevelStatus);
        _archiveVirtualLevelOrder.RealLevelCount = totalRealLevelCount;
        _archiveVirtualLevelOrder.Load(_pathVirtualLevelOrder);

        // The type is not stored, so it is worked out from the clears since the last bonus. With
        // bonuses on, a player who quit after the fourth normal clear resumes on the bonus level,
        // just as MoveToNextVirtualLevel would have chosen.
        _currentPlayingLevelType = _UseBonusLevel && _archiveVirtualLevelStatus.levelClearCountAfterLastBonusLevel >= BONUS_LEVEL_PERIOD - 1
            ? LevelType.LevelBonus
            : LevelType.LevelNormal;
        _currentBonusRealLevelIndex = _NextBonusRealLevelIndex();
        currentPlayingVirtualLevelIndex = _archiveVirtualLevelStatus.lastClearedVirtualLevelIndex + 1;

        if (IsDebugTestLevel)
        {
            // Emptying the order forces the rebuild below, and setting the last clear to one
            // before the test level makes the new order begin there. That rebuild saves both
            // archives, so turning the switch on overwrites the stored progress.
            _archiveVirtualLevelOrder.Cleanup();
            _archiveVirtualLevelStatus.Cleanup();
            _archiveVirtualLevelStatus.lastClearedRealLevelIndex = _testRealLevelIndex - 1;
            _archiveVirtualLevelStatus.lastClearedVirtualLevelIndex = _testRealLevelIndex - 1;
            _currentPlayingLevelType = _testPlayingLevelType;
            _currentBonusRealLevelIndex = _testBonusRealLevelIndex;
        }

        var order = _archiveVirtualLevelOrder.realLevelIndexOrder;
        var status = _archiveVirtualLevelStatus;
        // New levels interrupt a replay. With 10 levels all cleared (last index 9) and 12 found
        // now, 10 < 12 and 12 differs from the stored 10, so the order becomes 10, 11. With
        // nothing left uncleared, a changed count alone does not restart the pass.
        var countChangedWithUnclearedLevels = status.lastClearedRealLevelIndex + 1 < totalRealLevelCount
            && totalRealLevelCount != _archiveVirtualLevelOrder.totalUsedRealLevelCount;
        if (order.Count == 0 || status.currentIndexInLevelOrder >= order.Count || countChangedWithUnclearedLevels)
            _RebuildRealLevelIndexOrder(totalRealLevelCount);
    }

    /// <summary>Empties the order so that the next start rebuilds it.</summary>
    public void Cleanup()
    {
        _archiveVirtualLevelOrder.Cleanup();
        _archiveVirtualLevelOrder.Save(_pathVirtualLevelOrder);
    }

    /// <summary>Erases all level progress.</summary>
    public void CleanupForEaseUserData()
    {
        // Afterwards the order in memory is empty too, so a normal level has an empty path until
        // Initialize builds a new order.
        Cleanup();
        _archiveVirtualLevelStatus.Cleanup();
        _archiveVirtualLevelStatus.Save(_pathVirtualLevelStatus);
    }

    public string GetPathOfCurrentPlayingLevel()
    {
        switch (_currentPlayingLevelType)
        {
            case LevelType.LevelBonus:
                return _LevelPath(Define.FolderNameBonusLevel, _currentBonusRealLevelIndex + 1);
            case LevelType.LevelNormal:
                // Real indices start at 0 but level files at 1, hence the + 1. A position outside
                // the order gives an empty path.
                return IndexOrderToRealLevelIndex(_archiveVirtualLevelStatus.currentIndexInLevelOrder, out var realLevelIndex)
                    ? _LevelPath(Define.FolderNameLevel, realLevelIndex + 1)
                    : "";
            default:
                return "";
        }
    }

    public int GetCurrentPlayingLevelIndexInOrder() => _archiveVirtualLevelStatus.currentIndexInLevelOrder;

    /// <summary>
    /// Returns -1 for a position outside the order.
    /// </summary>
    public int GetRealLevelIndexForIndexInOrder(int indexOfOrder)
    {
        IndexOrderToRealLevelIndex(indexOfOrder, out var realLevelIndex);
        return realLevelIndex;
    }

    public bool IndexOrderToRealLevelIndex(int indexInOrder, out int realLevelIndex)
    {
        var order = _archiveVirtualLevelOrder.realLevelIndexOrder;
        if (indexInOrder < 0 || indexInOrder >= order.Count)
        {
            realLevelIndex = -1;
            return false;
        }
        realLevelIndex = order[indexInOrder];
        return true;
    }

    public int GetCurrentVirtualLevelIndex() => currentPlayingVirtualLevelIndex;

    public int GetCurrentVirtualLevelIndexOfNormal()
    {
        // The period test guards the division in _BonusLevelCountUpToCurrent. Without bonus levels
        // the virtual index is already the normal one.
        if (BONUS_LEVEL_PERIOD <= 0 || !_UseBonusLevel)
            return currentPlayingVirtualLevelIndex;
        // With bonuses on, index 3 gives 3, the bonus at index 4 gives 4 - 1 = 3 again, and index
        // 5 gives 4, so a bonus level repeats the number of the normal level before it.
        return currentPlayingVirtualLevelIndex - _BonusLevelCountUpToCurrent();
    }

    public int GetCurrentVirtualLevelIndexOfBonus()
    {
        if (BONUS_LEVEL_PERIOD <= 0 || !_UseBonusLevel)
            return currentPlayingVirtualLevelIndex;
        return _BonusLevelCountUpToCurrent();
    }

    public int GetLastClearedVirtualLevelIndex() => _archiveVirtualLevelStatus.lastClearedVirtualLevelIndex;

    public int GetLastClearedRealLevelIndex() => _archiveVirtualLevelStatus.lastClearedRealLevelIndex;

    public bool IsCurrentLevelBonus() => _currentPlayingLevelType == LevelType.LevelBonus;

    /// <summary>
    /// Call it once per win: each call for a normal level counts one more towards the next bonus.
    /// It does not move the position; MoveToNextVirtualLevel does that.
    /// </summary>
    public void NotifyCurrentLevelCleared()
    {
        var status = _archiveVirtualLevelStatus;
        switch (_currentPlayingLevelType)
        {
            case LevelType.LevelBonus:
                status.levelClearCountAfterLastBonusLevel = 0;
                status.lastClearedBonusRealLevelIndex = _currentBonusRealLevelIndex;
                _SaveStatus();
                break;
            case LevelType.LevelNormal:
                if (!IndexOrderToRealLevelIndex(status.currentIndexInLevelOrder, out var realLevelIndex))
                    return;
                // Clearing a low level during a replay must not lower the mark. If it fell from 9
                // to 0, the next rebuild would take levels 1 to 9 as uncleared and start a first
                // pass again.
                status.lastClearedRealLevelIndex = Math.Max(status.lastClearedRealLevelIndex, realLevelIndex);
                status.lastClearedVirtualLevelIndex = currentPlayingVirtualLevelIndex;
                status.levelClearCountAfterLastBonusLevel++;
                _SaveStatus();
                break;
        }
    }

    public void MoveToNextVirtualLevel()
    {
        // After a bonus level, or with bonuses off, the next level is a normal one, so the order
        // moves on.
        if (_currentPlayingLevelType != LevelType.LevelNormal || !_UseBonusLevel)
        {
            _AdvanceInOrder();
            _currentPlayingLevelType = LevelType.LevelNormal;
        }
        else if (_archiveVirtualLevelStatus.levelClearCountAfterLastBonusLevel < BONUS_LEVEL_PERIOD - 1)
        {
            _AdvanceInOrder();
        }
        else
        {
            // The bonus level sits between two normal levels, so the order position stays where it is.
            _currentPlayingLevelType = LevelType.LevelBonus;
            // Nothing is saved on entering a bonus level; the stored clear count is enough for
            // Initialize to choose it again.
            _currentBonusRealLevelIndex = _NextBonusRealLevelIndex();
        }
        currentPlayingVirtualLevelIndex++;
    }

    /// <summary>
    /// Past the last entry a new pass is built. If the last level was left without a clear, the
    /// rebuild starts at the first index above the last cleared one, so that level comes again.
    /// </summary>
    void _AdvanceInOrder()
    {
        var status = _archiveVirtualLevelStatus;
        if (status.currentIndexInLevelOrder + 1 < _archiveVirtualLevelOrder.realLevelIndexOrder.Count)
        {
            status.currentIndexInLevelOrder++;
            _SaveStatus();
        }
        else
        {
            // The stored count, not a fresh one: levels added since are picked up at the next start.
            _RebuildRealLevelIndexOrder(_archiveVirtualLevelOrder.totalUsedRealLevelCount);
        }
    }

    void _RebuildRealLevelIndexOrder(int totalRealLevelCount)
    {
        // This reference is taken before Cleanup, which therefore has to empty the same list in
        // place; with a new list the indices added below would not reach the saved order.
        var order = _archiveVirtualLevelOrder.realLevelIndexOrder;
        var status = _archiveVirtualLevelStatus;
        _archiveVirtualLevelOrder.Cleanup();
        // Uncleared levels come first, in ascending order and never shuffled: with the last clear
        // at 6 of 10 levels, the order is 7, 8, 9. With no levels at all both loops add nothing
        // and the order stays empty.
        if (status.lastClearedRealLevelIndex < totalRealLevelCount - 1)
        {
            for (var i = status.lastClearedRealLevelIndex + 1; i < totalRealLevelCount; i++)
                order.Add(i);
        }
        else
        {
            for (var i = _EXCLUDING_LEVEL_COUNT_WHEN_LEVEL_REUSING; i < totalRealLevelCount; i++)
                order.Add(i);
            if (_shuffleLevels)
                UtilShuffler.ShuffleList(order, _ShuffleSwapCount(totalRealLevelCount));
        }
        // Kept with the order so that a later start can tell whether levels were added or removed.
        _archiveVirtualLevelOrder.totalUsedRealLevelCount = totalRealLevelCount;
        status.currentIndexInLevelOrder = 0;
        // The status goes first: should the process die between the two writes, the old order with position 0
        // is either rebuilt again at the next start or is the same pass from its start, whereas a new order
        // beside the old position would skip levels.
        _SaveStatus();
        _archiveVirtualLevelOrder.Save(_pathVirtualLevelOrder);
    }

    /// <summary>
    /// Takes the total level count, not the length of the list. The factor drops as the count
    /// grows, so the result is not steadily rising: 100 gives 500, 101 gives 404.
    /// </summary>
    static int _ShuffleSwapCount(int n)
    {
        if (n <= 100) return 5 * n;
        if (n <= 300) return 4 * n;
        if (n <= 600) return 3 * n;
        if (n <= 1000) return 2 * n;
        return n;
    }

    int _NextBonusRealLevelIndex()
    {
        // Only a cleared bonus moves this on, so a lost one is offered again. With 3 bonus levels
        // and index 2 cleared last, 3 is out of range and the round restarts at 0.
        var next = _archiveVirtualLevelStatus.lastClearedBonusRealLevelIndex + 1;
        return next < _totalBonusLevelCount ? next : 0;
    }

    /// <summary>
    /// Includes the current level: indices 0 to 3 give 0, indices 4 to 8 give 1, index 9 gives 2.
    /// </summary>
    int _BonusLevelCountUpToCurrent() => (currentPlayingVirtualLevelIndex + 1) / BONUS_LEVEL_PERIOD;

    void _SaveStatus() => _archiveVirtualLevelStatus.Save(_pathVirtualLevelStatus);

    /// <summary>Counts the levels of a folder by binary search, which assumes they are numbered from 1 without gaps.</summary>
    static int _CalculateMaxLevelInFolder(string folderName)
    {
        var hi = _maxLevelCountInFolder;
        var lo = 1;
        if (_IsLevelExistInFolder(hi, folderName))
        {
            lo = hi;
        }
        else
        {
            // Here hi is known to be missing and lo either exists or is still the unprobed 1. The
            // loop keeps that true and ends with the two side by side; for three levels, lo = 3
            // and hi = 4.
            while (hi - lo > 1)
            {
                var mid = lo + (hi - lo) / 2;
                if (_IsLevelExistInFolder(mid, folderName))
                    lo = mid;
                else
                    hi = mid;
            }
        }
        if (_IsLevelExistInFolder(hi, folderName))
            return hi;
        // An empty folder ends with lo still at 1, which was never probed, so this check is what
        // turns the answer into 0.
        return _IsLevelExistInFolder(lo, folderName) ? lo : 0;
    }

    static bool _IsLevelExistInFolder(int level, string folderName) => Resources.Load(_LevelPath(folderName, level)) != null;

    /// <summary>
    /// Takes the file number, which starts at 1, so callers holding a zero-based index add 1 first.
    /// </summary>
    static string _LevelPath(string folderName, int level) =>
        folderName + "/" + Define.FileNameLevelPrefix + level.ToString(CultureInfo.InvariantCulture);
}
