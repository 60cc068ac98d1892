/*
 * Selects which engine callback runs _UpdateLine, so only one does.
 */
namespace Gobblemark.Game;

public partial class VyVerticalLineShake
{
    public enum VyUpdateMethod
    {
        Update = 0,
        FixedUpdate = 1,
    }
}
