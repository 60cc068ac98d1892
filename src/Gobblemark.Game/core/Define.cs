namespace Gobblemark.Game;

/// <summary>
/// The game's fixed numbers, player-visible texts, save-file names and development switches.
/// Values that callers compile in are constants; the rest are set once when the class is first used.
/// </summary>
public static class Define
{
    // Save files and level resources
    public static readonly string FileNameArchiveOption = "abdata1";
    public static readonly string FileNameArchiveItems = "abdata2";
    public static readonly string FileNameArchiveStatus = "abdata3";
    public static readonly string FileNameArchiveTutorial = "abdata_t";
    public static readonly string FileNameArchiveMapStatus = "abdata_m";
    public static readonly string FileNameArchiveLastSeen = "abdata_seen";
    public static readonly string FileNameLevelPrefix = "Level";
    public static readonly string FolderNameLevel = "Levels";
    public static readonly string FolderNameBonusLevel = "BonusLevels";

    public static readonly float UGUIWidth = 1080f;
    public static readonly float UGUIHeight = 1920f;
    public static readonly float RunnerSpeedSlow = 8f;
    public static readonly float RunnerSpeedNormal = 10f;
    public static readonly float RunnerSpeedFast = 12f;
    public static readonly float ADRewardValueSpecialLevel = 2f;
    public static readonly Vector3 FinishScoreStepSize = new(1f, 1f, 1f);
    public static readonly float RunnerBaseSpeed = 1.5f;
    public static readonly float BulletShootingPeriod = 2f;
    public static readonly float BulletSpeed = 70f;
    public static readonly float BulletLifeTime = 5f;

    public const float TurretShootingSpeedNormal = 1.0f;
    public const float TurretShootingSpeedFast = 6.0f;
    public const float TapDurationForTurretShooting = 0.5f;
    public const float BoosterTimeAutoClick = 60.0f;
    public const float BoosterTimeDoubleIncome = 60.0f;
    public const float BoosterDoubleIncomeMultiplier = 2.0f;
    public const float BoosterTimeAutoTapFromPopup = 90.0f;
    public const float FontSizeNotEnoughMoney = 64.0f;
    public const int CountForMerge = 3;
    public const int MaxTurretSpotCount = 14;
    public const int MaxIncomeLevel = 100;
    public const float RewardADWindowDurationPopupSmall = 15.0f;
    public const float RewardADWindowDurationPopupBig = 10.0f;
    public const float RewardADWindowDurationGiftBox = 30.0f;
    public const float DefaultInterstitialADTimer = 45.0f;
    public const float DefaultBigPopupADTimer = 90.0f;
    // Earnings while away: the field earns at a quarter of the rate the HUD shows, for up to three
    // hours, once the game has been closed for a minute; the last-seen time is saved every few seconds.
    public const float AwayEarningsMinimumSeconds = 60f;
    public const float AwayEarningsMaximumSeconds = 3f * 60f * 60f;
    public const float AwayEarningsRateFactor = 0.25f;
    public const float AwayEarningsVideoMultiplier = 2f;
    public const float LastSeenSavePeriod = 5f;
    public const int TutorialIDAddTurret = 101;
    public const int TutorialIDMergeTurret = 102;

    // Player-visible texts
    public static readonly string TextNotEnoughMoney = "Not enough money";
    public static readonly string TextMsgFailedToLoadVideoAD = "Failed to show AD. Check your internet connection";
    public static readonly string TextMsgFailedToShowVideoAD = "Failed to show AD. Try it later";
    public static readonly string TextMsgSaveFailedDiskFull = "Progress can't be saved: disk full";
    public static readonly string TextMsgSaveFailedReadOnly = "Progress can't be saved: folder is read-only";
    public static readonly string TextMsgSaveFailed = "Progress can't be saved: write error";
    public static readonly string TextMax = "MAX";
    public static readonly string TextWelcomeBack = "Welcome back!";
    public static readonly string TextAwayFor = "Your turrets kept firing for {0}";
    public static readonly string TextAwayEarned = "and earned you";
    public static readonly string TextCollect = "COLLECT";

    // Timings, in seconds
    public static readonly float TimeDurationSpeedSlow = 0.5f;
    public static readonly float TimeAvataInitialNoCheckGravity = 1.5f;
    public static readonly float TotalWaitingTimeForResumePlay = 10f;
    public static readonly float TimeForInvokeCallToAction = 3f;
    public static readonly float TimeShowTap = 10f;
    public static readonly float TimeForDeadPixelHide = 5f;

    // Development switches: each one, when true, turns something off. They stay writable so that
    // a build setting or a host option can flip them before play starts; each session starts with these values.
    public static bool DebugIgnoreAnalyticsBrinekit { get => GameSession.Current.DebugIgnoreAnalyticsBrinekit; set => GameSession.Current.DebugIgnoreAnalyticsBrinekit = value; }
    public static bool DebugIgnoreAdvertisementBanner { get => GameSession.Current.DebugIgnoreAdvertisementBanner; set => GameSession.Current.DebugIgnoreAdvertisementBanner = value; }
    public static bool DebugIgnoreAdvertisementInterstital { get => GameSession.Current.DebugIgnoreAdvertisementInterstital; set => GameSession.Current.DebugIgnoreAdvertisementInterstital = value; }
    public static bool DebugIgnoreAdvertisementReward { get => GameSession.Current.DebugIgnoreAdvertisementReward; set => GameSession.Current.DebugIgnoreAdvertisementReward = value; }
    public static bool DebugADVideoCaptureMode { get => GameSession.Current.DebugADVideoCaptureMode; set => GameSession.Current.DebugADVideoCaptureMode = value; }
    public static bool DebugIgnoreTutorial { get => GameSession.Current.DebugIgnoreTutorial; set => GameSession.Current.DebugIgnoreTutorial = value; }
}
