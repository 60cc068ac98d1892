namespace Gobblemark.Game;

/// <summary>Game-wide run-time state of the current level: play state, collected coins, accuracy, boosters and time scales.</summary>
public static class GameState
{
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

    static State _gameState = State.None;
    public static bool RewardVideoOnShowing = false;
    public static float PlayTimeInLevel = 0f;
    public static float CurrentRewardCoins = 0f;
    static float _collectedOriginalCoins = 0f;
    public static float CollectedCoinMultiplier = 1f;
    public static float CollectedCoinADMultiplier = 1f;
    public static int CollectedCellCount = 0;
    static float _levelAccuracy = 0f;
    public static string FailReason = "FAIL";
    public static int FailTask = 0;
    public static float TimeScaleGiantSpawn = 1f;
    public static float TimeScaleBulletShooting = 1f;
    public static float BoosterAutoClickRemainedTime = 0f;
    public static float BoosterDoubleIncomeRemainedTime = 0f;
    public static float EarningMoneyMultiplier = 1f;

    public static State gameState
    {
        get => _gameState;
        set => _gameState = value;
    }

    public static float CollectedOriginalCoins
    {
        get => _collectedOriginalCoins;
        set => _collectedOriginalCoins = value;
    }

    /// <summary>Kept in whole tenths within 0..1, so the bonus shown on the result screen moves in clean steps.</summary>
    public static float LevelAccuracy
    {
        get => _levelAccuracy;
        set => _levelAccuracy = (int)(Math.Clamp(value, 0f, 1f) * 10f) / 10f;
    }

    public static float _GetCoinsMultiplied() => CollectedOriginalCoins * CollectedCoinMultiplier;

    public static float GetAccuracyBonusRate() => LevelAccuracy + 1f;

    public static int GetBonusCoinsByAccuracy() => (int)(_GetCoinsMultiplied() * (GetAccuracyBonusRate() - 1f));

    public static float GetTotalCollectedCoins(bool applyAD)
    {
        var total = _GetCoinsMultiplied() + GetBonusCoinsByAccuracy();
        return applyAD ? total * CollectedCoinADMultiplier : total;
    }

    /// <summary>Resets what belongs to one level; the play state, boosters and shooting speed carry over.</summary>
    public static void ClearForLevel()
    {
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

    public static void ClearForGame()
    {
        PlayTimeInLevel = 0f;
        ClearForLevel();
    }

    /// <summary>Back to the values of a fresh process (tests that start the game over in one process).</summary>
    internal static void ResetForNewRun()
    {
        _gameState = State.None;
        RewardVideoOnShowing = false;
        FailReason = "FAIL";
        TimeScaleBulletShooting = 1f;
        BoosterAutoClickRemainedTime = 0f;
        BoosterDoubleIncomeRemainedTime = 0f;
        EarningMoneyMultiplier = 1f;
        ClearForGame();
    }
}
