/*
 * Checks how taps and boosters drive the shooting rate, which is 1 at rest and 6 while taps keep
 * coming. A tap holds the fast rate for half a second; the auto-tap booster holds it for as long
 * as its time in GameState lasts, without touching the player's own tap clock. Running boosters
 * swap their HUD button for an effect and give the button back at the end. The tap hint depends on
 * the same idle time, on the auto tap and on the unlocked tiers.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class StompfallTapAndBoosterTests : StompfallTaskWorld
{
    [Fact]
    public void A_tap_speeds_the_shooting_up_for_half_a_second()
    {
        BootUntilStarted();
        Assert.Equal(1f, GameState.TimeScaleBulletShooting);

        Tap(Field);
        Assert.Equal(6f, GameState.TimeScaleBulletShooting);
        // Samples at 0.45 s and 0.55 s bracket the half second.
        Host.RunSeconds(0.45);
        Assert.Equal(6f, GameState.TimeScaleBulletShooting);
        Host.RunSeconds(0.1);
        Assert.Equal(1f, GameState.TimeScaleBulletShooting);
    }

    [Fact]
    public void A_tap_on_the_field_rings_where_it_landed_and_the_ring_fades_away_but_the_auto_tapper_rings_nothing()
    {
        BootUntilStarted();
        var rings = Task._tapRipple._rings;
        Host.Step();
        Assert.All(rings, r => Assert.False(r.enabled));

        Tap(Field);
        var ring = Assert.Single(rings, r => r.enabled);
        Assert.Equal(new Vector3(Field, 0), ring.transform.position);
        // 0.05 s is three frames beyond the ring's duration, enough for it to be switched off.
        Host.RunSeconds(Task._tapRipple._duration + 0.05);
        Assert.All(rings, r => Assert.False(r.enabled));

        // Setting the time left is enough to run the auto tapper. The rate of 6 shows that it is
        // tapping, so the missing rings are not just a lack of taps.
        GameState.BoosterAutoClickRemainedTime = 5f;
        Host.RunSeconds(1);
        Assert.Equal(6f, GameState.TimeScaleBulletShooting);
        Assert.All(rings, r => Assert.False(r.enabled));
    }

    [Fact]
    public void Taps_every_0_4_seconds_keep_the_fast_rate()
    {
        BootUntilStarted();
        Tap(Field);
        // 180 frames are 3 s. A press on frame 22 and a release on frame 23 of each 24 make a tap
        // every 0.4 s, shorter than the 0.5 s a tap lasts, so the rate must not drop on any frame.
        for (int frame = 0; frame < 180; frame++)
        {
            if (frame % 24 == 22) Input.SetPointer(Field, true);
            if (frame % 24 == 23) Input.SetPointer(Field, false);
            Host.Step();
            Assert.Equal(6f, GameState.TimeScaleBulletShooting);
        }
    }

    [Fact]
    public void A_tap_while_the_handler_is_disabled_changes_nothing()
    {
        BootUntilStarted();
        var handler = Task.GetComponent<VyInputHandlerTap>();
        handler.SetEnabled(false);

        Tap(Field);
        // The handler is also called directly, so its own check is tested apart from the pointer's
        // route.
        handler.OnTap(new Vector3(Field, 0));

        Assert.Equal(1f, GameState.TimeScaleBulletShooting);
    }

    [Fact]
    public void A_tap_on_the_HUD_does_not_speed_the_shooting_up()
    {
        BootUntilStarted();
        Host.RunSeconds(1);
        var button = Hud._btnUpgradeIncome.transform.position;

        // The same helper that speeds up the shooting on the field is aimed at a HUD button, so
        // the position alone makes the difference.
        Tap(new Vector2(button.X, button.Y));

        Assert.Equal(1f, GameState.TimeScaleBulletShooting);
    }

    [Fact]
    public void Auto_tap_holds_the_fast_rate_without_ageing_the_tap_clock_then_offers_itself_again()
    {
        BootUntilStarted();
        Host.RunSeconds(1);
        // Kept for an exact comparison: the clock must stand still while the booster taps, neither
        // advancing nor being reset.
        var tapClock = Task._elapsedFromLastTap;
        var start = Host.SimSeconds;

        Task.SetBoosterAutoTap(2f, true);
        var effect = Task._effectAutoClick;
        Assert.NotNull(effect);
        Assert.False(Hud._btnADAutoClick.IsVisible());
        Host.RunSeconds(1.5);
        Assert.Equal(6f, GameState.TimeScaleBulletShooting);
        Assert.Equal(tapClock, Task._elapsedFromLastTap);

        Host.RunUntil(() => GameState.BoosterAutoClickRemainedTime <= 0f, 600);
        // Two seconds of booster, give or take a little more than one frame.
        Assert.InRange(Host.SimSeconds - start, 1.98, 2.02);
        Assert.Null(Task._effectAutoClick);
        Assert.True(Hud._btnADAutoClick.IsVisible());
        // The player last tapped long ago, so the rate drops as soon as the booster stops tapping.
        Assert.Equal(1f, GameState.TimeScaleBulletShooting);
        // The task drops its reference when the time is up; the effect object itself is checked a
        // step later.
        Host.Step();
        Assert.False(EngineObject.Alive(effect));
    }

    [Fact]
    public void Double_income_counts_down_and_then_offers_itself_again()
    {
        BootUntilStarted();
        Task.SetBoosterDoubleIncome(1f, true);
        var effect = Task._effectDoubleIncome;
        Assert.NotNull(effect);
        Assert.False(Hud._btnADDoubleIncome.IsVisible());

        Host.RunSeconds(0.5);
        Assert.InRange(GameState.BoosterDoubleIncomeRemainedTime, 0.45f, 0.55f);
        Host.RunUntil(() => GameState.BoosterDoubleIncomeRemainedTime <= 0f, 120);

        // The time left ends at exactly 0 and doesn't go below it by a part of a frame.
        Assert.Equal(0f, GameState.BoosterDoubleIncomeRemainedTime);
        Assert.Null(Task._effectDoubleIncome);
        Assert.True(Hud._btnADDoubleIncome.IsVisible());
    }

    [Fact]
    public void Boosters_add_to_the_time_left_replace_it_when_told_and_ignore_empty_durations()
    {
        BootUntilStarted();

        // No frame runs between these calls, so the sums are exact. With false the time is added,
        // 10 + 10 = 20. With true it would be replaced, but 0 and -5 are ignored before that, and
        // then 5 replaces the 20.
        Task.SetBoosterAutoTap(10f, false);
        Task.SetBoosterAutoTap(10f, false);
        Task.SetBoosterAutoTap(0f, true);
        Task.SetBoosterAutoTap(-5f, true);
        Assert.Equal(20f, GameState.BoosterAutoClickRemainedTime);
        Task.SetBoosterAutoTap(5f, true);
        Assert.Equal(5f, GameState.BoosterAutoClickRemainedTime);

        Task.SetBoosterDoubleIncome(30f, false);
        Task.SetBoosterDoubleIncome(15f, false);
        Task.SetBoosterDoubleIncome(0f, false);
        Assert.Equal(45f, GameState.BoosterDoubleIncomeRemainedTime);
    }

    [Fact]
    public void A_running_auto_tap_shows_itself_again_when_the_task_starts_and_double_income_just_counts_on()
    {
        // The times are set before the boot, as if both boosters were still running when the task
        // starts. The auto tap gets its effect back and hides its button, whereas double income
        // has no effect object and merely counts down.
        GameState.BoosterAutoClickRemainedTime = 5f;
        GameState.BoosterDoubleIncomeRemainedTime = 5f;

        BootUntilStarted();

        Assert.NotNull(Task._effectAutoClick);
        Assert.False(Hud._btnADAutoClick.IsVisible());
        Assert.Null(Task._effectDoubleIncome);
        Host.Step();
        Assert.True(GameState.BoosterDoubleIncomeRemainedTime < 5f);
    }

    [Fact]
    public void The_tap_hint_waits_for_ten_idle_seconds_and_ten_since_it_was_last_up()
    {
        BootUntilStarted();
        var hint = Task._tutorialTap;
        // The tap starts the idle time from 0, so the hint must be down at 9.9 s and up at 10.1 s.
        Tap(Field);

        Host.RunSeconds(9.9);
        Assert.False(hint.IsStarted);
        Host.RunSeconds(0.2);
        Assert.True(hint.IsStarted);

        // A tap takes the hint down at once and starts the wait over, so the same two samples hold
        // again.
        Tap(Field);
        Assert.False(hint.IsStarted);
        Host.RunSeconds(9.9);
        Assert.False(hint.IsStarted);
        Host.RunSeconds(0.2);
        Assert.True(hint.IsStarted);
    }

    [Fact]
    public void The_tap_hint_never_shows_during_auto_tap_nor_once_the_fifth_tier_was_reached()
    {
        BootUntilStarted();
        Task.SetBoosterAutoTap(15f, true);
        // 12 s without a tap would be enough for the hint, but the booster's 15 s are still
        // running.
        Host.RunSeconds(12);
        Assert.False(Task._tutorialTap.IsStarted);

        // The booster has 3 s left here. Of the next 15 s, 12 pass without it, more than the ten
        // idle seconds, so the unlocked fifth tier is what keeps the hint away.
        Items.AddUnlockedTurret(DescriptorElement.VyTurretType.Map1Turret5);
        Host.RunSeconds(15);
        Assert.False(Task._tutorialTap.IsStarted);
    }
}
