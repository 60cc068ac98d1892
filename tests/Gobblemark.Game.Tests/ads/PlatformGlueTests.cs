/*
 * Checks how two components react to the platform: VyPfNotification to gaining and losing focus,
 * VyPfSocial to waking and to being hidden by the social SDK. Tests change Platform.HasFocus or
 * call SocialSdk directly, then read the counters and pending list that the offline SDKs keep.
 * Focus and visibility changes act at once, with no frame in between.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class PlatformGlueTests : AdsWorld
{
    [Fact]
    public void Losing_the_focus_schedules_the_reminder_and_coming_back_clears_it()
    {
        var n = new GameObject("notification").AddComponent<VyPfNotification>();
        n._notificationMessage = "Your turrets miss you";
        Host.Step();
        Assert.Equal(1, LocalNotifications.InitializeCount);

        Platform.HasFocus = false;

        var reminder = Assert.Single(LocalNotifications.Pending);
        Assert.Equal(new LocalNotification("Gobblemark", "Your turrets miss you", 180, "icon_0", "icon_1", ""), reminder);

        Platform.HasFocus = true;
        // One round trip of the focus adds exactly one initialisation, from 1 to 2.
        Assert.Equal(2, LocalNotifications.InitializeCount);
        Assert.Empty(LocalNotifications.Pending);
    }

    [Fact]
    public void A_destroyed_notification_object_no_longer_hears_focus_changes()
    {
        var n = new GameObject("notification").AddComponent<VyPfNotification>();
        Host.Step();
        EngineObject.Destroy(n.gameObject);
        Host.Step();

        Platform.HasFocus = false;
        // Stays empty only if destruction also ends the focus subscription.
        Assert.Empty(LocalNotifications.Pending);
    }

    [Fact]
    public void The_social_sdk_is_initialised_once_and_the_app_activated_on_every_wake()
    {
        new GameObject("social").AddComponent<VyPfSocial>();
        // Read straight after AddComponent, so this work has to happen on waking and can't wait
        // for a first frame.
        Assert.Equal(1, SocialSdk.InitCount);
        Assert.Equal(1, SocialSdk.ActivateAppCount);

        new GameObject("social again").AddComponent<VyPfSocial>();
        Assert.Equal(1, SocialSdk.InitCount);
        Assert.Equal(2, SocialSdk.ActivateAppCount);
    }

    [Fact]
    public void The_game_stands_still_while_the_social_sdk_hides_it()
    {
        new GameObject("social").AddComponent<VyPfSocial>();
        SocialSdk.SetGameShown(false);
        Assert.Equal(0f, Time.timeScale);
        SocialSdk.SetGameShown(true);
        Assert.Equal(1f, Time.timeScale);
    }
}
