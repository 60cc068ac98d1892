namespace Gobblemark.Engine;

/// <summary>
/// A polyline in world or local space that answers points and directions by the fraction of its
/// length travelled (0 = first point, 1 = last); fractions outside 0..1 stop at the ends.
/// </summary>
public sealed class VertexPath
{
    readonly Vector3[] _points;
    readonly float[] _distances;

    public VertexPath(IReadOnlyList<Vector3> points)
    {
        _points = points?.ToArray() ?? Array.Empty<Vector3>();
        _distances = new float[_points.Length];
        for (var i = 1; i < _points.Length; i++)
            _distances[i] = _distances[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
    }

    public int NumPoints => _points.Length;

    public Vector3 GetPoint(int index) => _points[index];

    public float length => _distances.Length == 0 ? 0f : _distances[^1];

    public Vector3 GetPointAtTime(float t)
    {
        if (_points.Length == 0) return Vector3.Zero;
        var (i, f) = _SegmentAt(t);
        return i < 0 ? _points[0] : Vector3.Lerp(_points[i], _points[i + 1], f);
    }

    /// <summary>The unit direction of travel at <paramref name="t"/>; +Z for a path without length.</summary>
    public Vector3 GetDirection(float t)
    {
        var (i, _) = _SegmentAt(t);
        if (i < 0) return Vector3.UnitZ;
        var d = _points[i + 1] - _points[i];
        return d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.UnitZ;
    }

    /// <summary>The segment holding the distance at fraction t and the share of it covered; -1 when there is no segment of length.</summary>
    (int, float) _SegmentAt(float t)
    {
        if (_points.Length < 2 || length <= 0f) return (-1, 0f);
        var distance = Math.Clamp(t, 0f, 1f) * length;
        var i = Array.BinarySearch(_distances, distance);
        if (i < 0) i = ~i;
        i = Math.Clamp(i - 1, 0, _points.Length - 2);
        while (i < _points.Length - 2 && _distances[i + 1] - _distances[i] <= 0f) i++;
        // Repeated points at the end leave no length ahead: the direction is that of the last real leg.
        while (_distances[i + 1] - _distances[i] <= 0f) i--;
        return (i, Math.Clamp((distance - _distances[i]) / (_distances[i + 1] - _distances[i]), 0f, 1f));
    }
}
