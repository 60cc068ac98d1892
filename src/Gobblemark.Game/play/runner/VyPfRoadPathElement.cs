using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>One curved piece of a road's path.</summary>
public class VyPfRoadPathElement : Behaviour
{
    public PathCreator _roadPath = null!;

    public PathCreator RoadPath => _roadPath;
}
