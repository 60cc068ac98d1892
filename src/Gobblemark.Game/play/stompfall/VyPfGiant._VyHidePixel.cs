namespace Gobblemark.Game;

public partial class VyPfGiant
{
    /// <summary>A fallen pixel waiting to be hidden.</summary>
    public struct _VyHidePixel
    {
        public VyPixelCube cube;
        public float elapsed;
    }
}
