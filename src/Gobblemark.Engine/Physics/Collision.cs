namespace Gobblemark.Engine;

/// <summary>
/// What a behaviour is told about a solid contact, from its own side: the other collider and its
/// body, the first contact point, the normal pointing from the other collider towards this one, and
/// the other's velocity relative to this one's. An exit carries no point or normal.
/// </summary>
public sealed class Collision
{
    public required Collider collider { get; init; }
    public Rigidbody? rigidbody { get; init; }
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Vector3 point { get; init; }
    public Vector3 normal { get; init; }
    public Vector3 relativeVelocity { get; init; }
}
