using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Sets its object off along its path handler's path on its first frame, for scenery that travels by itself.</summary>
public class VyPathAutoStart : Behaviour
{
    public float _speed = 5f;

    protected override void Start() => GetComponent<PathHandler>()?.StartMoving(_speed);
}
