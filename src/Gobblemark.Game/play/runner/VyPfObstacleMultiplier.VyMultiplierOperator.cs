/*
 * Selects the gate's arithmetic and label sign; None leaves the value unchanged.
 */
namespace Gobblemark.Game;

public partial class VyPfObstacleMultiplier
{
    public enum VyMultiplierOperator
    {
        None = 0,
        Plue = 1,
        Minus = 2,
        Multiply = 3,
        Divide = 4,
    }
}
