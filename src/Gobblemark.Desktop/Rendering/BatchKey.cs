using Gobblemark.Engine;

namespace Gobblemark.Desktop;

/// <summary>
/// What one instanced draw call shares: the mesh, the emission, the winding (mirrored or not) and
/// whether it is see-through. The colour travels with each instance, so it splits no calls.
/// </summary>
public readonly record struct BatchKey(PrimitiveType Mesh, Color Emission, bool Mirrored, bool IsOpaque)
{
    public static bool Opaque(Color color) => color.a >= 0.999f;
}
