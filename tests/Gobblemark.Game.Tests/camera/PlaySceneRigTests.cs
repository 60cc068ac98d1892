/*
 * Checks that the play scene's own rig takes over the main camera and centres its look-at object.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class PlaySceneRigTests : PlaySceneWorld
{
    [Fact]
    public void The_play_scene_rig_films_its_look_at_object_with_the_main_camera()
    {
        BootPlayScene();
        // The camera starts at the origin, so the position checked below can only come from the
        // rig's step.
        var camera = SceneBasics.AddCamera(Vector3.Zero, Vector3.UnitZ, 50);
        Host.Step();

        var lookAt = Controller.MyCamera.LookAtObjectForVirtualCamera;
        Assert.Same(lookAt, Controller.MyCamera.VirtualCamera.follow);
        Assert.True(Vector3.Distance(new Vector3(0, 18, -26), camera.transform.position) < 1e-3f);
        var centre = camera.WorldToScreenPoint(lookAt.position);
        Assert.True(Vector2.Distance(new Vector2(Screen.width / 2f, Screen.height / 2f), new Vector2(centre.X, centre.Y)) < 0.01f);
    }
}
