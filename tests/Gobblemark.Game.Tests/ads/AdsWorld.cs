using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>
/// A game world with advertising switched on (every development switch off, restored afterwards),
/// fresh offline SDKs, and a registry built with the back end a test asks for.
/// </summary>
public abstract class AdsWorld : GameWorld
{
    readonly bool _ignoreBanner = Define.DebugIgnoreAdvertisementBanner;
    readonly bool _ignoreInterstitial = Define.DebugIgnoreAdvertisementInterstital;
    readonly bool _ignoreReward = Define.DebugIgnoreAdvertisementReward;
    readonly bool _captureMode = Define.DebugADVideoCaptureMode;
    readonly bool _ignoreAnalytics = Define.DebugIgnoreAnalyticsBrinekit;

    protected const VyRewardElement.VyRewardMainType AutoClick = VyRewardElement.VyRewardMainType.BoosterAutoClick;
    protected const VyRewardElement.VyRewardSubType FromPopupSmall = VyRewardElement.VyRewardSubType.AutoClickFromPopupSmall;

    /// <summary>Every answer a rewarded-video requester got, in order.</summary>
    protected readonly List<(bool success, bool complete, VyRewardElement.VyRewardMainType main, VyRewardElement.VyRewardSubType sub, float value)> Answers = new();

    protected AdsWorld()
    {
        Define.DebugIgnoreAdvertisementBanner = false;
        Define.DebugIgnoreAdvertisementInterstital = false;
        Define.DebugIgnoreAdvertisementReward = false;
        Define.DebugADVideoCaptureMode = false;
        Define.DebugIgnoreAnalyticsBrinekit = false;
        SocialSdk.Reset();
        LocalNotifications.Reset();
        Platform.HasFocus = true;
    }

    public override void Dispose()
    {
        base.Dispose();
        Define.DebugIgnoreAdvertisementBanner = _ignoreBanner;
        Define.DebugIgnoreAdvertisementInterstital = _ignoreInterstitial;
        Define.DebugIgnoreAdvertisementReward = _ignoreReward;
        Define.DebugADVideoCaptureMode = _captureMode;
        Define.DebugIgnoreAnalyticsBrinekit = _ignoreAnalytics;
        SocialSdk.Reset();
        LocalNotifications.Reset();
        Platform.HasFocus = true;
    }

    protected void Answer(bool success, bool complete, VyRewardElement.VyRewardMainType main, VyRewardElement.VyRewardSubType sub, float value) =>
        Answers.Add((success, complete, main, sub, value));

    /// <summary>The scene's registry object with <paramref name="backEnd"/> in place of the configured ad manager.</summary>
    protected static ADManagerBase BuildRegistry(Type backEnd)
    {
        var template = new Template("registry", () =>
        {
            var go = ManagersObject.Build();
            EngineObject.DestroyImmediate(go.GetComponent<ADManagerBase>());
            go.AddComponent(backEnd);
            return go;
        });
        return template.Instantiate().GetComponent<ADManagerBase>();
    }

    protected static T BuildRegistry<T>() where T : ADManagerBase => (T)BuildRegistry(typeof(T));
}
