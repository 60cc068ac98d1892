/*
 * Pins down the enumeration values and lookup methods of DescriptorElement, which describe maps,
 * turrets, giants, avatars and colours. Values are built from the map number, so the tests compare
 * integers with ranges and thereby fix both the contents and the order of each list. Lookups are
 * also given kinds without data, to fix what they return then. Only the random picks depend on
 * state, namely the seed of the shared generator.
 */
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

public class DescriptorElementTests : GameWorld
{
    [Fact]
    public void Every_map_is_offered_so_the_turret_chain_holds_the_seven_tiers_of_each_in_map_order()
    {
        Assert.Equal(new[] { VyMapType.Map1, VyMapType.Map2, VyMapType.Map3 }, GetAllMaps());
        // Map2's first tier directly follows Map1's last, so 1107 is succeeded by 1201 in the full
        // chain; code that steps along the list crosses from map to map there.
        Assert.Equal(Enumerable.Range(1101, 7).Concat(Enumerable.Range(1201, 7)).Concat(Enumerable.Range(1301, 7)),
            GetAllTurretTypes().Select(t => (int)t));
        Assert.Equal(Enumerable.Range(1201, 7), GetAllTurretTypes(VyMapType.Map2).Select(t => (int)t));
        Assert.Equal(Enumerable.Range(1301, 7), GetAllTurretTypes(VyMapType.Map3).Select(t => (int)t));
        // A kind without turrets gives null and not an empty list, so callers have to check before
        // they enumerate.
        Assert.Null(GetAllTurretTypes(VyMapType.None));
    }

    [Fact]
    public void Map1_has_seven_giants_and_the_other_maps_five()
    {
        Assert.Equal(Enumerable.Range(10101, 7), GetAllGiantTypes(VyMapType.Map1).Select(g => (int)g));
        Assert.Equal(Enumerable.Range(10201, 5), GetAllGiantTypes(VyMapType.Map2).Select(g => (int)g));
        Assert.Equal(Enumerable.Range(10301, 5), GetAllGiantTypes(VyMapType.Map3).Select(g => (int)g));
        // 104 would be the next map number after Map3; it is undefined and gives null.
        Assert.Null(GetAllGiantTypes((VyMapType)104));
    }

    [Fact]
    public void The_other_lists_hold_their_single_entries_and_the_five_colours()
    {
        Assert.Equal(new[] { VyAvataType.Avata1 }, GetAllAvatas());
        Assert.Equal(new[] { VyAvataCostumeType.Avata1Costume1 }, GetAllCostumes(VyAvataType.Avata1));
        Assert.Null(GetAllCostumes(VyAvataType.None));
        Assert.Equal(Enumerable.Range(1001, 5), GetAllColors().Select(c => (int)c));
    }

    /// <summary>
    /// Since the lists are shared and not built per call, a caller that changed one would change it
    /// for all later callers.
    /// </summary>
    [Fact]
    public void Every_accessor_returns_the_same_list_object_each_time()
    {
        Assert.Same(GetAllMaps(), GetAllMaps());
        Assert.Same(GetAllAvatas(), GetAllAvatas());
        Assert.Same(GetAllCostumes(VyAvataType.Avata1), GetAllCostumes(VyAvataType.Avata1));
        Assert.Same(GetAllTurretTypes(), GetAllTurretTypes());
        Assert.Same(GetAllColors(), GetAllColors());
        foreach (var map in DefinedMaps)
        {
            Assert.Same(GetAllTurretTypes(map), GetAllTurretTypes(map));
            Assert.Same(GetAllGiantTypes(map), GetAllGiantTypes(map));
        }
    }

