/*
 * Pins the arithmetic and the reset rules of the static game state: how accuracy is stored, how
 * coins and bonuses add up, and which values survive the start of a new level. The state is static
 * and outlives each test, so Reset runs both in the constructor and in Dispose. Each test then
 * writes the fields it needs and reads the results back through the same class.
 */
namespace Gobblemark.Game.Tests;

public class GameStateTests : IDisposable
{
    public GameStateTests() => Reset();

    public void Dispose() => Reset();

    /// <summary>
    /// Sets by hand the fields that ClearForLevel is shown to keep, then leaves the rest to
    /// ClearForGame.
    /// </summary>
    static void Reset()
    {
        GameState.gameState = GameState.State.None;
        GameState.RewardVideoOnShowing = false;
        GameState.FailReason = "FAIL";
        GameState.TimeScaleBulletShooting = 1f;
        GameState.BoosterAutoClickRemainedTime = 0f;
        GameState.BoosterDoubleIncomeRemainedTime = 0f;
        GameState.EarningMoneyMultiplier = 1f;
        GameState.ClearForGame();
    }

    /// <summary>
    /// Tenths are cut off, not rounded, so 0.96 is stored as 0.9. Values outside 0 to 1 stop at the
    /// nearer end, and NaN becomes 0. The bonus rate is the stored value plus 1.
    /// </summary>
    [Theory]
    [InlineData(0.96f, 0.9f)]
    [InlineData(0.7f, 0.7f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.5f, 1.0f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Accuracy_is_clamped_and_truncated_to_tenths(float written, float stored)
    {
        GameState.LevelAccuracy = written;
        Assert.Equal(stored, GameState.LevelAccuracy);
        Assert.Equal(stored + 1f, GameState.GetAccuracyBonusRate());
    }

    [Fact]
    public void The_accuracy_bonus_is_truncated_and_only_the_total_takes_the_ad_multiplier()
    {
        GameState.CollectedOriginalCoins = 37f;
        GameState.LevelAccuracy = 0.5f;
        GameState.CollectedCoinADMultiplier = 3f;

        // 37 coins at accuracy 0.5 give 18.5, cut to 18. The total is 37 + 18 = 55, and the ad
        // multiplier of 3 makes it 165.
        Assert.Equal(18, GameState.GetBonusCoinsByAccuracy());
        Assert.Equal(55f, GameState.GetTotalCollectedCoins(false));
        Assert.Equal(165f, GameState.GetTotalCollectedCoins(true));

        // The coin multiplier applies before the bonus is taken: 37 * 2 = 74, the bonus is 37 and
        // the total 111.
        GameState.CollectedCoinMultiplier = 2f;
        Assert.Equal(37, GameState.GetBonusCoinsByAccuracy());
        Assert.Equal(111f, GameState.GetTotalCollectedCoins(false));
    }

    [Fact]
    public void Clearing_for_a_level_resets_the_level_but_keeps_play_state_boosters_and_speeds()
    {
        // Every field gets a value that differs from its cleared one, so a field wrongly reset or
        // wrongly kept is noticed.
        GameState.gameState = GameState.State.Playing;
        GameState.RewardVideoOnShowing = true;
        GameState.FailReason = "Crushed";
        GameState.TimeScaleBulletShooting = 6f;
        GameState.BoosterAutoClickRemainedTime = 12f;
        GameState.BoosterDoubleIncomeRemainedTime = 40f;
        GameState.EarningMoneyMultiplier = 1.5f;
        GameState.CollectedCoinADMultiplier = 3f;
        GameState.CollectedCellCount = 9;
        GameState.PlayTimeInLevel = 20f;
        GameState.CurrentRewardCoins = 5f;
        GameState.CollectedOriginalCoins = 37f;
        GameState.CollectedCoinMultiplier = 2f;
        GameState.LevelAccuracy = 0.5f;
        GameState.FailTask = 2;
        GameState.TimeScaleGiantSpawn = 4f;

        GameState.ClearForLevel();

        Assert.Equal(GameState.State.Playing, GameState.gameState);
        Assert.True(GameState.RewardVideoOnShowing);
        Assert.Equal("Crushed", GameState.FailReason);
        Assert.Equal(6f, GameState.TimeScaleBulletShooting);
        Assert.Equal(12f, GameState.BoosterAutoClickRemainedTime);
        Assert.Equal(40f, GameState.BoosterDoubleIncomeRemainedTime);
        Assert.Equal(1.5f, GameState.EarningMoneyMultiplier);
        // Multipliers and the spawn time scale return to the neutral 1, while counters and amounts
        // return to 0.
        Assert.Equal(
            (1f, 0, 0f, 0f, 0f, 1f, 0f, 0, 1f),
            (GameState.CollectedCoinADMultiplier, GameState.CollectedCellCount, GameState.PlayTimeInLevel,
                GameState.CurrentRewardCoins, GameState.CollectedOriginalCoins, GameState.CollectedCoinMultiplier,
                GameState.LevelAccuracy, GameState.FailTask, GameState.TimeScaleGiantSpawn));
    }
}
