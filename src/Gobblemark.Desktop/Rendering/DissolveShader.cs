using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Desktop;

/// <summary>
/// Eats a mesh away: everything beyond the cut along the dissolve axis (in mesh space) is gone,
/// the cut frayed by a blocky noise and lined with a glowing rim of the material's "_BaseColor".
/// </summary>
public sealed class DissolveShader : SurfaceShader
{
    const string Fragment = "#version 330\n" + SceneLighting.Source + """
        in vec3 meshPosition;
        in vec3 fragNormal;
        uniform vec4 surfaceColor;
        uniform vec4 rimColor;
        uniform vec3 axis;
        uniform float cut;
        out vec4 finalColor;
        float hash(vec3 p)
        {
            return fract(sin(dot(floor(p), vec3(12.9898, 78.233, 37.719))) * 43758.5453);
        }
        void main()
        {
            float left = cut - dot(meshPosition, axis) + (hash(meshPosition * 9.0) - 0.5) * 0.3;
            if (left < 0.0) discard;
            vec3 colour = lit(surfaceColor.rgb, fragNormal);
            finalColor = vec4(hazed(left < 0.08 ? rimColor.rgb * 1.4 : colour), surfaceColor.a);
        }
        """;

    readonly int _rim, _axis, _cut;

    public DissolveShader() : base(MeshSpaceVertexSource, Fragment)
    {
        _rim = Location("rimColor");
        _axis = Location("axis");
        _cut = Location("cut");
    }

    /// <summary>Where a unit mesh ends along the axis: a cut at or beyond it leaves the mesh whole.</summary>
    public const float WholeCut = 0.5f;

    /// <summary>How far along its dissolve axis the material cuts the mesh.</summary>
    public static float CutOf(Material material, out Vector3 axis)
    {
        var euler = material.HasProperty("_DissolveDirection") ? material.GetVector("_DissolveDirection") : new Vector4(0f, 180f, 0f, 0f);
        const float deg = MathF.PI / 180f;
        axis = Vector3.Transform(Vector3.UnitY, Quaternion.CreateFromYawPitchRoll(euler.Y * deg, euler.X * deg, euler.Z * deg));
        if (!material.HasProperty("_DissolveOffest")) return float.MaxValue;
        var offset = material.GetVector("_DissolveOffest");
        return Vector3.Dot(new Vector3(offset.X, offset.Y, offset.Z), axis);
    }

    public override void SetSurface(Material material)
    {
        base.SetSurface(material);
        Set(_rim, Rgba(material.GetColor("_BaseColor")));
        Set(_cut, CutOf(material, out var axis));
        Set(_axis, axis);
    }
}
