/*
 * Checks how the play scene's map controller places a map, swaps it on a broadcast map change and
 * applies the matching sky, and that a configuration object sets the advertisement timer. Each
 * test boots a scene, steps one frame so that the start-up work has run, and then broadcasts a map
 * kind. Placed maps come from the shared object pool, so identity and transform both matter when a
 * map returns.
 */
using System.Numerics;
using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

public class ControllerMapTests : PlaySceneWorld
{
    const string MapChanged = "EVENT_MAP_CHANGED";

    /// <summary>
    /// Templates and a level with one single-task stage must be registered before the scene boots,
    /// since booting looks them up.
    /// </summary>
    public ControllerMapTests()
    {
        PrefabTemplates.Register();
        ScriptedLevel.Register(1, 1);
    }

    /// <summary>
    /// Looked up anew at each use, so after a broadcast it gives the new map; a test that needs the
    /// old one keeps it in a local first.
    /// </summary>
    VyPfEnvironmentBase Placed => Controller.Map.CurrentMap;

    [Fact]
    public void The_map_of_the_saved_current_kind_is_placed_under_the_map_root_when_the_scene_starts()
    {
        BootPlayScene();
        Host.Step();

        Assert.Equal(VyMapType.Map1, Placed.MapType);
        Assert.Same(Controller.MapRoot, Placed.transform.parent);
        Assert.Equal(Vector3.Zero, Placed.transform.localPosition);
        Assert.Equal(Quaternion.Identity, Placed.transform.localRotation);
        Assert.Equal(Vector3.One, Placed.transform.localScale);
    }

    [Fact]
    public void A_map_change_gives_the_old_map_back_to_the_pool_and_places_the_new_one()
    {
        BootPlayScene();
        Host.Step();
        var first = Placed;
        // A changed scale marks this instance, so that its later reuse proves the transform is
        // reset on placement and not merely left alone.
        first.transform.localScale = new Vector3(2, 2, 2);

        Messenger<VyMapType>.Broadcast(MapChanged, VyMapType.Map2);

        Assert.Equal(VyMapType.Map2, Placed.MapType);
        Assert.False(first.gameObject.activeSelf);
        Assert.Same(Managers.Instance.ObjectPool.transform, first.transform.parent);

        // Going back to Map1 takes the same instance out of the pool, with the doubled scale set
        // back to one.
        Messenger<VyMapType>.Broadcast(MapChanged, VyMapType.Map1);
        Assert.Same(first, Placed);
        Assert.Equal(Vector3.One, Placed.transform.localScale);
    }

    [Fact]
    public void Each_placed_map_brings_its_own_sky()
    {
        BootPlayScene();
        Host.Step();
        var materials = Managers.Instance.Materials;
        // Read before the change, as the render settings are global and the next map overwrites
        // them.
        var summerTop = RenderSettings.SkyTop;
        Assert.Same(materials.materialSkyboxMap1, RenderSettings.skybox);

        Messenger<VyMapType>.Broadcast(MapChanged, VyMapType.Map2);
        Assert.Same(materials.materialSkyboxMap2, RenderSettings.skybox);
        Assert.Equal(materials.materialSkyboxMap2.GetColor(RenderSettings.SkyTopProperty), RenderSettings.SkyTop);
        Assert.NotEqual(summerTop, RenderSettings.SkyTop);
        // The play camera looks down on the field: the sky shows in the light it sheds.
        Assert.Equal(materials.materialSkyboxMap2.GetColor(RenderSettings.AmbientSkyProperty), RenderSettings.AmbientSky);
        Assert.NotEqual(RenderSettings.ambientColor, RenderSettings.AmbientSky);

        Messenger<VyMapType>.Broadcast(MapChanged, VyMapType.Map3);
        Assert.Same(materials.materialSkyboxMap3, RenderSettings.skybox);
    }

    [Theory]
    [InlineData(VyMapType.None)]
    [InlineData((VyMapType)999)]
    public void A_kind_without_a_map_leaves_no_map_placed(VyMapType kind)
    {
        BootPlayScene();
        Host.Step();
        var first = Placed;

        // Neither None nor the undefined 999 has a map, but the old one is still taken away, so
        // the current map ends up null rather than stale.
        Messenger<VyMapType>.Broadcast(MapChanged, kind);

        Assert.Null(Placed);
        Assert.False(first.gameObject.activeSelf);
    }

    [Fact]
    public void A_deactivated_map_controller_no_longer_follows_map_changes()
    {
        BootPlayScene();
        Host.Step();
        var first = Placed;
        Controller.Map.enabled = false;

        // With the controller disabled nobody may be listening, and this mode lets the broadcast
        // go out all the same.
        Messenger<VyMapType>.Broadcast(MapChanged, VyMapType.Map2, MessengerMode.DONT_REQUIRE_LISTENER);

        Assert.Same(first, Placed);
    }

    [Fact]
    public void The_configuration_sets_the_interstitial_timer_when_the_scene_starts()
    {
        SceneManager.Register("withConfig", () =>
        {
            ManagersObject.Build();
            new GameObject("ABTest").AddComponent<VyABTestGameConfig>();
            ControllerContent.Build();
        });
        FrameLoop.Boot("withConfig");
        var ad = Managers.Instance.AD;
        // A value other than the expected 45 is put in first, so the check shows that the
        // configuration wrote it during the following frame.
        ad.SetInterstialADTimer(10f);

        Host.Step();

        Assert.Equal(45f, ad._showInterstitalAutoPeriod);
        Assert.True(VyABTestGameConfig.Instance.IsInitialized);
    }
}
