using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>
/// Every press and release of the left mouse button, in order, as the window system reports them.
/// Raylib keeps only each button's state at the end of a poll, so a quick click whose press and
/// release arrive together (a touchpad tap, a slow frame) would never be seen; this listens to the
/// window's own button callback instead, ahead of raylib's, which still gets every event.
/// Without that callback (a library that does not carry it) the host falls back to sampling.
/// </summary>
public static unsafe class WindowButtonEvents
{
    const int LeftButton = 0, Release = 0, Press = 1;

    static delegate* unmanaged<nint, int, int, int, void> _raylibCallback;
    static readonly Queue<(Vector2 windowPosition, bool down)> Pending = new();

    /// <summary>True once the callback is in place.</summary>
    public static bool Listening { get; private set; }

    /// <summary>Puts the callback in place on the open window; false when the window library's function cannot be found.</summary>
    public static bool Listen()
    {
        if (Listening) return true;
        var set = (delegate* unmanaged<nint, nint, nint>)RaylibInternals.Find("glfwSetMouseButtonCallback");
        if (set == null) return false;
        var window = (nint)Raylib.GetWindowHandle();
        _raylibCallback = (delegate* unmanaged<nint, int, int, int, void>)set(window, (nint)(delegate* unmanaged<nint, int, int, int, void>)&OnButton);
        Listening = true;
        return true;
    }

    /// <summary>The next event since the last poll, oldest first.</summary>
    public static bool TryTake(out Vector2 windowPosition, out bool down)
    {
        bool any = Pending.TryDequeue(out var e);
        (windowPosition, down) = e;
        return any;
    }

    [UnmanagedCallersOnly]
    static void OnButton(nint window, int button, int action, int mods)
    {
        if (_raylibCallback != null) _raylibCallback(window, button, action, mods);
        // Raylib's cursor callback has already run for every move before this event, so this is where it happened.
        if (button == LeftButton && action is Press or Release) Pending.Enqueue((Raylib.GetMousePosition(), action == Press));
    }
}
