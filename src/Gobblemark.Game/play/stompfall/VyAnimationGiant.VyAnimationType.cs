/*
 * The two states between which _Play picks a clip.
 */
namespace Gobblemark.Game;

public partial class VyAnimationGiant
{
    public enum VyAnimationType
    {
        Idle = 0,
        Walk = 1,
    }
}
