using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// How one kind of giant looks and moves: the voxel sizes of its body parts, the size of a pixel in
/// world units, its colours, and how richly it is decorated (1 plain … 7 splendid).
/// </summary>
public sealed record GiantLook
{
    public int Ornament { get; init; } = 1;
    public float PixelSize { get; init; } = 0.22f;

    public int LegWidth { get; init; } = 2;
    public int LegHeight { get; init; } = 4;
    public int TorsoWidth { get; init; } = 6;
    public int TorsoHeight { get; init; } = 5;
    public int TorsoDepth { get; init; } = 3;
    public int ArmHeight { get; init; } = 5;
    public int HeadWidth { get; init; } = 5;
    public int HeadHeight { get; init; } = 4;
    public int HeadDepth { get; init; } = 4;

    public Color Skin { get; init; }
    public Color Shirt { get; init; }
    public Color Pants { get; init; }
    public Color Boots { get; init; }
    public Color Hair { get; init; }

    /// <summary>Stripes, gloves and the chest emblem.</summary>
    public Color Accent { get; init; }

    /// <summary>Belt buckle, horns, shoulder pads and crown.</summary>
    public Color Metal { get; init; }

    public float StrollSpeed { get; init; } = 0.5f;

    /// <summary>Degrees the legs swing either side of straight down while walking.</summary>
    public float LegSwing { get; init; } = 22f;

    public float Height => (LegHeight + TorsoHeight + HeadHeight) * PixelSize;

    /// <summary>One left-right walking cycle, timed so that the feet do not slide over the ground.</summary>
    public float WalkCycle => 4f * LegHeight * PixelSize * MathF.Sin(LegSwing * MathF.PI / 180f) / StrollSpeed;
}
