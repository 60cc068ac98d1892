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

    internal static Tweener<T> Create<T>(Func<T> getter, Action<T> setter, T endValue, float duration, object? target) where T : struct =>
        new(getter, setter, endValue, duration, target);

    internal static void Add(Tween tween) => EngineRun.Current.Tweens.Add(tween);
}
