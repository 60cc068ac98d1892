namespace Gobblemark.Engine;

/// <summary>
/// Makes clips in code: tones and pitch sweeps of the basic waveforms, filtered noise bursts, and
/// clips laid over each other, from which the usual game sounds are built (clicks, pops, coin chimes,
/// whooshes, thuds). Everything is deterministic, so the same call always gives the same samples.
/// </summary>
public static class SoundSynth
{
    /// <summary>Plenty for short effects; the mixer resamples to the device's rate.</summary>
    public const int SampleRate = 22050;

    static readonly int[] MajorChord = { 0, 4, 7 };

    public static AudioClip Tone(string name, float frequency, float seconds, Waveform wave, Envelope envelope, float gain = 0.5f) =>
        Sweep(name, frequency, frequency, seconds, wave, envelope, gain);

    /// <summary>A tone gliding from one frequency to another, evenly in pitch (exponentially in hertz).</summary>
    public static AudioClip Sweep(string name, float fromHz, float toHz, float seconds, Waveform wave, Envelope envelope, float gain = 0.5f)
    {
        var samples = new float[SampleCount(seconds)];
        float from = Math.Max(1f, fromHz), ratio = Math.Max(1f, toHz) / from;
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleRate;
            samples[i] = gain * envelope.Gain(t, seconds) * Cycle(wave, (float)phase);
            phase += from * MathF.Pow(ratio, t / seconds) / SampleRate;
            phase -= Math.Floor(phase);
        }
        return new AudioClip(name, SampleRate, samples);
    }

    /// <summary>
    /// White noise through a one-pole low-pass filter: <paramref name="brightness"/> 1 leaves it
    /// hissing, small values make a dull rumble.
    /// </summary>
    public static AudioClip NoiseBurst(string name, float seconds, float brightness, Envelope envelope, float gain = 0.5f, int seed = 1)
    {
        var samples = new float[SampleCount(seconds)];
        var random = new Random(seed);
        float k = Math.Clamp(brightness, 0.001f, 1f), filtered = 0f;
        // A dull filter also takes the level down; scaling by it keeps the bursts comparably loud.
        float makeUp = 1f / MathF.Sqrt(k);
        for (int i = 0; i < samples.Length; i++)
        {
            filtered += k * (random.NextSingle() * 2f - 1f - filtered);
            samples[i] = gain * makeUp * envelope.Gain(i / (float)SampleRate, seconds) * filtered;
        }
        return new AudioClip(name, SampleRate, samples);
    }

    /// <summary>The parts added together, each starting at its own offset in seconds; the clip lasts until the last part ends.</summary>
    public static AudioClip Layer(string name, params (AudioClip clip, float at)[] parts)
    {
        int length = 0;
        foreach (var (clip, at) in parts)
        {
            if (clip.sampleRate != SampleRate) throw new ArgumentException("layered clips must be at " + SampleRate + " Hz: " + clip.name);
            length = Math.Max(length, SampleCount(at) + clip.sampleCount);
        }
        var samples = new float[length];
        foreach (var (clip, at) in parts)
        {
            int offset = SampleCount(at);
            var source = clip.samples;
            for (int i = 0; i < source.Length; i++) samples[offset + i] += source[i];
        }
        return new AudioClip(name, SampleRate, samples);
    }

    /// <summary>A short bright tick, like a button.</summary>
    public static AudioClip Click(string name, float frequency = 1800f) =>
        Layer(name,
            (Tone(name, frequency, 0.03f, Waveform.Square, Envelope.Percussive(0.006f), 0.25f), 0f),
            (NoiseBurst(name, 0.02f, 0.6f, Envelope.Percussive(0.004f), 0.2f), 0f));

    /// <summary>A quick upward blip, like a bubble bursting.</summary>
    public static AudioClip Pop(string name, float frequency = 400f) =>
        Sweep(name, frequency, frequency * 2.5f, 0.08f, Waveform.Sine, Envelope.Percussive(0.03f), 0.6f);

    /// <summary>Bell-like notes of a major chord struck one after the other, from <paramref name="rootHz"/> up.</summary>
    public static AudioClip CoinChime(string name, float rootHz = 988f, int notes = 2, float step = 0.07f)
    {
        var parts = new (AudioClip, float)[Math.Max(1, notes)];
        for (int i = 0; i < parts.Length; i++)
        {
            float hz = rootHz * MathF.Pow(2f, ChordSemitones(i) / 12f);
            // The last note rings on; the earlier ones are cut short by the next.
            float seconds = i == parts.Length - 1 ? 0.35f : step + 0.05f;
            parts[i] = (Tone(name, hz, seconds, Waveform.Triangle, Envelope.Percussive(seconds * 0.4f), 0.4f), i * step);
        }
        return Layer(name, parts);
    }

    /// <summary>Air rushing past: noise that swells and dies away, with a faint falling tone under it.</summary>
    public static AudioClip Whoosh(string name, float seconds = 0.35f) =>
        Layer(name,
            (NoiseBurst(name, seconds, 0.15f, new Envelope(seconds * 0.45f, seconds * 0.2f), 0.5f), 0f),
            (Sweep(name, 600f, 200f, seconds, Waveform.Sine, new Envelope(seconds * 0.45f, seconds * 0.2f), 0.08f), 0f));

    /// <summary>Something heavy landing: a low falling boom with a dull knock at its start.</summary>
    public static AudioClip Thud(string name, float frequency = 110f) =>
        Layer(name,
            (Sweep(name, frequency, frequency * 0.45f, 0.3f, Waveform.Sine, Envelope.Percussive(0.09f), 0.65f), 0f),
            (NoiseBurst(name, 0.06f, 0.08f, Envelope.Percussive(0.015f), 0.2f), 0f));

    static int SampleCount(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    /// <summary>Root, major third, fifth, octave, and on up by octaves.</summary>
    static int ChordSemitones(int note) => MajorChord[note % 3] + 12 * (note / 3);

    /// <summary>One cycle of the wave at phase 0..1, in -1..1.</summary>
    static float Cycle(Waveform wave, float phase) => wave switch
    {
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Sawtooth => 2f * phase - 1f,
        _ => MathF.Sin(2f * MathF.PI * phase),
    };
}
