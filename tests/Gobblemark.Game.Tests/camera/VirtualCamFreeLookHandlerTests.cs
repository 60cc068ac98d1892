/*
 * Checks the ways a framing moves the rig: at once, over its duration, damped, or as an endless
 * spin of the horizontal axis. Each test starts from CameraWorld's rig (x 10, y 0.2), begins a
 * move on a framing (x 90, y 0.8 by default) and steps frames. The _started flag tells whether a
 * move is still running, and AssertOnFraming whether it landed. The remaining tests cover the
 * framing's data: clamping, Lerp and the copy methods.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class VirtualCamFreeLookHandlerTests : CameraWorld
{
    [Theory]
    [InlineData(0.75f, true)]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    public void An_instant_move_or_one_without_duration_writes_the_framing_at_once(float duration, bool instantly)
    {
        var framing = Framing();
        framing.Duration = duration;

        // No frame is stepped after this call, so the framing must be on the rig when it returns.
        // The instant flag overrides the 0.75 s duration; a duration of zero or less does the same
        // without the flag.
        framing.BeginMoveCamera(Controller, instantly);

        AssertOnFraming(framing);
        Assert.False(framing._started);
    }

    [Fact]
    public void A_timed_move_lands_exactly_on_the_framing_on_the_frame_its_duration_ends()
    {
        var framing = Framing();
        framing.BeginMoveCamera(Controller, false);

        // 24 of 48 frames is exactly halfway: x goes from 10 to 90 and stands at 50, and the top
        // orbit from (20, 10) to (12, 22) stands at (16, 16).
        Frames.RunFrames(24);
        Assert.Equal(50f, Rig.xAxisValue, 4);
        Assert.Equal(0.5f, Rig.yAxisValue, 4);
        Assert.Equal(new FreeLookOrbit(16, 16), Rig.topRig);
        AssertClose(new Vector3(2, 1, 2), LookAt.position);
        AssertClose(new Vector3(0, 20, 0), LookAt.localEulerAngles);

        // Frame 47 is the last one still under way; the single step after it reaches 0.75 s and
        // must land exactly.
        Frames.RunFrames(23);
        Assert.True(framing._started);
        Assert.NotEqual(framing.XAxisValue, Rig.xAxisValue);

        Frames.Step();
        Assert.False(framing._started);
        AssertOnFraming(framing);
    }

    [Fact]
    public void A_move_without_a_controller_does_nothing()
    {
        var framing = Framing();
        framing.BeginMoveCamera(null, true);
        framing.BeginMoveCameraByDampen(null, 5f);
        // Sixty frames outlast the 48 of a normal move, so a move that had started by mistake
        // would show.
        Frames.RunFrames(60);

        Assert.Equal((10f, 0.2f), (Rig.xAxisValue, Rig.yAxisValue));
        Assert.False(framing._started);
    }

    /// <summary>
    /// Lets one theory run the same switch checks over each way of moving.
    /// </summary>
    public enum MoveKind { Instant, Timed, Damped }

    [Theory]
    [InlineData(MoveKind.Instant)]
    [InlineData(MoveKind.Timed)]
    [InlineData(MoveKind.Damped)]
    public void Settings_whose_switch_is_off_are_left_alone_by_every_move(MoveKind kind)
    {
        var framing = Framing();
        framing.OverrideXAxisValue = false;
        framing.OverrideMiddleRig = false;
        framing.OverrideLookAtObjectRotation = false;
        // Turned away from zero, so that an unwanted write to the rotation, even of a default,
        // would be noticed.
        LookAt.localEulerAngles = new Vector3(0, 15, 0);

        switch (kind)
        {
            case MoveKind.Instant: framing.BeginMoveCamera(Controller, true); break;
            case MoveKind.Timed: framing.BeginMoveCamera(Controller, false); break;
            case MoveKind.Damped: framing.BeginMoveCameraByDampen(Controller, 5f); break;
        }
        // An instant move has already cleared _started, so this returns without waiting for it.
        Frames.RunUntil(() => !framing._started, 1000);

        Assert.False(framing._started);
        // The three settings switched off keep the rig's start values, while the others below
        // reach the framing's targets.
        Assert.Equal(10f, Rig.xAxisValue);
        Assert.Equal(new FreeLookOrbit(10, 20), Rig.middleRig);
        AssertClose(new Vector3(0, 15, 0), LookAt.localEulerAngles);
        Assert.Equal(framing.YAxisValue, Rig.yAxisValue);
        Assert.Equal(framing.TopRig, Rig.topRig);
        Assert.Equal(framing.LookAtObjectPosition, LookAt.position);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.25f, 0f)]
    [InlineData(0.3f, 0.3f)]
    public void The_vertical_axis_target_is_kept_within_0_and_1(float written, float stored)
    {
        var framing = Framing();
        framing.YAxisValue = written;
        Assert.Equal(stored, framing.YAxisValue);
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    public void Lerp_blends_the_targets_of_two_framings_with_the_factor_clamped(float factor, float t)
    {
        var a = Framing("A", x: 0f, y: 0.2f);
        var b = Framing("B", x: 100f, y: 0.6f);
        b.TopRig = new FreeLookOrbit(20, 30);
        b.LookAtObjectPosition = new Vector3(4, 6, 0);
        b.LookAtObjectRotation = new Vector3(40, 0, 0);
        var current = new GameObject("Current").AddComponent<VirtualCamFreeLookHandler>();

        // The factor is clamped to 0 to 1 before blending. At 0.25, x is 25, y is 0.3 and the top
        // orbit is (14, 24); a factor of 2 gives b itself. The middle rig is equal in both
        // framings, so it comes out unchanged.
        current.Lerp(a, b, factor);

        Assert.Equal(100f * t, current.XAxisValue, 4);
        Assert.Equal(0.2f + 0.4f * t, current.YAxisValue, 4);
        Assert.Equal(new FreeLookOrbit(12 + 8 * t, 22 + 8 * t), current.TopRig);
        Assert.Equal(a.MiddleRig, current.MiddleRig);
        AssertClose(Vector3.Lerp(a.LookAtObjectPosition, b.LookAtObjectPosition, t), current.LookAtObjectPosition);
        AssertClose(Vector3.Lerp(a.LookAtObjectRotation, b.LookAtObjectRotation, t), current.LookAtObjectRotation);
    }

    [Fact]
    public void Lerp_sets_only_what_the_receiving_framing_overrides_and_keeps_its_own_duration()
    {
        var a = Framing("A", x: 0f);
        var b = Framing("B", x: 100f);
        a.Duration = 3f;
        var current = Framing("Current", x: 7f, y: 0.9f);
        current.OverrideXAxisValue = false;

        current.Lerp(a, b, 1f);

        // Factor 1 takes y 0.8 from b, but x is switched off on the receiver and stays 7. The
        // duration is not blended: it stays 0.75 although a has 3.
        Assert.Equal((7f, 0.8f, 0.75f), (current.XAxisValue, current.YAxisValue, current.Duration));
    }

    [Fact]
    public void A_damped_move_closes_the_same_share_of_every_gap_each_frame()
    {
        var framing = Framing();
        framing.BeginMoveCameraByDampen(Controller, 5f);

        Frames.Step();

        // The share depends on the rate and the frame time: 1 - e^(-5/64) is about 0.075, so x
        // moves from 10 to about 16 and y from 0.2 to about 0.245 in this frame.
        var f = 1f - MathF.Exp(-5f * Dt);
        Assert.True(framing._started);
        Assert.Equal(10f + 80f * f, Rig.xAxisValue, 3);
        Assert.Equal(0.2f + 0.6f * f, Rig.yAxisValue, 4);
        Assert.Equal(20f - 8f * f, Rig.topRig.height, 3);
        AssertClose(Vector3.Lerp(new Vector3(4, 0, -4), framing.LookAtObjectPosition, f), LookAt.position);
    }

    [Fact]
    public void A_damped_move_ends_when_the_first_setting_arrives_and_snaps_the_rest()
    {
        var framing = Framing();
        // The vertical axis starts almost on its target while the other settings are far off. It
        // arrives on the first frame, which ends the whole move and puts the rest on their targets
        // too.
        Rig.yAxisValue = framing.YAxisValue - 0.005f;
        framing.BeginMoveCameraByDampen(Controller, 5f);

        Frames.Step();

        Assert.False(framing._started);
        AssertOnFraming(framing);
    }

    [Fact]
    public void A_damped_move_without_overrides_ends_on_its_first_frame()
    {
        var framing = Framing();
        // With each switch off there is no setting that could arrive, so the move has to end by
        // itself rather than run for ever.
        framing.OverrideXAxisValue = framing.OverrideYAxisValue = framing.OverrideTopRig = framing.OverrideMiddleRig =
            framing.OverrideBottomRig = framing.OverrideLookAtObjectPosition = framing.OverrideLookAtObjectRotation = false;
        framing.BeginMoveCameraByDampen(Controller, 5f);

        Frames.Step();

        Assert.False(framing._started);
        Assert.Equal((10f, 0.2f), (Rig.xAxisValue, Rig.yAxisValue));
    }

    [Fact]
    public void A_damped_move_runs_until_a_setting_arrives_then_lands_on_the_framing()
    {
        var framing = Framing();
        framing.BeginMoveCameraByDampen(Controller, 5f);

        Frames.RunUntil(() => !framing._started, 10_000);

        Assert.False(framing._started);
        AssertOnFraming(framing);
        // Each frame leaves about 0.925 of every gap, so about a tenth remains after 30 frames and
        // almost nothing after 200. The range proves the move was gradual yet came to an end.
        Assert.InRange(Frames.Frames, 30, 200);
    }

    [Theory]
    [InlineData(-1f, 0.75f)]
    [InlineData(5f, 0f)]
    public void A_damped_move_that_snaps_or_has_no_duration_lands_on_the_first_frame(float dampen, float duration)
    {
        var framing = Framing();
        framing.Duration = duration;
        // A negative rate means snap, and a duration of 0 has the same effect at a normal rate.
        // Both are checked after one step.
        framing.BeginMoveCameraByDampen(Controller, dampen);

        Frames.Step();

        Assert.False(framing._started);
        AssertOnFraming(framing);
    }

    [Fact]
    public void A_spin_turns_the_horizontal_axis_and_the_running_move_leaves_that_axis_to_it()
    {
        var framing = Framing();
        framing.BeginMoveCamera(Controller, false);
        framing.BeginCameraRotation();

        // 64 frames are one second, in which the spin adds 30 degrees to the starting 10. The move
        // ends after 48 frames with its other settings on target, never pulling x towards 90.
        Frames.RunFrames(64);

        Assert.Equal(40f, Rig.xAxisValue, 3);
        AssertOnFraming(framing, withX: false);

        framing.StopCamereaRotation();
        Frames.RunFrames(10);
        Assert.Equal(40f, Rig.xAxisValue, 3);
    }

    [Fact]
    public void Stopping_a_move_leaves_the_rig_where_it_was()
    {
        var framing = Framing();
        framing.BeginMoveCamera(Controller, false);
        Frames.RunFrames(24);
        framing.StopMoveCamera();
        // 24 frames done and 40 more go past the move's 48, so a move still running would have
        // reached 90 instead of staying at the halfway 50.
        Frames.RunFrames(40);

        Assert.Equal(50f, Rig.xAxisValue, 4);
    }

    [Fact]
    public void Copies_take_the_rig_and_the_look_at_object_as_they_are()
    {
        var framing = Framing();
        // Here the data flows the other way, from the rig into the framing, replacing the values
        // Framing had set.
        framing.CopyFreeLookCamera(Rig);
        framing.CopyLookAtObject(LookAt);

        Assert.Equal((10f, 0.2f), (framing.XAxisValue, framing.YAxisValue));
        Assert.Equal((Rig.topRig, Rig.middleRig, Rig.bottomRig), (framing.TopRig, framing.MiddleRig, framing.BottomRig));
        Assert.Equal(new Vector3(4, 0, -4), framing.LookAtObjectPosition);
    }
}
