using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The play scene's service objects: the game configuration, the no-internet blocker, the analytics
/// wrapper, the social SDK's activation and the come-back reminder. Each outlives later scene loads.
/// </summary>
public static class ServicesContent
{
    /// <summary>Above every screen and popup; only the ad overlay covers it.</summary>
    public const int BlockerSortingOrder = 900;

    const string _reminderMessage = "Your turrets are waiting: come back and knock some giants down!";

    public static void Build()
    {
        // This desktop game needs no connection for anything: nothing is downloaded and the ads are
        // offline stand-ins. So the configuration never asks to block, and an offline player is never locked out.
        new GameObject("ABTestGameConfig").AddComponent<VyABTestGameConfig>()._blockWithNoInternet = false;
        _BuildInternetChecker();
        new GameObject("AnalyticsWrapper").AddComponent<AnalyticsWrapper>();
        new GameObject("Social").AddComponent<VyPfSocial>();
        new GameObject("Notification").AddComponent<VyPfNotification>()._notificationMessage = _reminderMessage;
    }

    /// <summary>A dimmed full screen that swallows every press, with the reason in the middle.</summary>
    static void _BuildInternetChecker()
    {
        var canvas = UiFactory.Canvas("InternetChecker", BlockerSortingOrder);
        var checker = canvas.gameObject.AddComponent<VyPfUIInternetChecker>();
        var blocker = UiFactory.Stretch("Blocker", canvas);
        UiFactory.Image(blocker, new Color(0.05f, 0.07f, 0.12f, 0.85f));
        UiFactory.Text(UiFactory.At("Message", blocker, new Vector2(0.5f), Vector2.Zero, new Vector2(960, 300)),
            "No internet connection", 72, Color.white);
        checker._pivot = blocker;
    }
}
