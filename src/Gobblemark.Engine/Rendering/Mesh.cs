namespace Gobblemark.Engine;

/// <summary>
/// A shape to draw: one of the built-in primitives, or a voxel mesh - unit cubes with local
/// offsets and colours, the merged form of a static figure, drawn as one cube per voxel.
/// </summary>
public sealed class Mesh
{
    static readonly Mesh[] Primitives = Enum.GetValues<PrimitiveType>().Select(p => new Mesh(p.ToString(), p, null)).ToArray();

    readonly Voxel[]? _voxels;

    public string name;

    /// <summary>The shape; for a voxel mesh the shape of each voxel (a cube).</summary>
    public PrimitiveType primitive { get; }

    Mesh(string name, PrimitiveType primitive, Voxel[]? voxels)
    {
        this.name = name;
        this.primitive = primitive;
        _voxels = voxels;
    }

    public static Mesh Cube => Primitive(PrimitiveType.Cube);
    public static Mesh Sphere => Primitive(PrimitiveType.Sphere);
    public static Mesh Cylinder => Primitive(PrimitiveType.Cylinder);
    public static Mesh Plane => Primitive(PrimitiveType.Plane);
    public static Mesh Quad => Primitive(PrimitiveType.Quad);

    /// <summary>The shared mesh of a primitive.</summary>
    public static Mesh Primitive(PrimitiveType type) => Primitives[(int)type];

    /// <summary>A voxel mesh holding a copy of the given cubes.</summary>
    public static Mesh FromVoxels(string name, IEnumerable<Voxel> voxels) => new(name, PrimitiveType.Cube, voxels.ToArray());

    public bool isVoxelMesh => _voxels != null;

    /// <summary>The cubes of a voxel mesh; empty for a primitive.</summary>
    public ReadOnlySpan<Voxel> voxels => _voxels;

    public override string ToString() => name;
}
