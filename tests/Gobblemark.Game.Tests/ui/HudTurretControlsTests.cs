/*
 * Checks that turret controls hidden by ShowTurretControls stay hidden when the balance changes,
 * while the money display remains.
 */
namespace Gobblemark.Game.Tests;

public class HudTurretControlsTests : HudWorld
{
    [Fact]
    public void Hidden_turret_controls_stay_hidden_through_money_changes_and_come_back_when_shown()
    {
        BootHud();
        Hud.ShowTurretControls(false);
        // This balance makes a turret affordable, so its broadcast could bring the buy button
        // back.
        SetMoney(5000f);
        Host.Step();

        Assert.False(Shown(Hud._btnUpgradeAddTurret));
        Assert.False(Shown(Hud._btnUpgradeIncome));
        Assert.False(Shown(Hud._btnADDoubleIncome));
        Assert.True(Shown(Hud.UIMoney));

        Hud.ShowTurretControls(true);
        Host.Step();
        Assert.True(Shown(Hud._btnUpgradeAddTurret));
        Assert.True(Shown(Hud._btnUpgradeAddTurret._btnObtainByMoney));
    }
}
