namespace Gobblemark.Desktop;

/// <summary>
/// Writes a mono 16-bit PCM WAV file as samples arrive, so a long run never holds its sound in
/// memory. The sizes in the header are filled in when the file is closed; until then the file
/// reads as empty, which is what a run that died midway has to show.
/// </summary>
public sealed class WavWriter : IDisposable
{
    const int HeaderBytes = 44;

    readonly FileStream _file;
    readonly int _rate;
    byte[] _bytes = new byte[8192];
    long _samples;
    bool _closed;

    public WavWriter(string path, int sampleRate)
    {
        _rate = sampleRate;
        _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        WriteHeader();
    }

    public long SamplesWritten => _samples;

    /// <summary>Appends samples in -1..1; anything outside is held at full scale.</summary>
    public void Write(ReadOnlySpan<float> samples)
    {
        if (_bytes.Length < samples.Length * 2) _bytes = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++)
        {
            short s = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            _bytes[2 * i] = (byte)s;
            _bytes[2 * i + 1] = (byte)(s >> 8);
        }
        _file.Write(_bytes, 0, samples.Length * 2);
        _samples += samples.Length;
    }

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        _file.Position = 0;
        WriteHeader();
        _file.Dispose();
    }

    void WriteHeader()
    {
        long data = _samples * 2;
        Span<byte> h = stackalloc byte[HeaderBytes];
        "RIFF"u8.CopyTo(h);
        BitConverter.TryWriteBytes(h[4..], (uint)Math.Min(uint.MaxValue, data + HeaderBytes - 8));
        "WAVEfmt "u8.CopyTo(h[8..]);
        BitConverter.TryWriteBytes(h[16..], 16u);
        BitConverter.TryWriteBytes(h[20..], (ushort)1);
        BitConverter.TryWriteBytes(h[22..], (ushort)1);
        BitConverter.TryWriteBytes(h[24..], (uint)_rate);
        BitConverter.TryWriteBytes(h[28..], (uint)(_rate * 2));
        BitConverter.TryWriteBytes(h[32..], (ushort)2);
        BitConverter.TryWriteBytes(h[34..], (ushort)16);
        "data"u8.CopyTo(h[36..]);
        BitConverter.TryWriteBytes(h[40..], (uint)Math.Min(uint.MaxValue, data));
        _file.Write(h);
    }
}
