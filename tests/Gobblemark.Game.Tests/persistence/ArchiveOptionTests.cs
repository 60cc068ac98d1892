/*
 * Pins the 39-byte option file: signature, version, sound at 8, vibration at 9, install time at
 * 10, hand trail at 18 and five reserved integers from 19. Unlike the items archive, this one
 * writes reserved values back as it read them.
 */
using static Gobblemark.Game.Tests.ArchiveBytes;

namespace Gobblemark.Game.Tests;

public class ArchiveOptionTests : IDisposable
{
    // Sound off, vibration on, installed 2024-03-01 12:00 UTC, hand trail on, reserved 1..5.
    static readonly byte[] StoredFile = Concat(
        Hex("3E3FC51D 01000000 00 01"),
        BitConverter.GetBytes(new DateTime(2024, 3, 1, 12, 0, 0, DateTimeKind.Utc).Ticks | 1L << 62),
        Hex("01 01000000 02000000 03000000 04000000 05000000"));

    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Defaults_are_a_39_byte_file_with_sound_and_vibration_on_and_the_install_time_in_utc()
    {
        // The install time is taken from the clock, so it is checked against a range measured
        // around the save.
        var before = DateTime.UtcNow.Ticks;
        var file = Saved(new ArchiveOption(), _folder);
        var after = DateTime.UtcNow.Ticks;

        Assert.Equal(39, file.Length);
        Assert.Equal(Hex("3E3FC51D 01000000 01 01"), file[..10]);
        Assert.Equal(Concat(Hex("00"), Zeros(20)), file[18..]);
        var date = BitConverter.ToInt64(file, 10);
        // The top two bits of a DateTime in binary form hold its kind, and 1 means UTC. They are
        // masked off below to leave plain ticks.
        Assert.Equal(1L, date >>> 62);
        Assert.InRange(date & ~(3L << 62), before, after);
    }

    [Fact]
    public void Every_field_reads_back_reserved_ones_included()
    {
        var option = new ArchiveOption();
        Assert.True(Load(option, Concat(StoredFile, Hex("FFFF")), _folder));

        Assert.False(option.Sfx);
        Assert.True(option.Vibration);
        Assert.True(option.ShowHandTrailOnPlaying);
        Assert.Equal(StoredFile, Saved(option, _folder));
    }

    [Fact]
    public void Clearing_turns_sound_and_vibration_back_on_and_keeps_the_rest()
    {
        var option = new ArchiveOption();
        Assert.True(Load(option, StoredFile, _folder));
        option.Vibration = false;
        option.Cleanup();

        Assert.True(option.Sfx);
        Assert.True(option.Vibration);
        var expected = StoredFile.ToArray();
        // Sound at byte 8 is the one difference from the stored file; vibration was already on
        // there.
        expected[8] = 1;
        Assert.Equal(expected, Saved(option, _folder));
    }
}
