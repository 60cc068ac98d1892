namespace Gobblemark.Game;

/// <summary>
/// The local-notification package, offline: it keeps the scheduled notifications instead of handing
/// them to the device. Initialising clears what is pending, since the player is back in the game.
/// </summary>
public static class LocalNotifications
{
    static readonly List<LocalNotification> _pending = new();

    public static int InitializeCount { get; private set; }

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

    public static void Reset()
    {
        InitializeCount = 0;
        _pending.Clear();
    }
}
