namespace Gobblemark.Game;

/// <summary>Which way a progress bar's gauge grows: from the left edge or from the bottom.</summary>
public enum BarType
{
    Horizontal = 0,
    Vertical = 1,
}
