namespace Gobblemark.Engine;

/// <summary>
/// The running tweens, advanced once a frame after the routines. Creating a tween registers it; one
/// whose target object has been destroyed stops silently. The frame step allocates nothing.
/// </summary>
public static class Tweens
{
    static readonly List<Tween> Running = new();
    static readonly Predicate<Tween> Finished = t => !t.IsActive || t.Parent != null;

    /// <summary>The easing of every tween that names none.</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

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
    public static int Kill(object target, bool complete = false)
    {
        if (target == null) return 0;
        int killed = 0;
        // Tweens that completion callbacks start on the same target are new work: leave them running.
        int count = Running.Count;
        for (int i = 0; i < count; i++)
        {
            var t = Running[i];
            if (!t.IsActive || t.Parent != null || !ReferenceEquals(t.Target, target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Jumps every tween of the target to its end, with its completion callback.</summary>
    public static int Complete(object target) => Kill(target, complete: true);

    public static void KillAll(bool complete = false)
    {
        int count = Running.Count;
        for (int i = 0; i < count; i++)
            if (Running[i].Parent == null) Running[i].Kill(complete);
    }

    internal static Tweener<T> Create<T>(Func<T> getter, Action<T> setter, T endValue, float duration, object target) where T : struct =>
        new(getter, setter, endValue, duration, target);

    internal static void Add(Tween tween) => Running.Add(tween);

    /// <summary>Forgets every tween without completing it (world resets).</summary>
    internal static void Reset()
    {
        KillAll();
        Running.Clear();
    }

    internal static void Update()
    {
        int frame = Time.frameCount;
        float scaled = Time.deltaTime, unscaled = Time.unscaledDeltaTime;
        // Tweens created during this loop join the end of the list and are skipped as created this frame.
        for (int i = 0; i < Running.Count; i++)
        {
            var t = Running[i];
            if (!t.IsActive || t.Parent != null || t.CreatedFrame == frame) continue;
            if (t.TargetGone)
            {
                t.Kill();
                continue;
            }
            if (t.IsPaused) continue;
            try { t.Advance(t.UsesUnscaledTime ? unscaled : scaled); }
            catch (Exception e)
            {
                Log.Exception(e);
                t.Kill();
            }
        }
        Running.RemoveAll(Finished);
    }
}
