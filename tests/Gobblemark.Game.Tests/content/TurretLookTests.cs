/*
 * Builds real turrets from the templates and compares what can be seen of them, so that merging
 * always reads as progress and maps stay distinct. Look reduces a turret to a few measurements;
 * the theories compare these between neighbouring tiers of one map and between maps at one tier.
 * The last test checks that the merge effect takes over the turret's colours.
 */
using System.Numerics;
using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

/// <summary>The turrets' looks: every tier a step up from the one below, every map a family of its own.</summary>
public class TurretLookTests : GameWorld
{
    /// <summary>How a built turret shows from afar: its size, its barrels and the marks it carries.</summary>
    static (float scale, int barrels, float barrelBulk, HashSet<string> parts, Vector3 head) Look(VyTurretType type)
    {
        var turret = TurretTemplates.BuildTurret(type);
        // Inactive parts count too, so a mark that is hidden at first still belongs to the look.
        var renderers = turret.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        var barrels = renderers.Where(r => r.name == "Barrel").ToList();
        // Bulk is the summed volume of the barrels' local scales, so thicker or longer barrels
        // raise it even when their number stays the same.
        float bulk = barrels.Sum(b => b.transform.localScale.X * b.transform.localScale.Y * b.transform.localScale.Z);
        // Single throws unless there is exactly one "Body", so each turret template must keep one
        // renderer of that name.
        var head = renderers.Single(r => r.name == "Body").transform.localScale;
        var look = (turret.transform.localScale.X, barrels.Count, bulk, renderers.Select(r => r.name).ToHashSet(), head);
        EngineObject.Destroy(turret);
        return look;
    }

    public static IEnumerable<object[]> Maps => DefinedMaps.Select(m => new object[] { m });

    [Theory]
    [MemberData(nameof(Maps))]
    public void Each_tier_is_bigger_than_the_one_below_with_more_or_heavier_barrels_and_keeps_every_mark_it_had(VyMapType map)
    {
        var tiers = GetAllTurretTypes(map);
        for (int i = 1; i < tiers.Count; i++)
        {
            var below = Look(tiers[i - 1]);
            var above = Look(tiers[i]);
            // Scale must grow by more than 8 percent per tier: after 1.0, a tier needs more than
            // 1.08.
            Assert.True(above.scale > below.scale * 1.08f, $"{tiers[i]} is clearly bigger");
            Assert.True(above.barrels >= below.barrels, $"{tiers[i]} has no fewer barrels");
            Assert.True(above.barrels > below.barrels || above.barrelBulk > below.barrelBulk * 1.3f, $"{tiers[i]} has more or heavier barrels");
            // The first argument is the superset: each part name of the lower tier must appear
            // again in the higher one, which may add more.
            Assert.Subset(above.parts, below.parts);
        }
        Assert.Contains("CrownGem", Look(tiers[^1]).parts);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(7)]
    public void The_same_tier_on_each_map_has_its_own_head_and_barrels(int tier)
    {
        var looks = DefinedMaps.Select(m => Look(GetAllTurretTypes(m)[tier - 1])).ToList();
        // Compares each pair of maps once. A different head size or a different set of part names
        // is enough to tell two maps apart.
        for (int a = 0; a < looks.Count; a++)
            for (int b = a + 1; b < looks.Count; b++)
                Assert.True(looks[a].head != looks[b].head || !looks[a].parts.SetEquals(looks[b].parts), $"maps {a + 1} and {b + 1} look alike at tier {tier}");
        Assert.Equal(3, DefinedMaps.Select(m => TurretPalette.BodyColorOf(GetAllTurretTypes(m)[tier - 1])).Distinct().Count());
    }

    [Fact]
    public void A_merge_burst_takes_the_colours_of_the_turret_it_makes()
    {
        var turret = TurretTemplates.BuildTurret(VyTurretType.Map2Turret5).GetComponent<VyPfTurret>();
        var burst = new GameObject("burst").AddComponent<VyPfEffectTurretMerged>();
        EffectTemplates.TurretMerged(burst);
        // Tint comes after the template has set up the burst, so the turret's colours are the ones
        // that remain on the particle.
        burst.Tint(turret._burstColors);
        Assert.Equal(turret._burstColors, burst._particle.startColor);
        Assert.Equal(new ColorRange(TurretPalette.GlowColorOf(VyTurretType.Map2Turret5), TurretPalette.TrimColorOf(VyTurretType.Map2Turret5)), turret._burstColors);
    }
}
