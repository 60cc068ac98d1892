using Gobblemark.Game;

namespace Gobblemark.Desktop;

public enum LevelsMode { Stompfall, Runner }

/// <summary>What the command line asked for, already validated.</summary>
public sealed record GameOptions
{
    public string DataDir { get; init; }
    public bool Headless { get; init; }
    public double? Seconds { get; init; }
    public int? Frames { get; init; }
    public float Dt { get; init; } = 1f / 60f;
    public bool Bot { get; init; }
    public string ReportPath { get; init; }
    public string ScreenshotPath { get; init; }
    public string AudioOutPath { get; init; }
    public int? Seed { get; init; }
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public AdMode Ads { get; init; } = AdMode.Sim;
    public LevelsMode Levels { get; init; } = LevelsMode.Stompfall;

    /// <summary>A headless run with no limit given stops after this much game time.</summary>
    public const double DefaultHeadlessSeconds = 10;
}
