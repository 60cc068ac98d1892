namespace Gobblemark.Engine;

/// <summary>
/// A tween of one value read and written through a getter and a setter: the caller's own, or static
/// accessors of a host object (a transform's scale), which make nothing new per tween.
/// </summary>
public sealed class Tweener<T> : Tween where T : struct
{
    Func<T>? _getter;
    Action<T>? _setter;
    object? _host;
    Func<object, T>? _hostGetter;
    Action<object, T>? _hostSetter;
    T _start, _end;
    bool _startFixed;

    internal Tweener(Func<T>? getter, Action<T>? setter, object? host, Func<object, T>? hostGetter, Action<object, T>? hostSetter,
        T endValue, float duration, object? target) : base(duration, target) =>
        Set(getter, setter, host, hostGetter, hostSetter, endValue);

    /// <summary>The recycled tween made a new one: as if just created, with these values.</summary>
    internal void Reuse(Func<T>? getter, Action<T>? setter, object? host, Func<object, T>? hostGetter, Action<object, T>? hostSetter,
        T endValue, float duration, object? target)
    {
        Begin(duration, target);
        Set(getter, setter, host, hostGetter, hostSetter, endValue);
    }

    void Set(Func<T>? getter, Action<T>? setter, object? host, Func<object, T>? hostGetter, Action<object, T>? hostSetter, T endValue)
    {
        _getter = getter;
        _setter = setter;
        _host = host;
        _hostGetter = hostGetter;
        _hostSetter = hostSetter;
        _start = default;
        _end = endValue;
        _startFixed = false;
    }

    T Get() => _getter != null ? _getter() : _hostGetter!(_host!);

    void Put(T value)
    {
        if (_setter != null) _setter(value);
        else _hostSetter!(_host!, value);
    }

    public T StartValue => _start;

    public T EndValue => _end;

    /// <summary>Runs from the given end value to the current value instead; the given value shows at once.</summary>
    public Tweener<T> From()
    {
        var current = Get();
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
        Put(value);
        return this;
    }

    private protected override void OnStartup()
    {
        if (_startFixed) return;
        _start = Get();
        if (IsRelative) _end = TweenValue<T>.Add(_start, _end);
    }

    private protected override void ApplyEased(int increments, float eased) =>
        Put(TweenValue<T>.Lerp(_start, _end, increments + eased));

    internal override bool Recyclable => !IsActive && Parent == null;

    internal override void Recycle()
    {
        base.Recycle();
        _getter = null;
        _setter = null;
        _host = null;
    }
}
