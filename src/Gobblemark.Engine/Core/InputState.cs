namespace Gobblemark.Engine;

/// <summary>
/// One run's input: the primary pointer, the mouse wheel and the keyboard as polled state, fed by the host before
/// each frame; edges (down / up this frame) are derived from the change.
/// A host that polls sets the pointer with <see cref="SetPointer"/>. A host that gets the button's
/// events queues each with <see cref="QueueButton"/>: every press and release then reaches the game
/// in order, one edge a frame, even when a quick click put both between two frames.
/// Screen positions are pixels of the game area with the origin at the bottom left.
/// </summary>
public sealed class InputState
{
    bool _held, _prevHeld;
    Vector2 _position;
    readonly HashSet<KeyCode> Keys = new(), PrevKeys = new(), FrameKeys = new();

    bool _nextHeld;
    Vector2 _nextPosition, _nextScroll;
    readonly Queue<(Vector2 position, bool down)> Buttons = new();

    public Vector3 mousePosition => new(_position, 0);
    public Vector2 pointerPosition => _position;

    /// <summary>The wheel's turn this frame, in notches: y up (away from the player) is positive, x for a sideways wheel.</summary>
    public Vector2 mouseScrollDelta { get; private set; }

    public bool GetMouseButtonDown(int button) => button == 0 && _held && !_prevHeld;
    public bool GetMouseButton(int button) => button == 0 && _held;
    public bool GetMouseButtonUp(int button) => button == 0 && !_held && _prevHeld;

    public bool GetKey(KeyCode k) => Keys.Contains(k);
    public bool GetKeyDown(KeyCode k) => Keys.Contains(k) && !PrevKeys.Contains(k);

    public void SetPointer(Vector2 screenPosition, bool held)
    {
        _nextPosition = screenPosition;
        _nextHeld = held;
    }

    /// <summary>Where the pointer is, pressed or not (hover); the button's state stays as it was.</summary>
    public void MovePointer(Vector2 screenPosition) => _nextPosition = screenPosition;

    /// <summary>A press (down) or release of the primary button where it happened, in the order they came.</summary>
    public void QueueButton(Vector2 screenPosition, bool down) => Buttons.Enqueue((screenPosition, down));

    /// <summary>Adds a turn of the wheel to the next frame's <see cref="mouseScrollDelta"/>.</summary>
    public void AddScroll(Vector2 notches) => _nextScroll += notches;

    public void SetKey(KeyCode k, bool held)
    {
        if (held) FrameKeys.Add(k); else FrameKeys.Remove(k);
    }

    /// <summary>Called by the frame loop at the start of a frame.</summary>
    internal void BeginFrame()
    {
        _prevHeld = _held;
        _position = _nextPosition;
        // Events that change nothing (a release of a button that is not down) take no frame.
        while (Buttons.TryDequeue(out var e))
        {
            if (e.down == _nextHeld) continue;
            _nextHeld = e.down;
            _position = e.position;
            break;
        }
        _held = _nextHeld;
        mouseScrollDelta = _nextScroll;
        _nextScroll = Vector2.Zero;
        PrevKeys.Clear();
        PrevKeys.UnionWith(Keys);
        Keys.Clear();
        Keys.UnionWith(FrameKeys);
    }
}
