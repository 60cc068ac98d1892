using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game;

/// <summary>
/// The economy of the merge-and-shoot play: what each turret tier earns per pixel, how the income
/// level multiplies it, and what turrets, merges, income levels and maps cost.
/// </summary>
public static class AfxNumberBalancing
{
    const float PriceOfUnknownMap = 1000000000f;

    public static float GetIncomeLevelMultiplier(int level) => 1f + (level - 1) * 0.01f;

    /// <summary>
    /// Along the chain of all 21 tiers, Map1 first, each tier earns four times the one before; a value
    /// that is not a turret earns what the first tier earns.
    /// </summary>
    public static float EarningMoneyOf(VyTurretType t) => _BaseEarningOf(t) * GameState.EarningMoneyMultiplier;

    /// <summary>What a pixel hit by <paramref name="t"/>'s fire pays at this income level, before a booster doubles it.</summary>
    public static float EarningOfHit(VyTurretType t, int incomeLevel) => EarningMoneyOf(t) * GetIncomeLevelMultiplier(incomeLevel);

    /// <summary>The cost of reaching income level <paramref name="level"/> from the level below.</summary>
    public static float UpgradeCostForIncome(int level) => _CutToWhole(100f * (level - 1));

    /// <summary>The first turret of a map is free; <paramref name="addingCount"/> counts the one being bought.</summary>
    public static float PriceForAddingTurret(VyMapType map, int addingCount)
    {
        if (addingCount < 2) return 0f;
        var (step, basePrice) = map switch
        {
            VyMapType.Map1 => (20f, 0f),
            VyMapType.Map2 => (100f, 100f),
            VyMapType.Map3 => (200f, 200f),
            _ => (0f, 0f),
        };
        return _Priced(basePrice + step * (addingCount - 1));
    }

    /// <summary>The first merge of a map is free; <paramref name="mergeCount"/> counts the merge being bought.</summary>
    public static float PriceForMergingTurret(VyMapType map, int mergeCount)
    {
        if (mergeCount < 2) return 0f;
        var (step, basePrice) = map switch
        {
            VyMapType.Map1 => (200f, 0f),
            VyMapType.Map2 => (500f, 500f),
            VyMapType.Map3 => (1000f, 1000f),
            _ => (0f, 0f),
        };
        return _Priced(basePrice + step * (mergeCount - 1));
    }

    public static float PriceOf(VyMapType map) => _Priced(map switch
    {
        VyMapType.Map1 => 0f,
        VyMapType.Map2 => 500000f,
        VyMapType.Map3 => 5000000f,
        _ => PriceOfUnknownMap,
    });

    static float _BaseEarningOf(VyTurretType t)
    {
        if (!IsValidTurret(t)) return 1f;
        int map = (int)t / 100 - 10;
        int position = (map - 1) * TiersPerMap + (int)t % 100 - 1;
        // Powers of four up to 4^20 are exact in a float.
        return 1L << (2 * position);
    }

    /// <summary>Every price passes the experiment's hook, when a configuration is in the scene, before it is cut.</summary>
    static float _Priced(float price)
    {
        var config = VyABTestGameConfig.Instance;
        return _CutToWhole(config != null ? config.GetAdjustedPrice(price) : price);
    }

    static float _CutToWhole(float value) => (int)value;
}
