/*
 * Checks how the free-look rig turns its two axes into an orbit and a camera position, using the
 * rig and look-at object from CameraWorld.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class FreeLookCameraTests : CameraWorld
{
    [Theory]
    [InlineData(0f, 2f, 10f)]
    [InlineData(0.25f, 6f, 15f)]
    [InlineData(0.5f, 10f, 20f)]
    [InlineData(0.75f, 15f, 15f)]
    [InlineData(1f, 20f, 10f)]
    [InlineData(3f, 20f, 10f)]
    public void The_vertical_axis_blends_the_three_orbits(float y, float height, float radius)
    {
        // From 0 to 0.5 the blend runs from bottom to middle, then on to top: 0.25 lies halfway
        // between (2, 10) and (10, 20), giving (6, 15). An axis of 3 counts as 1.
        Rig.yAxisValue = y;
        Assert.Equal(new FreeLookOrbit(height, radius), Rig.CurrentOrbit);
    }

    [Fact]
    public void The_camera_stands_on_the_orbit_behind_the_target_and_looks_at_it()
    {
        Rig.xAxisValue = 0f;
        Rig.yAxisValue = 0.5f;
        Frames.Step();

        AssertClose(new Vector3(4, 10, -24), MainCamera.transform.position);
        var onScreen = MainCamera.WorldToScreenPoint(LookAt.position);
        AssertClose(new Vector3(270, 480, onScreen.Z), onScreen, 0.01f);
    }

    [Fact]
    public void The_horizontal_axis_turns_the_camera_around_the_target_with_its_heading()
    {
        Rig.yAxisValue = 0.5f;
        Rig.xAxisValue = 60f;
        LookAt.eulerAngles = new Vector3(0, 30, 0);
        Frames.Step();

        var offset = MainCamera.transform.position - LookAt.position;
        // Axis 60 plus heading 30 faces +X, so the camera stands 20 behind on -X.
        AssertClose(new Vector3(-20, 10, 0), offset);
    }
}
