/*
 * Checks the reward trigger on its own, without windows or a task: a listener records each offer
 * with its simulated time, and the tests compare that list with a schedule. The trigger runs a
 * clock for sell-weight offers, one for small popups and one for big popups, and they advance just
 * while the game state is Playing. Sell-weight offers and small popups take turns, two of the
 * former before one of the latter, while big popups keep their own rhythm. The count of skipped
 * sell-weight offers is static and shared between triggers.
 */
using Gobblemark.Engine;
using static Gobblemark.Game.VyRewardElement;

namespace Gobblemark.Game.Tests;

public class RewardTriggerTests : GameWorld
{
    /// <summary>A clock summing 1/60 s steps may pass its period a frame late, and restarts from 0 then.</summary>
    const double FrameSlack = 1.5 / 60;

    readonly VyRewardTrigger _trigger;
    /// <summary>
    /// Filled by the listener in the constructor, in the order the offers were raised, with the
    /// simulated time of each.
    /// </summary>
    readonly List<(double at, VyRewardWindowType window, VyRewardMainType main, VyRewardSubType sub, float value)> _offers = new();

    public RewardTriggerTests()
    {
        // The capture mode is process-wide and would freeze the clocks, so it is switched off
        // before the trigger is made.
        Define.DebugADVideoCaptureMode = false;
        RandomGenerator.Seed(7);
        _trigger = new GameObject("Controller").AddComponent<VyRewardTrigger>();
        _trigger.OnShowRewardADWindow += (window, main, sub, value) => _offers.Add((Time.timeAsDouble, window, main, sub, value));
        // The clocks stand still in other states, so without this no test would see an offer.
        GameState.gameState = GameState.State.Playing;
    }

    List<(double at, VyRewardWindowType window)> Timeline => _offers.Select(o => (o.at, o.window)).ToList();

    /// <summary>
    /// Each offer comes within a frame of its time: a clock that starts on the frame of the offer before it
    /// counts that frame too, and one fed by another clock may add a frame per period.
    /// </summary>
    static void AssertTimeline((double at, VyRewardWindowType window, int periods)[] expected, List<(double at, VyRewardWindowType window)> actual)
    {
        // Comparing the window sequence first also proves both lists equally long, so the index
        // below stays in range.
        Assert.Equal(expected.Select(e => e.window), actual.Select(a => a.window));
        // Only the upper bound grows with the number of periods. The popup expected at 170 s after
        // 3 periods may come between 169.975 s and 170.075 s.
        for (int i = 0; i < expected.Length; i++)
            Assert.InRange(actual[i].at, expected[i].at - FrameSlack, expected[i].at + expected[i].periods * FrameSlack);
    }

    [Fact]
    public void Uninterrupted_play_offers_the_big_popup_at_3_s_then_every_90_s_and_the_small_one_after_every_second_sell_weight_offer()
    {
        // Sell-weight offers are 55 s apart and the small popup follows the second by 60 s: 55,
        // 110, then 170. None comes at 165 s, because the sell-weight clock waits for that popup
        // and then starts over, giving 225 and 280. Big popups fall at 3 s plus multiples of 90 s,
        // untouched by the others.
        Host.RunSeconds(345);

        AssertTimeline(new[]
        {
            (3.0, VyRewardWindowType.PopupBigWindow, 1),
            (55.0, VyRewardWindowType.SellWeightWindow, 1),
            (93.0, VyRewardWindowType.PopupBigWindow, 2),
            (110.0, VyRewardWindowType.SellWeightWindow, 2),
            (170.0, VyRewardWindowType.PopupSmallWindow, 3),
            (183.0, VyRewardWindowType.PopupBigWindow, 3),
            (225.0, VyRewardWindowType.SellWeightWindow, 4),
            (273.0, VyRewardWindowType.PopupBigWindow, 4),
            (280.0, VyRewardWindowType.SellWeightWindow, 5),
            (340.0, VyRewardWindowType.PopupSmallWindow, 6),
        }, Timeline);
    }

