/*
 * Pins the two files the level sequence keeps on disk, the play order and the player's status,
 * down to their bytes. Both are lists of 32-bit little-endian integers that open with a signature
 * and a version. A test registers levels, writes the files or lets Start create them, may play on
 * with Win, then reads the files back or asks the sequence where it stands. A damaged order file
 * is rebuilt from the status, while a damaged status file counts as a player who has cleared
 * nothing.
 */
using static Gobblemark.Game.Tests.ArchiveBytes;

namespace Gobblemark.Game.Tests;

public class VirtualLevelFilesTests : LevelFixture
{
    const int OrderSignature = 0x4829CA3A;
    const int StatusSignature = 0x329DE4F1;

    [Fact]
    public void A_fresh_start_writes_both_files_byte_for_byte()
    {
        RegisterNormalLevels(1, 3);
        Start();

        // After the signature and version 1 come the number of real levels, the number of entries
        // and the entries themselves, here 3, 3 and 0, 1, 2.
        Assert.Equal(Hex("3ACA2948 01000000 03000000 03000000 00000000 01000000 02000000"), File.ReadAllBytes(OrderPath));
        Assert.Equal(
            Hex("F1E49D32 01000000 FFFFFFFF FFFFFFFF 00000000 FFFFFFFF 00000000 00000000 00000000 00000000"),
            File.ReadAllBytes(StatusPath));
        Assert.False(File.Exists(OrderPath + FileArchiveBase.TempFileSuffix));
    }

    [Fact]
    public void A_cleared_level_moves_the_status_fields_and_keeps_the_reserved_tail_as_read()
    {
        RegisterNormalLevels(1, 30);
        WriteInts(OrderPath, [OrderSignature, 1, 30, 30, .. Range(0, 29)]);
        // After the version come the two last cleared indices, then the position in the order.
        // With 11, 11, 12 the level in play is entry 12, Level13, and clearing it gives 12, 12,
        // 13.
        WriteInts(StatusPath, StatusSignature, 1, 11, 11, 12, -1, 12, 7, 8, 9);

        var levels = Start();
        Win(levels);

        Assert.Equal(new[] { StatusSignature, 1, 12, 12, 13, -1, 13, 7, 8, 9 }, ReadInts(StatusPath));
        Assert.Equal([OrderSignature, 1, 30, 30, .. Range(0, 29)], ReadInts(OrderPath));
    }

    [Fact]
    public void Cleanup_empties_the_order_file_and_the_user_data_reset_also_clears_the_status()
    {
        RegisterNormalLevels(1, 5);
        var levels = Start();
        Win(levels, 2);

        levels.Cleanup();
        // Cleanup sets both counts to 0 but leaves the status with its two cleared levels; the
        // next call clears that as well.
        Assert.Equal(new[] { OrderSignature, 1, 0, 0 }, ReadInts(OrderPath));
        Assert.Equal(new[] { StatusSignature, 1, 1, 1, 2, -1, 2, 0, 0, 0 }, ReadInts(StatusPath));

        levels.CleanupForEaseUserData();
        Assert.Equal(new[] { OrderSignature, 1, 0, 0 }, ReadInts(OrderPath));
        Assert.Equal(new[] { StatusSignature, 1, -1, -1, 0, -1, 0, 0, 0, 0 }, ReadInts(StatusPath));

        var restarted = Start();
        Assert.Equal("Levels/Level1", restarted.GetPathOfCurrentPlayingLevel());
        Assert.Equal(0, restarted.GetCurrentVirtualLevelIndex());
    }

