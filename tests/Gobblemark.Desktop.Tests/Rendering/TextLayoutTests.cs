/*
 * Checks line breaking, line widths and truncation in TextLayout. Build takes the measuring
 * function as an argument, so these tests need no font: at 10 units a character, each expected
 * width can be counted by hand. Truncate works on the lines Build has left in Lines, so it has to
 * come second.
 */
using Gobblemark.Desktop;

namespace Gobblemark.Desktop.Tests;

public class TextLayoutTests
{
    // Every character is 10 units wide.
    static float Measure(string s) => s.Length * 10f;

    static string[] Lines(string text, float width, bool wrap)
    {
        var layout = new TextLayout();
        layout.Build(text, width, wrap, Measure);
        return layout.Lines.Select(l => l.text).ToArray();
    }

    [Theory]
    [InlineData("tap to play", 200f, true, new[] { "tap to play" })]
    [InlineData("tap to play", 70f, true, new[] { "tap to", "play" })]
    [InlineData("tap to play", 30f, true, new[] { "tap", "to", "play" })]          // a word wider than the line keeps a line of its own
    [InlineData("tap to play", 30f, false, new[] { "tap to play" })]
    [InlineData("LEVEL 1\n+ 12.5K", 500f, true, new[] { "LEVEL 1", "+ 12.5K" })]
    [InlineData("one\n\ntwo", 500f, false, new[] { "one", "", "two" })]
    public void Lines_break_at_line_breaks_and_between_words_when_wrapping(string text, float width, bool wrap, string[] expected)
    {
        Assert.Equal(expected, Lines(text, width, wrap));
    }

    [Fact]
    public void Line_widths_are_measured_for_alignment()
    {
        // The first line is 6 characters, 60 units, and exactly fills the width, which still
        // counts as fitting. The space at the break belongs to neither line.
        var layout = new TextLayout();
        layout.Build("ab cde fg", 60f, true, Measure);
        Assert.Equal(new[] { ("ab cde", 60f), ("fg", 20f) }, layout.Lines);
    }

    /// <summary>
    /// The first line needs only the font size and each later one a full line height, so one, two
    /// and three lines take 40, 90 and 140.
    /// </summary>
    [Theory]
    [InlineData(10f, 1)] // a line that does not fit still shows
    [InlineData(40f, 1)]
    [InlineData(90f, 2)]
    [InlineData(140f, 3)]
    public void Truncating_keeps_the_lines_that_fit_the_height(float height, int kept)
    {
        var layout = new TextLayout();
        layout.Build("a\nb\nc", 100f, false, Measure);
        layout.Truncate(fontSize: 40f, lineHeight: 50f, maxHeight: height);
        Assert.Equal(kept, layout.Lines.Count);
    }
}
