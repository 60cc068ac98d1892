/*
 * Tests the money rules of the game: what a turret earns, what income levels give and cost, and
 * what adding turrets, merging them and opening maps cost. The rules are static calls, but they
 * also depend on shared state, namely the earning multiplier in the game state and a configuration
 * component in the scene. The tables pin exact values together with the inputs at or below the
 * free limit and the unknown types.
 */
using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

public class AfxNumberBalancingTests : GameWorld
{
    /// <summary>
    /// Earnings are powers of four that run on from map to map: Map1Turret7 gives 4^6 = 4096 and
    /// Map2Turret1 gives 4^7 = 16384. Powers of two are exact in a float, so the values up to 4^20
    /// can be compared without a tolerance. None and the two bare numbers fall back to 1.
    /// </summary>
    [Theory]
    [InlineData(VyTurretType.Map1Turret1, 1f)]
    [InlineData(VyTurretType.Map1Turret2, 4f)]
    [InlineData(VyTurretType.Map1Turret3, 16f)]
    [InlineData(VyTurretType.Map1Turret4, 64f)]
    [InlineData(VyTurretType.Map1Turret5, 256f)]
    [InlineData(VyTurretType.Map1Turret6, 1024f)]
    [InlineData(VyTurretType.Map1Turret7, 4096f)]
    [InlineData(VyTurretType.Map2Turret1, 16384f)]
    [InlineData(VyTurretType.Map2Turret2, 65536f)]
    [InlineData(VyTurretType.Map2Turret3, 262144f)]
    [InlineData(VyTurretType.Map2Turret4, 1048576f)]
    [InlineData(VyTurretType.Map2Turret5, 4194304f)]
    [InlineData(VyTurretType.Map2Turret6, 16777216f)]
    [InlineData(VyTurretType.Map2Turret7, 67108864f)]
    [InlineData(VyTurretType.Map3Turret1, 268435456f)]
    [InlineData(VyTurretType.Map3Turret2, 1073741824f)]
    [InlineData(VyTurretType.Map3Turret3, 4294967296f)]
    [InlineData(VyTurretType.Map3Turret4, 17179869184f)]
    [InlineData(VyTurretType.Map3Turret5, 68719476736f)]
    [InlineData(VyTurretType.Map3Turret6, 274877906944f)]
    [InlineData(VyTurretType.Map3Turret7, 1099511627776f)]
    [InlineData(VyTurretType.None, 1f)]
    [InlineData((VyTurretType)1108, 1f)]
    [InlineData((VyTurretType)1200, 1f)]
    public void Each_tier_earns_four_times_the_one_before_along_all_three_maps(VyTurretType turret, float earning)
    {
        Assert.Equal(earning, AfxNumberBalancing.EarningMoneyOf(turret));
    }

    [Fact]
    public void The_game_wide_earning_multiplier_scales_every_earning()
    {
        GameState.EarningMoneyMultiplier = 3f;
        Assert.Equal(48f, AfxNumberBalancing.EarningMoneyOf(VyTurretType.Map1Turret3));
        // The multiplier also applies to the fallback of 1, so an unknown turret earns 3 here.
        Assert.Equal(3f, AfxNumberBalancing.EarningMoneyOf(VyTurretType.None));
    }

