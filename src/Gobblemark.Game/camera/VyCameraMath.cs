namespace Gobblemark.Game;

/// <summary>
/// Blends for camera values written as a · (1 − t) + b · t, which give a at t = 0 and b at t = 1
/// exactly: a move that ends must leave the rig on its target, not a rounding error away.
/// </summary>
public static class VyCameraMath
{
    public static float Lerp(float a, float b, float t) => a * (1f - t) + b * t;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a * (1f - t) + b * t;
}
