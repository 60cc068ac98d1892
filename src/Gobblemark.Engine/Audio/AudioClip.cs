namespace Gobblemark.Engine;

/// <summary>A mono sound held as float samples in -1..1; the game synthesises its clips in code.</summary>
public sealed class AudioClip
{
    readonly float[] _samples;

    public readonly string name;

    /// <summary>Samples a second.</summary>
    public readonly int sampleRate;

    public AudioClip(string name, int sampleRate, float[] samples)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        this.name = name ?? "";
        this.sampleRate = sampleRate;
        _samples = samples ?? Array.Empty<float>();
    }

    public ReadOnlySpan<float> samples => _samples;

    public int sampleCount => _samples.Length;

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float length => _samples.Length / (float)sampleRate;

    public override string ToString() => name;
}
