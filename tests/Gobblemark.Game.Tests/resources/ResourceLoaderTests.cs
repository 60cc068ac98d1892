/*
 * Pins the table that ties each PrefabKind number to a resource path and a root component, and the
 * way the loader keeps what it has loaded. FixedRows and the loops in AllRows form one expected
 * table, which feeds the per-kind theory through Rows and is also compared with the enum itself.
 * Tests that need the real templates call PrefabTemplates.Register first, because the loader
 * returns null for a path that is not registered.
 */
using Gobblemark.Engine;
using PrefabKind = Gobblemark.Game.ResourceLoader.PrefabKind;

namespace Gobblemark.Game.Tests;

public class ResourceLoaderTests : GameWorld
{
    /// <summary>
    /// Rows written out by hand. Some kinds share a component type, such as the three maps, so only
    /// the path tells them apart. A new enum member needs a row here or in AllRows, or the
    /// completeness test fails.
    /// </summary>
    static readonly (int kind, string path, Type component)[] FixedRows =
    {
        (1001, "Prefabs/Element/VyPfFinishScoreStep", typeof(VyPfFinishScoreStep)),
        (1002, "Prefabs/Element/VyPfBullet", typeof(VyPfBullet)),
        (10112, "Prefabs/Effect/VyPfUIEffectSceneTransition", typeof(VyPfUIEffectSceneTransition)),
        (10113, "Prefabs/Effect/PfEffectLevelSucceeded", typeof(PfEffectBase)),
        (10114, "Prefabs/Effect/VyPfUIEffectToastMessage", typeof(VyPfUIEffectToastMessage)),
        (10115, "Prefabs/Effect/VyPfUIEffectGainMoney", typeof(VyPfUIEffectGainMoney)),
        (10116, "Prefabs/Effect/VyPfEffectToastMessage", typeof(VyPfEffectToastMessage)),
        (10117, "Prefabs/Effect/VyPfUIEffectCoinCollected", typeof(VyPfUIEffectCoinCollected)),
        (10118, "Prefabs/Effect/VyPfUIEffectCoinCollectedSmall", typeof(VyPfUIEffectCoinCollectedSmall)),
        (10119, "Prefabs/Effect/VyPfUIEffectLevelSucceeded", typeof(VyPfUIEffectLevelSucceeded)),
        (10120, "Prefabs/Effect/VyPfEffectLevelSucceeded1", typeof(VyPfEffectLevelSucceeded1)),
        (10121, "Prefabs/Effect/VyPfUIEffectSuccessEmoji", typeof(VyPfUIEffectSuccessEmoji)),
        (10122, "Prefabs/Effect/VyPfEffectLevelFailed1", typeof(VyPfEffectLevelFailed1)),
        (10221, "Prefabs/Effect/VyPfEffectMoney3D", typeof(VyPfEffectMoney3D)),
        (10222, "Prefabs/Effect/VyPfEffectCharacterLevelUpgraded", typeof(VyPfEffectCharacterLevelUpgraded)),
        (10223, "Prefabs/Effect/VyPfEffectSuccessConfettiBlast", typeof(VyPfEffectSuccessConfettiBlast)),
        (10224, "Prefabs/Effect/VyPfEffectGainMoney", typeof(VyPfEffectGainMoney)),
        (10225, "Prefabs/Effect/VyPfUIEffectAutoClick", typeof(VyPfUIEffectAutoClick)),
        (10226, "Prefabs/Effect/VyPfUIEffectDoubleIncome", typeof(VyPfUIEffectDoubleIncome)),
        (12001, "Prefabs/Effect/VyPfUIEffectImageMoney", typeof(VyPfUIEffectImageMoney)),
        (12002, "Prefabs/Effect/VyPfEffectCloudExplosion", typeof(VyPfEffectCloudExplosion)),
        (12003, "Prefabs/Effect/VyPfEffectCloudExplosionOnce", typeof(VyPfEffectCloudExplosionOnce)),
        (12004, "Prefabs/Effect/VyPfEffectBulletDestroy", typeof(VyPfEffectBulletDestroy)),
        (12005, "Prefabs/Effect/VyPfEffectTurretMerged", typeof(VyPfEffectTurretMerged)),
        (20001, "Prefabs/Avata/VyPfAvata1", typeof(VyPfAvataBase)),
        (23001, "Prefabs/Map/VyPfMap1", typeof(VyPfEnvironmentBase)),
        (23002, "Prefabs/Map/VyPfMap2", typeof(VyPfEnvironmentBase)),
        (23003, "Prefabs/Map/VyPfMap3", typeof(VyPfEnvironmentBase)),
        (24101, "Prefabs/Costume/VyPfAvata1Costume1", typeof(VyPfAvataCostumeBase)),
        (31001, "Prefabs/Element/VyPfRewardADGiftBox", typeof(VyPfRewardADGiftBox)),
    };

