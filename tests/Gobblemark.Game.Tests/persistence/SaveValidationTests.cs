/*
 * Builds save files byte by byte, places them in a temporary folder and starts an ArchiveManager
 * on it. ItemsFile and MapStatusFile produce a valid layout in which a test replaces one thing,
 * and the two theories feed the bad variants to StartManager. The checks then cover the values in
 * memory, the logged reason and, for items, the file left on disk. A file has to be in place
 * before StartManager is called, because Initialize does the loading. The log event, the data path
 * and the frame loop are static state, which the constructor sets up for each test.
 */
using System.Diagnostics;
using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;
using static Gobblemark.Game.Tests.ArchiveBytes;

namespace Gobblemark.Game.Tests;

/// <summary>
/// Values a save can hold but the game never writes: each makes its file unreadable at start-up, so the
/// defaults apply, the log names the file and the reason, and play can go on (ADD is offered, a report can
/// be written).
/// </summary>
[Collection(ProcessWideTests.Name)]
public class SaveValidationTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly List<string> _log = new();

    public SaveValidationTests()
    {
        FrameLoop.ResetWorld();
        Log.EchoToStandardError = false;
        Log.Written += _Note;
        Platform.PersistentDataPath = _folder.Path;
    }

    public void Dispose()
    {
        // The event is static, so without this the finished test would stay referenced and go on
        // collecting the lines of later tests.
        Log.Written -= _Note;
        FrameLoop.ResetWorld();
        _folder.Dispose();
    }

    void _Note(LogLevel level, string line)
    {
        // Lines can arrive from another thread, as in the FIFO test, which runs the whole start on
        // the thread pool.
        lock (_log) _log.Add(line);
    }

    static ArchiveManager StartManager()
    {
        var manager = new GameObject("Managers").AddComponent<ArchiveManager>();
        manager.Initialize();
        return manager;
    }

    /// <summary>
    /// One single line must hold both the full path and the reason; a reason logged for another
    /// file does not count.
    /// </summary>
    void AssertLogged(string file, string why) =>
        Assert.Contains(_log, line => line.Contains(Path.Combine(_folder.Path, file) + " is unreadable") && line.Contains(why));

    /// <summary>An items file with 500 money, income level 3, Map1 owned and current and tier 1 unlocked, with one field replaced.</summary>
    static byte[] ItemsFile(string money = "0000000000407F40", int incomeLevel = 3, int map = 101, int turret = 1101) => Concat(
        Hex("DB343F42 01000000 00"), Hex(money), BitConverter.GetBytes(incomeLevel),
        Hex("00000000 01000000"), BitConverter.GetBytes(map), Hex("01000000"), BitConverter.GetBytes(turret), Zeros(20));

    /// <summary>
    /// The last two columns are the expected balance and income level, and they follow from the
    /// field order balance, level, maps, turrets. A bad balance leaves 0 and 1, a bad level leaves
    /// the 500 already read and 1, and a bad map or turret leaves 500 and 3. The hex balances are
    /// little-endian doubles, so 000000000000F0BF is 0xBFF0000000000000, which is -1.
    /// </summary>
    public static TheoryData<string, byte[], string, double, int> BadItemsFiles => new()
    {
        { "NaN balance", ItemsFile(money: "000000000000F87F"), "balance NaN", 0, 1 },
        { "infinite balance", ItemsFile(money: "000000000000F07F"), "balance Infinity", 0, 1 },
        { "minus infinity", ItemsFile(money: "000000000000F0FF"), "balance -Infinity", 0, 1 },
        { "negative balance", ItemsFile(money: "000000000000F0BF"), "balance -1", 0, 1 },
        { "income level 0", ItemsFile(incomeLevel: 0), "income level 0", 500, 1 },
        { "income level past the top", ItemsFile(incomeLevel: 101), "income level 101", 500, 1 },
        { "income level 2^31-1", ItemsFile(incomeLevel: int.MaxValue), "income level 2147483647", 500, 1 },
        { "unknown map", ItemsFile(map: 104), "owned map 104", 500, 3 },
        { "unknown turret", ItemsFile(turret: 1108), "unlocked turret 1108", 500, 3 },
    };

    [Theory]
    [MemberData(nameof(BadItemsFiles))]
    public void An_items_file_with_a_value_the_game_never_writes_gets_the_first_start_defaults(string _, byte[] file, string why, double money, int incomeLevel)
    {
        File.WriteAllBytes(_folder.File("abdata2"), file);

        var manager = StartManager();

        // What was read before the bad value stays, as for a file cut short; the bad value and all after it do not.
        Assert.Equal(money, manager.Items.Money);
        Assert.Equal(incomeLevel, manager.Items.IncomeLevel);
        Assert.Equal(VyMapType.Map1, manager.Items.GetCurrentMapType());
        Assert.Equal([VyTurretType.Map1Turret1], manager.Items.UnlockedTurrets);
        AssertLogged("abdata2", why);
        // The test never saves, so a successful load from the same path shows that the start
        // itself replaced the bad file with a readable one.
        var reloaded = new ArchiveItems();
        Assert.True(reloaded.Load(_folder.File("abdata2")));
        Assert.Equal(money, reloaded.Money);
    }

    [Fact]
    public void A_balance_too_large_for_a_float_but_finite_is_kept()
    {
        // The balance 1e300 lies far above the largest float, about 3.4e38, so a finiteness check
        // made after narrowing to float would see infinity and reject it.
        File.WriteAllBytes(_folder.File("abdata2"), ItemsFile(money: "9C7500883CE4377E"));
        Assert.Equal(1e300, StartManager().Items.Money);
    }

    /// <summary>
    /// The number of pairs comes first, then each kind and count as two ints, then the counters 7
    /// and 2 and 20 zero bytes. One pair therefore gives 4 + 4 + 8 + 8 + 20 = 44 bytes.
    /// </summary>
    static byte[] MapStatusFile(params (int kind, int count)[] turrets) => Concat(
        Hex("9E763F24"), BitConverter.GetBytes(turrets.Length),
        Concat(turrets.Select(t => Concat(BitConverter.GetBytes(t.kind), BitConverter.GetBytes(t.count))).ToArray()),
        Hex("07000000 02000000"), Zeros(20));

    /// <summary>
    /// Each row breaks one rule while keeping the others: the repeated kind adds up to only 4
    /// turrets, well within 14, and 1201 is a real kind, but of Map2, while the start without an
    /// items file is on Map1. The last row claims 2147483647 entries with 28 bytes left.
    /// </summary>
    public static TheoryData<string, byte[], string> BadMapStatusFiles => new()
    {
        { "15 turrets", MapStatusFile((1101, 10), (1102, 5)), "15 turrets are more than the 14 spots" },
        { "an unknown kind", MapStatusFile((1101, 2), (1199, 1)), "not a turret kind" },
        { "a negative count", MapStatusFile((1101, -1)), "a negative count" },
        { "turrets of another map", MapStatusFile((1201, 2)), "not a turret of Map1" },
        { "a kind twice", MapStatusFile((1101, 2), (1101, 2)), "twice" },
        { "a count beyond the file", Concat(Hex("9E763F24 FFFFFF7F"), Zeros(28)), "more than the" },
    };

    [Theory]
    [MemberData(nameof(BadMapStatusFiles))]
    public void A_map_status_with_a_field_the_game_never_builds_starts_empty_with_its_counters_at_0(string _, byte[] file, string why)
    {
        File.WriteAllBytes(_folder.File("abdata_m_1"), file);

        var manager = StartManager();

        Assert.Empty(manager.MapStatus.GetRetainedTurrets());
        // The counters lie behind the turrets in the file, so the 7 and 2 that most rows carry
        // must not be taken over once a turret entry is refused.
        Assert.Equal((0, 0), (manager.MapStatus.AddingTurretCount, manager.MapStatus.MergingTurretCount));
        Assert.True(manager.MapStatus.HasSpaceToInstallTurret());
        AssertLogged("abdata_m_1", why);
    }

    [Fact]
    public void A_full_field_of_fourteen_is_kept()
    {
        // 2 + 12 is exactly the limit of 14, and 1101 and 1107 are the first and last tier of
        // Map1, so an off-by-one in either check shows here.
        File.WriteAllBytes(_folder.File("abdata_m_1"), MapStatusFile((1101, 2), (1107, 12)));

        var manager = StartManager();

        Assert.Equal(14, manager.MapStatus.GetRetainedTurrets().Values.Sum());
        Assert.Equal(7, manager.MapStatus.AddingTurretCount);
    }

    [Theory]
    [InlineData("abdata2")]
    [InlineData("abdata_m_1")]
    public async Task A_fifo_in_place_of_a_save_counts_as_unreadable_instead_of_blocking_the_start(string file)
    {
        var path = _folder.File(file);
        using (var mkfifo = Process.Start("mkfifo", [path]))
            mkfifo.WaitForExit();

        // The start runs on another thread so that a blocked open fails the test after 20 seconds
        // instead of hanging the run.
        var start = Task.Run(StartManager);

        Assert.True(await Task.WhenAny(start, Task.Delay(TimeSpan.FromSeconds(20))) == start, "the start waited on the FIFO");
        Assert.Equal(VyMapType.Map1, (await start).Items.GetCurrentMapType());
        AssertLogged(file, "not a regular file but a FIFO");
    }

    [Fact]
    public void A_folder_in_place_of_a_save_is_unreadable_and_its_saves_fail_with_a_write_error()
    {
        Directory.CreateDirectory(_folder.File("abdata2"));

        var manager = StartManager();

        Assert.Equal(VyMapType.Map1, manager.Items.GetCurrentMapType());
        AssertLogged("abdata2", "not a regular file but a folder");
        // The folder still occupies the path, so the save cannot put its file there. The problem
        // is kept in static state until a later save succeeds, which is why the folder is removed
        // and the save repeated below.
        Assert.False(manager.SaveArchiveItems());
        Assert.Equal(SaveProblem.WriteError, SaveWriter.Problem);

        Directory.Delete(_folder.File("abdata2"));
        Assert.True(manager.SaveArchiveItems());
        Assert.Equal(SaveProblem.None, SaveWriter.Problem);
    }

    [Fact]
    public void Many_repeats_of_the_known_turret_kinds_load_as_those_kinds()
    {
        const int entries = 262_144;
        // Entries 0 to 6 give 1101 to 1107 and entry 7 starts again at 1101, so the file holds 1
        // MiB of turret ids but only seven distinct ones, which must come out once each and in
        // tier order.
        var turrets = Concat(Enumerable.Range(0, entries).Select(i => BitConverter.GetBytes(1101 + i % 7)).ToArray());
        var file = Concat(Hex("DB343F42 01000000 00 0000000000000000 01000000 00000000 01000000 65000000"),
            BitConverter.GetBytes(entries), turrets, Zeros(20));
        File.WriteAllBytes(_folder.File("abdata2"), file);

        var manager = StartManager();

        Assert.Equal(GetAllTurretTypes(VyMapType.Map1), manager.Items.UnlockedTurrets);
    }
}
