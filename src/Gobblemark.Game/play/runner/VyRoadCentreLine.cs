using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The middle of a road that winds left and right while it runs on along z: where the middle is,
/// and which way the road heads, at a given depth. Beyond either end the road runs straight on.
/// </summary>
public sealed class VyRoadCentreLine
{
    readonly VertexPath _path;

    /// <summary>The path's points must move on along z; a road that doubles back has no single middle at a depth.</summary>
    public VyRoadCentreLine(VertexPath path) => _path = path;

    public VertexPath Path => _path;

    public Vector3 PointAt(float z)
    {
        var (i, f) = _LegAt(z);
        if (i < 0) return new Vector3(0f, 0f, z);
        var p = Vector3.Lerp(_path.GetPoint(i), _path.GetPoint(i + 1), f);
        return new Vector3(p.X, p.Y, z);
    }

    public Vector3 DirectionAt(float z)
    {
        var (i, _) = _LegAt(z);
        if (i < 0) return Vector3.UnitZ;
        var d = _path.GetPoint(i + 1) - _path.GetPoint(i);
        return d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.UnitZ;
    }

    (int, float) _LegAt(float z)
    {
        if (_path == null || _path.NumPoints < 2) return (-1, 0f);
        var n = _path.NumPoints;
        int lo = 0, hi = n - 2;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (_path.GetPoint(mid).Z <= z) lo = mid;
            else hi = mid - 1;
        }
        var a = _path.GetPoint(lo);
        var b = _path.GetPoint(lo + 1);
        var span = b.Z - a.Z;
        return (lo, span > 0f ? Math.Clamp((z - a.Z) / span, 0f, 1f) : 0f);
    }
}
