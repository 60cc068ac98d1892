/*
 * Checks the managers that map game kinds to materials, sprites and colours. Most tests add a bare
 * manager to one shared object and fill its public fields by hand, by reflection where there is
 * one field per map and tier, and then ask the lookup methods for each kind. One test takes the
 * managers from ManagersObject.Build instead, to check the real scene data. Kinds without an asset
 * must give null, not an exception.
 */
using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

public class AssetCatalogueTests : GameWorld
{
    readonly GameObject _managers = new("Managers");

    /// <summary>Gives each per-turret field a value named after the field, as the scene data would.</summary>
    static void FillTurretFields<T>(object manager, string format, Func<string, T> make)
    {
        // Three maps with seven tiers make 21 fields. A field the manager lacks makes GetField
        // return null, so the fill throws and the test fails before any lookup.
        for (int map = 1; map <= 3; map++)
            for (int tier = 1; tier <= 7; tier++)
            {
                var field = string.Format(format, map, tier);
                manager.GetType().GetField(field).SetValue(manager, make(field));
            }
    }

    [Fact]
    public void Each_turret_kind_has_the_bullet_material_of_its_map_and_tier()
    {
        var materials = _managers.AddComponent<MaterialManager>();
        // Each material carries the name of the field it sits in, so a lookup that picks the wrong
        // field returns a name that gives the mistake away.
        FillTurretFields(materials, "Map{0}Bullet{1}", name => new Material(name));

        // A kind's number is 1000 + 100 * map + tier, so map 2 and tier 3 make 1203, which must
        // yield Map2Bullet3.
        for (int map = 1; map <= 3; map++)
            for (int tier = 1; tier <= 7; tier++)
                Assert.Equal($"Map{map}Bullet{tier}", materials.MaterialBulletOf((VyTurretType)(1000 + 100 * map + tier)).name);
        Assert.Null(materials.MaterialBulletOf(VyTurretType.None));
        // 1108 would be an eighth tier of Map1. It falls between the defined kinds, so it tests a
        // gap inside the number range and not just the zero end.
        Assert.Null(materials.MaterialBulletOf((VyTurretType)1108));
    }

    [Fact]
    public void Each_turret_kind_has_the_icon_of_its_map_and_tier_and_other_kinds_none()
    {
        var sprites = _managers.AddComponent<SpriteManager>();
        FillTurretFields(sprites, "SpriteIconMap{0}Turret{1}", name => new Sprite(1, 1, new byte[4], name: name));

        for (int map = 1; map <= 3; map++)
            for (int tier = 1; tier <= 7; tier++)
                Assert.Equal($"SpriteIconMap{map}Turret{tier}", sprites.SpriteIconOf((VyTurretType)(1000 + 100 * map + tier)).name);
        Assert.Same(sprites.SpriteIconMap3Turret7, sprites.SpriteIconOf(VyTurretType.Map3Turret7));
        // SpriteIconOf is overloaded by kind type, so None is tried on each of the three overloads
        // used here.
        Assert.Null(sprites.SpriteIconOf(VyTurretType.None));
        Assert.Null(sprites.SpriteIconOf(VySelectorType.None));
        Assert.Null(sprites.SpriteIconOf(VyItemType.None));
    }

    [Fact]
    public void Each_map_has_its_sky_and_colours_have_no_material()
    {
        var materials = _managers.AddComponent<MaterialManager>();
        materials.materialSkyboxMap1 = new Material("sky1");
        materials.materialSkyboxMap2 = new Material("sky2");
        materials.materialSkyboxMap3 = new Material("sky3");

        Assert.Same(materials.materialSkyboxMap1, materials.MaterialSkyboxOf(VyMapType.Map1));
        Assert.Same(materials.materialSkyboxMap2, materials.MaterialSkyboxOf(VyMapType.Map2));
        Assert.Same(materials.materialSkyboxMap3, materials.MaterialSkyboxOf(VyMapType.Map3));
        Assert.Null(materials.MaterialSkyboxOf(VyMapType.None));
        Assert.Null(materials.MaterialOf(VyColorType.Color1));
    }