    [Fact]
    public void Popups_offer_ninety_seconds_of_auto_tap_named_by_their_window_and_sell_weight_offers_an_income_multiplier()
    {
        // One second past the first small popup at 170 s, so exactly one of those is in the list.
        Host.RunSeconds(171);

        var big = _offers.First(o => o.window == VyRewardWindowType.PopupBigWindow);
        Assert.Equal((VyRewardMainType.BoosterAutoClick, VyRewardSubType.AutoClickFromPopupBig, 90f), (big.main, big.sub, big.value));
        var small = _offers.Single(o => o.window == VyRewardWindowType.PopupSmallWindow);
        Assert.Equal((VyRewardMainType.BoosterAutoClick, VyRewardSubType.AutoClickFromPopupSmall, 90f), (small.main, small.sub, small.value));
        Assert.All(_offers.Where(o => o.window == VyRewardWindowType.SellWeightWindow),
            o => Assert.Equal((VyRewardMainType.IncomeMultiply, VyRewardSubType.IncomeMultiplySellMultiply, 3f), (o.main, o.sub, o.value)));
    }

    [Theory]
    [InlineData(GameState.State.Pause)]
    [InlineData(GameState.State.BeforePlaying)]
    [InlineData(GameState.State.GameOver)]
    public void Every_clock_stands_still_outside_play_and_goes_on_from_where_it_stood(GameState.State notPlaying)
    {
        // At 50 s the sell-weight clock is 5 s short of its 55 s, and the big popup of 3 s is the
        // one offer so far.
        Host.RunSeconds(50);
        var clocks = (_trigger._elapsedForSellWight, _trigger._elapsedForPopupSmall, _trigger._elapsedForPopupBig);
        GameState.gameState = notPlaying;
        Host.RunSeconds(200);
        // The clocks are compared exactly: even one frame counted outside play would fail here.
        Assert.Equal(clocks, (_trigger._elapsedForSellWight, _trigger._elapsedForPopupSmall, _trigger._elapsedForPopupBig));
        Assert.Single(_offers);

        GameState.gameState = GameState.State.Playing;
        double resumed = Time.timeAsDouble;
        Host.RunSeconds(6);
        var sellWeight = Assert.Single(_offers, o => o.window == VyRewardWindowType.SellWeightWindow);
        // Just the missing 5 s are needed after play resumes. A clock that restarted from 0 would
        // need 55 s and miss the 6 s run.
        Assert.InRange(sellWeight.at - resumed, 5 - FrameSlack, 5 + FrameSlack);
    }

    [Fact]
    public void The_video_capture_mode_freezes_the_clocks()
    {
        // The game state is still Playing, so this flag alone holds the clocks. It is set before
        // the first frame, which is why the elapsed time stays exactly 0.
        Define.DebugADVideoCaptureMode = true;
        Host.RunSeconds(120);
        Assert.Empty(_offers);
        Assert.Equal(0f, _trigger._elapsedForPopupBig);
    }

    [Theory]
    [InlineData(10f, 30f)]
    [InlineData(29.9f, 30f)]
    [InlineData(30f, 30f)]
    [InlineData(45f, 45f)]
    public void The_big_popup_period_never_goes_below_30_s(float asked, float stored)
    {
        // The setter raises smaller values to 30 s instead of refusing them: 29.9 is stored as 30,
        // while 45 is kept.
        _trigger.PopupBigPeriod = asked;
        Assert.Equal(stored, _trigger.PopupBigPeriod);
    }

    [Fact]
    public void A_shortened_big_popup_period_applies_from_the_second_big_popup()
    {
        // The first big popup has its own delay of 3 s. The period counts from there, so the
        // second comes at 3 + 45 = 48 s instead of 93 s.
        _trigger.PopupBigPeriod = 45f;
        Host.RunSeconds(50);
        AssertTimeline(new[] { (3.0, VyRewardWindowType.PopupBigWindow, 1), (48.0, VyRewardWindowType.PopupBigWindow, 2) }, Timeline);
    }

    /// <summary>
    /// The multiplier climbs in steps of three skips: 3 for up to two in a row, 5 from the third,
    /// and 10 from the sixth on, where it stays.
    /// </summary>
    [Theory]
    [InlineData(0, 3f)]
    [InlineData(2, 3f)]
    [InlineData(3, 5f)]
    [InlineData(5, 5f)]
    [InlineData(6, 10f)]
    [InlineData(20, 10f)]
    public void Each_sell_weight_offer_let_go_by_in_a_row_raises_the_next_multiplier(int skipped, float multiplier)
    {
        // Closing with false counts as one skip. The 56 s run then reaches the first sell-weight
        // offer at 55 s, which carries the multiplier.
        for (int i = 0; i < skipped; i++) _trigger.NotifyADSellWeightClosing(false);
        Host.RunSeconds(56);
        Assert.Equal(multiplier, _offers.Single(o => o.window == VyRewardWindowType.SellWeightWindow).value);
    }

