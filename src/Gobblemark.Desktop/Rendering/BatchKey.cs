using Gobblemark.Engine;

namespace Gobblemark.Desktop;

/// <summary>What one instanced draw call shares: the mesh, the colour, the emission, and the winding (mirrored or not).</summary>
public readonly record struct BatchKey(PrimitiveType Mesh, Color Color, Color Emission, bool Mirrored)
{
    public bool IsOpaque => Color.a >= 0.999f;
}
