namespace Gobblemark.Desktop;

/// <summary>
/// Breaks a label into lines: at line breaks always, and between words when wrapping to a width.
/// A word longer than the width keeps a line of its own. Widths are in the label's own units.
/// </summary>
internal sealed class TextLayout
{
    readonly List<(string text, float width)> _lines = new();

    public IReadOnlyList<(string text, float width)> Lines => _lines;

    public void Build(string text, float maxWidth, bool wrap, Func<string, float> measure)
    {
        _lines.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            if (!wrap || maxWidth <= 0)
            {
                _lines.Add((paragraph, measure(paragraph)));
                continue;
            }
            string line = "";
            float lineWidth = 0;
            foreach (var word in paragraph.Split(' '))
            {
                string candidate = line.Length == 0 ? word : line + " " + word;
                float w = measure(candidate);
                if (line.Length == 0 || w <= maxWidth)
                {
                    line = candidate;
                    lineWidth = w;
                    continue;
                }
                _lines.Add((line, lineWidth));
                line = word;
                lineWidth = measure(word);
            }
            _lines.Add((line, lineWidth));
        }
    }

    /// <summary>Drops the lines past the ones that fit the height (at least one line stays).</summary>
    public void Truncate(float fontSize, float lineHeight, float maxHeight)
    {
        int fit = Math.Max(1, 1 + (int)MathF.Floor((maxHeight - fontSize) / lineHeight + 1e-4f));
        if (_lines.Count > fit) _lines.RemoveRange(fit, _lines.Count - fit);
    }
}
