namespace Gobblemark.Engine;

/// <summary>
/// A label: the string, its size in canvas units, alignment in the rectangle, bold or regular, and
/// what happens to text that does not fit. An outline width above zero draws a rim round the glyphs.
/// </summary>
public sealed class Text : Graphic
{
    // The characters of a text set as characters stay in _chars until something reads the string.
    string? _text = "";
    char[] _chars = Array.Empty<char>();
    int _length;

    public string text
    {
        get => _text ??= new string(_chars, 0, _length);
        set => _text = value ?? "";
    }

    /// <summary>
    /// Sets the text from characters without making a string: a label rewritten on every hit (the
    /// money) then allocates nothing; the string is made when the text is read (the window draws it,
    /// once per change). The same characters again change nothing.
    /// </summary>
    public void SetText(ReadOnlySpan<char> characters)
    {
        var current = _text != null ? _text.AsSpan() : _chars.AsSpan(0, _length);
        if (characters.SequenceEqual(current)) return;
        if (_chars.Length < characters.Length) _chars = new char[Math.Max(characters.Length, 2 * _chars.Length)];
        characters.CopyTo(_chars);
        _length = characters.Length;
        _text = null;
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
