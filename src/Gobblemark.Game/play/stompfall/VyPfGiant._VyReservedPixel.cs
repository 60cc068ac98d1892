namespace Gobblemark.Game;

public partial class VyPfGiant
{
    /// <summary>
    /// A pixel taken by a turret's firing query and not hit yet. It still counts as live; if no hit
    /// comes within a bullet's lifetime, the shot was lost and the pixel is offered again.
    /// </summary>
    struct _VyReservedPixel
    {
        public VyPixelCube Cube;
        public int PartIndex;
        public int SortedIndex;
        public double ReservedAt;
    }
}
