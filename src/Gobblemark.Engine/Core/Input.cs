namespace Gobblemark.Engine;

/// <summary>The current run's input (<see cref="InputState"/>), under the names the game's code and the hosts use.</summary>
public static class Input
{
    static InputState State => EngineRun.Current.Input;

    public static Vector3 mousePosition => State.mousePosition;
    public static Vector2 pointerPosition => State.pointerPosition;

    /// <summary>The wheel's turn this frame, in notches: y up (away from the player) is positive, x for a sideways wheel.</summary>
    public static Vector2 mouseScrollDelta => State.mouseScrollDelta;

    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);
    public static bool GetMouseButton(int button) => State.GetMouseButton(button);
    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);

    public static bool GetKey(KeyCode k) => State.GetKey(k);
    public static bool GetKeyDown(KeyCode k) => State.GetKeyDown(k);

    public static void SetPointer(Vector2 screenPosition, bool held) => State.SetPointer(screenPosition, held);

    /// <summary>Where the pointer is, pressed or not (hover); the button's state stays as it was.</summary>
    public static void MovePointer(Vector2 screenPosition) => State.MovePointer(screenPosition);

    /// <summary>A press (down) or release of the primary button where it happened, in the order they came.</summary>
    public static void QueueButton(Vector2 screenPosition, bool down) => State.QueueButton(screenPosition, down);

    /// <summary>Adds a turn of the wheel to the next frame's <see cref="mouseScrollDelta"/>.</summary>
    public static void AddScroll(Vector2 notches) => State.AddScroll(notches);

    public static void SetKey(KeyCode k, bool held) => State.SetKey(k, held);
}
