namespace Gobblemark.Desktop.Tests;

/// <summary>A test that needs the game's window: skipped, with the reason in the test output, where no window can open.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (WindowDisplay.SkipReason is string reason) Skip = reason;
    }
}
