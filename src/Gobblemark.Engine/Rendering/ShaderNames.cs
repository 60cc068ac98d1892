namespace Gobblemark.Engine;

/// <summary>
/// The special shaders a renderer offers besides the plain lit one, by the name a material asks
/// for, with the values each reads.
/// </summary>
public static class ShaderNames
{
    /// <summary>Eats the mesh away along a direction: vector "_DissolveDirection" (Euler degrees of the axis, from up), vector "_DissolveOffest" (the cut, in mesh space), colour "_BaseColor" (the glowing rim).</summary>
    public const string Dissolve = "Dissolve";

    /// <summary>A rippling surface: colours "Color_b5047fd8cf8b46c8a3233606cd9b4ae9" (deep) and "Color_1feff18bd38e4848944f29531df203ab" (crests).</summary>
    public const string Water = "Water";

    /// <summary>Bands across the mesh's length: vector "_BaseMap" (tiling in x, y), vector "_MainTex" (scroll offset), colour "_BandColor" (the second band).</summary>
    public const string Bands = "Bands";
}
