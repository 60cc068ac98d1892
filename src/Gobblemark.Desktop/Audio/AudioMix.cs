using Gobblemark.Engine;

namespace Gobblemark.Desktop;

/// <summary>The arithmetic of mixing, free of any device: how loud a source is at a distance, and one clip added into an output buffer.</summary>
public static class AudioMix
{
    /// <summary>
    /// Gain of a source at <paramref name="distance"/> from the listener: full within the minimum
    /// distance, then falling as minimum ÷ distance, no further beyond the maximum distance; the
    /// spatial blend goes from none of that fading (0) to all of it (1).
    /// </summary>
    public static float Attenuation(float distance, float minDistance, float maxDistance, float spatialBlend)
    {
        float min = Math.Max(minDistance, 1e-3f);
        float max = Math.Max(maxDistance, min);
        float spatial = min / Math.Clamp(distance, min, max);
        float blend = Math.Clamp(spatialBlend, 0f, 1f);
        return 1f - blend + blend * spatial;
    }

    /// <summary>
    /// Adds the clip times <paramref name="gain"/> into <paramref name="output"/> (at
    /// <paramref name="outputRate"/> samples a second), reading from <paramref name="cursor"/> (a
    /// sample position of the clip) and moving it on by pitch × clip rate ÷ output rate a sample,
    /// between samples by straight lines. A looping clip wraps round; one that does not ends
    /// where its samples do. Returns false once the clip has ended.
    /// </summary>
    public static bool Add(Span<float> output, int outputRate, AudioClip clip, ref double cursor, float pitch, bool loop, float gain)
    {
        var samples = clip.samples;
        int n = samples.Length;
        if (n == 0 || !loop && cursor >= n) return false;
        double step = pitch * (double)clip.sampleRate / outputRate;
        // A held play head is silence, not a frozen sample.
        if (step <= 0) return true;
        for (int i = 0; i < output.Length; i++)
        {
            if (cursor >= n)
            {
                if (!loop) return false;
                cursor %= n;
            }
            int at = (int)cursor;
            float frac = (float)(cursor - at);
            float next = at + 1 < n ? samples[at + 1] : loop ? samples[0] : 0f;
            output[i] += gain * (samples[at] + (next - samples[at]) * frac);
            cursor += step;
        }
        if (!loop) return cursor < n;
        cursor %= n;
        return true;
    }
}
