using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Gobblemark.Desktop;

/// <summary>
/// On a Linux machine without a sound card, ALSA prints a screenful of configuration errors to
/// standard error while the audio device is being looked for. The outcome is reported once by
/// <see cref="AudioDevice"/>; this turns the library's own chatter off.
/// </summary>
internal static unsafe class AlsaErrors
{
    [DllImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    static extern int SetHandler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);

    // The C handler is variadic; the extra arguments are simply never read.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }

    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { SetHandler(&Ignore); }
        catch (DllNotFoundException) { }
        catch (EntryPointNotFoundException) { }
    }
}
