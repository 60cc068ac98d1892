using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

public class HudShortcutTests : HudWorld
{

    [Fact]
    public void A_M_and_I_press_the_buy_merge_and_income_buttons_as_a_click_on_their_shown_face_would()
    {
        BootHudWithTask(() => Managers.Instance.Archive.MapStatus.AddTurret(VyTurretType.Map1Turret1, 2));
        SetMoney(1000f);

        PressKey(KeyCode.A);
        PressKey(KeyCode.M);
        PressKey(KeyCode.I);

        Assert.Equal(new[] { nameof(Hud.OnButtonAddTurret), nameof(Hud.OnButtonMergeTurret), nameof(Hud.OnButtonUpgradeIncome) }, StandIn.Raised);
        Assert.Equal(1, MapStatus.GetRetainedTurrets()[VyTurretType.Map1Turret2]);
        Assert.Equal(2, Items.IncomeLevel);
    }

    [Fact]
    public void A_key_on_a_face_that_is_not_affordable_only_gives_feedback_and_a_hidden_button_takes_none()
    {
        BootHudWithTask(() => Managers.Instance.Archive.MapStatus.AddingTurretCount = 4);
        SetMoney(10f);
        PressKey(KeyCode.A);
        PressKey(KeyCode.M); // nothing to merge: the button is hidden
        Assert.Empty(StandIn.Raised);
        Assert.True(Hud._btnUpgradeAddTurret.transform.localScale.X > 1f, "the buy button swells as when clicked");
    }

    [Fact]
    public void Shortcuts_wait_while_the_catalogue_covers_the_hud()
    {
        BootHudWithTask();
        SetMoney(1000f);
        Click(Hud._btnShop._btnNormal);
        PressKey(KeyCode.A);
        Assert.Empty(StandIn.Raised);
        // Closing the shop through its exit button must give the keys back, so the single entry
        // expected below comes from the second press of A.
        Click(Hud._shop._pivot.transform.Find(ShopContent.ExitButtonPath));
        PressKey(KeyCode.A);
        Assert.Equal(new[] { nameof(Hud.OnButtonAddTurret) }, StandIn.Raised);
    }

    [Fact]
    public void The_space_bar_taps_the_field_unless_a_window_covers_it()
    {
        BootHudWithTask();
        var handler = new GameObject("Field").AddComponent<VyInputHandlerTap>();
        handler.SetEnabled(true);
        int taps = 0;
        handler.OnTap = _ => taps++;

        PressKey(KeyCode.Space);
        Assert.Equal(1, taps);
        Host.RunSeconds(1);
        Click(Hud._btnShop._btnNormal);
        PressKey(KeyCode.Space);
        // The count stays at 1: the second press of the space bar came with the shop open and must
        // not reach the handler.
        Assert.Equal(1, taps);
    }

    [Fact]
    public void Every_shortcut_shows_its_key_cap_and_a_hidden_button_hides_its_cap()
    {
        BootHudWithTask();
        // Inactive objects are included because the cap of the hidden merge button must be found
        // too. ToDictionary throws on a repeated key, so two caps with the same text would fail
        // the test here.
        var caps = Hud.GetComponentsInChildren<Text>(true).Where(t => t.transform.parent.name == "Cap").ToDictionary(t => t.text);
        Assert.Equal(new[] { "A", "ESC", "I", "M", "SPACE" }, caps.Keys.OrderBy(k => k));
        Assert.True(caps["A"].gameObject.activeInHierarchy);
        Assert.False(caps["M"].gameObject.activeInHierarchy); // nothing to merge yet
        Assert.True(caps["SPACE"].gameObject.activeInHierarchy);
    }
}