    [Fact]
    public void Enumeration_names_carry_the_values_their_formulas_give()
    {
        // The map number sits in the hundreds and the tier or giant in the units. For map 2, tier
        // 3 this gives 1000 + 200 + 3 = 1203, and giant 3 gives 10000 + 200 + 3 = 10203.
        for (int map = 1; map <= 3; map++)
        {
            Assert.Equal(100 + map, (int)Enum.Parse<VyMapType>($"Map{map}"));
            for (int tier = 1; tier <= 7; tier++)
                Assert.Equal(1000 + 100 * map + tier, (int)Enum.Parse<VyTurretType>($"Map{map}Turret{tier}"));
            // TurretLast is a second name for tier seven: for map 1 both give 1107.
            Assert.Equal(1007 + 100 * map, (int)Enum.Parse<VyTurretType>($"Map{map}TurretLast"));
            for (int giant = 1; giant <= (map == 1 ? 7 : 5); giant++)
                Assert.Equal(10000 + 100 * map + giant, (int)Enum.Parse<VyGiantType>($"Map{map}Giant{giant}"));
        }
    }

    /// <summary>
    /// The rows sit on both edges of a map's block, 1100 and 1108 around 1101 to 1107, and add
    /// values of other kinds: 1001 is a colour and 101 is a map.
    /// </summary>
    [Theory]
    [InlineData(1100, false)]
    [InlineData(1101, true)]
    [InlineData(1107, true)]
    [InlineData(1108, false)]
    [InlineData(1201, true)]
    [InlineData(1307, true)]
    [InlineData(1401, false)]
    [InlineData(1001, false)]
    [InlineData(-1, false)]
    [InlineData(101, false)]
    public void IsValidTurret_accepts_exactly_the_seven_tiers_of_each_map(int value, bool valid)
    {
        Assert.Equal(valid, IsValidTurret((VyTurretType)value));
    }

    /// <summary>
    /// Map 102 leads to 1201. Numbers just outside the three maps, 100 and 104, give -1, as does -1
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(101, 1101)]
    [InlineData(102, 1201)]
    [InlineData(103, 1301)]
    [InlineData(-1, -1)]
    [InlineData(100, -1)]
    [InlineData(104, -1)]
    public void GetFirstTurretOf_gives_tier_one_of_a_map(int map, int firstTurret)
    {
        Assert.Equal(firstTurret, (int)GetFirstTurretOf((VyMapType)map));
    }

    [Theory]
    [InlineData(101, "Map1")]
    [InlineData(102, "Map2")]
    [InlineData(103, "Map3")]
    [InlineData(-1, "")]
    [InlineData(104, "")]
    public void MapNameOf_names_the_three_maps_only(int map, string name)
    {
        Assert.Equal(name, MapNameOf((VyMapType)map));
    }

    /// <summary>
    /// Index 14 divided by 5 is 2, the third map; 15 gives 3, which wraps round to the first. For
    /// -7, division truncates to -1, which wraps to the last map; rounding down to -2 would give
    /// Map2 instead.
    /// </summary>
    [Theory]
    [InlineData(0, VyMapType.Map1)]
    [InlineData(4, VyMapType.Map1)]
    [InlineData(5, VyMapType.Map2)]
    [InlineData(14, VyMapType.Map3)]
    [InlineData(15, VyMapType.Map1)]
    [InlineData(-7, VyMapType.Map3)]
    public void GetNextMap_plays_each_listed_map_for_five_levels_round_and_round(int index, VyMapType map)
    {
        Assert.Equal(map, GetNextMap(index));
    }

    [Fact]
    public void Random_picks_draw_from_their_lists_and_reach_every_entry()
    {
        // A fixed seed makes the draws repeatable. With 200 draws from five entries, equal sets
        // show both that nothing outside the list is drawn and that each entry can be reached.
        RandomGenerator.Seed(7);
        var giants = Enumerable.Range(0, 200).Select(_ => GetRandomGiantType(VyMapType.Map2)).ToHashSet();
        Assert.Equal(GetAllGiantTypes(VyMapType.Map2).ToHashSet(), giants);

        var colours = Enumerable.Range(0, 200).Select(_ => GetRandomColor()).ToHashSet();
        Assert.Equal(GetAllColors().ToHashSet(), colours);

        Assert.Equal(VyAvataType.Avata1, GetRandomAvata());
        // A map without giants yields None instead of failing on the missing list.
        Assert.Equal(VyGiantType.None, GetRandomGiantType(VyMapType.None));
        Assert.Equal("", AvataNameOf(VyAvataType.Avata1));
    }
}
