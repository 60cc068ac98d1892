using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Desktop;

/// <summary>
/// Two colours in bands across a mesh's length (its z), as many as the material's "_BaseMap"
/// tiling asks, shifted by its "_MainTex" offset so that the bands can run.
/// </summary>
public sealed class BandsShader : SurfaceShader
{
    const string Fragment = "#version 330\n" + SceneLighting.Source + """
        in vec3 meshPosition;
        in vec3 fragNormal;
        uniform vec4 surfaceColor;
        uniform vec4 bandColor;
        uniform vec2 tiling;
        uniform vec2 offset;
        out vec4 finalColor;
        void main()
        {
            float along = (meshPosition.z + 0.5) * tiling.y + offset.y;
            vec4 colour = fract(along) < 0.5 ? surfaceColor : bandColor;
            finalColor = vec4(hazed(lit(colour.rgb, fragNormal)), colour.a);
        }
        """;

    readonly int _bandColor, _tiling, _offset;

    public BandsShader() : base(MeshSpaceVertexSource, Fragment)
    {
        _bandColor = Location("bandColor");
        _tiling = Location("tiling");
        _offset = Location("offset");
    }

    public override void SetSurface(Material material)
    {
        base.SetSurface(material);
        var band = material.HasProperty("_BandColor") ? material.GetColor("_BandColor") : material.color;
        Set(_bandColor, Rgba(band));
        var tiling = material.HasProperty("_BaseMap") ? material.GetVector("_BaseMap") : Vector4.One;
        Set(_tiling, new Vector2(tiling.X, tiling.Y));
        var offset = material.GetVector("_MainTex");
        Set(_offset, new Vector2(offset.X, offset.Y));
    }
}
