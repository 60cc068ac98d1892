/*
 * Checks the sell-weight window, which offers an income multiplier and shows it as a label and an
 * icon. Setting RewardValue refreshes both at once, without showing the window. Its closings also
 * feed a static skip count on VyRewardTrigger, but only when the window has been given a trigger.
 */
using Gobblemark.Engine;
using static Gobblemark.Game.VyRewardElement;

namespace Gobblemark.Game.Tests;

public class SellWeightPopupTests : GameWorld
{
    readonly VyPfUIRewardADSellWeight _window;

    public SellWeightPopupTests()
    {
        // These parts are filled in while the window is still inactive, because waking it writes
        // the first multiplier, X3, into the label and icons.
        _window = PopupParts.Window<VyPfUIRewardADSellWeight>(PopupParts.Canvas(), w =>
        {
            w._textMultiplier = PopupParts.Part(w._pivot, "Multiplier").AddComponent<Text>();
            w._slider = PopupParts.Part(w._pivot, "Slider").AddComponent<Slider>();
            w._objIconMoney3 = PopupParts.Part(w._pivot, "Money3");
            w._objIconMoney5 = PopupParts.Part(w._pivot, "Money5");
            w._objIconMoney10 = PopupParts.Part(w._pivot, "Money10");
        });
    }

    /// <summary>
    /// Ordered as the x3, x5 and x10 icons, matching the expected arrays below.
    /// </summary>
    bool[] Icons => new[] { _window._objIconMoney3.activeSelf, _window._objIconMoney5.activeSelf, _window._objIconMoney10.activeSelf };

    [Fact]
    public void It_wakes_offering_a_threefold_income_for_15_s()
    {
        Assert.Equal((VyRewardMainType.IncomeMultiply, VyRewardSubType.IncomeMultiplySellMultiply, 3f, 15f),
            (_window.RewardMainType, _window.RewardSubType, _window.RewardValue, _window.Duration));
        Assert.Equal("X3", _window._textMultiplier.text);
        Assert.Equal(new[] { true, false, false }, Icons);
    }

    /// <summary>
    /// A multiplier with no icon of its own, such as 4, still gets its label, and the icon shown
    /// before is switched off.
    /// </summary>
    [Theory]
    [InlineData(5f, "X5", false, true, false)]
    [InlineData(10f, "X10", false, false, true)]
    [InlineData(4f, "X4", false, false, false)]
    public void The_multiplier_shows_as_a_label_and_only_3_5_and_10_have_an_icon(float value, string label, bool icon3, bool icon5, bool icon10)
    {
        _window.RewardValue = value;
        Assert.Equal(value, _window.RewardValue);
        Assert.Equal(label, _window._textMultiplier.text);
        Assert.Equal(new[] { icon3, icon5, icon10 }, Icons);
    }

    [Fact]
    public void The_slider_drains_over_the_display_time()
    {
        _window.ShowADWindow(true);
        Host.RunSeconds(7.5);
        Assert.Equal(0.5f, _window._slider.value, 2);
    }

    /// <summary>
    /// Two cancels and one timeout each count as a skip, making 3, and a single OK sets the count
    /// back to 0.
    /// </summary>
    [Fact]
    public void Letting_offers_go_counts_up_the_triggers_skips_and_taking_one_clears_them()
    {
        _window.RewardTrigger = new GameObject("Trigger").AddComponent<VyRewardTrigger>();
        _window.OnButtonOK = (_, _, _) => { };
        for (int i = 0; i < 2; i++)
        {
            _window.ShowADWindow(true);
            _window._OnButtonCancel();
        }
        _window.Duration = 1f;
        _window.ShowADWindow(true);
        Host.RunSeconds(1.1);
        Assert.Equal(3, VyRewardTrigger._rewardSellSkipCount);

        // Set again because the timeout cleared the callback; with none, OK would not take the
        // offer and the count would stay at 3.
        _window.OnButtonOK = (_, _, _) => { };
        _window.ShowADWindow(true);
        _window._OnButtonOK();
        Assert.Equal(0, VyRewardTrigger._rewardSellSkipCount);
    }

    [Fact]
    public void Without_a_trigger_closings_count_nothing()
    {
        _window.ShowADWindow(true);
        _window._OnButtonCancel();
        Assert.Equal(0, VyRewardTrigger._rewardSellSkipCount);
    }
}
