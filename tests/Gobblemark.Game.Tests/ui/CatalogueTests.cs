/*
 * Checks the turret catalogue that opens from the HUD: its rows, icon colours, earning texts and
 * scrolling. Tests boot the HUD, open the catalogue with its button and read the entries that
 * exist at that moment, since the list builds rows only for the part in view. Anything a row
 * should show has to be set before the catalogue is opened or reopened.
 */
using System.Numerics;
using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

public class CatalogueTests : HudWorld
{
    VyPfUIGlyphbreakShop Shop => Hud._shop;

    /// <summary>
    /// Sorting by level makes index 0 the lowest tier in view, whatever order the row objects have
    /// under the content.
    /// </summary>
    List<VyPfUIScrollViewItemShopTurretItem> ShownEntries() =>
        Shop._listViewAvata.scrollRect.content.GetComponentsInChildren<VyPfUIScrollViewItemShopTurretItem>()
            .OrderBy(e => e.Level).ToList();

    void Open()
    {
        Click(Hud._btnShop._btnNormal);
        Host.Step();
    }

    [Fact]
    public void The_list_has_a_row_per_tier_and_shows_the_first_rows_with_their_level_and_earning()
    {
        BootHud();
        Open();

        var list = Shop._listViewAvata;
        Assert.Equal(GetAllTurretTypes().Count, list.itemCount);
        // The fixed count guards against tiers being added or lost, which the comparison with the
        // type list alone would let through.
        Assert.Equal(21, list.itemCount);
        var entries = ShownEntries();
        Assert.InRange(entries.Count, 4, 6); // only the rows in view exist
        for (int i = 0; i < entries.Count; i++)
        {
            var tier = GetAllTurretTypes()[i];
            Assert.Equal(tier, entries[i].TurretType);
            Assert.Equal("LEVEL " + (i + 1), entries[i]._textLevel.text);
            Assert.Equal("+ " + AfxGlobal.MoneyToString(AfxNumberBalancing.EarningMoneyOf(tier)), entries[i]._textEarningMoney.text);
            Assert.Same(Managers.Instance.Sprites.SpriteIconOf(tier), entries[i]._iconTurret.sprite);
            Assert.NotNull(entries[i]._iconTurret.sprite);
            // Each row holds one tier, so the row index equals the tier's index, while the level
            // shown is one higher: index 0 reads LEVEL 1.
            Assert.Equal(i, entries[i].GetComponentInParent<VyPfUIScrollViewItemShopTurretRow>().IndexInScrollView);
        }
    }

    [Fact]
    public void Locked_tiers_show_black_icons_and_a_tier_unlocked_meanwhile_is_white_when_reopened()
    {
        // Clearing the items before the HUD starts leaves no tier unlocked, so every icon in view
        // is expected to be black.
        BootHud(() => Managers.Instance.Archive.Items.Cleanup());
        Open();
        Assert.All(ShownEntries(), e => Assert.Equal(Color.black, e._iconTurret.color));

        Click(Shop._pivot.transform.Find(ShopContent.ExitButtonPath));
        // Both unlocks happen while the catalogue is closed, so the new colours can come only from
        // reopening it. Tiers 1 and 3 turn white, and 2 and 4 stay black.
        Items.AddUnlockedTurret(VyTurretType.Map1Turret1);
        Items.AddUnlockedTurret(VyTurretType.Map1Turret3);
        Open();

        var colours = ShownEntries().Select(e => e._iconTurret.color).Take(4).ToArray();
        Assert.Equal(new[] { Color.white, Color.black, Color.white, Color.black }, colours);
    }

    [Fact]
    public void A_tier_earning_12500_a_hit_reads_plus_12_5K()
    {
        GameState.EarningMoneyMultiplier = 12500f;
        BootHud();
        Open();
        Assert.Equal("+ 12.5K", ShownEntries()[0]._textEarningMoney.text);
    }

    [Fact]
    public void Scrolling_to_the_end_fills_the_last_rows_and_pressing_an_entry_changes_nothing()
    {
        BootHud();
        Open();
        var scroll = Shop._listViewAvata.scrollRect;
        // A normalized position of 0 is the bottom of the list and 1 is its top.
        scroll.verticalNormalizedPosition = 0f;
        Host.Step();

        var last = ShownEntries()[^1];
        Assert.Equal(VyTurretType.Map3Turret7, last.TurretType);
        Assert.Equal("LEVEL 21", last._textLevel.text);

        double money = Items.Money;
        Click(last._pivot);
        Assert.True(Shop._pivot.gameObject.activeSelf);
        // Entries only display a tier: pressing one neither closes the catalogue nor costs money.
        Assert.Equal(money, Items.Money);
    }

    [Fact]
    public void The_mouse_wheel_over_the_list_scrolls_it_and_back()
    {
        BootHud();
        Open();
        var list = Shop._listViewAvata;
        var overList = CentreOf(list);
        Assert.Equal(VyTurretType.Map1Turret1, ShownEntries()[0].TurretType);

        // 40 notches are more than the list is long, so this also checks that scrolling stops at
        // the end instead of running past it.
        Host.ScrollAt(Host.Frames, overList, new Vector2(0, -40)); // far down, towards the player
        Host.RunFrames(2);
        Assert.Equal(0f, list.scrollRect.verticalNormalizedPosition, 3);
        Assert.Equal(VyTurretType.Map3Turret7, ShownEntries()[^1].TurretType);

        Host.ScrollAt(Host.Frames, overList, new Vector2(0, 1));
        Host.RunFrames(2);
        // A single notch back must leave the list strictly between its ends, which shows that the
        // wheel scrolls by distance and does not jump from end to end.
        Assert.InRange(list.scrollRect.verticalNormalizedPosition, 0.01f, 0.99f);
        Host.ScrollAt(Host.Frames, overList, new Vector2(0, 40));
        Host.RunFrames(2);
        Assert.Equal(VyTurretType.Map1Turret1, ShownEntries()[0].TurretType);
    }
}
