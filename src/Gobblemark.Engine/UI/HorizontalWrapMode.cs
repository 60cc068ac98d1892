namespace Gobblemark.Engine;

public enum HorizontalWrapMode
{
    /// <summary>Lines break between words to stay inside the rectangle's width.</summary>
    Wrap,

    /// <summary>Lines run past the rectangle's sides.</summary>
    Overflow,
}
