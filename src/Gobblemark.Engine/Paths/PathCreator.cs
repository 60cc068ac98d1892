namespace Gobblemark.Engine;

/// <summary>The path component of a scene object: a vertex path in the object's local space, answered in world space.</summary>
public sealed class PathCreator : Component
{
    public VertexPath path;

    public float length => path?.length ?? 0f;

    public Vector3 GetPointAtTime(float t) => transform.TransformPoint(path?.GetPointAtTime(t) ?? Vector3.Zero);

    public Vector3 GetDirection(float t)
    {
        var local = path?.GetDirection(t) ?? Vector3.UnitZ;
        var world = Vector3.TransformNormal(local, transform.localToWorldMatrix);
        return world.LengthSquared() > 0f ? Vector3.Normalize(world) : Vector3.UnitZ;
    }
}
