using System.Numerics;
using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

public class HudClickTests : HudWorld
{
    [Fact]
    public void Clicking_the_affordable_buy_face_buys_a_turret_and_the_hud_shows_the_new_balance()
    {
        BootHudWithTask(() => Managers.Instance.Archive.MapStatus.AddingTurretCount = 4);
        SetMoney(200f);
        Assert.Equal("80", Hud._btnUpgradeAddTurret._textUpgradeMoney[0].text);

        Click(Hud._btnUpgradeAddTurret._btnObtainByMoney);

        // Four earlier purchases make the price 80, so 200 - 80 = 120 remain. The fifth purchase
        // then moves the next price to 5 × 20 = 100.
        Assert.Equal(120f, Items.Money);
        Assert.Equal(1, MapStatus.GetRetainedTurrets()[VyTurretType.Map1Turret1]);
        Assert.Equal("120", Hud._money._textMoney.text);
        Assert.Equal("100", Hud._btnUpgradeAddTurret._textUpgradeMoney[0].text);

        // What the play task saved is what a fresh start loads.
        var saved = new ArchiveItems();
        saved.Load(AfxGlobal.GetArchivePathForSavingFile(Define.FileNameArchiveItems));
        Assert.Equal(120f, saved.Money);
    }

    [Fact]
    public void A_mouse_resting_on_a_face_lights_it_up_and_moving_off_puts_it_back()
    {
        BootHudWithTask();
        SetMoney(100f);
        var face = Hud._btnUpgradeAddTurret._btnObtainByMoney;
        var image = face.GetComponent<Image>();
        Host.HoverAt(Host.Frames, CentreOf(face));
        Host.Step();
        Assert.Equal(face.highlightedColor, image.tint);
        // Hovering changes the tint alone and must not count as a click.
        Assert.Empty(StandIn.Raised);

        // Moving the pointer to the play area takes it off the face, which should restore the
        // normal colour within a frame.
        Host.HoverAt(Host.Frames, PlayArea);
        Host.Step();
        Assert.Equal(face.normalColor, image.tint);
    }

    [Fact]
    public void A_press_without_its_release_clicks_nothing()
    {
        BootHudWithTask();
        SetMoney(100f);
        var face = Hud._btnUpgradeAddTurret._btnObtainByMoney;
        // Only the press is scheduled. The five frames after it give a click every chance to fire,
        // but a click needs the release.
        Host.At(Host.Frames, () => Input.SetPointer(CentreOf(face), true));
        Host.RunFrames(5);
        Assert.Empty(StandIn.Raised);
        Assert.Empty(MapStatus.GetRetainedTurrets());
    }

    [Fact]
    public void The_not_enough_face_gives_feedback_but_raises_nothing()
    {
        BootHudWithTask(() => Managers.Instance.Archive.MapStatus.AddingTurretCount = 4);
        SetMoney(10f);
        var button = Hud._btnUpgradeAddTurret;
        Assert.True(Shown(button._btnNotEnough));

        Click(button._btnNotEnough);
        Assert.Empty(StandIn.Raised);
        Assert.Equal(10f, Items.Money);
        Host.Step();
        // The swelling shows that the press did reach the button, so the empty event list is not
        // due to a click that missed.
        Assert.True(button.transform.localScale.X > 1f, "the button swells when pressed");

        // Half a second is enough for the animation to end at exactly the original size, so
        // repeated presses cannot leave the button larger.
        Host.RunSeconds(0.5);
        Assert.Equal(Vector3.One, button.transform.localScale);
    }

    [Fact]
    public void Merge_and_income_clicks_reach_the_task_and_their_prices_are_taken()
    {
        // Three turrets of one kind are needed before the merge button shows, so they are added
        // before the HUD boots.
        BootHudWithTask(() =>
        {
            Managers.Instance.Archive.MapStatus.MergingTurretCount = 1;
            Managers.Instance.Archive.MapStatus.AddTurret(VyTurretType.Map1Turret1, 3);
        });
        SetMoney(500f);

        Click(Hud._btnUpgradeMerge._btnObtainByMoney);
        // The merge costs 200 and leaves 300, and three turrets become one of the next kind.
        // Nothing is then held three times, so the button hides again.
        Assert.Equal(300f, Items.Money);
        Assert.Equal(1, MapStatus.GetRetainedTurrets()[VyTurretType.Map1Turret2]);
        Assert.False(Hud._btnUpgradeMerge._pivot.gameObject.activeSelf);

        Click(Hud._btnUpgradeIncome._btnObtainByMoney);
        Assert.Equal(2, Items.IncomeLevel);
        // The first income upgrade costs 100 at level 1, taking the balance from 300 to 200.
        Assert.Equal(200f, Items.Money);
        Assert.Equal("LEVEL 2", Hud._btnUpgradeIncome._textLevelTitle.text);
        // The list is compared in order, so it also shows that each click raised its own event
        // once.
        Assert.Equal(new[] { nameof(Hud.OnButtonMergeTurret), nameof(Hud.OnButtonUpgradeIncome) }, StandIn.Raised);
    }

    [Fact]
    public void The_offer_buttons_raise_their_events_and_a_disabled_offer_raises_none()
    {
        BootHudWithTask();
        Click(Hud._btnADAutoClick._btnNormal);
        Click(Hud._btnADAddTurret._btnNormal);
        Click(Hud._btnADDoubleIncome._btnNormal);
        Assert.Equal(new[] { nameof(Hud.OnADClickAutoClick), nameof(Hud.OnADClickAddTurret), nameof(Hud.OnADClickDoubleIncome) }, StandIn.Raised);

        Hud._btnADAddTurret.SetEnabled(false);
        Click(Hud._btnADAddTurret._btnDisabled);
        // The count stays at the three events raised above, so the press on the disabled face
        // added none.
        Assert.Equal(3, StandIn.Raised.Count);
    }

    [Fact]
    public void With_no_task_registered_presses_only_give_feedback()
    {
        BootHud();
        SetMoney(100f);
        // The face is affordable, so only the missing task keeps the money and the turrets
        // unchanged.
        Click(Hud._btnUpgradeAddTurret._btnObtainByMoney);
        Assert.Equal(100f, Items.Money);
        Assert.Empty(MapStatus.GetRetainedTurrets());
    }

    [Fact]
    public void The_catalogue_button_opens_the_catalogue_over_everything_and_its_exit_closes_it()
    {
        BootHudWithTask();
        SetMoney(100f);
        var shop = Hud._shop;
        Assert.False(shop._pivot.gameObject.activeSelf);

        Click(Hud._btnShop._btnNormal);
        Assert.True(shop._pivot.gameObject.activeSelf);

        // The catalogue's backdrop takes presses meant for the buttons beneath it.
        Click(Hud._btnUpgradeAddTurret._btnObtainByMoney);
        Assert.Empty(StandIn.Raised);

        Click(shop._pivot.transform.Find(ShopContent.ExitButtonPath));
        Assert.False(shop._pivot.gameObject.activeSelf);
        // The same press that raised nothing under the catalogue now raises its event, which shows
        // that the backdrop had stopped it and not the state of the button.
        Click(Hud._btnUpgradeAddTurret._btnObtainByMoney);
        Assert.Equal(new[] { nameof(Hud.OnButtonAddTurret) }, StandIn.Raised);
    }
}
