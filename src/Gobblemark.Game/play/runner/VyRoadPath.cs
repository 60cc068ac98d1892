using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Joins several curved paths, end to start, into one smooth path.</summary>
public class VyRoadPath
{
    const float _maxAngleError = 0.3f;
    const float _minVertexDistance = 0f;

    VertexPath? _path;

    public VertexPath? Path => _path;

    /// <summary>Each later path starts where the previous one ends, so its first point is not repeated.</summary>
    public bool BuildPath(List<PathCreator> paths, Transform transformOfPath)
    {
        if (paths == null || paths.Count == 0) return false;
        var points = new List<Vector3>();
        for (var p = 0; p < paths.Count; p++)
        {
            var path = paths[p]?.path;
            if (path == null) continue;
            for (var i = p == 0 ? 0 : 1; i < path.NumPoints; i++) points.Add(paths[p].transform.TransformPoint(path.GetPoint(i)));
        }
        _path = new BezierPath(points).ToVertexPath(transformOfPath, _maxAngleError, _minVertexDistance);
        return true;
    }

    public void Clear() => _path = null;
}
