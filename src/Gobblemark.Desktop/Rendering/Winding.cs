using Gobblemark.Engine;
using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>
/// Which faces a draw culls. A mirroring world matrix and the mirrored view each turn the triangles'
/// winding around, so a mesh drawn under either shows its back faces unless the other side is culled.
/// </summary>
internal static class Winding
{
    const int CullFront = 0, CullBack = 1;

    /// <summary>Culls the faces that point away for a mesh placed with or without a mirroring matrix.</summary>
    public static void CullFor(bool mirrored) => Rlgl.SetCullFace(mirrored != Camera.ViewIsMirrored ? CullFront : CullBack);

    /// <summary>Back to Raylib's own culling, which its other draws expect.</summary>
    public static void Restore() => Rlgl.SetCullFace(CullBack);
}
