namespace Gobblemark.Engine;

/// <summary>A tween of one value read and written through a getter and a setter.</summary>
public sealed class Tweener<T> : Tween where T : struct
{
    readonly Func<T> _getter;
    readonly Action<T> _setter;
    T _start, _end;
    bool _startFixed;

    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, object? target) : base(duration, target)
    {
        _getter = getter;
        _setter = setter;
        _end = endValue;
    }

    public T StartValue => _start;

    public T EndValue => _end;

    /// <summary>Runs from the given end value to the current value instead; the given value shows at once.</summary>
    public Tweener<T> From()
    {
        var current = _getter();
        var from = IsRelative ? TweenValue<T>.Add(current, _end) : _end;
        _end = current;
        IsRelative = false;
        return From(from);
    }

    /// <summary>Starts from <paramref name="value"/> rather than the value found at the start; it shows at once.</summary>
    public Tweener<T> From(T value)
    {
        _start = value;
        _startFixed = true;
        _setter(value);
        return this;
    }

    private protected override void OnStartup()
    {
        if (_startFixed) return;
        _start = _getter();
        if (IsRelative) _end = TweenValue<T>.Add(_start, _end);
    }

    private protected override void ApplyEased(int increments, float eased) =>
        _setter(TweenValue<T>.Lerp(_start, _end, increments + eased));
}