    /// <summary>
    /// Adds the kinds whose numbers are computed: map 2, tier 3 gives 21203 and map 3, giant 5
    /// gives 25305.
    /// </summary>
    static IEnumerable<(int kind, string path, Type component)> AllRows()
    {
        foreach (var row in FixedRows) yield return row;
        for (int map = 1; map <= 3; map++)
        {
            for (int tier = 1; tier <= 7; tier++)
                yield return (21000 + 100 * map + tier, $"Prefabs/Turret/VyPfMap{map}Turret{tier}", typeof(VyPfTurret));
            // Map 1 has seven giants and the other maps five, so 25106 is expected and 25206 is
            // not.
            for (int giant = 1; giant <= (map == 1 ? 7 : 5); giant++)
                yield return (25000 + 100 * map + giant, $"Prefabs/Giant/VyPfMap{map}Giant{giant}", typeof(VyPfGiant));
        }
    }

    /// <summary>
    /// xUnit needs a public static member here, so the private tuples are copied into typed theory
    /// data and each kind runs as its own case.
    /// </summary>
    public static TheoryData<int, string, Type> Rows()
    {
        var data = new TheoryData<int, string, Type>();
        foreach (var (kind, path, component) in AllRows()) data.Add(kind, path, component);
        return data;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Every_kind_loads_the_template_of_its_path_whose_root_carries_its_component(int kind, string path, Type component)
    {
        PrefabTemplates.Register();
        var template = ResourceLoader.Instance.LoadPrefab((PrefabKind)kind);

        Assert.NotNull(template);
        Assert.Equal(path, template.Path);
        // Single fails on two matches as well as on none, so a root may not carry the listed
        // component twice, even through a subtype.
        var root = template.Instantiate(null);
        // The real templates carry more behaviours on their roots (trails, particles, the spawner): the listed one must be among
        // them, as itself or a kind of it (the runner's figure is a hero, the player's own kind of avatar).
        Assert.Single(root.Components, c => component.IsInstanceOfType(c));
    }

    [Fact]
    public void The_table_names_every_template_kind_between_the_two_markers()
    {
        // Enum.GetValues already returns its values in order, so only the table is sorted. Neither
        // side is made distinct, so a row entered twice fails too.
        var listed = AllRows().Select(r => r.kind).OrderBy(k => k);
        var defined = Enum.GetValues<PrefabKind>().Where(k => k != PrefabKind.PfStart && k != PrefabKind.PfEnd).Select(k => (int)k);
        Assert.Equal(defined, listed);
    }

    /// <summary>
    /// 21108 would be an eighth turret on map 1, one past the last tier in the table.
    /// </summary>
    [Theory]
    [InlineData(PrefabKind.PfStart)]
    [InlineData(PrefabKind.PfEnd)]
    [InlineData((PrefabKind)21108)]
    [InlineData((PrefabKind)(-1))]
    public void A_kind_without_a_row_has_the_bare_folder_and_loads_nothing(PrefabKind kind)
    {
        // With the templates registered, a null result comes from the kind having no path and not
        // from an empty registry.
        PrefabTemplates.Register();
        Assert.Equal("Prefabs/", ResourceLoader._PathOf(kind));
        Assert.Null(ResourceLoader.Instance.LoadPrefab(kind));
    }

    [Fact]
    public void A_template_missing_at_first_is_found_once_registered_and_then_kept_until_unloaded()
    {
        var loader = ResourceLoader.Instance;
        // The failed lookup must not be remembered, or the load after registration would still
        // return null.
        Assert.Null(loader.LoadPrefab(PrefabKind.VyPfBullet));

        PrefabTemplates.Register();
        var template = loader.LoadPrefab(PrefabKind.VyPfBullet);
        Assert.NotNull(template);

        // With the source gone, getting the same object back shows that the loader answers from
        // what it kept.
        Resources.Unregister("Prefabs/Element/VyPfBullet");
        Assert.Same(template, loader.LoadPrefab(PrefabKind.VyPfBullet));

        // Unloading drops the kept template, so the next load looks the path up again and finds
        // nothing.
        loader.UnloadAllPrefabs();
        Assert.Null(loader.LoadPrefab(PrefabKind.VyPfBullet));
    }

    [Fact]
    public void The_loader_is_one_instance_that_cannot_be_replaced()
    {
        var loader = ResourceLoader.Instance;
        // The setter accepts the assignment but ignores it, so the getter still returns the
        // earlier instance.
        ResourceLoader.Instance = null;
        Assert.Same(loader, ResourceLoader.Instance);
    }
}
