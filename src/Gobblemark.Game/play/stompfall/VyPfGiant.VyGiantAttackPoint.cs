namespace Gobblemark.Game;

public partial class VyPfGiant
{
    /// <summary>The target handed from the spawner to a turret, its bullet and back to the giant: which giant, which part, which pixel.</summary>
    public struct VyGiantAttackPoint
    {
        public VyPfGiant? TargetGiant;
        public int GiantPartIndex;
        public VyPixelCube? TargetCube;

        public static VyGiantAttackPoint Empty => new() { GiantPartIndex = -1 };

        public void Reset()
        {
            TargetGiant = null;
            GiantPartIndex = -1;
            TargetCube = null;
        }
    }
}
