/*
 * Runs each archive kind through systematic damage to its save file. Cases pairs the kinds with
 * four manglings; for each pair the test saves a Sample, lets Mangled derive the damaged copies,
 * and loads each copy from disk into a new archive. A second test puts a FIFO, a folder, a device
 * link or an empty file where the save should be. Both end in _AssertWritable, which saves what
 * the load left in memory, loads that again and checks the ranges. The kind strings tie Kinds,
 * Sample and the file names together, so a new kind needs an entry in Kinds and, to be well
 * filled, a case in Sample.
 */
using System.Diagnostics;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

/// <summary>
/// Every save file the game writes, mangled every way a disk or a hand can mangle it, loaded in-process: no load
/// may throw or hang, and whatever it leaves in memory must be content the game could have written itself.
/// </summary>
public class SaveFuzzTests : IDisposable
{
    readonly TempFolder _folder = new();

    /// <summary>
    /// The echo switch is static and stays off after the test, since Dispose only removes the
    /// folder.
    /// </summary>
    public SaveFuzzTests() => Gobblemark.Engine.Log.EchoToStandardError = false;

    public void Dispose() => _folder.Dispose();

    /// <summary>A fresh archive of each kind, ready to load; the level order knows that 6 real levels exist.</summary>
    static readonly Dictionary<string, Func<FileArchiveBase>> Kinds = new()
    {
        ["items"] = () => new ArchiveItems(),
        ["option"] = () => new ArchiveOption(),
        ["status"] = () => new ArchiveStatus(),
        ["tutorial"] = () => new ArchiveTutorial(),
        ["map status"] = () => new ArchiveMapStatus(),
        ["level order"] = () => new ArchiveVirtualLevelOrder { RealLevelCount = 6 },
        ["level status"] = () => new ArchiveVirtualLevelStatus(),
        ["last seen"] = () => new ArchiveLastSeen(),
    };

    /// <summary>A well-filled file of each kind, as the game writes it.</summary>
    static FileArchiveBase Sample(string kind)
    {
        // The option kind has no case here, so it falls to the default and is saved as
        // constructed. A name that is absent from Kinds throws there instead of yielding an empty
        // sample.
        switch (kind)
        {
            case "items":
                var items = new ArchiveItems { Money = 1234.5, IncomeLevel = 7, PurchaseItemNoAds = true };
                items.AddMap(VyMapType.Map1);
                items.SetCurrentMap(VyMapType.Map1);
                items.AddUnlockedTurret(VyTurretType.Map1Turret1);
                items.AddUnlockedTurret(VyTurretType.Map1Turret2);
                return items;
            case "status":
                var status = new ArchiveStatus();
                status.AddLevelFailCount(0);
                status.AddLevelFailCount(3);
                return status;
            case "tutorial":
                var tutorial = new ArchiveTutorial();
                tutorial.AddTutorialLevelShownCount(2, 1);
                tutorial.AddTutorialShowCountForTutorialID(12, 3, 1);
                tutorial.AddTutorialShowCountForTutorialID(Define.TutorialIDAddTurret, 2);
                return tutorial;
            case "map status":
                var map = new ArchiveMapStatus { AddingTurretCount = 9, MergingTurretCount = 2 };
                map.AddTurret(VyTurretType.Map1Turret1, 2);
                map.AddTurret(VyTurretType.Map1Turret2, 3);
                return map;
            case "level order":
                var order = new ArchiveVirtualLevelOrder { totalUsedRealLevelCount = 6 };
                order.realLevelIndexOrder.AddRange([2, 3, 4, 5]);
                return order;
            case "last seen":
                return new ArchiveLastSeen { LastSeenUtcTicks = 638_000_000_000_000_000, PendingMoney = 12.5f, PendingSeconds = 600 };
            case "level status":
                return new ArchiveVirtualLevelStatus { lastClearedRealLevelIndex = 1, lastClearedVirtualLevelIndex = 1, levelClearCountAfterLastBonusLevel = 2 };
            default:
                return Kinds[kind]();
        }
    }

    /// <summary>
    /// 0x40000000 is positive, yet multiplied by 4 in int arithmetic it wraps to 0, so as an
    /// element count it could slip past a size check that the other extremes would fail.
    /// </summary>
    static readonly int[] ExtremeInts = [int.MinValue, -1, int.MaxValue, 0x40000000];
    static readonly double[] NonFinite = [double.NaN, double.PositiveInfinity, double.NegativeInfinity];

    /// <summary>The mangled copies of one file, each with a name that says what was done to it.</summary>
    static IEnumerable<(string name, byte[] bytes)> Mangled(string mangling, byte[] file)
    {
        // Every offset is tried without regard to field borders, so the number of copies grows
        // with the file: a file of 50 bytes gives 50 truncated copies, 150 flipped ones, 200 with
        // an extreme int and 150 with a non-finite double. They are yielded one at a time, so they
        // need not all be in memory together.
        for (var at = 0; at < file.Length; at++)
        {
            switch (mangling)
            {
                case "truncated":
                    // The cut keeps the bytes before the offset, so lengths run from 0 to one less
                    // than the full file; the intact file is not among the cases.
                    yield return ($"cut to {at} bytes", file[..at]);
                    break;
                case "byte flipped":
                    // The masks invert all bits, the lowest bit or the highest bit: 0x07 becomes
                    // 0xF8, 0x06 or 0x87.
                    foreach (var mask in new byte[] { 0xFF, 0x01, 0x80 })
                    {
                        // Each flip starts from a new copy, so changes do not add up and a
                        // failure's name describes the whole damage.
                        var flipped = file.ToArray();
                        flipped[at] ^= mask;
                        yield return ($"byte {at} ^ {mask:X2}", flipped);
                    }
                    break;
                case "extreme int32":
                    foreach (var value in ExtremeInts)
                        yield return ($"int {value} at {at}", _Overwrite(file, at, BitConverter.GetBytes(value)));
                    break;
                case "non-finite double":
                    foreach (var value in NonFinite)
                        yield return ($"double {value} at {at}", _Overwrite(file, at, BitConverter.GetBytes(value)));
                    break;
            }
        }
    }

