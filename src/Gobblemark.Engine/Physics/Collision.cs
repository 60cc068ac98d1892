namespace Gobblemark.Engine;

/// <summary>What a behaviour is told about a solid contact: the other collider and the contact point.</summary>
public sealed class Collision
{
    public Collider collider { get; init; }
    public GameObject gameObject => collider?.gameObject;
    public Transform transform => collider?.transform;
    public Vector3 point { get; init; }
    public Vector3 normal { get; init; }
    public Vector3 relativeVelocity { get; init; }
}
