namespace Gobblemark.Engine;

/// <summary>The built-in shapes, all centred on their object's origin.</summary>
public enum PrimitiveType
{
    /// <summary>1 x 1 x 1.</summary>
    Cube,
    /// <summary>Diameter 1.</summary>
    Sphere,
    /// <summary>Diameter 1, height 2, standing along Y.</summary>
    Cylinder,
    /// <summary>10 x 10 in the XZ plane, seen from +Y.</summary>
    Plane,
    /// <summary>1 x 1 in the XY plane, seen from -Z.</summary>
    Quad,
}
