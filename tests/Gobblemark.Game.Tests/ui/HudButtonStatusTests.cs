/*
 * Checks which face, price and level the HUD's buttons show for a given balance, number of
 * purchases and set of held turrets. Tests seed the archive before the HUD boots, change money or
 * turrets, and then read the labels and the visible face. Affordability includes the exact price,
 * and a button that has reached its limit keeps the last price it showed. The last tests cover a
 * HUD that was inactive during a change, and the offer buttons.
 */
using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

public class HudButtonStatusTests : HudWorld
{
    static string Price(VyPfUIUpgradeButton b) => b._textUpgradeMoney[0].text;

    /// <summary>
    /// The order is money, not enough, ad, max. An affordable button reads (true, false, false,
    /// false), and a hidden one reads false four times.
    /// </summary>
    static (bool money, bool notEnough, bool ad, bool max) Faces(VyPfUIUpgradeButton b) =>
        (Shown(b._btnObtainByMoney), Shown(b._btnNotEnough), Shown(b._btnObtainByAD), Shown(b._btnMax));

    /// <summary>
    /// The expected prices are 20 for each purchase already made: 3 give 60 and 6 give 120. With
    /// 59.9 the balance is a tenth short and the face changes.
    /// </summary>
    [Theory]
    // purchases so far, money → the price of the next, and whether it shows as affordable
    [InlineData(0, 0f, "0", true)]          // the first turret is free
    [InlineData(3, 60f, "60", true)]        // exactly the price is enough
    [InlineData(3, 59.9f, "60", false)]
    [InlineData(6, 5000f, "120", true)]
    public void The_buy_button_shows_the_next_price_and_its_affordable_face_only_when_the_money_reaches_it(int bought, float money, string price, bool affordable)
    {
        BootHud(() => Managers.Instance.Archive.MapStatus.AddingTurretCount = bought);
        SetMoney(money);

        var buy = Hud._btnUpgradeAddTurret;
        Assert.Equal(price, Price(buy));
        // The price is written to two labels, and both have to agree.
        Assert.Equal(price, buy._textUpgradeMoney[1].text);
        Assert.Equal((affordable, !affordable, false, false), Faces(buy));
        Assert.True(Hud._btnADAddTurret.GetEnabled());
    }

    [Fact]
    public void With_fourteen_turrets_the_buy_button_reads_not_enough_whatever_the_money_and_the_free_turret_offer_is_disabled()
    {
        // 13 purchases make the price 13 × 20 = 260, which the later assertions look for again.
        BootHud(() => Managers.Instance.Archive.MapStatus.AddingTurretCount = 13);
        SetMoney(100f);
        Assert.Equal("260", Price(Hud._btnUpgradeAddTurret));

        // 2 + 12 = 14 held turrets reach the limit. The purchase count is a separate number and is
        // set by hand below to match.
        PlaceTurrets(VyTurretType.Map1Turret1, 2);
        PlaceTurrets(VyTurretType.Map1Turret2, 12);
        MapStatus.AddingTurretCount = 14;
        SetMoney(1_000_000f);

        // A million would pay for any turret here, so only the full map can explain the not-enough
        // face.
        Assert.Equal((false, true, false, false), Faces(Hud._btnUpgradeAddTurret));
        Assert.Equal("260", Price(Hud._btnUpgradeAddTurret)); // the last price stays
        Assert.False(Hud._btnADAddTurret.GetEnabled());
        Assert.True(Shown(Hud._btnADAddTurret._btnDisabled));
        Assert.False(Shown(Hud._btnADAddTurret._btnNormal));

        // With 13 held there is room again, and both the buy button and the free offer come back
        // without a restart.
        MapStatus.RemoveTurret(VyTurretType.Map1Turret2, 1);
        SetMoney(1_000_000f);
        Assert.Equal((true, false, false, false), Faces(Hud._btnUpgradeAddTurret));
        Assert.True(Hud._btnADAddTurret.GetEnabled());
    }

    [Fact]
    public void The_merge_button_is_hidden_until_a_kind_is_held_three_times_and_then_follows_the_money()
    {
        BootHud(() => Managers.Instance.Archive.MapStatus.MergingTurretCount = 1);
        var merge = Hud._btnUpgradeMerge;
        // Four turrets are held but no kind three times, so the merge stays hidden although 10,000
        // covers its price of 200.
        PlaceTurrets(VyTurretType.Map1Turret1, 2);
        PlaceTurrets(VyTurretType.Map1Turret2, 2);
        SetMoney(10_000f);

        Assert.False(merge._pivot.gameObject.activeSelf);
        Assert.Equal((false, false, false, false), Faces(merge));
        Assert.Equal("200", Price(merge)); // written even while hidden

        // This is the third turret of its kind. The balance is left alone, so the button appears
        // because of the turret and not because of money.
        PlaceTurrets(VyTurretType.Map1Turret2, 1);
        Assert.True(merge._pivot.gameObject.activeSelf);
        Assert.Equal((true, false, false, false), Faces(merge));

        // One below the price of 200 is enough to switch the face, while the button itself stays
        // visible.
        SetMoney(199f);
        Assert.Equal((false, true, false, false), Faces(merge));
    }