    /// <summary>
    /// The multiplier is 1 + (level - 1) / 100, so level 51 gives 1.50; the sums are not exact in a
    /// float, hence the five decimals.
    /// </summary>
    [Theory]
    [InlineData(1, 1.00f)]
    [InlineData(2, 1.01f)]
    [InlineData(51, 1.50f)]
    [InlineData(100, 1.99f)]
    public void The_income_level_adds_one_percent_a_level(int level, float multiplier)
    {
        Assert.Equal(multiplier, AfxNumberBalancing.GetIncomeLevelMultiplier(level), 5);
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 100f)]
    [InlineData(3, 200f)]
    [InlineData(100, 9900f)]
    public void Reaching_an_income_level_costs_a_hundred_per_level_below_it(int level, float cost)
    {
        Assert.Equal(cost, AfxNumberBalancing.UpgradeCostForIncome(level));
    }

    /// <summary>
    /// A count of 1 or less is free on the maps tested, and so is an unknown map. From 2 on, Map1
    /// costs 20 * (count - 1), so 10 turrets give 180, while Map2 costs 100 * count and Map3 200 *
    /// count, the base being as large as a step.
    /// </summary>
    [Theory]
    [InlineData(VyMapType.Map1, 0, 0f)]
    [InlineData(VyMapType.Map1, 1, 0f)]
    [InlineData(VyMapType.Map1, 2, 20f)]
    [InlineData(VyMapType.Map1, 3, 40f)]
    [InlineData(VyMapType.Map1, 10, 180f)]
    [InlineData(VyMapType.Map2, 1, 0f)]
    [InlineData(VyMapType.Map2, 2, 200f)]
    [InlineData(VyMapType.Map2, 3, 300f)]
    [InlineData(VyMapType.Map2, 10, 1000f)]
    [InlineData(VyMapType.Map3, 2, 400f)]
    [InlineData(VyMapType.Map3, 5, 1000f)]
    [InlineData(VyMapType.None, 5, 0f)]
    [InlineData(VyMapType.Map1, -3, 0f)]
    public void Adding_a_turret_costs_the_base_plus_one_step_per_turret_before_it(VyMapType map, int count, float price)
    {
        Assert.Equal(price, AfxNumberBalancing.PriceForAddingTurret(map, count));
    }

    /// <summary>
    /// The pattern is that of adding turrets with larger steps: 200 * (count - 1) on Map1, 500 *
    /// count on Map2 and 1000 * count on Map3.
    /// </summary>
    [Theory]
    [InlineData(VyMapType.Map1, 1, 0f)]
    [InlineData(VyMapType.Map1, 2, 200f)]
    [InlineData(VyMapType.Map1, 3, 400f)]
    [InlineData(VyMapType.Map2, 2, 1000f)]
    [InlineData(VyMapType.Map2, 4, 2000f)]
    [InlineData(VyMapType.Map3, 2, 2000f)]
    [InlineData(VyMapType.Map3, 3, 3000f)]
    [InlineData(VyMapType.None, 9, 0f)]
    [InlineData(VyMapType.Map3, 0, 0f)]
    public void Merging_costs_the_base_plus_one_step_per_merge_before_it(VyMapType map, int count, float price)
    {
        Assert.Equal(price, AfxNumberBalancing.PriceForMergingTurret(map, count));
    }

    [Theory]
    [InlineData(VyMapType.Map1, 0f)]
    [InlineData(VyMapType.Map2, 500000f)]
    [InlineData(VyMapType.Map3, 5000000f)]
    [InlineData(VyMapType.None, 1000000000f)]
    public void Each_map_has_its_price_and_an_unknown_map_is_priced_out_of_reach(VyMapType map, float price)
    {
        Assert.Equal(price, AfxNumberBalancing.PriceOf(map));
    }

    /// <summary>An experiment that raises prices by a fraction, to show the hook runs before the cut.</summary>
    class MarkUpConfig : VyABTestGameConfig
    {
        /// <summary>
        /// The extra 0.75 tells cutting from rounding: 20 becomes 30.75, which is cut to 30 but
        /// would round to 31. A cut made before the hook would leave the fraction in the result.
        /// </summary>
        public override float GetAdjustedPrice(float price) => price * 1.5f + 0.75f;
    }

    [Fact]
    public void Prices_pass_the_configuration_hook_and_are_then_cut_to_whole_numbers()
    {
        new GameObject("config").AddComponent<MarkUpConfig>();

        Assert.Equal(30f, AfxNumberBalancing.PriceForAddingTurret(VyMapType.Map1, 2));
        Assert.Equal(600f, AfxNumberBalancing.PriceForMergingTurret(VyMapType.Map1, 3));
        Assert.Equal(750000f, AfxNumberBalancing.PriceOf(VyMapType.Map2));
        // Free items stay free, since even a price of 0 raised to 0.75 is cut back to 0.
        Assert.Equal(0f, AfxNumberBalancing.PriceForAddingTurret(VyMapType.Map1, 1));
        Assert.Equal(0f, AfxNumberBalancing.PriceOf(VyMapType.Map1));
        // The income cost does not pass the hook, which would have made 300 of these 200.
        Assert.Equal(200f, AfxNumberBalancing.UpgradeCostForIncome(3));
    }
}
