namespace Gobblemark.Game;

/// <summary>The reward vocabulary shared by the offers, the ad manager and analytics.</summary>
public class VyRewardElement
{
    /// <summary>The window an offer opens.</summary>
    public enum VyRewardWindowType
    {
        PopupSmallWindow = 0,
        PopupBigWindow = 1,
        SellWeightWindow = 2,
    }

    public enum VyRewardMainType
    {
        None = -1,
        IncomeMultiply = 10101,
        BoosterAutoClick = 10201,
        AddTurret = 10301,
        DoubleIncome = 10401,
        FreePurchase = 10501,
    }

    /// <summary>Where an offer came from; passed through to the ad manager and analytics.</summary>
    public enum VyRewardSubType
    {
        None = -1,
        SpecialLevel = 10101,
        IncomMultiplyFromLevelClear = 10101,
        IncomMultiplyFromSpecialLevel = 10102,
        IncomeMultiplySellMultiply = 10103,
        IncomeMultiplyAwayEarnings = 10104,
        AutoClickFromMain = 10201,
        AutoClickFromPopupSmall = 10202,
        AutoClickFromPopupBig = 10203,
        AddTurretFromMain = 10301,
        DoubleIncomeFromMain = 10401,
        FreePurchaseIncomeLevelUpgrade = 10501,
    }

    /// <summary>The player-visible name of a reward; where the offer came from does not change it.</summary>
    public static string NameOfRewardType(VyRewardMainType mainType, VyRewardSubType subType) => mainType switch
    {
        VyRewardMainType.IncomeMultiply => "More Income",
        VyRewardMainType.BoosterAutoClick => "Auto Click",
        VyRewardMainType.AddTurret => "Add Turret",
        VyRewardMainType.DoubleIncome => "X2 Income",
        _ => "",
    };
}
