using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Desktop;

/// <summary>
/// Turns the window's mouse into the game's primary pointer. A press counts only if it starts on
/// the game area - a click on a black bar is not a tap on the game - but once it has started it is
/// followed wherever the mouse goes until the button comes up. Each press and release is handed to
/// the engine as the event it was, so two within one frame still reach the game, in order.
/// </summary>
public sealed class PointerFeed
{
    bool _buttonWasDown, _pressing;

    /// <summary>A press (down) or release of the button at a point of the window (origin top left).</summary>
    public void Button(Letterbox area, Vector2 windowPoint, bool down)
    {
        if (down == _pressing || down && !area.Contains(windowPoint)) return;
        _pressing = down;
        Input.QueueButton(area.WindowToGame(windowPoint), down);
    }

    /// <summary>Where the mouse is now, pressed or not (buttons show their hover look from this).</summary>
    public void Move(Letterbox area, Vector2 windowMouse) => Input.MovePointer(area.WindowToGame(windowMouse));

    /// <summary>
    /// The mouse has left the window. The window keeps reporting the last point it saw, which would leave
    /// the button there lit; a pointer far off the game area hovers over nothing. A press in progress is
    /// still followed where it is, so a drag that strays out of the window is not cut short.
    /// </summary>
    public void Leave(Letterbox area, Vector2 windowMouse) =>
        Input.MovePointer(_pressing ? area.WindowToGame(windowMouse) : OffTheGame);

    static readonly Vector2 OffTheGame = new(-1e6f, -1e6f);

    /// <summary>For a window without button events: the button's state once a frame, its changes taken as events.</summary>
    public void Sample(Letterbox area, Vector2 windowMouse, bool buttonDown)
    {
        if (buttonDown != _buttonWasDown) Button(area, windowMouse, buttonDown);
        _buttonWasDown = buttonDown;
    }
}
