namespace Gobblemark.Game;

/// <summary>
/// The local-notification package, offline: it keeps the scheduled notifications instead of handing
/// them to the device. Initialising clears what is pending, since the player is back in the game.
/// </summary>
public static class LocalNotifications
{
    static List<LocalNotification> _pending => GameSession.Current.PendingNotifications;

    public static int InitializeCount { get => GameSession.Current.NotificationsInitializeCount; private set => GameSession.Current.NotificationsInitializeCount = value; }

    public static IReadOnlyList<LocalNotification> Pending => _pending;

    public static void Initialize()
    {
        InitializeCount++;
        _pending.Clear();
    }

    public static void Schedule(LocalNotification notification)
    {
        if (notification != null) _pending.Add(notification);
    }
}
