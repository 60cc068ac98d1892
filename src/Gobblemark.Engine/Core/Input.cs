namespace Gobblemark.Engine;

/// <summary>
/// The primary pointer, the mouse wheel and the keyboard as polled state. Hosts call
/// <see cref="SetPointer"/>, <see cref="AddScroll"/> and <see cref="SetKey"/> before each frame;
/// edges (down / up this frame) are derived from the change. Screen positions are pixels of the game
/// area with the origin at the bottom left; the pointer's position is known whether or not it is held.
/// </summary>
public static class Input
{
    static bool _held, _prevHeld, _pressQueued, _releaseQueued;
    static Vector2 _position, _scroll, _nextScroll;
    static readonly HashSet<KeyCode> Keys = new(), PrevKeys = new(), FrameKeys = new();

    public static Vector3 mousePosition => new(_position, 0);
    public static Vector2 pointerPosition => _position;

    /// <summary>How far the wheel turned this frame, in notches: y is positive when turned away from the player (up), x to the right.</summary>
    public static Vector2 mouseScrollDelta => _scroll;

    public static bool GetMouseButtonDown(int button) => button == 0 && _held && !_prevHeld || button == 0 && _pressQueued;
    public static bool GetMouseButton(int button) => button == 0 && (_held || _pressQueued);
    public static bool GetMouseButtonUp(int button) => button == 0 && (!_held && _prevHeld || _releaseQueued);

    public static bool GetKey(KeyCode k) => Keys.Contains(k);
    public static bool GetKeyDown(KeyCode k) => Keys.Contains(k) && !PrevKeys.Contains(k);

    static bool _nextHeld;
    static Vector2 _nextPosition;
    static bool _tapQueued;

    public static void SetPointer(Vector2 screenPosition, bool held)
    {
        _nextPosition = screenPosition;
        _nextHeld = held;
    }

    /// <summary>A press and release that both fell between two frames: seen as down and up in one frame.</summary>
    public static void QueueClick(Vector2 screenPosition)
    {
        _nextPosition = screenPosition;
        _tapQueued = true;
    }

    /// <summary>Wheel movement since the last frame; several reports before one frame add up.</summary>
    public static void AddScroll(Vector2 notches) => _nextScroll += notches;

    public static void SetKey(KeyCode k, bool held)
    {
        if (held) FrameKeys.Add(k); else FrameKeys.Remove(k);
    }

    /// <summary>Called by the frame loop at the start of a frame.</summary>
    internal static void BeginFrame()
    {
        _prevHeld = _held;
        _held = _nextHeld;
        _position = _nextPosition;
        _pressQueued = _tapQueued && !_held && !_prevHeld;
        _releaseQueued = _pressQueued;
        _tapQueued = false;
        _scroll = _nextScroll;
        _nextScroll = Vector2.Zero;
        PrevKeys.Clear();
        PrevKeys.UnionWith(Keys);
        Keys.Clear();
        Keys.UnionWith(FrameKeys);
    }

    public static void Reset()
    {
        _held = _prevHeld = _nextHeld = _pressQueued = _releaseQueued = _tapQueued = false;
        _position = _nextPosition = _scroll = _nextScroll = Vector2.Zero;
        Keys.Clear(); PrevKeys.Clear(); FrameKeys.Clear();
    }
}
