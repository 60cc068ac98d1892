namespace Gobblemark.Bench;

/// <summary>Per-frame measurements of one kind, summarised the way frame times are judged: median first, then the slow tail.</summary>
public sealed class FrameSamples
{
    readonly double[] _values;
    int _count;

    public FrameSamples(int capacity) => _values = new double[capacity];

    public int Count => _count;

    /// <summary>Keeps the value; the array is sized up front so recording allocates nothing inside the measured loop.</summary>
    public void Add(double value)
    {
        if (_count < _values.Length) _values[_count++] = value;
    }

    public double Median => Percentile(0.5);

    public double P95 => Percentile(0.95);

    public double Max => _count == 0 ? 0 : _values.AsSpan(0, _count).ToArray().Max();

    public double Mean => _count == 0 ? 0 : _values.AsSpan(0, _count).ToArray().Average();

    /// <summary>The share of the values that are at most <paramref name="limit"/>.</summary>
    public double Share(double limit)
    {
        if (_count == 0) return 0;
        int n = 0;
        foreach (var v in _values.AsSpan(0, _count)) if (v <= limit) n++;
        return n / (double)_count;
    }

    public double Percentile(double fraction)
    {
        if (_count == 0) return 0;
        var sorted = _values.AsSpan(0, _count).ToArray();
        Array.Sort(sorted);
        int index = (int)Math.Round(fraction * (sorted.Length - 1));
        return sorted[index];
    }
}
