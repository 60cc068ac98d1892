namespace Gobblemark.Desktop.Tests;

/// <summary>A mono 16-bit WAV file as the game writes it, read back as samples in -1..1.</summary>
public sealed class WavRecording
{
    public int SampleRate { get; private init; }
    public short[] Raw { get; private init; }

    public double Seconds => Raw.Length / (double)SampleRate;

    public static WavRecording Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var text = System.Text.Encoding.ASCII;
        Assert.Equal("RIFF", text.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", text.GetString(bytes, 8, 4));
        Assert.Equal(1, BitConverter.ToInt16(bytes, 20));
        Assert.Equal(1, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
        Assert.Equal("data", text.GetString(bytes, 36, 4));
        int length = BitConverter.ToInt32(bytes, 40);
        Assert.Equal(bytes.Length - 44, length);
        var raw = new short[length / 2];
        Buffer.BlockCopy(bytes, 44, raw, 0, length);
        return new WavRecording { SampleRate = BitConverter.ToInt32(bytes, 24), Raw = raw };
    }

    /// <summary>Root mean square of the stretch from <paramref name="from"/> seconds, <paramref name="seconds"/> long, in -1..1.</summary>
    public double Rms(double from, double seconds)
    {
        int a = (int)(from * SampleRate), b = Math.Min(Raw.Length, (int)((from + seconds) * SampleRate));
        double sum = 0;
        for (int i = a; i < b; i++) sum += (double)Raw[i] * Raw[i];
        return b > a ? Math.Sqrt(sum / (b - a)) / short.MaxValue : 0;
    }

    /// <summary>Every other sample pair averaged: the recording at half its rate, the rate the game's clips are made at.</summary>
    public double[] Halved()
    {
        var half = new double[Raw.Length / 2];
        for (int i = 0; i < half.Length; i++) half[i] = (Raw[2 * i] + Raw[2 * i + 1]) / (2.0 * short.MaxValue);
        return half;
    }
}
