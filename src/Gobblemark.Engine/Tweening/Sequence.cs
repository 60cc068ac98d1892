namespace Gobblemark.Engine;

/// <summary>
/// Tweens and callbacks laid out on one timeline that runs, loops and dies as a single tween. Nested
/// tweens are driven by the sequence alone; an endless one runs one loop inside it.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<Tween> _children = new();
    float _lastInsert;

    public Sequence() : base(0f, null)
    {
        Ease = Ease.Linear;
    }

    /// <summary>Places the tween at the current end of the timeline.</summary>
    public Sequence Append(Tween? tween) => Insert(Duration, tween);

    /// <summary>Places the tween at the same time as the one added last.</summary>
    public Sequence Join(Tween? tween) => Insert(_lastInsert, tween);

    public Sequence Insert(float atPosition, Tween? tween)
    {
        if (tween == null || tween == this || tween.Parent != null) return this;
        tween.Parent = this;
        tween.StartInParent = atPosition;
        if (tween.Loops < 0) tween.Loops = 1;
        _children.Add(tween);
        _lastInsert = atPosition;
        Duration = Math.Max(Duration, atPosition + tween.FullDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(new CallbackTween(callback));

    private protected override void ApplyEased(int increments, float eased)
    {
        double time = (double)eased * Duration;
        // Tweens that the time has moved before go back to their start first, latest first, so that
        // earlier tweens of the same value have the last word; then the rest play forward in order.
        for (int i = _children.Count - 1; i >= 0; i--)
        {
            var c = _children[i];
            double local = time - c.StartInParent;
            if (c.IsActive && c.IsBefore(local)) c.Goto(local);
        }
        for (int i = 0; i < _children.Count; i++)
        {
            var c = _children[i];
            double local = time - c.StartInParent;
            if (c.IsActive && !c.IsBefore(local)) c.Goto(local);
        }
    }
}
