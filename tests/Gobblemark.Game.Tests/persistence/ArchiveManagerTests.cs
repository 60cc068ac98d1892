/*
 * Starts the archive manager on a temporary data folder and checks what it creates, restores,
 * repairs and saves. Tests place files in the folder before StartManager, or start a second
 * manager to see what the first one wrote. The world and the data path are shared process state,
 * so the constructor sets both before any manager exists and Dispose resets the world. Repairs are
 * checked twice: in the running manager, and by loading the file into a separate ArchiveItems.
 */
using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;
using static Gobblemark.Game.Tests.ArchiveBytes;

namespace Gobblemark.Game.Tests;

public class ArchiveManagerTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly string _dataFolder;

    public ArchiveManagerTests()
    {
        FrameLoop.ResetWorld();
        // The subfolder is not created here, so a first start has to create it. Tests that plant
        // files create it themselves.
        _dataFolder = Path.Combine(_folder.Path, "Gobblemark");
        Platform.PersistentDataPath = _dataFolder;
    }

    public void Dispose()
    {
        FrameLoop.ResetWorld();
        _folder.Dispose();
    }

    /// <summary>
    /// Initialize finishes its loading before it returns, so tests can read the archives without
    /// stepping frames.
    /// </summary>
    static ArchiveManager StartManager()
    {
        var manager = new GameObject("Managers").AddComponent<ArchiveManager>();
        manager.Initialize();
        return manager;
    }

    string DataFile(string name) => Path.Combine(_dataFolder, name);

    [Fact]
    public void A_first_start_creates_the_folder_and_four_files_and_seeds_the_first_map_and_turret()
    {
        var manager = StartManager();

        Assert.Equal(ManagerStatus.Started, manager.status);
        // The listing is sorted because the file system promises no order. Ordinal order puts
        // digits before the underscore, hence abdata_t last. No per-map file exists at this point.
        Assert.Equal(
            ["abdata1", "abdata2", "abdata3", "abdata_t"],
            Directory.GetFiles(_dataFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(0f, manager.Items.Money);
        Assert.Equal(1, manager.Items.IncomeLevel);
        Assert.Equal(VyMapType.Map1, manager.Items.GetCurrentMapType());
        Assert.Equal(1, manager.Items.GetRetainedMapCount());
        Assert.True(manager.Items.IsTurretUnlocked(VyTurretType.Map1Turret1));
        Assert.True(manager.Option.Sfx);
        Assert.True(manager.Option.Vibration);
        Assert.Empty(manager.MapStatus.GetRetainedTurrets());
    }

    [Fact]
    public void What_was_saved_is_what_the_next_start_finds()
    {
        // Each archive has its own save call, and a change reaches the disk through that call.
        var first = StartManager();
        first.Items.Money = 250.75f;
        first.Items.AddUnlockedTurret(VyTurretType.Map1Turret2);
        Assert.True(first.SaveArchiveItems());
        first.Option.Vibration = false;
        Assert.True(first.SaveArchiveOption());
        first.Status.AddLevelFailCount(7);
        Assert.True(first.SaveArchiveStatus());
        first.Tutorial.AddTutorialShowCountForTutorialID(Define.TutorialIDMergeTurret, 1);
        Assert.True(first.SaveArchiveTutorial());
        first.MapStatus.AddTurret(VyTurretType.Map1Turret2, 2);
        first.MapStatus.AddingTurretCount = 3;
        Assert.True(first.SaveArchiveMapStatus());
        // The map status goes to a file of its own, which a first start does not create.
        Assert.True(File.Exists(DataFile("abdata_m_1")));

        // The second manager shares no archive objects with the first, so the values below must
        // come from the files.
        var second = StartManager();
        Assert.Equal(250.75f, second.Items.Money);
        Assert.True(second.Items.IsTurretUnlocked(VyTurretType.Map1Turret2));
        Assert.False(second.Option.Vibration);
        Assert.Equal(1, second.Status.GetLevelFailCount(7));
        Assert.Equal(1, second.Tutorial.GetTutorialShowCountForTutorialID(Define.TutorialIDMergeTurret));
        Assert.Equal(2, second.MapStatus.GetRetainedTurrets()[VyTurretType.Map1Turret2]);
        Assert.Equal(3, second.MapStatus.AddingTurretCount);
    }

    [Fact]
    public void A_short_items_file_keeps_its_balance_gets_the_start_up_defaults_and_is_rewritten_whole()
    {
        Directory.CreateDirectory(_dataFolder);
        // The balance is the double 500, and the file ends after two of the four income level
        // bytes. Loading it fails, yet the money read before the cut is kept while the first map
        // and turret are added as on a first start.
        File.WriteAllBytes(DataFile("abdata2"), Hex("DB343F42 01000000 00 0000000000407F40 0700"));

        var manager = StartManager();

        Assert.Equal(500f, manager.Items.Money);
        Assert.Equal(VyMapType.Map1, manager.Items.GetCurrentMapType());
        Assert.True(manager.Items.IsTurretUnlocked(VyTurretType.Map1Turret1));
        var reloaded = new ArchiveItems();
        // Load succeeds here, which the short file would not allow, so start-up has already
        // written a complete one.
        Assert.True(reloaded.Load(DataFile("abdata2")));
        Assert.Equal(500f, reloaded.Money);
    }

    [Fact]
    public void A_stored_map_position_outside_the_owned_list_is_repaired_with_the_first_map()
    {
        Directory.CreateDirectory(_dataFolder);
        // One map is owned, 0x66 or Map2, but the stored position is 3. Start-up adds Map1 behind
        // it and makes it current. The file itself is readable, so the starting turret is not
        // handed out.
        File.WriteAllBytes(DataFile("abdata2"), Concat(
            Hex("DB343F42 01000000 00 0000000000000000 01000000 03000000 01000000 66000000 00000000"),
            Zeros(20)));

        var manager = StartManager();

        Assert.Equal(VyMapType.Map1, manager.Items.GetCurrentMapType());
        Assert.Equal(VyMapType.Map2, manager.Items.GetRetainedMap(0));
        Assert.False(manager.Items.IsTurretUnlocked(VyTurretType.Map1Turret1));
        var reloaded = new ArchiveItems();
        Assert.True(reloaded.Load(DataFile("abdata2")));
        Assert.Equal(VyMapType.Map1, reloaded.GetCurrentMapType());
    }

    [Fact]
    public void A_broken_option_file_is_replaced_by_defaults()
    {
        Directory.CreateDirectory(_dataFolder);
        // Version 2 does not match the expected 1, and the file stops after 10 bytes. A complete
        // option file has 39, so the length below shows that it was rewritten.
        File.WriteAllBytes(DataFile("abdata1"), Hex("3E3FC51D 02000000 00 00"));

        var manager = StartManager();

        Assert.True(manager.Option.Sfx);
        Assert.Equal(39, File.ReadAllBytes(DataFile("abdata1")).Length);
    }

    [Fact]
    public void The_map_index_moves_between_the_listed_maps_and_stops_at_both_ends()
    {
        var manager = StartManager();
        manager.MoveCurrentMapPrevious();
        Assert.Equal(0, manager.GetCurrentMapIndex());
        Assert.True(manager.IsCurrentMapFirst());

        var first = manager.MapStatus;
        // Four moves from index 0 end at 2, so three maps are listed. A fresh start owns one map,
        // so moving the index does not require owning the map.
        for (int i = 0; i < 4; i++) manager.MoveCurrentMapNext();

        Assert.Equal(2, manager.GetCurrentMapIndex());
        Assert.True(manager.IsCurrentMapLast());
        Assert.NotNull(manager.MapStatus);
        // Moving to another map replaces the MapStatus object, so a reference kept from before the
        // move no longer belongs to the current map.
        Assert.NotSame(first, manager.MapStatus);
    }
}
