namespace Gobblemark.Engine;

/// <summary>
/// The loudness of a synthesised sound over its life: a linear rise over <see cref="attack"/>
/// seconds, then an exponential fall with the time constant <see cref="decay"/> (none when zero),
/// and always a few milliseconds of fade at the very end so that no clip ends in a click.
/// </summary>
public readonly struct Envelope
{
    public const float ReleaseSeconds = 0.004f;

    public readonly float attack;
    public readonly float decay;

    public Envelope(float attack, float decay)
    {
        this.attack = Math.Max(0f, attack);
        this.decay = Math.Max(0f, decay);
    }

    /// <summary>Struck: at full volume at once, dying away.</summary>
    public static Envelope Percussive(float decay) => new(0.001f, decay);

    /// <summary>Gain 0..1 at <paramref name="t"/> seconds into a sound of <paramref name="length"/> seconds.</summary>
    public float Gain(float t, float length)
    {
        float rise = attack > 0f ? Math.Min(1f, t / attack) : 1f;
        float fall = decay > 0f ? MathF.Exp(-Math.Max(0f, t - attack) / decay) : 1f;
        float end = Math.Clamp((length - t) / ReleaseSeconds, 0f, 1f);
        return rise * fall * end;
    }
}
