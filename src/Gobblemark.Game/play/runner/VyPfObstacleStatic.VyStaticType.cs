/*
 * Classifies static blocks; Brick is the default kind.
 */
namespace Gobblemark.Game;

public partial class VyPfObstacleStatic
{
    public enum VyStaticType
    {
        Brick = 101,
    }
}