    static byte[] _Overwrite(byte[] file, int at, byte[] value)
    {
        // The value is cut at the end of the file so that the length never changes: an int written
        // at offset 8 of a 10-byte file replaces only the last two bytes.
        var copy = file.ToArray();
        value.AsSpan(0, Math.Min(value.Length, copy.Length - at)).CopyTo(copy.AsSpan(at));
        return copy;
    }

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var kind in Kinds.Keys)
            foreach (var mangling in new[] { "truncated", "byte flipped", "extreme int32", "non-finite double" })
                cases.Add(kind, mangling);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_mangled_save_never_throws_and_never_leaves_content_the_game_could_not_write(string kind, string mangling)
    {
        var file = ArchiveBytes.Saved(Sample(kind), _folder);
        var path = _folder.File(kind);
        foreach (var (name, bytes) in Mangled(mangling, file))
        {
            // The same path is overwritten for each copy, while the archive is built anew, so
            // nothing an earlier copy loaded can hide what this one leaves behind.
            File.WriteAllBytes(path, bytes);
            var archive = Kinds[kind]();
            // The result is ignored on purpose of the rule being tested: a flipped bit may still
            // give a valid file, so both answers are allowed and only an exception or bad content
            // fails.
            archive.Load(path);
            _AssertWritable(kind, archive, name);
        }
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("folder")]
    [InlineData("device")]
    [InlineData("empty")]
    public async Task A_special_file_in_place_of_any_save_loads_as_missing(string special)
    {
        // xUnit builds a new test object for each special, and with it a new folder, so none of
        // these paths is taken yet.
        foreach (var kind in Kinds.Keys)
        {
            var path = _folder.File(kind);
            switch (special)
            {
                case "fifo":
                    // The process must have ended before the load starts; otherwise the path might
                    // not exist yet and the load would fail for another reason.
                    using (var mkfifo = Process.Start("mkfifo", [path]))
                        mkfifo.WaitForExit();
                    break;
                case "folder":
                    Directory.CreateDirectory(path);
                    break;
                case "device":
                    // The device supplies zero bytes without end, so a loader that read up to the
                    // end of the file would never finish.
                    File.CreateSymbolicLink(path, "/dev/zero");
                    break;
                default:
                    File.WriteAllBytes(path, []);
                    break;
            }
            var archive = Kinds[kind]();
            // Opening a FIFO for reading can block until a writer appears, so the load runs on
            // another thread and the test waits at most 20 seconds. Awaiting the finished task
            // afterwards yields its result or rethrows its exception.
            var load = Task.Run(() => archive.Load(path));
            Assert.True(await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(20))) == load, $"{kind}: loading a {special} did not return");
            Assert.False(await load, $"{kind}: a {special} loaded");
            _AssertWritable(kind, archive, special);
        }
    }

    /// <summary>What a load left behind must save and load back, and the values the game lives by must be in range.</summary>
    static void _AssertWritable(string kind, FileArchiveBase archive, string name)
    {
        var buffer = new MemoryStream();
        // The writer is left undisposed because disposing it would close the buffer that is read
        // next.
        Assert.True(archive.Save(new BinaryWriter(buffer)), name);
        buffer.Position = 0;
        try
        {
            Assert.True(Kinds[kind]().Load(new BinaryReader(buffer)), $"{kind}, {name}: what was left in memory does not load back");
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            Assert.Fail($"{kind}, {name}: what was left in memory does not load back: {e.Message}");
        }
        // Kinds without a case here, such as the tutorial, are held only to the save and reload
        // above.
        switch (archive)
        {
            case ArchiveItems items:
                Assert.True(double.IsFinite(items.Money) && items.Money >= 0, $"{name}: balance {items.Money}");
                Assert.InRange(items.IncomeLevel, 1, Define.MaxIncomeLevel);
                Assert.All(items.UnlockedTurrets, turret => Assert.True(IsValidTurret(turret), $"{name}: turret {turret}"));
                break;
            case ArchiveMapStatus map:
                Assert.All(map.GetRetainedTurrets(), pair => Assert.True(IsValidTurret(pair.Key) && pair.Value >= 0, $"{name}: {pair}"));
                // The counts are summed as long because an int Sum throws on overflow: two counts
                // of 2147483647 add up to 4294967294 and fail the range check instead.
                Assert.InRange(map.GetRetainedTurrets().Values.Sum(x => (long)x), 0, Define.MaxTurretSpotCount);
                Assert.True(map.AddingTurretCount >= 0 && map.MergingTurretCount >= 0, name);
                break;
            case ArchiveLastSeen seen:
                Assert.True(float.IsFinite(seen.PendingMoney) && seen.PendingMoney >= 0 && float.IsFinite(seen.PendingSeconds) && seen.PendingSeconds >= 0, name);
                break;
            case ArchiveVirtualLevelOrder order:
                // The upper bound 5 follows from the RealLevelCount of 6 set in Kinds, as indices
                // start at 0; the two must change together.
                Assert.All(order.realLevelIndexOrder, level => Assert.InRange(level, 0, 5));
                break;
        }
    }
}
