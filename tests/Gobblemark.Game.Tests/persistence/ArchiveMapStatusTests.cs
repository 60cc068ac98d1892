/*
 * Covers the turrets placed on one map: their file format, adding and removing, and the limits for
 * installing and merging. The file has no version; after the signature come the number of kinds, a
 * type and count pair for each, the two counters and 20 reserved bytes. Kinds are stored in the
 * order in which they were first added.
 */
using static Gobblemark.Game.DescriptorElement;
using static Gobblemark.Game.Tests.ArchiveBytes;

namespace Gobblemark.Game.Tests;

public class ArchiveMapStatusTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Turrets_and_counters_are_written_without_a_version_and_read_back()
    {
        var status = new ArchiveMapStatus { AddingTurretCount = 6, MergingTurretCount = 2 };
        status.AddTurret(VyTurretType.Map1Turret2, 1);
        status.AddTurret(VyTurretType.Map1Turret1, 2);
        // Adding a kind again raises its count to 2 and keeps its place in front of Map1Turret1.
        status.AddTurret(VyTurretType.Map1Turret2, 1);

        var file = Saved(status, _folder);
        Assert.Equal(Concat(
            Hex("9E763F24 02000000 4E040000 02000000 4D040000 02000000 06000000 02000000"),
            Zeros(20)), file);

        var loaded = new ArchiveMapStatus();
        Assert.True(Load(loaded, file, _folder));
        Assert.Equal([VyTurretType.Map1Turret2, VyTurretType.Map1Turret1], loaded.GetRetainedTurrets().Keys);
        Assert.Equal(6, loaded.AddingTurretCount);
        Assert.Equal(2, loaded.MergingTurretCount);
    }

    /// <summary>
    /// Starting from 3, removing 5 takes what is there and succeeds, while 0 and -1 are refused and
    /// change nothing.
    /// </summary>
    [Theory]
    [InlineData(5, true, 0)]
    [InlineData(1, true, 2)]
    [InlineData(0, false, 3)]
    [InlineData(-1, false, 3)]
    public void Removing_turrets_never_goes_below_zero(int count, bool removed, int left)
    {
        var status = new ArchiveMapStatus();
        status.AddTurret(VyTurretType.Map1Turret3, 3);
        Assert.Equal(removed, status.RemoveTurret(VyTurretType.Map1Turret3, count));
        // The lookup works even at 0, so a kind whose turrets are all removed keeps its entry.
        Assert.Equal(left, status.GetRetainedTurrets()[VyTurretType.Map1Turret3]);
    }

    [Fact]
    public void Removing_an_absent_kind_fails()
    {
        var status = new ArchiveMapStatus();
        status.AddTurret(VyTurretType.Map1Turret1, 1);
        Assert.False(status.RemoveTurret(VyTurretType.Map1Turret2, 1));
    }

    /// <summary>
    /// 5 + 4 + 4 is 13 and leaves one place; 5 + 5 + 4 is 14 and fills the field. Seven kinds of 2
    /// also make 14, but no kind reaches the 3 needed to merge.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 4, 4 }, true, true)]
    [InlineData(new[] { 5, 5, 4 }, false, true)]
    [InlineData(new[] { 2, 2, 2, 2, 2, 2, 2 }, false, false)]
    [InlineData(new[] { 2, 3 }, true, true)]
    [InlineData(new int[0], true, false)]
    public void Fourteen_turrets_fill_the_field_and_three_of_a_kind_can_merge(int[] countsPerTier, bool hasSpace, bool canMerge)
    {
        var status = new ArchiveMapStatus();
        for (var tier = 0; tier < countsPerTier.Length; tier++)
            status.AddTurret(VyTurretType.Map1Turret1 + tier, countsPerTier[tier]);
        Assert.Equal(hasSpace, status.HasSpaceToInstallTurret());
        Assert.Equal(canMerge, status.CanMergeTurret());
    }

    [Fact]
    public void A_rejected_file_empties_the_field_but_keeps_the_counters()
    {
        var status = new ArchiveMapStatus { AddingTurretCount = 4 };
        status.AddTurret(VyTurretType.Map1Turret1, 2);
        // The last signature byte is 25 instead of 24. The turrets are cleared before the file is
        // rejected, but the counter keeps its 4.
        Assert.False(Load(status, Hex("9E763F25 00000000"), _folder));
        Assert.Empty(status.GetRetainedTurrets());
        Assert.Equal(4, status.AddingTurretCount);
    }
}
