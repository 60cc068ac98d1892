namespace Gobblemark.Engine;

/// <summary>
/// A timed change driven by the frame loop after the routines. Its clock starts when it is created,
/// like a WaitForSeconds yielded at that moment, so the frame that creates it does not advance it and
/// it ends on the first frame on which its time has passed. Start values are read when the delay is
/// over, so a tween placed after another in a sequence starts where that one ended.
/// </summary>
public abstract class Tween
{
    const double Epsilon = 1e-6;

    internal Sequence? Parent;
    internal double StartInParent;
    internal int CreatedFrame;
    // Counts the times this object has been handed out again by the recycling; a handle taken before then is stale.
    internal int Generation;

    double _position;
    int _loop;
    bool _started, _atStart;
    internal AnimationCurve? EaseCurve;
    internal Action? CompleteCallback, UpdateCallback;

    private protected Tween(float duration, object? target)
    {
        Begin(duration, target);
    }

    /// <summary>The state of a tween just created, registered with the current run.</summary>
    private protected void Begin(float duration, object? target)
    {
        Parent = null;
        StartInParent = 0;
        _position = 0;
        _loop = 0;
        _started = _atStart = false;
        EaseCurve = null;
        CompleteCallback = UpdateCallback = null;
        Duration = Math.Max(0f, duration);
        Target = target;
        Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Tweens.DefaultEase;
        IsRelative = UsesUnscaledTime = false;
        IsActive = true;
        IsPaused = IsComplete = false;
        CreatedFrame = Time.frameCount;
        Tweens.Add(this);
    }

    /// <summary>
    /// What to keep of a tween to look at it or stop it later: with recycling on, the tween object itself
    /// may by then be another caller's tween.
    /// </summary>
    public TweenHandle Handle => new(this, Generation);

    /// <summary>Lets go of what the ended tween refers to, before it waits to be handed out again.</summary>
    internal virtual void Recycle()
    {
        Target = null;
        EaseCurve = null;
        CompleteCallback = UpdateCallback = null;
        Generation++;
    }

    /// <summary>Whether <see cref="TweenList"/> may hand it out again: a plain tween that has ended and is no part of a sequence.</summary>
    internal virtual bool Recyclable => false;

    /// <summary>What <see cref="Tweens.Kill"/> finds the tween by; a destroyed engine object stops it silently.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; internal set; }

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; }

    public bool IsRelative { get; internal set; }

    /// <summary>Runs on unscaled time, so a time scale of 0 does not hold it.</summary>
    public bool UsesUnscaledTime { get; internal set; }

    /// <summary>False once completed or killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public bool IsPlaying => IsActive && !IsPaused;

    public bool IsComplete { get; private set; }

    /// <summary>Seconds since the clock started, delay included.</summary>
    public float Elapsed => (float)_position;

    /// <summary>Delay plus every loop; infinite for an endless tween.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and completes. An endless tween has no end: completing it only kills it.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && Loops >= 0) Goto(FullDuration);
        IsActive = false;
    }

    internal bool TargetGone => Target is EngineObject o && o.IsDestroyed;

    internal void Advance(float dt) => Goto(_position + dt);

    internal bool IsBefore(double position) => position - Delay + Epsilon < 0;

    /// <summary>Puts the tween at a time since its clock started, delay included.</summary>
    internal void Goto(double position)
    {
        _position = position;
        if (TargetGone) return;
        double p = position - Delay;
        if (p + Epsilon < 0)
        {
            Rewind();
            return;
        }
        if (!_started)
        {
            _started = true;
            OnStartup();
        }
        _atStart = false;
        bool ending = Loops >= 0 && p + Epsilon >= (double)Duration * Loops;
        if (ending && IsComplete) return;
        int loop = 0;
        float t = 1f;
        if (ending) loop = Loops - 1;
        else if (Duration > 0)
        {
            double loops = Math.Max(p, 0) / Duration;
            loop = (int)Math.Floor(loops);
            t = (float)(loops - loop);
        }
        // A long frame may cross a loop's end: show that end first, so that a sequence's callbacks
        // and nested completions of that loop still run.
        if (loop > _loop) Apply(_loop, 1f);
        _loop = loop;
        Apply(loop, t);
        UpdateCallback?.Invoke();
        IsComplete = ending;
        if (!ending) return;
        if (Parent == null) IsActive = false;
        CompleteCallback?.Invoke();
    }

    /// <summary>Back to the start state once, when a sequence moves its time before this tween.</summary>
    void Rewind()
    {
        IsComplete = false;
        if (!_started || _atStart) return;
        _atStart = true;
        _loop = 0;
        ApplyEased(0, EaseAt(0f));
    }

    void Apply(int loop, float t)
    {
        bool backwards = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        ApplyEased(LoopType == LoopType.Incremental ? loop : 0, EaseAt(backwards ? 1f - t : t));
    }

    float EaseAt(float t) => EaseCurve != null ? EaseCurve.EvaluateNormalized(t) : Easing.Evaluate(Ease, t);

    /// <summary>Reads the start state, when the delay is over.</summary>
    private protected virtual void OnStartup() { }

    /// <summary>Shows the eased progress of one loop; <paramref name="increments"/> counts the loops an incremental tween has already added.</summary>
    private protected abstract void ApplyEased(int increments, float eased);
}
