namespace Gobblemark.Engine;

/// <summary>
/// How a surface is drawn: its colour, an optional emission, and named shader values. The colour and
/// the emission are also reachable by their shader names, so code written either way sees one value.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string EmissionColorProperty = "_EmissionColor";

    readonly Dictionary<string, float> _floats;
    readonly Dictionary<string, Color> _colors;
    readonly Dictionary<string, Vector4> _vectors;

    public string name;
    public Color color = Color.white;

    /// <summary>The special shader that draws the surface (see <see cref="ShaderNames"/>); null is the plain lit one.</summary>
    public string? shader;

    /// <summary>Light the surface gives off by itself; black is none.</summary>
    public Color emissionColor = Color.black;

    public Material(string name = "Material")
    {
        this.name = name;
        _floats = new Dictionary<string, float>();
        _colors = new Dictionary<string, Color>();
        _vectors = new Dictionary<string, Vector4>();
    }

    /// <summary>A copy with its own values (a renderer's instance material).</summary>
    public Material(Material source)
    {
        name = source.name;
        shader = source.shader;
        color = source.color;
        emissionColor = source.emissionColor;
        _floats = new Dictionary<string, float>(source._floats);
        _colors = new Dictionary<string, Color>(source._colors);
        _vectors = new Dictionary<string, Vector4>(source._vectors);
    }

    public void SetColor(string property, Color value)
    {
        switch (property)
        {
            case ColorProperty: color = value; break;
            case EmissionColorProperty: emissionColor = value; break;
            default: _colors[property] = value; break;
        }
    }

    public Color GetColor(string property) => property switch
    {
        ColorProperty => color,
        EmissionColorProperty => emissionColor,
        _ => _colors.TryGetValue(property, out var c) ? c : Color.black,
    };

    public void SetFloat(string property, float value) => _floats[property] = value;

    public float GetFloat(string property) => _floats.TryGetValue(property, out var v) ? v : 0f;

    public void SetVector(string property, Vector4 value) => _vectors[property] = value;

    public Vector4 GetVector(string property) => _vectors.TryGetValue(property, out var v) ? v : Vector4.Zero;

    public bool HasProperty(string property) =>
        property is ColorProperty or EmissionColorProperty
        || _floats.ContainsKey(property) || _colors.ContainsKey(property) || _vectors.ContainsKey(property);

    public override string ToString() => name;
}
