namespace Gobblemark.Engine;

/// <summary>
/// One run's running tweens, advanced once a frame after the routines. The frame step allocates nothing.
/// </summary>
public sealed class TweenList
{
    readonly List<Tween> Running = new();
    static readonly Predicate<Tween> Finished = t => !t.IsActive || t.Parent != null;

    internal Ease DefaultEase = Ease.OutQuad;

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
        Running.RemoveAll(Finished);
    }
}
