using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The bot's finger: a press on one frame and its release, at the same point, on the next, so that
/// every press reaches the interface's event system and the tap handlers as a real touch would.
/// </summary>
public sealed class BotPointer
{
    Vector2 _at;
    bool _held;

    public void Press(Vector2 screenPoint)
    {
        _at = screenPoint;
        _held = true;
        Input.SetPointer(screenPoint, true);
    }

    bool _dragging;

    public bool IsDragging => _dragging;

    public Vector2 At => _at;

    /// <summary>Puts the finger down to drag, or moves it while it stays down.</summary>
    public void Drag(Vector2 screenPoint)
    {
        _at = screenPoint;
        _held = true;
        _dragging = true;
        Input.SetPointer(screenPoint, true);
    }

    /// <summary>Lifts a dragging finger where it is.</summary>
    public void EndDrag()
    {
        if (!_dragging) return;
        _dragging = false;
        _held = false;
        Input.SetPointer(_at, false);
    }

    /// <summary>Lifts the finger pressed on the frame before; false when it was not down, or is dragging.</summary>
    public bool Release()
    {
        if (!_held || _dragging) return false;
        _held = false;
        Input.SetPointer(_at, false);
        return true;
    }
}
