using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The run state of one run of the game: what <see cref="GameState"/> and <see cref="PlayStats"/>
/// show, the event bus's listeners, the registry's instance, the templates loaded, the wall clock, the
/// advertising back end and the stand-in SDKs (their scheduled work, the callbacks waiting for the
/// game, the publisher module's state) and the reward offers' skip count. The run owns it; those static
/// names forward to the current session, so starting a new run is one new session, with the values of
/// a fresh process.
/// </summary>
public sealed class GameSession
{
    /// <summary>The session of the current engine run, begun with the run's first use of it.</summary>
    public static GameSession Current
    {
        get
        {
            var run = EngineRun.Current;
            return run.Session as GameSession ?? StartIn(run);
        }
    }

    /// <summary>Starts the current run's session afresh (a test that plays the game again in the same process).</summary>
    public static GameSession StartNew() => StartIn(EngineRun.Current);

    static GameSession StartIn(EngineRun run)
    {
        var session = new GameSession();
        run.Session = session;
        run.AddSystem(SdkClock.Tick);
        return session;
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

    /// <summary>The registry of the game's managers, as <see cref="Managers.Instance"/> finds it.</summary>
    internal readonly SceneSingleton<Managers> Registry = new(includeInactive: true);

    /// <summary>The templates <see cref="ResourceLoader.Instance"/> has loaded.</summary>
    internal readonly ResourceLoader ResourceLoader = new();

    /// <summary>The calendar time <see cref="VyWallClock"/> reads.</summary>
    internal Func<DateTime> WallClock = VyWallClock.System;

    /// <summary>The ad-mediation SDK <see cref="AdMediationSdk"/> calls.</summary>
    internal AdMediationService AdSdk = new();

    /// <summary>The stand-in SDKs' scheduled work (<see cref="SdkClock"/>), by time.</summary>
    internal readonly List<(double at, Action work)> SdkJobs = new();

    // What the publisher's module (PkMediation) keeps between calls.
    internal bool PkInitialized;
    internal bool PkBannerCreated;
    internal bool PkBannerRequested;
    internal bool PkRewardEarned;
    internal Action<bool>? PkOnInterstitialComplete;
    internal Action<bool>? PkOnRewardedComplete;

    // The instances the game's singletons found or registered in this run.
    internal readonly SceneSingleton<ControllerGame> GameController = new(AfxGlobal.FindControllerGame);
    internal readonly SceneSingleton<AnalyticsWrapper> Analytics = new();
    internal readonly BrinekitLog AnalyticsLog = new();
    internal readonly SceneSingleton<VyABTestGameConfig> ABTestConfig = new();
    internal readonly SceneSingleton<VyPfUIInternetChecker> InternetChecker = new();
    internal VyEventSystemSingleton? EventSystemKeeper;
    internal Camera? Camera;

    /// <summary>The game's randomness (<see cref="RandomGenerator.Instance"/>), made on first use.</summary>
    internal RandomGenerator? Random;

    // What the local-notification package keeps.
    internal readonly List<LocalNotification> PendingNotifications = new();
    internal int NotificationsInitializeCount;

    // What the social SDK keeps.
    internal Action<bool>? SocialOnHideGame;
    internal bool SocialInitialized;
    internal int SocialInitCount;
    internal int SocialActivateAppCount;

    // Define's development switches.
    internal bool DebugIgnoreAnalyticsBrinekit = false;
    internal bool DebugIgnoreAdvertisementBanner = false;
    internal bool DebugIgnoreAdvertisementInterstital = false;
    internal bool DebugIgnoreAdvertisementReward = false;
    internal bool DebugADVideoCaptureMode = false;
    internal bool DebugIgnoreTutorial = false;

    // What the game keeps of its own between frames: the interface raycast's pointer and results, the
    // order windows opened in, the shared pixel materials and the money labels' texts.
    internal readonly List<RaycastResult> GuiRaycastResults = new(10);
    internal EventSystem? GuiPointerEventSystem;
    internal PointerEventData? GuiPointer;
    internal long ClosablesOpened;
    internal readonly Dictionary<Color, Material> PixelMaterials = new();
    internal readonly Dictionary<float, string> MoneyTexts = new();
    internal readonly Vector3[] UiCorners = new Vector3[4];

    /// <summary>How many impacts of each preset <see cref="Rumblekit"/> has played.</summary>
    internal readonly int[] RumblesPlayed = new int[Enum.GetValues<RumbleImpact>().Length];

    // What PlayStats counts.
    internal int TurretsAdded;
    internal int Merges;
    internal int GiantsSpawned;
    internal int GiantsDestroyed;
    internal long PixelsKnockedOff;
}
