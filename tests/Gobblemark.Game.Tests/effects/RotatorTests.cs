/*
 * Checks EffectRotate, which turns an object at a fixed speed per axis in degrees per second. The
 * helper Rotator builds one with given start angles and speeds, and AssertAngles compares
 * rotations and not raw angles. The tests run the clock and check turning, stopping and resuming,
 * the immediate Reset, and ResetToInitial, which turns back over half a second.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class RotatorTests : GameWorld
{
    EffectRotate Rotator(Vector3 startAngles, Vector3 speeds, bool autoStart)
    {
        var go = new GameObject("spinner");
        // The object is kept inactive until its angles, speeds and _autoStart are set, so that the
        // rotator wakes with them in place.
        go.SetActive(false);
        go.transform.localEulerAngles = startAngles;
        var rotator = go.AddComponent<EffectRotate>();
        rotator.rotationXSpeed = speeds.X;
        rotator.rotationYSpeed = speeds.Y;
        rotator.rotationZSpeed = speeds.Z;
        rotator._autoStart = autoStart;
        go.SetActive(true);
        return rotator;
    }

    static void AssertAngles(Vector3 expected, Transform t)
    {
        // Gives the angle between two rotations in degrees. Abs is needed because a quaternion and
        // its negative are the same rotation, and Clamp because rounding above 1 would make Acos
        // return NaN. Equal rotations have a dot product of 1 and give 0.
        var angle = MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(EulerAngles.ToQuaternion(expected), t.localRotation)), 0f, 1f)) * 2f * 180f / MathF.PI;
        Assert.True(angle < 0.05f, $"expected {expected}, shows {t.localEulerAngles}");
    }

    [Fact]
    public void It_turns_at_its_speed_comes_round_after_a_full_turn_and_resumes_where_it_stopped()
    {
        var rotator = Rotator(new Vector3(0, 30, 0), new Vector3(0, 90, 0), autoStart: true);
        Host.RunSeconds(1);
        Assert.Equal(120f, rotator.transform.localEulerAngles.Y, 0.05f);
        // The four seconds so far make 4 × 90 = 360 degrees, so it is back at 30.
        Host.RunSeconds(3);
        AssertAngles(new Vector3(0, 30, 0), rotator.transform);

        Host.RunSeconds(0.5);
        rotator.StopRotation();
        // It stops at 30 + 45 = 75. The two idle seconds must not count, so another half second of
        // turning leads to 120.
        Host.RunSeconds(2);
        Assert.Equal(75f, rotator.transform.localEulerAngles.Y, 0.05f);
        rotator.StartRotation();
        Host.RunSeconds(0.5);
        Assert.Equal(120f, rotator.transform.localEulerAngles.Y, 0.05f);
    }

    [Fact]
    public void Angles_past_a_full_turn_wrap_and_each_axis_keeps_its_own_speed()
    {
        var rotator = Rotator(new Vector3(10, 0, 350), new Vector3(15, 0, 20), autoStart: true);
        Host.RunSeconds(1);
        // Z goes from 350 to 370 and reads as 10, while X goes from 10 to 25 at its own speed.
        AssertAngles(new Vector3(25, 0, 10), rotator.transform);
        var z = rotator.transform.localEulerAngles.Z;
        Assert.Equal(10f, z, 0.05f);
    }

    [Fact]
    public void Without_auto_start_it_waits_for_a_start()
    {
        var rotator = Rotator(new Vector3(0, 0, 45), new Vector3(0, 0, 90), autoStart: false);
        Host.RunSeconds(1);
        AssertAngles(new Vector3(0, 0, 45), rotator.transform);
        rotator.StartRotation();
        Host.RunSeconds(0.5);
        // Only the half second after the start counts: 45 + 90 × 0.5 = 90.
        AssertAngles(new Vector3(0, 0, 90), rotator.transform);
    }

    [Fact]
    public void Reset_jumps_back_and_reset_to_initial_turns_back_the_short_way_in_half_a_second()
    {
        var rotator = Rotator(new Vector3(0, 20, 0), new Vector3(0, -50, 0), autoStart: true);
        Host.RunSeconds(1);
        rotator.StopRotation();
        // 20 - 50 = -30, which reads as 330.
        Assert.Equal(330f, rotator.transform.localEulerAngles.Y, 0.05f);

        Assert.Equal(0.5f, rotator.ResetToInitial());
        // The short way from 330 to 20 passes through 360 and covers 50 degrees; the long way
        // covers 310. Any angle between 20 and 330 during these frames therefore means the wrong
        // direction.
        for (var i = 0; i < 29; i++)
        {
            Host.Step();
            var y = rotator.transform.localEulerAngles.Y;
            Assert.True(y >= 329.9f || y <= 20.1f, $"went the long way round: {y}");
        }
        // This runs the rest of the half second, one frame of 1/60 s.
        Host.RunSeconds(0.5 - 29 / 60.0);
        AssertAngles(new Vector3(0, 20, 0), rotator.transform);

        rotator.transform.localEulerAngles = new Vector3(40, 50, 60);
        // Reset acts at once, so no frame is stepped before the check.
        rotator.Reset();
        AssertAngles(new Vector3(0, 20, 0), rotator.transform);
    }

    [Fact]
    public void Reset_to_initial_leaves_a_running_rotator_running_on_its_own_clock()
    {
        var rotator = Rotator(new Vector3(0, 0, 0), new Vector3(0, 60, 0), autoStart: true);
        Host.RunSeconds(1);
        rotator.ResetToInitial();
        Host.RunSeconds(1);
        // Two seconds at 60 degrees make 120, as if ResetToInitial had not been called.
        Assert.Equal(120f, rotator.transform.localEulerAngles.Y, 0.05f);
    }

    [Fact]
    public void Destroying_it_stops_the_turn_back_where_it_is()
    {
        var rotator = Rotator(new Vector3(0, 0, 0), new Vector3(0, 0, 90), autoStart: true);
        Host.RunSeconds(1);
        rotator.StopRotation();
        rotator.ResetToInitial();
        Host.RunSeconds(0.1);
        EngineObject.Destroy(rotator);
        // The frame lets the destruction take effect before the angle is recorded. Only the
        // component is destroyed, so the transform can still be read.
        Host.Step();
        var held = rotator.transform.localRotation;
        Host.RunSeconds(1);
        Assert.Equal(held, rotator.transform.localRotation);
        // The turn back was cut off after 0.1 of its 0.5 s, so the object must still be short of
        // its initial angle of 0.
        Assert.True(rotator.transform.localEulerAngles.Z > 5f);
    }
}