    [Fact]
    public void The_scene_data_gives_every_map_a_sky_of_its_own_and_the_pixel_cubes_both_overlays()
    {
        var materials = ManagersObject.Build().GetComponent<MaterialManager>();

        // The method group calls MaterialSkyboxOf once per map, and ToList keeps the three results
        // for the checks below.
        var skies = new[] { VyMapType.Map1, VyMapType.Map2, VyMapType.Map3 }.Select(materials.MaterialSkyboxOf).ToList();
        Assert.All(skies, sky => Assert.True(sky.HasProperty(RenderSettings.SkyTopProperty) && sky.HasProperty(RenderSettings.SkyHorizonProperty)));
        // Maps are told apart by horizon colour, so two skies that are separate objects with the
        // same horizon would leave a count of 2 and fail.
        Assert.Equal(3, skies.Select(sky => sky.GetColor(RenderSettings.SkyHorizonProperty)).Distinct().Count());
        Assert.NotNull(materials.PixelCubeOverlayNormal);
        Assert.NotNull(materials.PixelCubeOverlayDead);
        Assert.NotSame(materials.PixelCubeOverlayNormal, materials.PixelCubeOverlayDead);
    }

    [Fact]
    public void Step_colours_come_in_turn_and_start_again_after_the_last()
    {
        var colors = _managers.AddComponent<ColorManager>();
        // The red values 0, 0.1, 0.2, 0.3 and 0.4 are all different, so the order in which the
        // colours come out can be read from them.
        colors._colorFinishStep = Enumerable.Range(0, 5).Select(i => new Color(i / 10f, 0, 0)).ToArray();

        // ToArray makes the seven calls happen here, exactly once. They move the manager two
        // colours into its second round, so the next colour would be index 2 if the reset below
        // did nothing.
        var handedOut = Enumerable.Range(0, 7).Select(_ => colors.GetNextColor()).ToArray();
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 0, 1 }.Select(i => colors._colorFinishStep[i]), handedOut);

        colors.ResetColorFromStart();
        Assert.Equal(colors._colorFinishStep[0], colors.GetNextColor());
    }

    [Fact]
    public void Without_step_colours_every_colour_is_opaque_white()
    {
        var colors = _managers.AddComponent<ColorManager>();
        // The array is still unset at this point and empty further down. The empty case is asked
        // twice because the turn must not advance into, or wrap around, a length of 0.
        Assert.Equal(Color.white, colors.GetNextColor());

        colors._colorFinishStep = Array.Empty<Color>();
        Assert.Equal(Color.white, colors.GetNextColor());
        Assert.Equal(Color.white, colors.GetNextColor());
    }

    [Fact]
    public void The_catalogue_managers_start_but_never_report_themselves_initialised()
    {
        // The casts below pick the managers by index, so the order of this array must match them.
        var managers = new IGameManager[]
        {
            _managers.AddComponent<MaterialManager>(), _managers.AddComponent<ColorManager>(),
            _managers.AddComponent<AnimationCurveManager>(), _managers.AddComponent<PrefabManager>(),
            _managers.AddComponent<SpriteManager>(),
        };
        foreach (var m in managers) m.Initialize();

        // Started is the final status for these managers, so code that waits for all managers to
        // be initialised must not count on them.
        Assert.All(managers, m => Assert.Equal(ManagerStatus.Started, m.status));
        Assert.False(((MaterialManager)managers[0]).IsInitialized());
        Assert.False(((ColorManager)managers[1]).IsInitialized());
        Assert.False(((AnimationCurveManager)managers[2]).IsInitialized());
        Assert.False(((PrefabManager)managers[3]).IsInitialized());
        Assert.False(((SpriteManager)managers[4]).IsInitialized());
    }
}
