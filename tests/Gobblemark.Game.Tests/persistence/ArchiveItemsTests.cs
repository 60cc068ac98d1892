/*
 * Pins the binary layout of the items archive and the rules for its maps, turrets and money. Tests
 * compare saved bytes with two reference files, or damage a copy of the populated one and check
 * which fields survive loading. The populated layout is signature at 0, version at 4, no-ads flag
 * at 8, money as a double at 9, income level at 17, current map position at 21, then the counted
 * map and turret lists and 20 reserved bytes. Offsets and cut lengths in the tests depend on that
 * order.
 */
using static Gobblemark.Game.DescriptorElement;
using static Gobblemark.Game.Tests.ArchiveBytes;

namespace Gobblemark.Game.Tests;

public class ArchiveItemsTests : IDisposable
{
    /// <summary>
    /// A new archive has income level 1 and empty lists, which makes 53 bytes.
    /// </summary>
    static readonly byte[] FreshFile = Concat(
        Hex("DB343F42 01000000 00 0000000000000000 01000000 00000000 00000000 00000000"),
        Zeros(20));

    // No-ads owned, 1234.5 money, income level 7, maps [101, 103] with 103 current, turrets [1101, 1102].
    static readonly byte[] PopulatedFile = Concat(
        Hex("DB343F42 01000000 01 00000000004A9340 07000000 01000000"),
        Hex("02000000 65000000 67000000 02000000 4D040000 4E040000"),
        Zeros(20));

    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Builds the content of PopulatedFile through the public methods. Map1 and Map1Turret1 are
    /// added twice on purpose: the file lists each once, so a repeated add changes nothing. Map3
    /// must be added before it can be made current.
    /// </summary>
    static ArchiveItems Populated()
    {
        var items = new ArchiveItems { PurchaseItemNoAds = true, Money = 1234.5f, IncomeLevel = 7 };
        items.AddMap(VyMapType.Map1);
        items.AddMap(VyMapType.Map3);
        items.AddMap(VyMapType.Map1);
        items.SetCurrentMap(VyMapType.Map3);
        items.AddUnlockedTurret(VyTurretType.Map1Turret1);
        items.AddUnlockedTurret(VyTurretType.Map1Turret2);
        items.AddUnlockedTurret(VyTurretType.Map1Turret1);
        return items;
    }

    [Fact]
    public void Writes_the_exact_bytes_of_defaults_and_of_a_populated_archive()
    {
        Assert.Equal(FreshFile, Saved(new ArchiveItems(), _folder));
        Assert.Equal(PopulatedFile, Saved(Populated(), _folder));
    }

    [Fact]
    public void Round_trip_keeps_every_field_and_rewrites_the_same_bytes()
    {
        var items = new ArchiveItems();
        Assert.True(Load(items, PopulatedFile, _folder));

        Assert.True(items.PurchaseItemNoAds);
        Assert.Equal(1234.5f, items.Money);
        Assert.Equal(7, items.IncomeLevel);
        Assert.Equal(2, items.GetRetainedMapCount());
        Assert.Equal(VyMapType.Map3, items.GetCurrentMapType());
        Assert.True(items.IsTurretUnlocked(VyTurretType.Map1Turret2));
        Assert.False(items.IsTurretUnlocked(VyTurretType.Map1Turret3));
        Assert.Equal(PopulatedFile, Saved(items, _folder));
    }

    /// <summary>
    /// 0.1 and 1e9 + 1 have no exact float form, so a balance narrowed to float anywhere on the way
    /// would come back different.
    /// </summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(123456.78)]
    [InlineData(1e9 + 1)]
    [InlineData(3.4e38)]
    public void A_balance_survives_as_the_same_double(double money)
    {
        var saved = Saved(new ArchiveItems { Money = money }, _folder);
        var loaded = new ArchiveItems();
        Assert.True(Load(loaded, saved, _folder));
        Assert.Equal(money, loaded.Money);
    }

