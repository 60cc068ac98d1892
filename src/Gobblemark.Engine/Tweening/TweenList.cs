namespace Gobblemark.Engine;

/// <summary>
/// One run's running tweens, advanced once a frame after the routines. The frame step allocates nothing.
/// </summary>
public sealed class TweenList
{
    readonly List<Tween> Running = new();
    // The ended tweens waiting to be handed out again, by their type, while recycling is on.
    readonly Dictionary<Type, Stack<Tween>> _spare = new();

    internal Ease DefaultEase = Ease.OutQuad;

    internal bool Recycling;

    internal Tween? TakeSpare(Type type) =>
        Recycling && _spare.TryGetValue(type, out var spare) && spare.TryPop(out var tween) ? tween : null;

    internal void Add(Tween tween) => Running.Add(tween);

    /// <summary>Kills every running tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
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

    public void KillAll(bool complete = false)
    {
        int count = Running.Count;
        for (int i = 0; i < count; i++)
            if (Running[i].Parent == null) Running[i].Kill(complete);
    }

    internal void Update()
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
        RemoveFinished();
    }

    /// <summary>Drops the ended tweens and those a sequence took over, keeping the order of the rest; the ended ones are kept for reuse.</summary>
    void RemoveFinished()
    {
        int kept = 0;
        for (int i = 0; i < Running.Count; i++)
        {
            var t = Running[i];
            if (t.IsActive && t.Parent == null)
            {
                Running[kept++] = t;
                continue;
            }
            if (Recycling && t.Recyclable) KeepSpare(t);
        }
        Running.RemoveRange(kept, Running.Count - kept);
    }

    void KeepSpare(Tween t)
    {
        t.Recycle();
        var type = t.GetType();
        if (!_spare.TryGetValue(type, out var spare)) _spare[type] = spare = new Stack<Tween>();
        spare.Push(t);
    }
}
