using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The run state of one run of the game: what <see cref="GameState"/> and <see cref="PlayStats"/>
/// show, the event bus's listeners, the advertising back end, the SDK callbacks waiting for the
/// game and the reward offers' skip count. The run owns it; those static names forward to the current session, so starting a new
/// run is one new session, with the values of a fresh process.
/// </summary>
public sealed class GameSession
{
    /// <summary>The session of the run in progress.</summary>
    public static GameSession Current { get; private set; } = new();

    /// <summary>Starts the next run afresh (a test that plays the game again in the same process).</summary>
    public static GameSession StartNew()
    {
        EngineRun.Current.AddSystem(SdkClock.Tick);
        return Current = new GameSession();
    }

    // What GameState shows.
    internal GameState.State PlayState = GameState.State.None;
    internal bool RewardVideoOnShowing;
    internal float PlayTimeInLevel;
    internal float CurrentRewardCoins;
    internal float CollectedOriginalCoins;
    internal float CollectedCoinMultiplier = 1f;
    internal float CollectedCoinADMultiplier = 1f;
    internal int CollectedCellCount;
    internal float LevelAccuracy;
    internal string FailReason = "FAIL";
    internal int FailTask;
    internal float TimeScaleGiantSpawn = 1f;
    internal float TimeScaleBulletShooting = 1f;
    internal float BoosterAutoClickRemainedTime;
    internal float BoosterDoubleIncomeRemainedTime;
    internal float EarningMoneyMultiplier = 1f;

    /// <summary>The event bus's listeners, by event name; every value is exactly a TDelegate[] for the TDelegate it was registered with.</summary>
    internal readonly Dictionary<string, Delegate[]> EventTable = new(StringComparer.Ordinal);

    /// <summary>The advertising back end <see cref="AdSettings.Mode"/> names.</summary>
    internal AdMode AdMode = AdMode.Sim;

    /// <summary>What the outside SDKs posted for <see cref="VyMainThreadDispatcher"/> to hand to the game.</summary>
    internal readonly Queue<Action> DispatchQueue = new();

    /// <summary>How many sell-weight offers in a row the player let pass (<see cref="VyRewardTrigger"/>).</summary>
    internal int RewardSellSkipCount;

    // What PlayStats counts.
    internal int TurretsAdded;
    internal int Merges;
    internal int GiantsSpawned;
    internal int GiantsDestroyed;
    internal long PixelsKnockedOff;
}
