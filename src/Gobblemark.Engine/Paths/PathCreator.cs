namespace Gobblemark.Engine;

/// <summary>The path component of a scene object: a vertex path in the object's local space, answered in world space.</summary>
public sealed class PathCreator : Component
{
    public VertexPath? path;

    /// <summary>Measured between the world points, so a scaled object's path is as long as it is walked.</summary>
    public float length
    {
        get
        {
            if (path == null) return 0f;
            var total = 0f;
            for (var i = 1; i < path.NumPoints; i++)
                total += Vector3.Distance(transform.TransformPoint(path.GetPoint(i - 1)), transform.TransformPoint(path.GetPoint(i)));
            return total;
        }
    }

    public Vector3 GetPointAtTime(float t) => transform.TransformPoint(path?.GetPointAtTime(t) ?? Vector3.Zero);

    public Vector3 GetDirection(float t)
    {
        var local = path?.GetDirection(t) ?? Vector3.UnitZ;
        var world = Vector3.TransformNormal(local, transform.localToWorldMatrix);
        return world.LengthSquared() > 0f ? Vector3.Normalize(world) : Vector3.UnitZ;
    }
}
