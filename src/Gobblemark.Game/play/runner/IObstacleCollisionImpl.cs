using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Whatever on the contacting object wants to handle an obstacle's accepted contact itself.</summary>
public interface IObstacleCollisionImpl
{
    void HandleObstacleCollision(VyPfObstacleBase obstacle, Collider other);
}
