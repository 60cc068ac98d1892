using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>A back end whose readiness and show results the test sets, and which records what the rules asked of it.</summary>
public class FakeAdManager : ADManagerBase
{
    public bool InterstitialReady = true;
    public bool RewardReady = true;
    public bool RewardShowAccepted = true;
    public bool InterstitialLoadsFail;
    public int InterstitialShows;
    public int RewardShows;
    public int RewardLoads;
    public int BannerShows;
    public readonly List<float> InterstitialLoadTimes = new();

    public float ElapsedFromInterstitialShown
    {
        get => _elapsedFromInterstitialShown;
        set => _elapsedFromInterstitialShown = value;
    }

    public bool IsRewardShowing => _isRewardShowing;

    protected override bool _IsIntestitialLoaded() => InterstitialReady;
    protected override bool _IsRewardLoaded() => RewardReady;

    protected override bool _ShowInterstitial()
    {
        InterstitialShows++;
        return true;
    }

    protected override bool _ShowReward()
    {
        RewardShows++;
        return RewardShowAccepted;
    }

    protected override bool _ShowBanner(bool bShow)
    {
        BannerShows++;
        return true;
    }

    protected override bool _LoadReward()
    {
        RewardLoads++;
        return true;
    }

    protected override bool _LoadIntestitial()
    {
        InterstitialLoadTimes.Add(Time.time);
        if (InterstitialLoadsFail) _RetryInterstitialLoad();
        return true;
    }

    /// <summary>What the SDK's "load failed" notice does.</summary>
    public void ReportInterstitialLoadFailed() => _RetryInterstitialLoad();

    /// <summary>What the SDK's "video hidden" notice does.</summary>
    public void CloseReward(bool bSuccess, bool bComplete) => _OnBaseRewardAdClosed(bSuccess, bComplete);
}
