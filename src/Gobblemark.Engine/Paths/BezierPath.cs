namespace Gobblemark.Engine;

/// <summary>
/// A smooth open curve through anchor points: cubic segments whose handles follow the neighbours
/// (a Catmull-Rom shape), turned into a <see cref="VertexPath"/> by sampling.
/// </summary>
public sealed class BezierPath
{
    readonly Vector3[] _anchors;

    public BezierPath(IReadOnlyList<Vector3> anchors) => _anchors = anchors?.ToArray() ?? Array.Empty<Vector3>();

    public int NumAnchors => _anchors.Length;

    public Vector3 Evaluate(int segment, float t)
    {
        var p0 = _anchors[Math.Max(segment - 1, 0)];
        var p1 = _anchors[segment];
        var p2 = _anchors[segment + 1];
        var p3 = _anchors[Math.Min(segment + 2, _anchors.Length - 1)];
        var c1 = p1 + (p2 - p0) / 6f;
        var c2 = p2 - (p3 - p1) / 6f;
        var u = 1f - t;
        return u * u * u * p1 + 3f * u * u * t * c1 + 3f * u * t * t * c2 + t * t * t * p2;
    }

    /// <summary>
    /// Samples each segment finely and keeps a sample where the curve has turned more than
    /// <paramref name="maxAngleError"/> degrees since the last kept one and lies at least
    /// <paramref name="minVertexDst"/> from it; both ends are always kept. Points are brought into
    /// the space of <paramref name="space"/> when given.
    /// </summary>
    public VertexPath ToVertexPath(Transform? space, float maxAngleError, float minVertexDst)
    {
        const int samplesPerSegment = 32;
        var points = new List<Vector3>();
        if (_anchors.Length > 0) points.Add(_anchors[0]);
        var keptDirection = Vector3.Zero;
        var previous = points.Count > 0 ? points[0] : Vector3.Zero;
        for (var s = 0; s + 1 < _anchors.Length; s++)
        {
            for (var k = 1; k <= samplesPerSegment; k++)
            {
                var p = Evaluate(s, k / (float)samplesPerSegment);
                var step = p - previous;
                previous = p;
                if (step.LengthSquared() <= 0f) continue;
                var direction = Vector3.Normalize(step);
                if (keptDirection == Vector3.Zero) keptDirection = direction;
                var isEnd = s + 2 == _anchors.Length && k == samplesPerSegment;
                var turned = MathF.Acos(Math.Clamp(Vector3.Dot(direction, keptDirection), -1f, 1f)) * 180f / MathF.PI;
                var farEnough = Vector3.Distance(p, points[^1]) >= minVertexDst;
                if (!isEnd && (turned <= maxAngleError || !farEnough)) continue;
                points.Add(p);
                keptDirection = direction;
            }
        }
        if (space != null)
            for (var i = 0; i < points.Count; i++) points[i] = space.InverseTransformPoint(points[i]);
        return new VertexPath(points);
    }
}
