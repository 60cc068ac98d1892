namespace Gobblemark.Engine;

/// <summary>
/// Moves a value around the one it had at the start by an offset that is a function of progress and
/// returns to zero at the end (punches and shakes); the value ends where it began.
/// </summary>
internal sealed class OffsetTween : Tween
{
    readonly Func<Vector3> _getter;
    readonly Action<Vector3> _setter;
    readonly Func<float, Vector3> _offset;
    Vector3 _origin;

    public OffsetTween(Func<Vector3> getter, Action<Vector3> setter, Func<float, Vector3> offset, float duration, object target)
        : base(duration, target)
    {
        _getter = getter;
        _setter = setter;
        _offset = offset;
        Ease = Ease.Linear;
    }

    private protected override void OnStartup() => _origin = _getter();

    private protected override void ApplyEased(int increments, float eased) =>
        _setter(eased >= 1f ? _origin : _origin + _offset(eased));
}
