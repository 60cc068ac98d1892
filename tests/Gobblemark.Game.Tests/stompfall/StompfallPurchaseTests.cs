/*
 * Checks what the HUD's buttons buy: turrets, merges, income levels and the rewards of watched
 * videos. A test sets money and counters directly, calls the HUD handler, then compares the live
 * state, the money events and the archives read back from the save. A purchase has to change all
 * of these together, and a refused one none of them. Prices follow counters kept in the map
 * status, which is why tests set a counter before choosing the money.
 */
using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

/// <summary>
/// xUnit doesn't run tests of one collection in parallel with each other, which matters here
/// because the save-writer event below is shared by the whole process.
/// </summary>
[Collection(ProcessWideTests.Name)]
public class StompfallPurchaseTests : StompfallTaskWorld
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each one starts from its own freshly booted
    /// task.
    /// </summary>
    public StompfallPurchaseTests() => BootUntilStarted();

    [Fact]
    public void Buying_a_turret_with_exactly_its_price_puts_it_on_the_field_saves_and_tells_the_HUD()
    {
        // At a count of 1 the turret costs 20, so the money is used up exactly. The purchase moves
        // the count to 2, in the save as well.
        MapStatus.AddingTurretCount = 1;
        Items.Money = 20f;

        Hud.OnButtonAddTurret();

        Assert.Equal(new[] { VyTurretType.Map1Turret1 }, Area.GetAllTurretList());
        Assert.Equal(0f, Items.Money);
        Assert.Equal(0f, MoneyEvents[^1]);
        Assert.Equal(1, PlayStats.TurretsAdded);
        var (items, map) = SavedArchives();
        Assert.Equal(0f, items.Money);
        Assert.Equal(2, map.AddingTurretCount);
        Assert.Equal(1, map.GetRetainedTurrets()[VyTurretType.Map1Turret1]);
    }

    [Fact]
    public void Buying_and_merging_save_the_items_file_before_the_field_so_no_crash_leaves_a_locked_tier_standing()
    {
        // Collects the names of two save files in the order they are written: abdata2 holds the
        // items, abdata_m_1 the field. Other files are left out.
        var written = new List<string>();
        Action<string> note = path =>
        {
            var name = Path.GetFileName(path);
            if (name is "abdata2" or "abdata_m_1") written.Add(name);
        };
        // The event outlives this test, so the handler is removed in the finally block even when
        // an assertion fails.
        SaveWriter.Written += note;
        try
        {
            Items.Money = 1_000_000;
            // Three turrets of the first tier are also what the merge below needs.
            for (var i = 0; i < 3; i++) Hud.OnButtonAddTurret();
            Assert.Equal(["abdata2", "abdata_m_1", "abdata2", "abdata_m_1", "abdata2", "abdata_m_1"], written);

            // A merge both unlocks a tier and places a turret of it. With the items written first,
            // a stop between the two writes leaves an unlocked tier without its turret, not a
            // turret whose tier is locked.
            written.Clear();
            Hud.OnButtonMergeTurret();
            Assert.Equal(["abdata2", "abdata_m_1"], written);
        }
        finally { SaveWriter.Written -= note; }
    }

    [Fact]
    public void A_turret_that_costs_more_than_the_money_is_not_bought()
    {
        MapStatus.AddingTurretCount = 1;
        // Half a unit below the price of 20. The count of money events is kept to show that a
        // refusal isn't announced either.
        Items.Money = 19.5f;
        var events = MoneyEvents.Count;

        Hud.OnButtonAddTurret();

        Assert.Empty(Area.GetAllTurretList());
        Assert.Equal((19.5f, 1, 0), (Items.Money, MapStatus.AddingTurretCount, PlayStats.TurretsAdded));
        Assert.Equal(events, MoneyEvents.Count);
    }

    [Fact]
    public void A_full_field_or_a_map_of_no_known_kind_takes_no_turret_and_no_money()
    {
        Items.Money = 1_000_000f;
        // The field is filled to its last spot while money is plentiful, so the lack of room is
        // what stops the purchase.
        InstallFirstTiers(Define.MaxTurretSpotCount);
        Hud.OnButtonAddTurret();
        Assert.Equal(Define.MaxTurretSpotCount, Area.GetAllTurretList().Count);

        // Emptying the field first leaves the unknown map type as the one reason for the second
        // refusal.
        Area.Cleanup();
        Map._mapType = VyMapType.None;
        Hud.OnButtonAddTurret();

        Assert.Empty(Area.GetAllTurretList());
        Assert.Equal((1_000_000f, 0), (Items.Money, PlayStats.TurretsAdded));
    }

    [Fact]
    public void A_merge_paid_in_full_rewrites_the_saved_field_unlocks_the_tier_and_takes_the_money()
    {
        // A merge turns three turrets of a tier into one of the next: four become one left over
        // plus one of the second tier. At a merge count of 1 it costs 200.
        InstallFirstTiers(4);
        MapStatus.MergingTurretCount = 1;
        Items.Money = 200f;

        Hud.OnButtonMergeTurret();

        var field = Area.GetAllTurretList();
        Assert.Equal(2, field.Count);
        Assert.Equal(new[] { VyTurretType.Map1Turret1, VyTurretType.Map1Turret2 }, field.OrderBy(t => t));
        Assert.True(Items.IsTurretUnlocked(VyTurretType.Map1Turret2));
        Assert.Equal(0f, Items.Money);
        Assert.Equal(0f, MoneyEvents[^1]);
        Assert.Equal(1, PlayStats.Merges);
        var (items, map) = SavedArchives();
        Assert.Equal(0f, items.Money);
        Assert.True(items.IsTurretUnlocked(VyTurretType.Map1Turret2));
        Assert.Equal(2, map.MergingTurretCount);
        // The saved total must match the live field. It would be too high if the merged turrets
        // stayed in the archive.
        Assert.Equal(field.Count, map.GetRetainedTurrets().Values.Sum());
        Assert.Equal(1, map.GetRetainedTurrets()[VyTurretType.Map1Turret2]);
    }

    [Theory]
    [InlineData(3, 199f)] // one short of the price
    [InlineData(2, 5000f)] // nothing to merge
    public void A_merge_that_cannot_be_paid_or_finds_no_three_of_a_tier_changes_nothing(int turrets, float money)
    {
        InstallFirstTiers(turrets);
        MapStatus.MergingTurretCount = 1;
        Items.Money = money;
        var events = MoneyEvents.Count;

        Hud.OnButtonMergeTurret();

        // The three turrets of a merge that can't be paid must still stand, so nothing may be
        // removed before the money is checked.
        Assert.Equal(turrets, Area.GetAllTurretList().Count(t => t == VyTurretType.Map1Turret1));
        Assert.Equal((money, 1, 0), (Items.Money, MapStatus.MergingTurretCount, PlayStats.Merges));
        Assert.False(Items.IsTurretUnlocked(VyTurretType.Map1Turret2));
        Assert.Equal(events, MoneyEvents.Count);
    }

    /// <summary>
    /// Level 1 costs 100 and level 42 costs 4200, which leaves 800 of 5000. One unit short buys
    /// nothing, and at level 100 no amount of money does.
    /// </summary>
    [Theory]
    [InlineData(1, 100f, 2, 0f)]
    [InlineData(1, 99f, 1, 99f)]
    [InlineData(42, 5000f, 43, 800f)]
    [InlineData(100, 1e9f, 100, 1e9f)]
    public void Income_levels_are_bought_up_to_the_hundredth(int level, float money, int newLevel, float moneyLeft)
    {
        Items.IncomeLevel = level;
        Items.Money = money;
        var events = MoneyEvents.Count;

        Hud.OnButtonUpgradeIncome();

        Assert.Equal((newLevel, moneyLeft), (Items.IncomeLevel, Items.Money));
        var bought = newLevel > level;
        Assert.Equal(bought ? events + 1 : events, MoneyEvents.Count);
        // The archive is read just for rows with a purchase, since a refused one gives no reason
        // to save.
        if (bought) Assert.Equal((newLevel, moneyLeft), (SavedArchives().items.IncomeLevel, SavedArchives().items.Money));
    }

    [Fact]
    public void A_watched_video_grants_a_free_turret_without_touching_the_money()
    {
        // The free turret still counts as an addition: the counter goes from 5 to 6 in the save
        // while the money stays at 7.
        MapStatus.AddingTurretCount = 5;
        Items.Money = 7f;
        var events = MoneyEvents.Count;

        Hud.OnADClickAddTurret();
        Host.RunFrames(2);

        Assert.Equal(new[] { VyTurretType.Map1Turret1 }, Area.GetAllTurretList());
        Assert.Equal(7f, Items.Money);
        Assert.Equal(events, MoneyEvents.Count);
        Assert.Equal(1, PlayStats.TurretsAdded);
        Assert.Equal(6, SavedArchives().map.AddingTurretCount);
    }

    [Fact]
    public void Watched_videos_add_a_minute_to_the_boosters()
    {
        // A video adds to the time left, so 10 s become about 70 s, while the auto tap starts from
        // nothing and gets 60 s. The ranges leave room for the frames in between.
        GameState.BoosterDoubleIncomeRemainedTime = 10f;

        Hud.OnADClickAutoClick();
        Host.RunFrames(2);
        Hud.OnADClickDoubleIncome();
        Host.RunFrames(2);

        Assert.InRange(GameState.BoosterAutoClickRemainedTime, 59.8f, 60f);
        Assert.InRange(GameState.BoosterDoubleIncomeRemainedTime, 69.9f, 70f);
        Assert.NotNull(Task._effectAutoClick);
        Assert.NotNull(Task._effectDoubleIncome);
    }
}