    /// <summary>
    /// The expected price is 100 times the current level, so level 5 costs 500 and 499 falls one
    /// short, while 9900 at level 99 is exactly enough.
    /// </summary>
    [Theory]
    [InlineData(1, 100f, "LEVEL 1", "100", true)]
    [InlineData(5, 499f, "LEVEL 5", "500", false)]
    [InlineData(99, 9900f, "LEVEL 99", "9900", true)]
    public void The_income_button_shows_the_current_level_and_the_price_of_the_next(int level, float money, string line, string price, bool affordable)
    {
        BootHud(() => Managers.Instance.Archive.Items.IncomeLevel = level);
        SetMoney(money);

        var income = Hud._btnUpgradeIncome;
        Assert.Equal(line, income._textLevelTitle.text);
        Assert.Equal(price, Price(income));
        Assert.Equal((affordable, !affordable, false, false), Faces(income));
    }

    [Fact]
    public void At_income_level_one_hundred_the_income_button_shows_max_and_keeps_its_last_price()
    {
        BootHud(() => Managers.Instance.Archive.Items.IncomeLevel = 99);
        SetMoney(50f);
        Assert.Equal("9900", Price(Hud._btnUpgradeIncome));

        // At the top level there is nothing left to buy: neither money face shows, and the label
        // stays at 9900 and does not move on to 100 × 100 = 10,000.
        Items.IncomeLevel = 100;
        SetMoney(1_000_000f);

        var income = Hud._btnUpgradeIncome;
        Assert.Equal("LEVEL 100", income._textLevelTitle.text);
        Assert.Equal((false, false, false, true), Faces(income));
        Assert.Equal("9900", Price(income));
        Assert.Equal(Define.TextMax, income._btnMax.GetComponentInChildren<Text>().text);
    }

    [Fact]
    public void Money_changed_while_the_hud_was_away_shows_when_it_becomes_active_again()
    {
        BootHud();
        SetMoney(0f);
        Hud.gameObject.SetActive(false);

        // The balance and level are written straight to the items while the HUD is inactive, so it
        // has to read them afresh when it is activated.
        Items.Money = 250f;
        Items.IncomeLevel = 2;
        Messenger<float>.Broadcast("EVENT_MONEY_CHANGED", 250f); // nobody listens now
        Assert.Equal("0", Hud._money._textMoney.text);

        Hud.gameObject.SetActive(true);
        Host.Step();
        Assert.Equal(250f, Hud._money.Money);
        Assert.Equal("250", Hud._money._textMoney.text);
        Assert.Equal("LEVEL 2", Hud._btnUpgradeIncome._textLevelTitle.text);
        // Level 2 makes the next price 200, which 250 covers; the button was refreshed too, not
        // only the money text.
        Assert.Equal((true, false, false, false), Faces(Hud._btnUpgradeIncome));
    }

    [Fact]
    public void In_video_capture_mode_the_offer_buttons_are_hidden_at_every_refresh()
    {
        Define.DebugADVideoCaptureMode = true;
        BootHud();
        // A change of money refreshes the HUD, and that refresh must not bring the hidden offers
        // back.
        SetMoney(10f);
        Assert.False(Hud._btnADAddTurret.IsVisible());
        Assert.False(Hud._btnADAutoClick.IsVisible());
        Assert.False(Hud._btnADDoubleIncome.IsVisible());
        Assert.False(Shown(Hud._tutorialAddTurret));
    }

    [Fact]
    public void Booster_buttons_are_shown_and_hidden_on_request_and_report_where_they_stand()
    {
        BootHud();
        Hud.ShowBoosterButtonAutoClick(false);
        Hud.ShowBoosterButtonDoubleIncome(false);
        Assert.False(Hud._btnADAutoClick.IsVisible());
        Assert.False(Hud._btnADDoubleIncome.IsVisible());

        // Only one of the two is shown again, which proves that the two switches are independent.
        Hud.ShowBoosterButtonAutoClick(true);
        Assert.True(Hud._btnADAutoClick.IsVisible());
        Assert.False(Hud._btnADDoubleIncome.IsVisible());

        Assert.Equal(Hud._btnADAutoClick.transform.position, Hud.GetButtonPositionAutoClick());
        Assert.Equal(Hud._btnADAddTurret.transform.position, Hud.GetButtonPositionAddTurret());
        Assert.Equal(Hud._btnADDoubleIncome.transform.position, Hud.GetButtonPositionDoubleIncome());
        // On the screen canvas a world position is in pixels: the offers stand at the right edge.
        Assert.InRange(Hud.GetButtonPositionAutoClick().X, Screen.width * 0.75f, Screen.width);
    }
}
