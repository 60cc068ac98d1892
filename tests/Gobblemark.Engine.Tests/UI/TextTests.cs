/*
 * Tests that Text reads back what was last set, through SetText or the property, and keeps the
 * same string instance while the content is unchanged.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

public class TextTests
{
    [Fact]
    public void A_text_set_as_characters_reads_as_those_characters_whatever_came_before()
    {
        var label = new Text { text = "1234" };
        var before = label.text;

        label.SetText("1234");
        Assert.Same(before, label.text);

        label.SetText("9.5K");
        Assert.Equal("9.5K", label.text);
        Assert.Same(label.text, label.text);

        label.SetText("a longer text than any before");
        Assert.Equal("a longer text than any before", label.text);
        label.SetText("");
        Assert.Equal("", label.text);

        label.SetText("7");
        label.text = "set as a string";
        Assert.Equal("set as a string", label.text);
        // "7" was also the last SetText before the string; comparing with that instead of the
        // current text would skip this update.
        label.SetText("7");
        Assert.Equal("7", label.text);
    }
}
