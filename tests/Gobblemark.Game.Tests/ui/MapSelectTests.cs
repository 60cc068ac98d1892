/*
 * Plays the map screen from a prepared save: which maps it offers, buying one, returning to an
 * owned one, and being refused. StartWithSave writes the files before the game boots, because the
 * game takes its state from them. Tests then click rows and compare the live archive, the map on
 * screen and a fresh read of the saved items. Listeners on the money and map events show which
 * changes were announced, and in what order. Each map keeps its own field in a file with its own
 * suffix.
 */
using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

/// <summary>The map screen in the running game, driven through the pointer like a player.</summary>
public class MapSelectTests : GameWorld
{
    ArchiveManager Archive => Managers.Instance.Archive;
    ArchiveItems Items => Archive.Items;
    ControllerGame Controller => AfxGlobal.GetControllerGame();
    VyPfUIMenuPlaying Hud => Controller.UI.MenuPlaying;
    VyPfUIMapSelect Screen => Hud._mapSelect;

    /// <summary>A save on <paramref name="current"/> (Map1 owned too) with <paramref name="money"/> and two Map1 turrets on Map1's field, then the game from its first scene to play.</summary>
    void StartWithSave(double money, VyMapType current = VyMapType.Map1)
    {
        var items = new ArchiveItems { Money = money };
        // Map1 is added first so that it is owned whichever map is current. When current is Map1
        // too, the second call adds nothing, and the save holds one map.
        items.AddMap(VyMapType.Map1);
        items.AddMap(current);
        items.SetCurrentMap(current);
        items.AddUnlockedTurret(VyTurretType.Map1Turret1);
        Assert.True(items.Save(AfxGlobal.GetArchivePathForSavingFile(Define.FileNameArchiveItems)));
        var field = new ArchiveMapStatus { AddingTurretCount = 2 };
        field.AddTurret(VyTurretType.Map1Turret1, 2);
        // The suffix ties this field to Map1, so it stays Map1's even when the save starts on
        // another map.
        Assert.True(field.Save(AfxGlobal.GetArchivePathForSavingFile(Define.FileNameArchiveMapStatus + "_1")));

        GameContent.Register();
        FrameLoop.Boot(GameContent.FirstScene);
        // The controller and its UI may not exist during the first frames, hence the
        // null-conditional reads.
        Host.RunUntil(() => GameState.gameState == GameState.State.Playing && Controller?.UI?.GetCurrentUIMode() == ControllerUI.UIMode.Playing, 600);
        // No reward offer may pop up over the screen while the test presses its buttons.
        Controller.RewardTrigger.enabled = false;
        Host.RunSeconds(1);
    }

    /// <summary>
    /// Finds the row by its map and not by its position. Single throws if the map has no row or
    /// more than one.
    /// </summary>
    VyPfUIMapSelectItem Row(VyMapType map) =>
        Screen._listView.scrollRect.content.GetComponentsInChildren<VyPfUIMapSelectItem>().Single(i => i.MapType == map);

    void OpenMapScreen()
    {
        UiClicks.Click(Host, Hud._btnMaps._btnNormal);
        Assert.True(Screen.IsShown());
    }

    static List<VyTurretType> TurretsOn(VyPfEnvironmentBase map) => map.TurretArea.GetAllTurretList();

    /// <summary>
    /// Reads the items file into a new archive, so tests see what was really saved, whatever the
    /// live archive holds.
    /// </summary>
    static ArchiveItems SavedItems()
    {
        var saved = new ArchiveItems();
        Assert.True(saved.Load(AfxGlobal.GetArchivePathForSavingFile(Define.FileNameArchiveItems)));
        return saved;
    }

    [Fact]
    public void The_screen_lists_every_map_with_its_price_and_what_can_be_done_with_it()
    {
        StartWithSave(1000);
        OpenMapScreen();

        Assert.Equal(VyPfUIMapSelectItem.State.Current, Row(VyMapType.Map1).ItemState);
        Assert.False(Row(VyMapType.Map1)._button.interactable);
        foreach (var map in new[] { VyMapType.Map2, VyMapType.Map3 })
        {
            // A balance of 1000 does not cover Map3, yet its row still reads ForSale: the state
            // tells ownership, not whether the player can pay.
            Assert.Equal(VyPfUIMapSelectItem.State.ForSale, Row(map).ItemState);
            Assert.Equal(AfxGlobal.MoneyToString(AfxNumberBalancing.PriceOf(map)), Row(map)._textPrice.text);
            Assert.True(Shown(Row(map)._pricePivot));
        }
    }

