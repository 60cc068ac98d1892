namespace Gobblemark.Engine;

/// <summary>
/// A label: the string, its size in canvas units, alignment in the rectangle, bold or regular, and
/// what happens to text that does not fit. An outline width above zero draws a rim round the glyphs.
/// </summary>
public sealed class Text : Graphic
{
    string _text = "";

    public string text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Height of a line of glyphs in canvas units.</summary>
    public float fontSize { get; set; } = 40f;

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    public bool bold { get; set; }

    public HorizontalWrapMode horizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    public VerticalWrapMode verticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>A line wider than the rectangle is drawn smaller, just enough to fit it; the font size itself stays.</summary>
    public bool bestFit { get; set; }

    /// <summary>Distance between baselines as a multiple of the font size.</summary>
    public float lineSpacing { get; set; } = 1f;

    /// <summary>Width of the rim round the glyphs in canvas units; 0 draws none.</summary>
    public float outlineWidth { get; set; }

    public Color outlineColor { get; set; } = Color.black;
}
