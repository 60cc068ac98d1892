using System.Numerics;

namespace Gobblemark.Desktop;

/// <summary>An axis-aligned box of surface pixels.</summary>
internal readonly record struct PixelBox(float MinX, float MinY, float MaxX, float MaxY)
{
    public static readonly PixelBox Empty = new(float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public PixelBox With(Vector2 p) => new(MathF.Min(MinX, p.X), MathF.Min(MinY, p.Y), MathF.Max(MaxX, p.X), MathF.Max(MaxY, p.Y));

    public PixelBox Union(PixelBox b) => new(MathF.Min(MinX, b.MinX), MathF.Min(MinY, b.MinY), MathF.Max(MaxX, b.MaxX), MathF.Max(MaxY, b.MaxY));

    /// <summary>
    /// Whether the boxes may share a pixel: a pixel of margin around each, so that neighbours that
    /// only touch, and what their edges' filtering and rounding reach, count as overlapping.
    /// </summary>
    public bool Overlaps(PixelBox b) =>
        MinX - 1f < b.MaxX + 1f && b.MinX - 1f < MaxX + 1f && MinY - 1f < b.MaxY + 1f && b.MinY - 1f < MaxY + 1f;
}