    [Fact]
    public void Taking_a_sell_weight_offer_brings_the_multiplier_back_to_three_for_every_trigger_of_the_process()
    {
        // Three skips would make the next offer worth 5. The count is still 3 after a second
        // trigger is created, so a new scene doesn't clear it.
        for (int i = 0; i < 3; i++) _trigger.NotifyADSellWeightClosing(false);
        var nextScene = new GameObject("NextController").AddComponent<VyRewardTrigger>();
        Assert.Equal(3, VyRewardTrigger._rewardSellSkipCount);

        // The offer is taken through the second trigger, yet the list records the first one's
        // offers, so a 3 there proves that both use the same count.
        nextScene.NotifyADSellWeightClosing(true);
        Host.RunSeconds(56);
        Assert.Equal(3f, _offers.Single(o => o.window == VyRewardWindowType.SellWeightWindow).value);
    }

    [Fact]
    public void No_small_popup_comes_before_two_sell_weight_offers_since_the_last_one()
    {
        // The small popup's period is far shorter than the sell-weight one, so it is the required
        // pair of offers that holds the popup back. By 199 s there was one, at 100 s; the second
        // is due at 200 s and the popup a second later.
        _trigger._SellWeightPeriod = 100f;
        _trigger._PopupSmallPeriod = 1f;
        Host.RunSeconds(199);
        Assert.DoesNotContain(_offers, o => o.window == VyRewardWindowType.PopupSmallWindow);

        Host.RunSeconds(2);
        Assert.Contains(_offers, o => o.window == VyRewardWindowType.PopupSmallWindow);
        // The popup uses up the pair, and the next one needs two new sell-weight offers.
        Assert.Equal(0, _trigger._previousSellWeight);
    }

    [Fact]
    public void The_first_big_popup_comes_after_3_s_even_right_after_a_small_one()
    {
        // Sell-weight offers at 1 s and 2 s let the small popup come at 2.5 s, half a second
        // before the big one, which still keeps its 3 s.
        _trigger._SellWeightPeriod = 1f;
        _trigger._PopupSmallPeriod = 0.5f;
        Host.RunSeconds(3.1);
        AssertTimeline(new[]
        {
            (1.0, VyRewardWindowType.SellWeightWindow, 1),
            (2.0, VyRewardWindowType.SellWeightWindow, 2),
            (2.5, VyRewardWindowType.PopupSmallWindow, 3),
            (3.0, VyRewardWindowType.PopupBigWindow, 1),
        }, Timeline);
    }

    [Fact]
    public void An_offer_nobody_listens_to_is_counted_and_dropped()
    {
        // This trigger has no listener. It still counts the big popup at 3 s and the sell-weight
        // offer at 55 s, and raising them to nobody must not throw.
        var alone = new GameObject("Alone").AddComponent<VyRewardTrigger>();
        Host.RunSeconds(56);
        Assert.Equal((1, 1), (alone._triggeredPopupBig, alone._triggeredSellWeight));
    }

    [Theory]
    [InlineData(VyRewardMainType.None, "")]
    [InlineData(VyRewardMainType.IncomeMultiply, "More Income")]
    [InlineData(VyRewardMainType.BoosterAutoClick, "Auto Click")]
    [InlineData(VyRewardMainType.AddTurret, "Add Turret")]
    [InlineData(VyRewardMainType.DoubleIncome, "X2 Income")]
    [InlineData(VyRewardMainType.FreePurchase, "")]
    public void Rewards_have_their_display_names_whatever_the_offer_came_from(VyRewardMainType main, string name)
    {
        // The name depends on the main type alone. None and FreePurchase have no name and give an
        // empty string, not null.
        Assert.Equal(name, NameOfRewardType(main, VyRewardSubType.None));
        Assert.Equal(name, NameOfRewardType(main, VyRewardSubType.AutoClickFromPopupBig));
    }
}
