namespace Gobblemark.Game;

public partial class VyPfGiant
{
    /// <summary>The order in which the pixels of one part are offered to the turrets.</summary>
    public enum VyPixelSortingType
    {
        None = 0,
        PositionLowToHigh = 101,
        PositionHighToLow = 102,
        PositionLeftToRight = 103,
        PositionRightToLeft = 104,
    }
}