    /// <summary>
    /// Range includes both ends, so Range(0, 29) is the full 30 entries and Range(0, 13) only 14 of
    /// them.
    /// </summary>
    public static TheoryData<string, int[]> BrokenOrderFiles => new()
    {
        { "cut off inside the list", [OrderSignature, 1, 30, 30, .. Range(0, 13)] },
        { "cut off inside the header", [OrderSignature, 1, 30] },
        { "foreign signature", [StatusSignature, 1, 30, 30, .. Range(0, 29)] },
        { "unknown version", [OrderSignature, 2, 30, 30, .. Range(0, 29)] },
        { "negative count", [OrderSignature, 1, 30, -3] },
        { "negative level", [OrderSignature, 1, 30, 3, 12, -7, 14] },
        // The level at the current position does not exist, so it would never start and the order never be rebuilt.
        { "an entry past the real levels", [OrderSignature, 1, 30, 30, .. Range(0, 11), 30, .. Range(13, 29)] },
        { "a count beyond the file", [OrderSignature, 1, 30, 0x7FFFFFFF, .. Range(0, 29)] },
    };

    [Theory]
    [MemberData(nameof(BrokenOrderFiles))]
    public void A_broken_order_file_is_rebuilt_from_the_status_and_play_goes_on_after_the_last_cleared_level(string _, int[] orderFile)
    {
        RegisterNormalLevels(1, 30);
        WriteInts(OrderPath, orderFile);
        WriteInts(StatusPath, StatusSignature, 1, 11, 11, 12, -1, 12, 0, 0, 0);

        var levels = Start();

        Assert.Equal("Levels/Level13", levels.GetPathOfCurrentPlayingLevel());
        Assert.Equal(12, levels.GetCurrentVirtualLevelIndex());
        // The last cleared index 11 leaves 12 to 29 to play, which is 18 entries. In this shorter
        // list the old position 12 would point at Level25, so it goes back to 0.
        Assert.Equal([OrderSignature, 1, 30, 18, .. Range(12, 29)], ReadInts(OrderPath));
        Assert.Equal(0, ReadInts(StatusPath)[4]);
    }

    public static TheoryData<string, int[]> BrokenStatusFiles => new()
    {
        { "cut off before the reserved tail", [StatusSignature, 1, 11, 11, 12, -1, 12] },
        { "foreign signature", [OrderSignature, 1, 11, 11, 12, -1, 12, 0, 0, 0] },
        { "unknown version", [StatusSignature, 2, 11, 11, 12, -1, 12, 0, 0, 0] },
        { "negative position", [StatusSignature, 1, 11, 11, -4, -1, 12, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(BrokenStatusFiles))]
    public void A_broken_status_file_gives_the_cleared_state_rather_than_a_mix_of_read_and_default_fields(string _, int[] statusFile)
    {
        RegisterNormalLevels(1, 30);
        WriteInts(OrderPath, [OrderSignature, 1, 30, 30, .. Range(0, 29)]);
        WriteInts(StatusPath, statusFile);

        var levels = Start();

        // The order file is intact, so these values show that no field of the damaged status was
        // kept, not even the 11s that look valid.
        Assert.Equal(-1, levels.GetLastClearedRealLevelIndex());
        Assert.Equal(-1, levels.GetLastClearedVirtualLevelIndex());
        Assert.Equal(0, levels.GetCurrentPlayingLevelIndexInOrder());
        Assert.Equal(0, levels.GetCurrentVirtualLevelIndex());
        Assert.Equal("Levels/Level1", levels.GetPathOfCurrentPlayingLevel());
    }

    [Fact]
    public void Extra_bytes_after_the_status_fields_are_ignored()
    {
        RegisterNormalLevels(1, 30);
        WriteInts(OrderPath, [OrderSignature, 1, 30, 30, .. Range(0, 29)]);
        // The eleventh integer is the extra one; the ten before it are read as usual, so position
        // 5 gives Level6.
        WriteInts(StatusPath, StatusSignature, 1, 4, 4, 5, -1, 5, 0, 0, 0, 99);

        var levels = Start();

        Assert.Equal("Levels/Level6", levels.GetPathOfCurrentPlayingLevel());
        Assert.Equal(5, levels.GetCurrentVirtualLevelIndex());
    }
}
