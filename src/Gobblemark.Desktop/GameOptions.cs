using Gobblemark.Game;

namespace Gobblemark.Desktop;

public enum LevelsMode { Stompfall, Runner }

/// <summary>What the command line asked for, already validated.</summary>
public sealed record GameOptions
{
    public string? DataDir { get; init; }
    public bool Headless { get; init; }
    public double? Seconds { get; init; }
    public int? Frames { get; init; }
    public float Dt { get; init; } = DefaultDt;
    public bool Bot { get; init; }
    public string? ReportPath { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? AudioOutPath { get; init; }

    /// <summary>Write the icon here and exit, instead of running the game.</summary>
    public string? IconPath { get; init; }
    public int? Seed { get; init; }
    /// <summary>The window's or headless screen's size; null when the command line did not say.</summary>
    public int? Width { get; init; }
    public int? Height { get; init; }
    public AdMode Ads { get; init; } = AdMode.Sim;
    public LevelsMode Levels { get; init; } = LevelsMode.Stompfall;

    public const float DefaultDt = 1f / 60f;

    /// <summary>The headless screen when none is given: the reference portrait at half size.</summary>
    public const int DefaultWidth = 540, DefaultHeight = 960;

    /// <summary>A headless run with no limit given stops after this much game time.</summary>
    public const double DefaultHeadlessSeconds = 10;
}
