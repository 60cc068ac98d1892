namespace Gobblemark.Engine;

/// <summary>
/// A value over time given by keys joined with cubic Hermite segments; before the first key and after
/// the last the curve holds the end values. Also usable as a tween's easing.
/// </summary>
public sealed class AnimationCurve
{
    readonly List<Keyframe> _keys = new();

    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var k in keys) AddKey(k);
    }

    public int length => _keys.Count;

    public IReadOnlyList<Keyframe> keys => _keys;

    public Keyframe this[int index] => _keys[index];

    /// <summary>Inserts the key in time order; returns its index, or -1 when a key already sits at that time.</summary>
    public int AddKey(Keyframe key)
    {
        int i = 0;
        while (i < _keys.Count && _keys[i].time < key.time) i++;
        if (i < _keys.Count && _keys[i].time == key.time) return -1;
        _keys.Insert(i, key);
        return i;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public float Evaluate(float time)
    {
        int n = _keys.Count;
        if (n == 0) return 0f;
        if (time <= _keys[0].time) return _keys[0].value;
        if (time >= _keys[n - 1].time) return _keys[n - 1].value;
        int i = 1;
        while (_keys[i].time < time) i++;
        return Hermite(_keys[i - 1], _keys[i], time);
    }

    /// <summary>The curve over progress 0..1 stretched across its keys (how a tween eases with it).</summary>
    internal float EvaluateNormalized(float t)
    {
        if (_keys.Count == 0) return t;
        float start = _keys[0].time, end = _keys[^1].time;
        return Evaluate(start + t * (end - start));
    }

    static float Hermite(Keyframe a, Keyframe b, float time)
    {
        float span = b.time - a.time;
        float s = (time - a.time) / span;
        float s2 = s * s, s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * a.value
             + (s3 - 2f * s2 + s) * a.outTangent * span
             + (-2f * s3 + 3f * s2) * b.value
             + (s3 - s2) * b.inTangent * span;
    }

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>From (t0, v0) to (t1, v1), starting and ending flat.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>The same value everywhere.</summary>
    public static AnimationCurve Constant(float t0, float t1, float value) =>
        new(new Keyframe(t0, value), new Keyframe(t1, value));
}
