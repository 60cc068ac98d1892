/*
 * Checks both ends of the task's life in a booted game: what is in place just after the start, and
 * what is shut down or ignored once the task completes. Completion runs over the following frames,
 * so those tests step the host before looking.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class StompfallLifecycleTests : StompfallTaskWorld
{
    [Fact]
    public void The_first_giant_comes_one_second_after_the_start()
    {
        BootUntilStarted();
        var spawner = Map.GiantManager;
        Assert.True(spawner._flagSpawnGiant);

        // Samples at 0.9 s and 1.1 s bracket the spawn.
        Host.RunSeconds(0.9);
        Assert.Equal(0, spawner.GetGiantCount());
        Host.RunSeconds(0.2);
        Assert.Equal(1, spawner.GetGiantCount());
    }

    [Fact]
    public void The_camera_takes_the_near_framing_at_once()
    {
        BootUntilStarted();
        Host.Step();

        var rig = Controller.MyCamera.VirtualCamera;
        var near = Task._cameraMin;
        Assert.Equal((near.XAxisValue, near.YAxisValue), (rig.xAxisValue, rig.yAxisValue));
        Assert.Equal((near.TopRig, near.MiddleRig, near.BottomRig), (rig.topRig, rig.middleRig, rig.bottomRig));
        Assert.Equal(near.LookAtObjectPosition, Controller.MyCamera.LookAtObjectForVirtualCamera.position);
    }

    [Fact]
    public void Completing_stops_spawning_and_input_and_lets_go_of_the_HUD()
    {
        BootUntilStarted();

        Task.InvokeTaskComplete(0f, true, true);
        Host.RunFrames(2);

        Assert.False(Map.GiantManager._flagSpawnGiant);
        Assert.False(Task.GetComponent<VyInputHandlerTap>().GetEnabled());
        // With its handlers cleared, the HUD can't call into the completed task any more.
        Assert.Null(Hud.OnButtonAddTurret);
        Assert.Null(Hud.OnButtonMergeTurret);
        Assert.Null(Hud.OnADClickDoubleIncome);
        // During play a tap raises this scale to 6, so a 1 shows that the input is ignored.
        Tap(Field);
        Assert.Equal(1f, GameState.TimeScaleBulletShooting);
    }

    [Fact]
    public void A_free_turret_whose_video_ends_after_the_task_completed_is_not_installed()
    {
        BootUntilStarted();
        // The video is requested before the completion and its result arrives in the frames after
        // it. The late result must be dropped without installing anything or logging an error.
        Hud.OnADClickAddTurret();
        Task.InvokeTaskComplete(0f, true, true);
        Host.RunFrames(3);

        Assert.Empty(Area.GetAllTurretList());
        Assert.Equal(0, Log.ErrorCount);
    }
}