    [Fact]
    public void Trailing_bytes_and_reserved_values_are_ignored_and_reserved_fields_are_rewritten_as_zero()
    {
        // ToArray copies the shared reference bytes, so the change stays inside this test.
        var file = PopulatedFile.ToArray();
        file[^1] = 0x7F;
        var items = new ArchiveItems();
        // The last reserved byte is nonzero and four extra bytes follow the end. Loading accepts
        // both, and saving writes the reference file again.
        Assert.True(Load(items, Concat(file, Hex("DEADBEEF")), _folder));
        Assert.Equal(PopulatedFile, Saved(items, _folder));
    }

    /// <summary>
    /// The income level fills bytes 17 to 20 and the second map bytes 33 to 36. At length 35 the
    /// first map is complete, but the count of 2 cannot be met, so the list stays empty.
    /// </summary>
    [Theory]
    [InlineData(19, 0)] // cut inside the income level
    [InlineData(35, 0)] // cut inside the second owned map: the count promises more than is left, so no map is taken
    public void A_cut_file_is_rejected_but_the_fields_before_the_cut_stay(int length, int mapsRead)
    {
        var items = new ArchiveItems();
        Assert.False(Load(items, PopulatedFile[..length], _folder));

        Assert.True(items.PurchaseItemNoAds);
        Assert.Equal(1234.5f, items.Money);
        Assert.Equal(mapsRead, items.GetRetainedMapCount());
        Assert.Equal(VyMapType.None, items.GetCurrentMapType());
    }

    [Theory]
    [InlineData(0)] // signature
    [InlineData(4)] // version
    public void A_mismatched_signature_or_version_leaves_the_archive_empty(int corruptAt)
    {
        var file = PopulatedFile.ToArray();
        // Flipping one byte is enough to mismatch. The archive then saves as a fresh one, so
        // nothing after the header was taken over.
        file[corruptAt] ^= 0xFF;
        var items = new ArchiveItems();
        Assert.False(Load(items, file, _folder));
        Assert.Equal(FreshFile, Saved(items, _folder));
    }

    [Fact]
    public void Current_map_points_into_the_owned_list_and_only_owned_maps_can_become_current()
    {
        var items = new ArchiveItems();
        Assert.True(Load(items, PopulatedFile, _folder));

        // Map2 is not owned, so the call leaves Map3 current.
        items.SetCurrentMap(VyMapType.Map2);
        Assert.Equal(VyMapType.Map3, items.GetCurrentMapType());
        Assert.Equal(-1, items.FindRetainMap(VyMapType.Map2));
        Assert.Equal(VyMapType.None, items.GetRetainedMap(2));
        Assert.Equal(VyMapType.None, items.GetRetainedMap(-1));

        items.SetCurrentMap(VyMapType.Map1);
        Assert.Equal(VyMapType.Map1, items.GetCurrentMapType());
    }

    /// <summary>
    /// With two owned maps the valid positions are 0 and 1, so these values lie just outside on
    /// either side. The file still loads; the bad position shows up as None when the map is asked
    /// for.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void A_stored_position_outside_the_owned_list_has_no_current_map(int position)
    {
        var file = PopulatedFile.ToArray();
        // Offset 21 is 4 signature + 4 version + 1 flag + 8 money + 4 income level.
        BitConverter.GetBytes(position).CopyTo(file, 21);
        var items = new ArchiveItems();
        Assert.True(Load(items, file, _folder));
        Assert.Equal(VyMapType.None, items.GetCurrentMapType());
    }

    [Fact]
    public void Clearing_resets_the_wallet_but_keeps_the_current_map_position()
    {
        var items = new ArchiveItems();
        Assert.True(Load(items, PopulatedFile, _folder));
        items.Cleanup();

        Assert.False(items.PurchaseItemNoAds);
        Assert.Equal(0f, items.Money);
        Assert.Equal(1, items.IncomeLevel);
        Assert.Equal(0, items.GetRetainedMapCount());
        Assert.False(items.IsTurretUnlocked(VyTurretType.Map1Turret1));
        // The position 1 from the file outlives Cleanup, so the second map added becomes current
        // without a call to SetCurrentMap.
        items.AddMap(VyMapType.Map1);
        items.AddMap(VyMapType.Map2);
        Assert.Equal(VyMapType.Map2, items.GetCurrentMapType());
    }
}
