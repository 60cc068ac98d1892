/*
 * Tests the money label, its coin pulse and the income rate label on a booted HUD. Balance changes
 * arrive by broadcast and update the label at once. The rate label works differently: it
 * recomputes on a timer from the turrets, income level, booster and shooting speed, so those tests
 * change the state and then let time run.
 */
using System.Numerics;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

public class MoneyLabelTests : HudWorld
{
    /// <summary>
    /// Small amounts lose their fraction without rounding up, so 9998.7 reads 9998, while 123456 is
    /// shortened to one rounded decimal.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(9998.7f, "9998")]
    [InlineData(123456f, "123.5K")]
    [InlineData(-250f, "-250")]
    public void The_money_label_shows_the_balance_as_money_text(float money, string text)
    {
        BootHud();
        SetMoney(money);
        Assert.Equal(text, Hud._money._textMoney.text);
        Assert.Same(Hud._money, Hud.UIMoney);
    }

    [Fact]
    public void An_unchanged_value_leaves_the_label_alone()
    {
        BootHud();
        SetMoney(42f);
        // Text planted behind the label's back shows whether the setter wrote: it survives an
        // equal value and is replaced by a different one.
        Hud._money._textMoney.text = "stale";
        Hud._money.Money = 42f;
        Assert.Equal("stale", Hud._money._textMoney.text);
        Hud._money.Money = 43f;
        Assert.Equal("43", Hud._money._textMoney.text);
    }

    [Fact]
    public void Every_broadcast_pulses_the_coin_which_swells_and_is_back_after_three_tenths_of_a_second()
    {
        BootHud();
        var coin = Hud._money.ImageMoneyIcon.transform;
        SetMoney(10f);
        // Half of the 0.3 second pulse, where the coin is at its largest.
        Host.RunSeconds(0.15);
        Assert.Equal(1.3f, coin.localScale.X, 2);
        Host.RunSeconds(0.15);
        Assert.Equal(1f, coin.localScale.X, 3);

        SetMoney(5f); // spending pulses too
        Host.Step();
        Assert.True(coin.localScale.X > 1f);
        Assert.Equal(Hud._money.ImageMoneyIcon.transform.position, Hud._money.GetMoneyIconPosition());
    }

    [Fact]
    public void The_rate_label_reads_zero_without_turrets()
    {
        BootHud();
        Host.RunSeconds(0.5);
        Assert.Equal("$0.0/sec", Hud._moneyRate._textMoney.text);
    }

    /// <summary>
    /// A tier-1 turret earns 0.5 per second and a tier-2 turret 2. Two tier-1 turrets make 1.0,
    /// which level 11 lifts to 1.1, and which the booster (times 2) and a shooting speed of 6 lift
    /// to 12.0.
    /// </summary>
    [Theory]
    // tier-1 and tier-2 turrets, income level, double income, shooting speed → income per second
    [InlineData(3, 0, 1, false, 1f, "$1.5/sec")]
    [InlineData(3, 1, 1, false, 1f, "$3.5/sec")]      // (3 + 4) / 2
    [InlineData(2, 0, 11, false, 1f, "$1.1/sec")]     // +10 % at level 11
    [InlineData(2, 0, 1, true, 6f, "$12.0/sec")]
    public void The_rate_label_follows_turrets_income_level_booster_and_tapping(int tier1, int tier2, int level, bool doubled, float shooting, string text)
    {
        BootHud();
        MapStatus.AddTurret(VyTurretType.Map1Turret1, tier1);
        MapStatus.AddTurret(VyTurretType.Map1Turret2, tier2);
        Items.IncomeLevel = level;
        GameState.BoosterDoubleIncomeRemainedTime = doubled ? 30f : 0f;
        GameState.TimeScaleBulletShooting = shooting;

        // Longer than the 0.15 second interval, so at least one recompute sees the new state.
        Host.RunSeconds(0.2);
        Assert.Equal(text, Hud._moneyRate._textMoney.text);
    }

    [Fact]
    public void The_rate_is_recomputed_only_once_more_than_015_seconds_have_passed()
    {
        BootHud();
        // A recompute falls within these 0.2 seconds, leaving the timer at roughly 0.05 or less.
        // Another 0.1 does not take it past 0.15, but the 0.1 after that does.
        Host.RunSeconds(0.2);
        MapStatus.AddTurret(VyTurretType.Map1Turret1, 1);

        Host.RunSeconds(0.1);
        Assert.Equal("$0.0/sec", Hud._moneyRate._textMoney.text);
        Host.RunSeconds(0.1);
        Assert.Equal("$0.5/sec", Hud._moneyRate._textMoney.text);
    }
}
