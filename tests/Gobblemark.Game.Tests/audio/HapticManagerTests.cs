/*
 * Checks HapticManager's two kinds of output: single impacts for game events, and light, medium
 * and heavy channels that tick repeatedly until stopped. Results are read from Rumblekit's running
 * totals, so tests compare whole counts or the count before and after a frame. Time moves in
 * frames of 0.125 s through _eighths, and LightTicks lists the frames on which a light impact
 * came. The vibration option silences impacts but doesn't halt a channel's clock.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class HapticManagerTests : GameWorld
{
    readonly Managers _registry;
    readonly HapticManager _haptic;

    // Frames of an eighth of a second add up exactly, so "exactly the period" is exactly that.
    readonly HeadlessHost _eighths;

    public HapticManagerTests()
    {
        // Steps the same run as Host, only in coarser frames, so the registry built below is
        // driven by it.
        _eighths = new HeadlessHost(Host.Run, 0.125f);
        ManagersObject.Build();
        _registry = Managers.Instance;
        _haptic = _registry.Haptic;
    }

    static int Light => Rumblekit.PlayedCount(RumbleImpact.Light);

    /// <summary>
    /// The order light, medium, heavy is the order of every expected array here.
    /// </summary>
    static int[] Played() => new[] { RumbleImpact.Light, RumbleImpact.Medium, RumbleImpact.Heavy }.Select(Rumblekit.PlayedCount).ToArray();

    /// <summary>The frames (counted from 1) on which a light impact came.</summary>
    List<int> LightTicks(int frames)
    {
        var ticks = new List<int>();
        for (int frame = 1; frame <= frames; frame++)
        {
            // Compares totals around a single step, so a frame with two impacts would still be
            // listed once.
            int before = Light;
            _eighths.Step();
            if (Light > before) ticks.Add(frame);
        }
        return ticks;
    }

    /// <summary>
    /// The numbers are the expected light, medium and heavy counts. HapticBulletDestroy expects
    /// none even with vibration on.
    /// </summary>
    [Theory]
    [InlineData(nameof(HapticManager.HapticsButtonClick), 1, 0, 0)]
    [InlineData(nameof(HapticManager.HapticsLevelSuccess), 1, 0, 0)]
    [InlineData(nameof(HapticManager.HapticsLevelFail), 0, 0, 1)]
    [InlineData(nameof(HapticManager.HapticsArriveAtFinishLine), 0, 1, 0)]
    [InlineData(nameof(HapticManager.HapticsMoneyObtained), 1, 0, 0)]
    [InlineData(nameof(HapticManager.HapticAvataChanged), 1, 0, 0)]
    [InlineData(nameof(HapticManager.HapticBulletDestroy), 0, 0, 0)]
    [InlineData(nameof(HapticManager.HapticTurretAdd), 1, 0, 0)]
    [InlineData(nameof(HapticManager.HapticTurretMerge), 1, 0, 0)]
    public void Each_event_plays_its_preset_only_while_vibration_is_on(string operation, int light, int medium, int heavy)
    {
        var call = typeof(HapticManager).GetMethod(operation)!;
        _registry.Archive.Option.Vibration = false;
        call.Invoke(_haptic, null);
        Assert.Equal(new[] { 0, 0, 0 }, Played());

        _registry.Archive.Option.Vibration = true;
        call.Invoke(_haptic, null);
        Assert.Equal(new[] { light, medium, heavy }, Played());
    }

    [Fact]
    public void A_channel_ticks_once_its_elapsed_time_passes_the_period_and_keeps_the_remainder()
    {
        // After the tick on frame 3 the 0.125 left over needs only two more frames to pass 0.25,
        // hence 5, 7 and 9.
        _haptic.HapticLightStart(0.25f);
        // 0.25 after two frames is not past the period; 0.375 after three is, leaving 0.125.
        Assert.Equal(new[] { 3, 5, 7, 9 }, LightTicks(9));
    }

    [Fact]
    public void A_frame_longer_than_two_periods_still_ticks_once()
    {
        _haptic.HapticLightStart(0.05f);
        var longFrame = new HeadlessHost(Host.Run, 0.125f);
        longFrame.Step();
        Assert.Equal(1, Light);
        // 0.075 carried over, past the period again on the next frame.
        longFrame.Step();
        Assert.Equal(2, Light);
    }

    [Fact]
    public void Starting_a_running_channel_keeps_its_period()
    {
        _haptic.HapticLightStart(0.25f);
        // Had the new period been taken, the first tick would come on frame 5 instead of 3.
        _haptic.HapticLightStart(0.5f);
        Assert.Equal(new[] { 3, 5 }, LightTicks(5));
    }

    [Fact]
    public void Stopping_ends_the_ticks_and_a_later_start_counts_from_zero_again()
    {
        _haptic.HapticLightStart(0.25f);
        // Leaves 0.25 on the clock. If that survived the stop, the restarted channel would tick on
        // its first frame, not its third.
        LightTicks(2);
        _haptic.HapticLightStop();
        Assert.Empty(LightTicks(6));

        _haptic.HapticLightStart(0.25f);
        Assert.Equal(new[] { 3 }, LightTicks(3));

        _haptic.HapticMediumStart(0.25f);
        _haptic.HapticHeavyStart(0.25f);
        _haptic.HapticStopAll();
        Assert.Empty(LightTicks(6));
        // The single light impact is from before HapticStopAll, which also had to end the light
        // channel still running.
        Assert.Equal(new[] { 1, 0, 0 }, Played());
    }

    [Fact]
    public void The_medium_and_heavy_channels_tick_their_own_presets()
    {
        _haptic.HapticMediumStart(0.25f);
        _haptic.HapticHeavyStart(0.5f);
        // Used only to step 0.625 s: medium passes 0.25 on frames 3 and 5, heavy passes 0.5 on
        // frame 5.
        LightTicks(5);
        Assert.Equal(new[] { 0, 2, 1 }, Played());
        _haptic.HapticMediumStop();
        _haptic.HapticHeavyStop();
        LightTicks(8);
        Assert.Equal(new[] { 0, 2, 1 }, Played());
    }

    [Fact]
    public void With_vibration_off_a_channel_keeps_counting_silently_and_resumes_in_step()
    {
        _registry.Archive.Option.Vibration = false;
        _haptic.HapticLightStart(0.25f);
        Assert.Empty(LightTicks(4));
        _registry.Archive.Option.Vibration = true;
        // The silent frames still used up a period on frame 3 and left 0.25 after frame 4, so the
        // next frame is already past it.
        Assert.Equal(new[] { 1, 3 }, LightTicks(3));
    }

    [Fact]
    public void The_jewel_reward_ticks_at_half_a_second_for_one_second_then_stops()
    {
        _haptic.HapticsJewelRewarded();
        // 0.5 after four frames is not past the period: the first tick is on the fifth, at 0.625.
        Assert.Equal(new[] { 5 }, LightTicks(8));
        // Without the stop after one second, the 0.5 left over would give another tick on the very
        // next frame.
        Assert.Empty(LightTicks(16));
    }

    [Fact]
    public void The_timed_stop_also_ends_a_channel_restarted_by_someone_else_meanwhile()
    {
        _haptic.HapticsJewelRewarded();
        // Stopping the channel doesn't cancel the pending timed stop. The restarted channel would
        // tick again on frame 9, but it is ended once the original second, eight frames, is up.
        _haptic.HapticLightStop();
        _haptic.HapticLightStart(0.25f);
        Assert.Equal(new[] { 3, 5, 7 }, LightTicks(8));
        Assert.Empty(LightTicks(8));
    }
}
