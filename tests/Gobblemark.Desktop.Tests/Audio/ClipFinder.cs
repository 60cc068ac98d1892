namespace Gobblemark.Desktop.Tests;

/// <summary>
/// Finds where a clip starts in a recording by matched filtering: the recording is correlated
/// with the clip (by FFT, so a minute of sound takes a moment), and wherever the stretch that
/// follows looks like the clip (normalised correlation above a threshold, and loud enough to be
/// more than the noise floor) and looks more like it than the 20 ms around it, a start is counted.
/// </summary>
public sealed class ClipFinder
{
    readonly int _rate;
    readonly int _n;
    readonly double[] _re, _im, _energyPrefix;
    readonly int _length;

    public ClipFinder(double[] recording, int rate, int longestClip)
    {
        _rate = rate;
        _length = recording.Length;
        _n = 1;
        while (_n < recording.Length + longestClip) _n <<= 1;
        (_re, _im) = Spectrum(recording, _n);
        _energyPrefix = new double[recording.Length + 1];
        for (int i = 0; i < recording.Length; i++) _energyPrefix[i + 1] = _energyPrefix[i] + recording[i] * recording[i];
    }

    public List<double> Onsets(ReadOnlySpan<float> clip, double threshold, double minimumLevel = 1e-3)
    {
        var score = Scores(clip, minimumLevel);
        int around = _rate / 50;
        var onsets = new List<double>();
        for (int i = 0; i < score.Length; i++)
        {
            if (score[i] < threshold) continue;
            bool best = true;
            for (int j = Math.Max(0, i - around); j < Math.Min(score.Length, i + around) && best; j++)
                if (score[j] > score[i] || score[j] == score[i] && j < i) best = false;
            if (best) onsets.Add(i / (double)_rate);
        }
        return onsets;
    }

    /// <summary>The best normalised correlation of clip b at any shift against clip a: how much of a sounds like b.</summary>
    public static double Likeness(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        var padded = new double[a.Length + 2 * b.Length];
        for (int i = 0; i < a.Length; i++) padded[b.Length + i] = a[i];
        return new ClipFinder(padded, 1, b.Length).Scores(b, 1e-3).Max();
    }

    /// <summary>For each start in the recording, the normalised correlation of the stretch there with the clip (0 where it is too quiet to tell).</summary>
    double[] Scores(ReadOnlySpan<float> clip, double minimumLevel)
    {
        var template = new double[clip.Length];
        for (int i = 0; i < clip.Length; i++) template[i] = clip[i];
        var (re, im) = Spectrum(template, _n);
        // Correlation: the recording's spectrum times the conjugate of the clip's.
        for (int k = 0; k < _n; k++)
        {
            double r = _re[k] * re[k] + _im[k] * im[k];
            double i = _im[k] * re[k] - _re[k] * im[k];
            re[k] = r;
            im[k] = i;
        }
        Fft(re, im, inverse: true);

        double clipEnergy = 0;
        foreach (var v in template) clipEnergy += v * v;
        var score = new double[Math.Max(0, _length - clip.Length + 1)];
        for (int i = 0; i < score.Length; i++)
        {
            double energy = _energyPrefix[i + clip.Length] - _energyPrefix[i];
            if (energy / clip.Length < minimumLevel * minimumLevel) continue;
            score[i] = re[i] / _n / Math.Sqrt(clipEnergy * energy);
        }
        return score;
    }

    static (double[] re, double[] im) Spectrum(double[] samples, int n)
    {
        var re = new double[n];
        var im = new double[n];
        Array.Copy(samples, re, samples.Length);
        Fft(re, im, inverse: false);
        return (re, im);
    }

    /// <summary>In-place radix-2 FFT; the inverse is left unscaled.</summary>
    static void Fft(double[] re, double[] im, bool inverse)
    {
        int n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            double angle = 2 * Math.PI / len * (inverse ? 1 : -1);
            double wr = Math.Cos(angle), wi = Math.Sin(angle);
            for (int i = 0; i < n; i += len)
            {
                double cr = 1, ci = 0;
                for (int k = 0; k < len / 2; k++)
                {
                    int a = i + k, b = a + len / 2;
                    double xr = re[b] * cr - im[b] * ci, xi = re[b] * ci + im[b] * cr;
                    re[b] = re[a] - xr;
                    im[b] = im[a] - xi;
                    re[a] += xr;
                    im[a] += xi;
                    double t = cr * wr - ci * wi;
                    ci = cr * wi + ci * wr;
                    cr = t;
                }
            }
        }
    }
}
