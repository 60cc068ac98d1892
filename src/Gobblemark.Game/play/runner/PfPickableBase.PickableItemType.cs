/*
 * Names the kinds a pick-up can be; None is the default.
 */
namespace Gobblemark.Game;

public partial class PfPickableBase
{
    public enum PickableItemType
    {
        None = 0,
        Coin = 1,
        Water = 2,
    }
}
