namespace Gobblemark.Desktop;

/// <summary>What the window host needs to run.</summary>
public sealed record DesktopOptions
{
    /// <summary>Stop once this many seconds of frame time have run; 0 runs until the window is closed.</summary>
    public double Seconds { get; init; }

    /// <summary>Stop after this many frames; 0 for no limit.</summary>
    public int Frames { get; init; }

    /// <summary>Where to save the last frame as PNG, or null.</summary>
    public string ScreenshotPath { get; init; }

    /// <summary>Where the mix goes besides the sound device, or null; the mixer closes it.</summary>
    public WavWriter AudioRecording { get; init; }

    /// <summary>Run once the window is open and before the first frame: registers the scenes and boots the first.</summary>
    public Action Boot { get; init; }

    /// <summary>Run before every frame with its index, after the real input has been fed (scripted players override it here).</summary>
    public Action<int> BeforeFrame { get; init; }
}
