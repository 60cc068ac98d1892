using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The come-back reminder: whenever the game loses the focus it schedules one local notification,
/// and whenever it gets the focus back the package starts over, dropping the pending reminder.
/// </summary>
public class VyPfNotification : Behaviour
{
    const string Title = "Gobblemark";
    const string SmallIcon = "icon_0";
    const string LargeIcon = "icon_1";

    /// <summary>Minutes from losing the focus to the reminder.</summary>
    public int _notificationTime = 180;
    public string _notificationMessage = "";

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void OnEnable() => Platform.FocusChanged += _OnApplicationFocus;

    protected override void OnDisable() => Platform.FocusChanged -= _OnApplicationFocus;

    protected override void Start() => LocalNotifications.Initialize();

    void _OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) LocalNotifications.Initialize();
        else LocalNotifications.Schedule(new LocalNotification(Title, _notificationMessage, _notificationTime, SmallIcon, LargeIcon, ""));
    }
}
