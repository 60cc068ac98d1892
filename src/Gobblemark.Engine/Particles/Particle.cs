namespace Gobblemark.Engine;

/// <summary>One live particle as the renderer draws it: where it is in the world, how big, what colour.</summary>
public struct Particle
{
    /// <summary>World position, whatever the simulation space.</summary>
    public Vector3 position;
    public float size;
    public Color color;
    public float age;
    public float lifetime;

    /// <summary>Position and velocity in the system's simulation space.</summary>
    internal Vector3 simPosition, velocity;
    internal float startSize;
    internal Color startColor;
}
