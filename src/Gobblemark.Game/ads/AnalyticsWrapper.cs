using System.Globalization;
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The one live sender of the game's level events, forwarded to the game analytics while
/// <see cref="Define.DebugIgnoreAnalyticsBrinekit"/> is off. It outlives scene changes; a second
/// wrapper that wakes while one is registered removes itself.
/// </summary>
public class AnalyticsWrapper : Behaviour
{
    static SceneSingleton<AnalyticsWrapper> _instance => GameSession.Current.Analytics;

    /// <summary>The registered wrapper; when there is none, one found in the scene is registered. May be null.</summary>
    public static AnalyticsWrapper? Instance
    {
        get
        {
            var known = _instance.Known;
            if (known != null) return known;
            var found = _instance.Get();
            found?._Initialize();
            return found;
        }
    }

    protected override void Awake()
    {
        var known = _instance.Known;
        if (known == null)
        {
            _instance.Register(this);
            _Initialize();
        }
        else if (known != this)
        {
            Destroy(gameObject);
        }
    }

    protected override void OnDestroy()
    {
        _instance.Unregister(this);
        Brinekit.Close();
    }

    void _Initialize() => DontDestroyOnLoad(gameObject);

    /// <summary><paramref name="value"/> (the real level number) is not sent.</summary>
    public void AddLogEventLevelStart(int level, int value)
    {
        if (Define.DebugIgnoreAnalyticsBrinekit) return;
        Brinekit.OnGameStarted(Decimal(level));
    }

    public void AddLogEventLevelComplete(int level, int value)
    {
        if (Define.DebugIgnoreAnalyticsBrinekit) return;
        Brinekit.OnGameFinished(true, value, Decimal(level), null);
    }

    /// <summary>The level is sent as "level-task-failCount", for example "7-0-3".</summary>
    public void AddLogEventLevelFail(int level, int task, int failCount, int value)
    {
        if (Define.DebugIgnoreAnalyticsBrinekit) return;
        Brinekit.OnGameFinished(false, value, Decimal(level) + "-" + Decimal(task) + "-" + Decimal(failCount), null);
    }

    /// <summary>An interstitial went on screen.</summary>
    public void AddLogEventADInterstitial()
    {
        if (Define.DebugIgnoreAnalyticsBrinekit) return;
        Brinekit.OnInterstitialShown();
    }

    /// <summary>A rewarded video was watched to its end: which reward, offered where, and how much.</summary>
    public void AddLogEventADRewardVideo(VyRewardElement.VyRewardMainType mainType, VyRewardElement.VyRewardSubType subType, float rewardValue)
    {
        if (Define.DebugIgnoreAnalyticsBrinekit) return;
        Brinekit.OnRewardedVideoWatched(mainType.ToString(), subType.ToString(), rewardValue);
    }

    static string Decimal(int n) => n.ToString(CultureInfo.InvariantCulture);
}
