/*
 * Rebuilds a straight road from a template on demand. BuildRoad reads the current count and
 * length, so set those first; changing them later moves nothing until the next build.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Lays a road of equal pieces end to end along z under its root.</summary>
public class VyPfRoadMap : Behaviour
{
    public Template? _prefabRoad;
    public Transform? _rootRoad;
    public int _roadPieceCount = 1;
    public float _roadPieceLength = 8f;

    public int RoadPieceCount
    {
        get => _roadPieceCount;
        set => _roadPieceCount = value;
    }

    public float RoadPieceLength
    {
        get => _roadPieceLength;
        set => _roadPieceLength = value;
    }

    /// <summary>Replaces whatever road was built before.</summary>
    public bool BuildRoad()
    {
        CleanupRoad();
        if (_prefabRoad == null || _rootRoad == null || _roadPieceCount <= 0) return false;
        for (var i = 0; i < _roadPieceCount; i++)
        {
            var piece = _prefabRoad.Instantiate(_rootRoad);
            // Pieces already laid stay until the next cleanup.
            if (piece == null) return false;
            // Three pieces of length 8 sit at z 0, 8 and 16, with names ending in [1] to [3].
            piece.transform.localPosition = new Vector3(0f, 0f, _roadPieceLength * i);
            piece.name += "[" + (i + 1) + "]";
        }
        return true;
    }

    public void CleanupRoad()
    {
        if (_rootRoad == null) return;
        // Iterates over a copy because destroying changes the child list. Everything under the
        // root goes, not just road pieces.
        foreach (var child in _rootRoad.Children.ToList()) DestroyImmediate(child.gameObject);
    }
}
