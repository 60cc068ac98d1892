namespace Gobblemark.Engine;

/// <summary>How a button or slider shows that it is pressed or disabled.</summary>
public enum SelectableTransition
{
    None,

    /// <summary>The target graphic is tinted with the colour of the state.</summary>
    ColorTint,

    /// <summary>The target is scaled by the pressed scale while held (disabled shows no change).</summary>
    Scale,
}
