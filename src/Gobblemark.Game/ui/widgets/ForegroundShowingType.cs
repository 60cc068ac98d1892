namespace Gobblemark.Game;

/// <summary>How a slider shows its value: by the width of its foreground or by its fill amount.</summary>
public enum ForegroundShowingType
{
    ShowByImageScale = 0,
    ShowByImageFill = 1,
}
