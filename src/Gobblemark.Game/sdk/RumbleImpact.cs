namespace Gobblemark.Game;

/// <summary>The haptics package's one-shot presets, in increasing strength.</summary>
public enum RumbleImpact
{
    Light,
    Medium,
    Heavy,
}
