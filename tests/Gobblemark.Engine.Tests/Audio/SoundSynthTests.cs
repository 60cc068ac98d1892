/*
 * Checks the synthesized sounds from their raw samples, with no frame loop or sound device. Cycles
 * serves as a frequency meter: upward zero crossings divided by seconds give hertz. The tone,
 * sweep and noise tests pass an envelope of two zeros, which must leave the sound going to the
 * clip's end for the counts to hold.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

public class SoundSynthTests
{
    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Square, 1000f)]
    [InlineData(Waveform.Triangle, 220f)]
    [InlineData(Waveform.Sawtooth, 330f)]
    public void A_tone_has_its_frequency_and_length(Waveform wave, float hz)
    {
        var clip = SoundSynth.Tone("tone", hz, 0.5f, wave, new Envelope(0f, 0f));
        Assert.Equal(SoundSynth.SampleRate, clip.sampleRate);
        Assert.Equal(0.5f, clip.length, 3);
        // Crossings are whole numbers and a wave that starts at zero loses its first one. At 440
        // Hz that makes 219 of 220 cycles, or 438 Hz, well inside the 2% allowed.
        Assert.Equal(hz, Cycles(clip.samples) / clip.length, hz * 0.02f);
    }

    [Fact]
    public void A_sweep_glides_from_its_start_to_its_end_frequency()
    {
        var clip = SoundSynth.Sweep("up", 200f, 800f, 1f, Waveform.Sine, new Envelope(0f, 0f));
        int tenth = clip.sampleCount / 10;
        // A tenth of this one-second clip lasts 0.1 s, so each cycle counted stands for 10 Hz.
        float start = Cycles(clip.samples[..tenth]) * 10f;
        float end = Cycles(clip.samples[^tenth..]) * 10f;
        // Even in pitch: the first and last tenths sit near 200 · 4^0.05 and 800 · 4^-0.05.
        Assert.InRange(start, 190f, 240f);
        Assert.InRange(end, 700f, 800f);
    }

    [Fact]
    public void The_envelope_rises_falls_and_fades_to_silence_at_the_end()
    {
        var e = new Envelope(0.1f, 0.2f);
        Assert.Equal(0f, e.Gain(0f, 1f));
        Assert.Equal(0.5f, e.Gain(0.05f, 1f), 4);
        Assert.Equal(1f, e.Gain(0.1f, 1f), 4);
        // 0.3 s is 0.2 s past the peak, one full decay time, so the gain is 1/e, about 0.37.
        Assert.Equal(MathF.Exp(-1f), e.Gain(0.3f, 1f), 4);
        // Decay alone would leave e^-4.5, about 0.011, at this point; the closing fade has to
        // bring it to exactly zero.
        Assert.Equal(0f, e.Gain(1f, 1f));
    }

    [Fact]
    public void Noise_is_the_same_for_the_same_seed_and_a_dull_filter_slows_it_down()
    {
        var a = SoundSynth.NoiseBurst("n", 0.2f, 1f, new Envelope(0f, 0f), seed: 7);
        var b = SoundSynth.NoiseBurst("n", 0.2f, 1f, new Envelope(0f, 0f), seed: 7);
        var dull = SoundSynth.NoiseBurst("n", 0.2f, 0.05f, new Envelope(0f, 0f), seed: 7);
        Assert.True(a.samples.SequenceEqual(b.samples));
        // The seed is the same, so the drop in crossings comes from the third argument alone.
        Assert.True(Cycles(dull.samples) < Cycles(a.samples) / 3);
    }

    [Fact]
    public void Layered_clips_add_up_at_their_offsets()
    {
        var one = new AudioClip("one", SoundSynth.SampleRate, Enumerable.Repeat(0.25f, 100).ToArray());
        var layered = SoundSynth.Layer("both", (one, 0f), (one, 50f / SoundSynth.SampleRate));
        // The second copy starts 50 samples in, so the result is 50 + 100 long and samples 50 to
        // 99 hold both copies, 0.25 + 0.25.
        Assert.Equal(150, layered.sampleCount);
        Assert.Equal(0.25f, layered.samples[10]);
        Assert.Equal(0.5f, layered.samples[75]);
        Assert.Equal(0.25f, layered.samples[149]);
        // A clip at another sample rate is refused, not resampled.
        Assert.Throws<ArgumentException>(() => SoundSynth.Layer("x", (new AudioClip("slow", 8000, new float[1]), 0f)));
    }

    /// <summary>
    /// Each name picks its factory in the test below, where an unmatched name falls to Thud, so a
    /// new entry needs its own arm there.
    /// </summary>
    public static TheoryData<string> Presets => new() { "click", "pop", "chime", "whoosh", "thud" };

    [Theory]
    [MemberData(nameof(Presets))]
    public void The_presets_are_short_never_clip_and_end_in_silence(string preset)
    {
        var clip = preset switch
        {
            "click" => SoundSynth.Click(preset),
            "pop" => SoundSynth.Pop(preset),
            "chime" => SoundSynth.CoinChime(preset, notes: 3),
            "whoosh" => SoundSynth.Whoosh(preset),
            _ => SoundSynth.Thud(preset),
        };
        Assert.Equal(preset, clip.name);
        Assert.InRange(clip.length, 0.02f, 1f);
        var s = clip.samples;
        float peak = 0f;
        foreach (var v in s) peak = Math.Max(peak, MathF.Abs(v));
        // The lower bound catches a clip that is silent, the upper one samples beyond full scale.
        Assert.InRange(peak, 0.05f, 1f);
        Assert.True(MathF.Abs(s[^1]) < 0.01f);
    }

    /// <summary>Upward zero crossings.</summary>
    static int Cycles(ReadOnlySpan<float> s)
    {
        int n = 0;
        // Zero counts as the upper side, so -1, 0, 1 is one crossing. Fewer than two samples give
        // none.
        for (int i = 1; i < s.Length; i++)
            if (s[i - 1] < 0f && s[i] >= 0f) n++;
        return n;
    }
}
