/*
 * Checks the per-level fail counts and their file: signature, version, number of levels, level and
 * count pairs, then 40 reserved bytes.
 */
using static Gobblemark.Game.Tests.ArchiveBytes;

namespace Gobblemark.Game.Tests;

public class ArchiveStatusTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Fail_counts_start_at_one_and_are_stored_in_first_failure_order()
    {
        var status = new ArchiveStatus();
        // The return value is the count after adding, while asking for a level without failures
        // gives 0.
        Assert.Equal(1, status.AddLevelFailCount(9));
        Assert.Equal(1, status.AddLevelFailCount(5));
        Assert.Equal(2, status.AddLevelFailCount(9));
        Assert.Equal(0, status.GetLevelFailCount(4));

        var file = Saved(status, _folder);
        Assert.Equal(Concat(Hex("F332DE32 01000000 02000000 09000000 02000000 05000000 01000000"), Zeros(40)), file);

        var loaded = new ArchiveStatus();
        Assert.True(Load(loaded, file, _folder));
        Assert.Equal(2, loaded.GetLevelFailCount(9));
        // Counting continues from the loaded 2.
        Assert.Equal(3, loaded.AddLevelFailCount(9));
    }

    [Fact]
    public void A_file_without_its_reserved_tail_still_loads()
    {
        var status = new ArchiveStatus();
        // The data ends right after the single pair, level 3 with 4 failures; missing reserved
        // bytes do not cause a rejection.
        Assert.True(Load(status, Hex("F332DE32 01000000 01000000 03000000 04000000"), _folder));
        Assert.Equal(4, status.GetLevelFailCount(3));
    }
}
