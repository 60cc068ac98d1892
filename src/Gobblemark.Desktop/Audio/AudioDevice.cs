using Gobblemark.Engine;
using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>
/// The sound output, if the machine has one. Opening it may fail (no sound card, no server); then the
/// game runs silently: <see cref="IsOpen"/> stays false, and whoever plays sounds checks it and keeps
/// only the timing.
/// </summary>
public sealed class AudioDevice : IDisposable
{
    public bool IsOpen { get; private set; }

    public static AudioDevice Open()
    {
        var device = new AudioDevice();
        AlsaErrors.Silence();
        Raylib.InitAudioDevice();
        device.IsOpen = Raylib.IsAudioDeviceReady();
        if (!device.IsOpen) Log.Info("no sound device: running silently");
        return device;
    }

    public void Dispose()
    {
        if (!IsOpen) return;
        Raylib.CloseAudioDevice();
        IsOpen = false;
    }
}
