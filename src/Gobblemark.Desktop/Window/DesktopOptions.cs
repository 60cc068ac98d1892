namespace Gobblemark.Desktop;

/// <summary>What the window host needs to run.</summary>
public sealed record DesktopOptions
{
    /// <summary>Where to save the last frame as PNG, or null.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Where the mix goes besides the sound device, or null; the mixer closes it.</summary>
    public WavWriter? AudioRecording { get; init; }

    /// <summary>Run once the window is open and before the first frame: registers the scenes and boots the first.</summary>
    public Action? Boot { get; init; }
}
