using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The surfaces of giants' pixels. Every pixel of one colour shares one material, so hundreds of
/// cubes cost a few materials; each figure colour comes in three close shades for a hand-made look.
/// </summary>
public static class GiantMaterials
{
    static Dictionary<Color, Material> Shared => GameSession.Current.PixelMaterials;

    /// <summary>How a knocked-off pixel slides and bounces: a couple of short hops, then it lies still.</summary>
    public static readonly PhysicMaterial PhysicsPixelCube = new("PhysicsPixelCube")
    {
        dynamicFriction = 0.8f,
        staticFriction = 0.9f,
        bounciness = 0.3f,
    };

    /// <summary>The overlay of an attached pixel: clear, the figure colour shows as it is.</summary>
    public static readonly Material OverlayNormal = new("PixelCubeOverlayNormal") { color = new Color(1f, 1f, 1f, 0f) };

    /// <summary>The overlay of a fallen pixel: a grey dimming.</summary>
    public static readonly Material OverlayDead = new("PixelCubeOverlayDead") { color = new Color(0.2f, 0.2f, 0.2f, 0.35f) };

    public static Material Of(Color color)
    {
        if (!Shared.TryGetValue(color, out var material))
        {
            material = new Material("Pixel") { color = color };
            Shared[color] = material;
        }
        return material;
    }

    /// <summary>The colour a voxel at this position is drawn in: its figure colour, a touch darker or lighter at some spots.</summary>
    public static Color ShadeAt(Color color, Vector3 voxel)
    {
        int x = (int)MathF.Floor(voxel.X * 2f), y = (int)MathF.Floor(voxel.Y * 2f), z = (int)MathF.Floor(voxel.Z * 2f);
        int hash = (x * 73856093) ^ (y * 19349663) ^ (z * 83492791);
        return (hash & 7) switch
        {
            0 or 1 => Scaled(color, 0.9f),
            2 => Scaled(color, 1.07f),
            _ => color,
        };
    }

    static Color Scaled(Color c, float k) => new(Math.Min(1f, c.r * k), Math.Min(1f, c.g * k), Math.Min(1f, c.b * k), c.a);
}
