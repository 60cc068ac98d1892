/*
 * Holds the running level's figures and turns collected coins into a payout. The properties store
 * nothing themselves: they pass through to GameSession.Current. CollectedOriginalCoins is scaled
 * by CollectedCoinMultiplier, LevelAccuracy adds a whole-coin bonus on top, and
 * GetTotalCollectedCoins applies the ad factor last, if asked. ClearForLevel must run before a new
 * level collects, or the old coins and accuracy count towards it.
 */
namespace Gobblemark.Game;

/// <summary>
/// Game-wide run-time state of the current level: play state, collected coins, accuracy, boosters
/// and time scales. The values belong to the run's <see cref="GameSession"/>; these names read and write it.
/// </summary>
public static class GameState
{
    /// <summary>
    /// PlayReport writes the play state as a plain integer, so renumbering a member changes the
    /// report.
    /// </summary>
    public enum State
    {
        None = 0,
        Prepare = 1,
        BeforePlaying = 2,
        Playing = 3,
        Pause = 4,
        Revive = 5,
        GameOver = 6,
        PassLevel = 7,
    }

    /// <summary>
    /// Looked up on each access, so once the current session changes, the same names address the
    /// new one.
    /// </summary>
    static GameSession S => GameSession.Current;

    public static bool RewardVideoOnShowing { get => S.RewardVideoOnShowing; set => S.RewardVideoOnShowing = value; }
    public static float PlayTimeInLevel { get => S.PlayTimeInLevel; set => S.PlayTimeInLevel = value; }
    public static float CurrentRewardCoins { get => S.CurrentRewardCoins; set => S.CurrentRewardCoins = value; }
    public static float CollectedCoinMultiplier { get => S.CollectedCoinMultiplier; set => S.CollectedCoinMultiplier = value; }
    public static float CollectedCoinADMultiplier { get => S.CollectedCoinADMultiplier; set => S.CollectedCoinADMultiplier = value; }
    public static int CollectedCellCount { get => S.CollectedCellCount; set => S.CollectedCellCount = value; }
    public static string FailReason { get => S.FailReason; set => S.FailReason = value; }
    public static int FailTask { get => S.FailTask; set => S.FailTask = value; }
    public static float TimeScaleGiantSpawn { get => S.TimeScaleGiantSpawn; set => S.TimeScaleGiantSpawn = value; }
    public static float TimeScaleBulletShooting { get => S.TimeScaleBulletShooting; set => S.TimeScaleBulletShooting = value; }
    public static float BoosterAutoClickRemainedTime { get => S.BoosterAutoClickRemainedTime; set => S.BoosterAutoClickRemainedTime = value; }
    public static float BoosterDoubleIncomeRemainedTime { get => S.BoosterDoubleIncomeRemainedTime; set => S.BoosterDoubleIncomeRemainedTime = value; }
    public static float EarningMoneyMultiplier { get => S.EarningMoneyMultiplier; set => S.EarningMoneyMultiplier = value; }

    public static State gameState
    {
        get => S.PlayState;
        set => S.PlayState = value;
    }

    public static float CollectedOriginalCoins
    {
        get => S.CollectedOriginalCoins;
        set => S.CollectedOriginalCoins = value;
    }

    /// <summary>Kept in whole tenths within 0..1, so the bonus shown on the result screen moves in clean steps.</summary>
    public static float LevelAccuracy
    {
        get => S.LevelAccuracy;
        // The cast drops the remainder instead of rounding: 0.87 becomes 8.7, then 8, then 0.8.
        set => S.LevelAccuracy = (int)(Math.Clamp(value, 0f, 1f) * 10f) / 10f;
    }

    public static float _GetCoinsMultiplied() => CollectedOriginalCoins * CollectedCoinMultiplier;

    public static float GetAccuracyBonusRate() => LevelAccuracy + 1f;

    /// <summary>
    /// Works out as the multiplied coins times LevelAccuracy, cut to whole coins: 25 coins at
    /// multiplier 1 and accuracy 0.5 give 12.5, so 12.
    /// </summary>
    public static int GetBonusCoinsByAccuracy() => (int)(_GetCoinsMultiplied() * (GetAccuracyBonusRate() - 1f));

    public static float GetTotalCollectedCoins(bool applyAD)
    {
        // The bonus is truncated before the ad factor applies: 25 + 12 = 37, and a factor of 2
        // gives 74, not 75.
        var total = _GetCoinsMultiplied() + GetBonusCoinsByAccuracy();
        return applyAD ? total * CollectedCoinADMultiplier : total;
    }

    /// <summary>Resets what belongs to one level; the play state, boosters and shooting speed carry over.</summary>
    public static void ClearForLevel()
    {
        // The factors go back to 1, not 0, because a 0 would wipe out the products they enter.
        CollectedCoinADMultiplier = 1f;
        CollectedCellCount = 0;
        PlayTimeInLevel = 0f;
        CurrentRewardCoins = 0f;
        CollectedOriginalCoins = 0f;
        CollectedCoinMultiplier = 1f;
        LevelAccuracy = 0f;
        FailTask = 0;
        TimeScaleGiantSpawn = 1f;
    }

    /// <summary>
    /// Leaves the same state as ClearForLevel, so the play state and booster times outlast this
    /// call as well.
    /// </summary>
    public static void ClearForGame()
    {
        PlayTimeInLevel = 0f;
        ClearForLevel();
    }
}
