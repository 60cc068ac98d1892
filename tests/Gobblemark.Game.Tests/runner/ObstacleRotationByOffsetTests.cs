/*
 * Checks how ObstacleRotationByOffset turns an object through timed segments, each with its own
 * rate in degrees per second. Rotator builds the object switched off, fills in the segments and
 * switches it on; ZAfter then advances time and reads the Z angle. Settings such as _speed or
 * _autoStart can still be changed after Rotator returns, because no frame has run yet.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class ObstacleRotationByOffsetTests : GameWorld
{
    /// <summary>
    /// Steps the same run as Host, but by 1/64 of a second, which a float holds exactly, so half
    /// and whole seconds fall on frame boundaries without drift.
    /// </summary>
    readonly HeadlessHost _host;

    public ObstacleRotationByOffsetTests() => _host = new HeadlessHost(Host.Run, 1f / 64f);

    static ObstacleRotationByOffset Rotator(bool pingPong, params (float ratePerSecond, float duration)[] segments)
    {
        var go = new GameObject("Needle");
        go.SetActive(false);
        var rotator = go.AddComponent<ObstacleRotationByOffset>();
        rotator._autoStart = true;
        rotator._rotationFrameIsPingPongLoop = pingPong;
        foreach (var (rate, duration) in segments)
            rotator._rotationFrame.Add(new RotationFrameKey { rotationAnglePerSecond = new Vector3(0, 0, rate), duration = duration });
        go.SetActive(true);
        return rotator;
    }

    float ZAfter(ObstacleRotationByOffset rotator, double seconds)
    {
        _host.RunSeconds(seconds);
        // Rounding can lift an angle such as 359.98 to 360, and the remainder then turns it into
        // the 0 the tests expect.
        return MathF.Round(rotator.transform.localEulerAngles.Z, 1) % 360f;
    }

    [Fact]
    public void Ping_pong_plays_the_segments_forward_then_backward_the_other_way_round_and_counts_a_cycle()
    {
        // One second at 30 and one at 60 climb to 90 degrees. The way back undoes the 60 segment
        // first, so the angle falls through 60 and 30 to 0, and the round trip lasts 4 seconds.
        var rotator = Rotator(true, (30f, 1f), (60f, 1f));
        Assert.Equal(4f, rotator.GetDurationForOneTime());
        Assert.Equal(15f, ZAfter(rotator, 0.5));
        Assert.Equal(30f, ZAfter(rotator, 0.5));
        Assert.Equal(60f, ZAfter(rotator, 0.5));
        Assert.Equal(90f, ZAfter(rotator, 0.5));
        Assert.Equal(60f, ZAfter(rotator, 0.5));
        Assert.Equal(30f, ZAfter(rotator, 0.5));
        // Only 3 of the 4 seconds have passed, so the cycle is not counted yet.
        Assert.Equal(0, rotator._rotationTimes);
        Assert.Equal(15f, ZAfter(rotator, 0.5));
        Assert.Equal(0f, ZAfter(rotator, 0.5));
        Assert.Equal(1, rotator._rotationTimes);
        Assert.Equal(15f, ZAfter(rotator, 0.5));
    }

    [Fact]
    public void Without_ping_pong_the_segments_wrap_round_and_keep_turning()
    {
        // Each cycle nets 90 - 45 = 45 degrees and the next goes on from there, so the third
        // second ends at 45 + 90 = 135.
        var rotator = Rotator(false, (90f, 1f), (-45f, 1f));
        Assert.Equal(2f, rotator.GetDurationForOneTime());
        Assert.Equal(90f, ZAfter(rotator, 1));
        Assert.Equal(45f, ZAfter(rotator, 1));
        Assert.Equal(1, rotator._rotationTimes);
        Assert.Equal(135f, ZAfter(rotator, 1));
    }

    [Fact]
    public void Angles_stay_within_a_turn_and_a_single_use_rotator_stops_after_one_cycle()
    {
        var rotator = Rotator(false, (-90f, 1f));
        rotator._rotateOnce = true;
        // Half a second at -90 gives -45, which reads as 315 within a turn.
        Assert.Equal(315f, ZAfter(rotator, 0.5));
        // Runs one frame beyond the one-second cycle, so the check holds whether the stop falls on
        // the closing frame or the one after.
        _host.RunSeconds(0.5 + 1f / 64f);
        Assert.False(rotator.IsPlaying());
        float stopped = rotator.transform.localEulerAngles.Z;
        _host.RunSeconds(1);
        Assert.Equal(stopped, rotator.transform.localEulerAngles.Z);
    }

    [Fact]
    public void Nothing_turns_before_the_delay()
    {
        var rotator = Rotator(false, (90f, 10f));
        rotator._rotationFrameDelayTime = 1f;
        // Ends one frame short of the delay.
        Assert.Equal(0f, ZAfter(rotator, 1 - 1f / 64f));
        Assert.InRange(ZAfter(rotator, 1), 90f, 92f);
    }

    [Fact]
    public void A_start_asked_for_before_the_first_frame_is_not_undone_by_it()
    {
        var rotator = Rotator(false, (90f, 10f));
        // With auto start off, only the explicit call can set the needle turning, so reaching 45
        // shows that the first frame kept the request.
        rotator._autoStart = false;
        rotator.StartRotation();
        Assert.Equal(45f, ZAfter(rotator, 0.5));
        Assert.True(rotator.IsPlaying());
    }

    [Fact]
    public void The_speed_runs_the_segments_faster()
    {
        var rotator = Rotator(false, (90f, 10f));
        rotator._speed = 2f;
        // A quarter of a second at 90 degrees and double speed covers 45.
        Assert.Equal(45f, ZAfter(rotator, 0.25));
    }
}
