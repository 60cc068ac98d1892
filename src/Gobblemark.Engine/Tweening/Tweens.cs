namespace Gobblemark.Engine;

/// <summary>
/// Making and stopping tweens of the current run (<see cref="TweenList"/>). Creating a tween registers
/// it; one whose target object has been destroyed stops silently.
/// </summary>
public static class Tweens
{
    /// <summary>The easing of every tween that names none.</summary>
    public static Ease DefaultEase { get => EngineRun.Current.Tweens.DefaultEase; set => EngineRun.Current.Tweens.DefaultEase = value; }

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Create(getter, setter, endValue, duration, null);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Create(getter, setter, endValue, duration, null);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Create(getter, setter, endValue, duration, null);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Create(getter, setter, endValue, duration, null);

    public static Sequence Sequence() => new();

    /// <summary>Kills every running tween whose target is <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => EngineRun.Current.Tweens.Kill(target, complete);

    /// <summary>Jumps every tween of the target to its end, with its completion callback.</summary>
    public static int Complete(object target) => Kill(target, complete: true);

    public static void KillAll(bool complete = false) => EngineRun.Current.Tweens.KillAll(complete);

    /// <summary>
    /// Whether the current run hands ended tweens out again instead of making new ones (off by default). A
    /// caller may then use the tween it is given only while it runs: to look at it or stop it later it keeps
    /// its <see cref="Tween.Handle"/>, which goes stale when the tween ends.
    /// </summary>
    public static bool Recycling { get => EngineRun.Current.Tweens.Recycling; set => EngineRun.Current.Tweens.Recycling = value; }

    internal static Tweener<T> Create<T>(Func<T> getter, Action<T> setter, T endValue, float duration, object? target) where T : struct =>
        Create(getter, setter, null, null, null, endValue, duration, target);

    /// <summary>A tween of a value of <paramref name="host"/>, read and written by static accessors.</summary>
    internal static Tweener<T> Create<T>(object host, Func<object, T> getter, Action<object, T> setter, T endValue, float duration, object? target)
        where T : struct =>
        Create(null, null, host, getter, setter, endValue, duration, target);

    static Tweener<T> Create<T>(Func<T>? getter, Action<T>? setter, object? host, Func<object, T>? hostGetter, Action<object, T>? hostSetter,
        T endValue, float duration, object? target) where T : struct
    {
        if (EngineRun.Current.Tweens.TakeSpare(typeof(Tweener<T>)) is not Tweener<T> spare)
            return new(getter, setter, host, hostGetter, hostSetter, endValue, duration, target);
        spare.Reuse(getter, setter, host, hostGetter, hostSetter, endValue, duration, target);
        return spare;
    }

    internal static void Add(Tween tween) => EngineRun.Current.Tweens.Add(tween);
}
