/*
 * Checks how the level sequence turns a play number that keeps rising into a real level to load.
 * Three numbers are in use: the virtual index behind the shown number, the position in the saved
 * order list, and the entry there, which is the zero-based real level, so entry 4 is Level5. When
 * the list is used up it is rebuilt for another pass. Start builds a sequence from the registered
 * levels and the saved files, so a second Start acts as a restart of the game; Win clears the
 * current level and moves on.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class VirtualLevelsTests : LevelFixture
{
    [Fact]
    public void The_first_pass_plays_every_level_in_ascending_order_and_the_shown_number_follows()
    {
        RegisterNormalLevels(1, 30);
        var levels = Start();

        Assert.Equal(Range(0, 29), OrderEntries());
        // In the first pass without bonus levels the virtual index, the order position and the
        // real index are equal.
        for (var v = 0; v < 30; v++)
        {
            Assert.Equal("Levels/Level" + (v + 1), levels.GetPathOfCurrentPlayingLevel());
            Assert.Equal(v, levels.GetCurrentPlayingLevelIndexInOrder());
            Assert.Equal(v, levels.GetCurrentVirtualLevelIndex());
            Assert.False(levels.IsCurrentLevelBonus());
            Win(levels);
            Assert.Equal(v, levels.GetLastClearedRealLevelIndex());
            Assert.Equal(v, levels.GetLastClearedVirtualLevelIndex());
        }
    }

    [Fact]
    public void After_the_last_level_the_order_is_rebuilt_from_all_levels_and_the_shown_number_keeps_rising()
    {
        RegisterNormalLevels(1, 30);
        var levels = Start();
        Win(levels, 30);

        Assert.Equal("Levels/Level1", levels.GetPathOfCurrentPlayingLevel());
        Assert.Equal(0, levels.GetCurrentPlayingLevelIndexInOrder());
        Assert.Equal(30, levels.GetCurrentVirtualLevelIndex());
        Assert.Equal(Range(0, 29), OrderEntries());

        Win(levels, 31);
        // 61 wins are two full passes of 30 and one more, so Level2 is next.
        Assert.Equal("Levels/Level2", levels.GetPathOfCurrentPlayingLevel());
        Assert.Equal(61, levels.GetCurrentVirtualLevelIndex());
        // The 61st win was on real index 0, yet this stays at 29: a reuse pass does not lower it.
        Assert.Equal(29, levels.GetLastClearedRealLevelIndex());
    }

    [Fact]
    public void Levels_added_by_an_update_during_the_first_pass_continue_after_the_last_cleared_level()
    {
        RegisterNormalLevels(1, 30);
        Win(Start(), 12);

        RegisterNormalLevels(31, 40);
        var updated = Start();

        Assert.Equal("Levels/Level13", updated.GetPathOfCurrentPlayingLevel());
        Assert.Equal(12, updated.GetCurrentVirtualLevelIndex());
        Assert.Equal(40, ReadInts(OrderPath)[2]);
        // Twelve wins cleared 0 to 11, so the new order holds the 28 levels from 12 to 39.
        Assert.Equal(Range(12, 39), OrderEntries());
    }

    [Fact]
    public void Levels_added_after_every_level_was_cleared_are_played_from_the_next_start()
    {
        RegisterNormalLevels(1, 30);
        var levels = Start();
        Win(levels, 29);
        RegisterNormalLevels(31, 40);
        // The first of these wins ends the first pass, and the other five clear Level1 to Level5
        // of the reuse pass.
        Win(levels, 6);

        // The running sequence rebuilt its reuse pass from the count it started with.
        Assert.Equal(Range(0, 29), OrderEntries());
        Assert.Equal("Levels/Level6", levels.GetPathOfCurrentPlayingLevel());

        var updated = Start();

        // The new start counts 40 levels. The last cleared real index is 29, so just the ten new
        // levels are queued, and the number goes on from 29 + 6 = 35.
        Assert.Equal(Range(30, 39), OrderEntries());
        Assert.Equal("Levels/Level31", updated.GetPathOfCurrentPlayingLevel());
        Assert.Equal(35, updated.GetCurrentVirtualLevelIndex());
    }

    [Fact]
    public void A_restart_continues_after_the_last_cleared_level_in_the_kept_order()
    {
        RegisterNormalLevels(1, 30);
        var levels = Start();
        Win(levels, 30 + 5);
        var orderBefore = File.ReadAllBytes(OrderPath);

        var restarted = Start();

        Assert.Equal(orderBefore, File.ReadAllBytes(OrderPath));
        Assert.Equal("Levels/Level6", restarted.GetPathOfCurrentPlayingLevel());
        // 35 wins are one pass of 30 plus 5, so play resumes at position 5 of the second pass.
        Assert.Equal(5, restarted.GetCurrentPlayingLevelIndexInOrder());
        Assert.Equal(35, restarted.GetCurrentVirtualLevelIndex());
        Assert.Equal(34, restarted.GetLastClearedVirtualLevelIndex());
    }

    [Fact]
    public void A_skipped_level_keeps_its_place_in_the_order_but_the_restarted_number_counts_only_cleared_levels()
    {
        RegisterNormalLevels(1, 30);
        var levels = Start();
        Win(levels, 3);
        levels.MoveToNextVirtualLevel();
        Assert.Equal("Levels/Level5", levels.GetPathOfCurrentPlayingLevel());
        Assert.Equal(4, levels.GetCurrentVirtualLevelIndex());

        var restarted = Start();

        Assert.Equal("Levels/Level5", restarted.GetPathOfCurrentPlayingLevel());
        // Real indices 0 to 2 were cleared and 3 was skipped. The saved position 4 still gives
        // Level5, but the number resumes at the last cleared 2 + 1 = 3.
        Assert.Equal(3, restarted.GetCurrentVirtualLevelIndex());
        Assert.Equal(2, restarted.GetLastClearedRealLevelIndex());
    }

    [Fact]
    public void Every_fifth_level_is_a_bonus_level_taken_in_turn_and_the_order_waits_for_it()
    {
        RegisterNormalLevels(1, 30);
        RegisterLevels(Define.FolderNameBonusLevel, 1, 2);
        var levels = Start(useBonusLevel: true);

        // Virtual indices 4, 9 and 14 are the bonus turns. The order position stays at 3 during
        // the bonus and moves to entry 4, Level5, only after it.
        Win(levels, 4);
        Assert.True(levels.IsCurrentLevelBonus());
        Assert.Equal("BonusLevels/Level1", levels.GetPathOfCurrentPlayingLevel());
        Assert.Equal(4, levels.GetCurrentVirtualLevelIndex());
        Assert.Equal(1, levels.GetCurrentVirtualLevelIndexOfBonus());
        Assert.Equal(3, levels.GetCurrentVirtualLevelIndexOfNormal());
        Assert.Equal(3, levels.GetCurrentPlayingLevelIndexInOrder());

        Win(levels);
        Assert.False(levels.IsCurrentLevelBonus());
        Assert.Equal("Levels/Level5", levels.GetPathOfCurrentPlayingLevel());
        Assert.Equal(5, levels.GetCurrentVirtualLevelIndex());
        // The bonus win is not recorded here, so this still names the fourth normal level.
        Assert.Equal(3, levels.GetLastClearedVirtualLevelIndex());

        var visited = new List<string>();
        // With two bonus levels, the third bonus turn, at index 14, wraps round to the first of
        // them.
        for (var v = 5; v < 15; v++)
        {
            visited.Add(levels.GetPathOfCurrentPlayingLevel());
            Win(levels);
        }
        Assert.Equal(
            new[]
            {
                "Levels/Level5", "Levels/Level6", "Levels/Level7", "Levels/Level8", "BonusLevels/Level2",
                "Levels/Level9", "Levels/Level10", "Levels/Level11", "Levels/Level12", "BonusLevels/Level1",
            },
            visited);
    }

    [Fact]
    public void A_restart_on_a_due_bonus_level_starts_that_bonus_level()
    {
        RegisterNormalLevels(1, 30);
        RegisterLevels(Define.FolderNameBonusLevel, 1, 3);
        // Four wins make virtual index 4 the next turn, and the restart has to find out from the
        // saved files that it is a bonus turn.
        Win(Start(useBonusLevel: true), 4);

        var restarted = Start(useBonusLevel: true);

        Assert.True(restarted.IsCurrentLevelBonus());
        Assert.Equal("BonusLevels/Level1", restarted.GetPathOfCurrentPlayingLevel());
        Assert.Equal(4, restarted.GetCurrentVirtualLevelIndex());
    }

    [Fact]
    public void Without_bonus_levels_the_normal_and_bonus_indices_are_the_virtual_index()
    {
        RegisterNormalLevels(1, 30);
        var levels = Start();
        Win(levels, 9);

        Assert.Equal(9, levels.GetCurrentVirtualLevelIndexOfNormal());
        Assert.Equal(9, levels.GetCurrentVirtualLevelIndexOfBonus());
        Assert.Equal("Levels/Level10", levels.GetPathOfCurrentPlayingLevel());
    }

    [Fact]
    public void A_reuse_pass_leaves_out_the_leading_levels_and_is_shuffled_but_the_first_pass_is_not()
    {
        // The fixed seed makes the shuffle repeatable; without it the NotEqual check below could
        // fail on a shuffle that happens to come out ascending.
        RandomGenerator.Seed(12345);
        RegisterNormalLevels(1, 10);
        var levels = Start(shuffleLevels: true, excluding: 3);
        Assert.Equal(Range(0, 9), OrderEntries());

        Win(levels, 10);

        var reuse = OrderEntries();
        Assert.Equal(Range(3, 9), reuse.Order().ToArray());
        Assert.NotEqual(Range(3, 9), reuse);
        // The header keeps the count of all 10 real levels although only 7 are listed, since
        // indices 0 to 2 are left out.
        Assert.Equal(10, ReadInts(OrderPath)[2]);
        Assert.Equal("Levels/Level" + (reuse[0] + 1), levels.GetPathOfCurrentPlayingLevel());
    }

    [Fact]
    public void Order_positions_outside_the_list_have_no_real_level()
    {
        RegisterNormalLevels(1, 30);
        var levels = Start();

        // Valid positions are 0 to 29; on either side the answer is -1, and the form with an out
        // value also returns false.
        Assert.Equal(-1, levels.GetRealLevelIndexForIndexInOrder(-1));
        Assert.Equal(-1, levels.GetRealLevelIndexForIndexInOrder(30));
        Assert.Equal(29, levels.GetRealLevelIndexForIndexInOrder(29));
        Assert.False(levels.IndexOrderToRealLevelIndex(30, out var real));
        Assert.Equal(-1, real);
    }

    [Fact]
    public void With_no_levels_the_order_is_empty_the_path_is_empty_and_clearing_records_nothing()
    {
        var levels = Start();

        Assert.Equal("", levels.GetPathOfCurrentPlayingLevel());
        // Both calls have to leave everything as it is, since an empty order has no entry to clear
        // or move to.
        levels.NotifyCurrentLevelCleared();
        levels.MoveToNextVirtualLevel();
        Assert.Equal(-1, levels.GetLastClearedRealLevelIndex());
        Assert.Equal("", levels.GetPathOfCurrentPlayingLevel());
        Assert.Equal(new[] { ArchiveVirtualLevelOrder.SIGNATURE, 1, 0, 0 }, ReadInts(OrderPath));
    }

    /// <summary>
    /// The count stops at 10000. A gap matters only when the search probes it: a missing 11 among
    /// 20 goes unnoticed, but a missing 20 among 30 ends the count at 19, and the levels above it
    /// stay out of the order.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(2, 0, 2)]
    [InlineData(30, 0, 30)]
    [InlineData(9999, 0, 9999)]
    [InlineData(10000, 0, 10000)]
    [InlineData(10001, 0, 10000)]
    [InlineData(20, 11, 20)]
    [InlineData(30, 20, 19)]
    public void The_level_count_is_a_binary_search_that_assumes_numbering_without_gaps(int highest, int missing, int expectedCount)
    {
        RegisterNormalLevels(1, highest);
        if (missing > 0)
            Resources.Unregister("Levels/Level" + missing);

        var levels = Start();

        Assert.Equal(expectedCount, ReadInts(OrderPath)[2]);
        Assert.Equal(Range(0, expectedCount - 1), OrderEntries());
    }
}
