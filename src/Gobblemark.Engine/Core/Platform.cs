namespace Gobblemark.Engine;

/// <summary>Machine-facing facts the game reads (where per-user data lives, the screen-sleep setting, focus and network), as the current run's host reports them.</summary>
public static class Platform
{
    public const int SleepTimeoutNeverSleep = -1;
    public const int SleepTimeoutSystemSetting = -2;

    static PlatformState State => EngineRun.Current.Platform;

    /// <summary>The per-user data folder; set by the host (--data-dir), otherwise the XDG default.</summary>
    public static string PersistentDataPath
    {
        get => State.DataFolder ??= DefaultDataFolder();
        set => State.DataFolder = value;
    }

    public static int SleepTimeout { get => State.SleepTimeout; set => State.SleepTimeout = value; }

    /// <summary>False while the host reports no network; the game has nothing online, so this only drives the offline blocker.</summary>
    public static bool InternetReachable { get => State.InternetReachable; set => State.InternetReachable = value; }

    /// <summary>Raised when the host reports that the game gained (true) or lost (false) the focus.</summary>
    public static event Action<bool> FocusChanged
    {
        add => State.FocusChanged += value;
        remove => State.FocusChanged -= value;
    }

    /// <summary>Whether the game has the focus; the host sets it, and a change raises <see cref="FocusChanged"/>.</summary>
    public static bool HasFocus
    {
        get => State.HasFocus;
        set
        {
            var state = State;
            if (state.HasFocus == value) return;
            state.HasFocus = value;
            // A player who switches away may not come back before the process is ended.
            if (!value) SaveWriter.Drain();
            state.FocusChanged?.Invoke(value);
        }
    }

    /// <summary>Raised once when the run ends normally (the window closed, or the run's limit was reached), before the process exits.</summary>
    public static event Action Quitting
    {
        add => State.Quitting += value;
        remove => State.Quitting -= value;
    }

    /// <summary>Called by the host when its run has ended.</summary>
    public static void NotifyQuitting()
    {
        try { State.Quitting?.Invoke(); }
        catch (Exception e) { Log.Exception(e); }
    }

    public static string DefaultDataFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(xdg))
            xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(xdg, "Gobblemark");
    }
}
