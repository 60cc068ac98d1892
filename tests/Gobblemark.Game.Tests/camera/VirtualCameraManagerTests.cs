/*
 * Checks that the manager lets one handler at a time drive the rig: starting a move, a rotation or
 * a follow through it stops what the previous handler was doing. The tests start one activity,
 * replace it with another, and step past the point where the old one would have shown on the rig.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class VirtualCameraManagerTests : CameraWorld
{
    readonly VirtualCameraManager _manager;

    public VirtualCameraManagerTests() => _manager = new GameObject("Managers").AddComponent<VirtualCameraManager>();

    [Fact]
    public void Starting_reports_started()
    {
        _manager.Initialize();
        Assert.Equal(ManagerStatus.Started, _manager.status);
    }

    [Fact]
    public void A_new_move_takes_the_rig_from_the_handler_that_was_moving_or_spinning()
    {
        var first = Framing("First", x: 300f);
        var second = Framing("Second", x: 20f);
        second.Duration = 2f;
        _manager.BeginNewCameraMove(first, Controller, false);
        first.BeginCameraRotation();
        Frames.RunFrames(10);

        // The rate of -1 snaps, so second's 2 s duration plays no part. The 100 frames that follow
        // exceed first's 48, and its spin would also have turned x away from 20.
        _manager.BeginNewCameraMoveByDampen(second, Controller, -1f);
        Frames.RunFrames(100);

        Assert.False(first._started || first._startedRotation);
        Assert.Same(second, _manager._currentCameraHandler);
        AssertOnFraming(second);
    }

    [Fact]
    public void A_new_rotation_stops_the_previous_handler_and_spins_the_new_one()
    {
        var first = Framing("First");
        var second = Framing("Second");
        _manager.BeginNewCameraMove(first, Controller, false);
        second.BeginMoveCamera(Controller, false);
        // Both moves last 48 frames, so the rig is at rest when x is read. The 32 frames of spin
        // after that are half a second, or 15 degrees.
        Frames.RunFrames(48);
        var x = Rig.xAxisValue;

        _manager.BeginNewCameraRotation(second);
        Frames.RunFrames(32);

        Assert.False(first._started);
        Assert.True(second._startedRotation);
        Assert.Equal(x + 15f, Rig.xAxisValue, 3);
    }

    [Fact]
    public void Following_carries_the_look_at_object_with_the_followed_object_until_stopped()
    {
        var moving = Framing("Moving");
        _manager.BeginNewCameraMove(moving, Controller, false);
        var avatar = new GameObject("Avatar").transform;
        avatar.position = new Vector3(1, 0, 1);

        // Following keeps the offset held at this moment: the avatar at (1, 0, 1) and the look-at
        // object at (4, 0, -4). When the avatar moves 10 along Z, the look-at object goes to (4,
        // 0, 6).
        _manager.BeginFollowing(avatar, Controller);
        avatar.position = new Vector3(1, 0, 11);
        Frames.Step();

        Assert.False(moving._started);
        Assert.Equal(new Vector3(4, 0, 6), LookAt.position);

        _manager.StopFollowing();
        avatar.position = new Vector3(50, 0, 50);
        Frames.Step();
        Assert.Equal(new Vector3(4, 0, 6), LookAt.position);
    }

    [Fact]
    public void Following_an_object_that_is_destroyed_stops_moving_the_look_at_object()
    {
        var avatar = new GameObject("Avatar");
        _manager.BeginFollowing(avatar.transform, Controller);
        EngineObject.Destroy(avatar);
        // This step lets the follower meet the destroyed object. The position set by hand
        // afterwards must then survive another frame.
        Frames.Step();
        LookAt.position = new Vector3(7, 0, 7);
        Frames.Step();

        Assert.Equal(new Vector3(7, 0, 7), LookAt.position);
    }
}
