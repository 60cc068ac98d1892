using System.Runtime.InteropServices;

namespace Gobblemark.Desktop;

/// <summary>
/// Whether the X display the session names can be opened. The window library raylib carries talks
/// to X only (a Wayland desktop serves it through XWayland), and when it cannot reach the display
/// it crashes the process instead of failing, so the game asks X itself first.
/// </summary>
public static unsafe class X11Display
{
    public static bool CanOpen()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return false;
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
                return false;
            nint display = ((delegate* unmanaged<byte*, nint>)open)(null);
            if (display == 0) return false;
            ((delegate* unmanaged<nint, int>)close)(display);
            return true;
        }
        finally { NativeLibrary.Free(x11); }
    }
}
