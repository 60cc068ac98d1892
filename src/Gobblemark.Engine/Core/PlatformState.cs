namespace Gobblemark.Engine;

/// <summary>What <see cref="Platform"/> tells one run of the machine it runs on: set by its host, read by its game.</summary>
internal sealed class PlatformState
{
    public string? DataFolder;
    public int SleepTimeout = Platform.SleepTimeoutSystemSetting;
    public bool InternetReachable = true;
    public bool HasFocus = true;
    public Action<bool>? FocusChanged;
    public Action? Quitting;
}
