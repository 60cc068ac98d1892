using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// One bone of a giant's figure with the voxels that hang from it. Positions are in voxel units of
/// the figure: x across, y up from the ground, z towards the giant's front.
/// </summary>
public sealed class GiantBodyPart
{
    readonly List<Voxel> _voxels = new();

    public GiantBodyPart(string name, string? parent, Vector3 pivot)
    {
        Name = name;
        Parent = parent;
        Pivot = pivot;
    }

    public string Name { get; }

    /// <summary>The bone this one hangs from; null for the giant's root.</summary>
    public string? Parent { get; }

    public Vector3 Pivot { get; }

    public IReadOnlyList<Voxel> Voxels => _voxels;

    /// <summary>
    /// A block of w × h × d voxels from the corner <paramref name="min"/>; the paint function picks
    /// each voxel's colour from its indices in the block.
    /// </summary>
    public void Fill(Vector3 min, int w, int h, int d, Func<int, int, int, Color> paint)
    {
        for (int i = 0; i < w; i++)
            for (int j = 0; j < h; j++)
                for (int k = 0; k < d; k++)
                    Add(min + new Vector3(i + 0.5f, j + 0.5f, k + 0.5f), paint(i, j, k));
    }

    public void Add(Vector3 centre, Color color) => _voxels.Add(new Voxel(centre, color));
}
