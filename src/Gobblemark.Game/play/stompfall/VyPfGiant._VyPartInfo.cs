using Gobblemark.Engine;

namespace Gobblemark.Game;

public partial class VyPfGiant
{
    /// <summary>One part of a giant's pixel model: the transforms its pixels hang under and the order they fall in.</summary>
    public struct _VyPartInfo
    {
        public Transform[] RootPixels;
        public VyPixelSortingType PixelSortingType;

        /// <summary>Search every descendant of the roots' children, not only the children themselves.</summary>
        public bool RecursiveRoot;
    }
}
