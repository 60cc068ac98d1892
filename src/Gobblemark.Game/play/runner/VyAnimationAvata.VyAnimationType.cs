/*
 * Names the clip last asked for; the numbers are not the animator's: EatLeft is 3 here, 21 there
 * by default.
 */
namespace Gobblemark.Game;

public partial class VyAnimationAvata
{
    public enum VyAnimationType
    {
        Idle = 0,
        Shoot = 1,
        Dying = 2,
        EatLeft = 3,
        EatRight = 4,
        Lose = 5,
        Win = 6,
    }
}
