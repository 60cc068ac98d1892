using System.Numerics;

namespace Gobblemark.Desktop;

/// <summary>
/// Turns the window's mouse into the game's primary pointer. A press counts only if it starts on
/// the game area - a click on a black bar is not a tap on the game - but once it has started it is
/// followed wherever the mouse goes until the button comes up.
/// </summary>
public sealed class PointerFeed
{
    bool _buttonWasDown, _pressing;

    /// <summary>The pointer for the next frame: position in game pixels (origin bottom left) and whether it is held.</summary>
    public (Vector2 position, bool held) Next(Letterbox area, Vector2 windowMouse, bool buttonDown)
    {
        if (!buttonDown) _pressing = false;
        else if (!_buttonWasDown) _pressing = area.Contains(windowMouse);
        _buttonWasDown = buttonDown;
        return (area.WindowToGame(windowMouse), _pressing);
    }
}