    static bool Shown(Component c) => c.gameObject.activeInHierarchy;

    [Fact]
    public void A_save_with_enough_money_buys_Map2_by_the_pointer_and_play_moves_to_it_with_its_own_field()
    {
        StartWithSave(600000);
        // What each broadcast said and what the save held when it was heard (turret hits pay in between).
        var heard = new List<(string name, double value)>();
        Messenger<float>.AddListener("EVENT_MONEY_CHANGED", m => { heard.Add(("money", m)); });
        // Reads the file at the moment of the broadcast, which shows whether the purchase had
        // already been saved when listeners heard of the new map.
        Messenger<VyMapType>.AddListener("EVENT_MAP_CHANGED", m => { heard.Add(("map", SavedItems().Money)); });
        Assert.Equal(new[] { VyTurretType.Map1Turret1, VyTurretType.Map1Turret1 }, TurretsOn(Controller.Map.CurrentMap));

        OpenMapScreen();
        UiClicks.Click(Host, Row(VyMapType.Map2)._button);

        // The entry just before the map event must be the purchase's own money broadcast. Map2
        // costs 500000 here, so 600000 leaves 100000 in both entries.
        int bought = heard.FindIndex(h => h.name == "map");
        Assert.Equal(("money", 100000d), heard[bought - 1]);
        Assert.Equal(("map", 100000d), heard[bought]);
        // A range and not an exact value, because turret hits may have paid a little since the
        // purchase.
        Assert.InRange(Items.Money, 100000d, 100100d);
        var saved = SavedItems();
        Assert.Equal(VyMapType.Map2, saved.GetCurrentMapType());
        Assert.Equal(2, saved.GetRetainedMapCount());
        Assert.True(saved.IsTurretUnlocked(VyTurretType.Map2Turret1));
        Assert.Equal(VyPfUIMapSelectItem.State.Current, Row(VyMapType.Map2).ItemState);
        Assert.Equal(VyPfUIMapSelectItem.State.Owned, Row(VyMapType.Map1).ItemState);

        // The field, its sky, its giants and the prices are Map2's now.
        var shown = Controller.Map.CurrentMap;
        Assert.Equal(VyMapType.Map2, shown.MapType);
        Assert.Same(Managers.Instance.Materials.materialSkyboxMap2, RenderSettings.skybox);
        // The new map starts with an empty field and a purchase count of 0, so Map1's turrets and
        // its raised price do not carry over.
        Assert.Empty(TurretsOn(shown));
        Assert.Equal(0, Archive.MapStatus.AddingTurretCount);
        // Gives the new map time to send out giants. The NotEmpty check matters because Assert.All
        // passes on an empty collection.
        Host.RunSeconds(3);
        Assert.NotEmpty(shown.GiantManager.GetComponentsInChildren<VyPfGiant>());
        Assert.All(shown.GiantManager.GetComponentsInChildren<VyPfGiant>(), g => Assert.Contains(g.GiantType, GetAllGiantTypes(VyMapType.Map2)));

        UiClicks.Click(Host, Screen._pivot.transform.Find(ShopContent.ExitButtonPath));
        Assert.False(Screen.IsShown());
        // The first turret of a map is free, and it is the map's own first tier.
        Assert.True(Shown(Hud._btnUpgradeAddTurret._btnObtainByMoney));
        UiClicks.Click(Host, Hud._btnUpgradeAddTurret._btnObtainByMoney);
        Assert.Equal(new[] { VyTurretType.Map2Turret1 }, TurretsOn(shown));
        // One turret now stands on Map2, so the button must show the price of the second one at
        // Map2's rates.
        Assert.Equal(AfxGlobal.MoneyToString(AfxNumberBalancing.PriceForAddingTurret(VyMapType.Map2, 2)), Hud._btnUpgradeAddTurret._textUpgradeMoney[0].text);

        // Choosing the owned Map1 again brings its own two turrets back and costs nothing.
        OpenMapScreen();
        UiClicks.Click(Host, Row(VyMapType.Map1)._button);
        Assert.Equal(VyMapType.Map1, Controller.Map.CurrentMap.MapType);
        Assert.Equal(new[] { VyTurretType.Map1Turret1, VyTurretType.Map1Turret1 }, TurretsOn(Controller.Map.CurrentMap));
        Assert.Equal(VyMapType.Map1, SavedItems().GetCurrentMapType());
        // One event for buying Map2 and one for going back to Map1.
        Assert.Equal(2, heard.Count(e => e.name == "map"));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void Without_enough_money_a_red_toast_says_so_and_nothing_changes()
    {
        StartWithSave(1000);
        var heard = 0;
        Messenger<VyMapType>.AddListener("EVENT_MAP_CHANGED", _ => { heard++; });
        OpenMapScreen();

        UiClicks.Click(Host, Row(VyMapType.Map3)._button);

        // Single also checks that the refusal raised one toast and not several.
        var toast = EngineObject.FindObjectsOfType<VyPfUIEffectToastMessage>().Single();
        Assert.Equal("Not enough money", toast.Message);
        Assert.Equal(64f, toast.FontSize);
        Assert.Equal(new Color(1, 0, 0, 1), toast.TextColor);
        Assert.Equal(1000d, Items.Money);
        Assert.Equal(1, Items.GetRetainedMapCount());
        Assert.Equal(VyMapType.Map1, Controller.Map.CurrentMap.MapType);
        // The refused purchase must not announce a map change, since listeners would act on a map
        // the player does not own.
        Assert.Equal(0, heard);
        Assert.Equal(VyPfUIMapSelectItem.State.ForSale, Row(VyMapType.Map3).ItemState);
    }

    [Fact]
    public void Choosing_the_map_in_play_does_nothing()
    {
        StartWithSave(1000);
        var screen = Screen;
        var heard = 0;
        Messenger<VyMapType>.AddListener("EVENT_MAP_CHANGED", _ => { heard++; });

        // Called directly because the current map's row has a button that cannot be pressed, so
        // the pointer could not reach this case.
        screen.ChooseMap(VyMapType.Map1);
        // Map3 is not owned and 1000 does not pay for it, so this choice must leave the map
        // unchanged as well.
        screen.ChooseMap(VyMapType.Map3);

        Assert.Equal(0, heard);
        Assert.Equal(VyMapType.Map1, Items.GetCurrentMapType());
    }

    [Fact]
    public void A_game_saved_on_Map2_starts_on_Map2_with_Map2s_own_field_and_Map1s_is_kept()
    {
        // Map2's field is saved before StartWithSave, which writes Map1's file and boots the game.
        // One Map2Turret2 against two Map1Turret1 makes it plain which field was loaded.
        var map2 = new ArchiveMapStatus { AddingTurretCount = 1 };
        map2.AddTurret(VyTurretType.Map2Turret2, 1);
        Assert.True(map2.Save(AfxGlobal.GetArchivePathForSavingFile(Define.FileNameArchiveMapStatus + "_2")));

        StartWithSave(1000, VyMapType.Map2);

        Assert.Equal(VyMapType.Map2, Controller.Map.CurrentMap.MapType);
        Assert.Equal(new[] { VyTurretType.Map2Turret2 }, TurretsOn(Controller.Map.CurrentMap));
        Assert.Equal(1, Archive.MapStatus.AddingTurretCount);
        Assert.Same(Managers.Instance.Materials.materialSkyboxMap2, RenderSettings.skybox);

        OpenMapScreen();
        // Map1 is owned in this save, so the click switches to it without a purchase and must
        // bring back its two turrets from its own file.
        UiClicks.Click(Host, Row(VyMapType.Map1)._button);
        Assert.Equal(new[] { VyTurretType.Map1Turret1, VyTurretType.Map1Turret1 }, TurretsOn(Controller.Map.CurrentMap));
    }
}
