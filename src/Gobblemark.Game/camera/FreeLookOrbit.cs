namespace Gobblemark.Game;

/// <summary>One orbit of the free-look rig: a circle at a height above the target, with a radius.</summary>
public struct FreeLookOrbit
{
    public float height;
    public float radius;

    public FreeLookOrbit(float height, float radius)
    {
        this.height = height;
        this.radius = radius;
    }

    /// <summary>Exact at both ends, so a finished blend lands on the target itself.</summary>
    public static FreeLookOrbit Lerp(FreeLookOrbit a, FreeLookOrbit b, float t) =>
        new(VyCameraMath.Lerp(a.height, b.height, t), VyCameraMath.Lerp(a.radius, b.radius, t));

    public override string ToString() => $"(height {height}, radius {radius})";
}
