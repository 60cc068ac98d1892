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

    /// <summary>Lifts the finger pressed on the frame before; false when it was not down.</summary>
    public bool Release()
    {
        if (!_held) return false;
        _held = false;
        Input.SetPointer(_at, false);
        return true;
    }
}
