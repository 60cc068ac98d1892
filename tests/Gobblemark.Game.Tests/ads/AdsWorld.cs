using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>
/// A game world with advertising switched on (every development switch off), the offline SDKs as
/// fresh as the world's own run makes them, and a registry built with the back end a test asks for.
/// </summary>
public abstract class AdsWorld : GameWorld
{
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
