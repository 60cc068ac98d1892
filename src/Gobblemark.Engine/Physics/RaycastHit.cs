namespace Gobblemark.Engine;

/// <summary>Where a ray met a collider.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
    }

    /// <summary>Null only in a hit no cast filled in.</summary>
    public Collider? collider { get; }
    public Vector3 point { get; }
    public Vector3 normal { get; }
    /// <summary>From the ray's origin to the point.</summary>
    public float distance { get; }
    public Transform? transform => collider?.transform;
    public Rigidbody? rigidbody => collider?.attachedRigidbody;
}
