namespace Gobblemark.Game;

/// <summary>
/// Build settings of advertising: the SDK key and ad unit identifiers, taken from the environment of
/// the build or run, with offline defaults; and which back end sits on the registry. The identifiers
/// are secrets of the publisher account: read them where they are needed and never write them out.
/// </summary>
public static class AdSettings
{
    public static string SdkKey => Read("GOBBLEMARK_AD_SDK_KEY", "offline-sdk-key");
    public static string BannerAdUnitId => Read("GOBBLEMARK_AD_UNIT_BANNER", "offline-banner");
    public static string InterstitialAdUnitId => Read("GOBBLEMARK_AD_UNIT_INTERSTITIAL", "offline-interstitial");
    public static string RewardedAdUnitId => Read("GOBBLEMARK_AD_UNIT_REWARDED", "offline-rewarded");

    /// <summary>Set by the host from the command line before the registry is built.</summary>
    public static AdMode Mode { get => GameSession.Current.AdMode; set => GameSession.Current.AdMode = value; }

    /// <summary>
    /// Puts the dispatcher and the ad manager of <see cref="Mode"/> on the registry's object: the
    /// publisher route over the simulated SDK, the dummy that grants everything, or the bare base
    /// class, which starts but never has an ad ready.
    /// </summary>
    public static ADManagerBase AddManager(Gobblemark.Engine.GameObject registry)
    {
        registry.AddComponent<VyMainThreadDispatcher>();
        return Mode switch
        {
            AdMode.Dummy => registry.AddComponent<ADManagerDummy>(),
            AdMode.Off => registry.AddComponent<ADManagerBase>(),
            _ => registry.AddComponent<ADManagerPubkit>(),
        };
    }

    static string Read(string variable, string fallback)
    {
        var value = Environment.GetEnvironmentVariable(variable);
        return string.IsNullOrEmpty(value) ? fallback : value;
    }
}
