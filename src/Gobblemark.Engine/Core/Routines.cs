namespace Gobblemark.Engine;

/// <summary>The scheduler of every routine; resumed by the frame loop after Update and at the end of the frame.</summary>
public sealed class Routines
{
    const double Epsilon = 1e-6;
    // The clock of the same run, read for every waiting routine twice a frame.
    readonly Clock _clock;
    readonly List<Coroutine> Running = new();
    Coroutine[] _snapshot = new Coroutine[64];
    bool _inEndOfFrame;

    internal Routines(Clock clock) => _clock = clock;

    internal Coroutine? Start(Behaviour owner, IEnumerator? routine, Coroutine? ended = null)
    {
        if (routine == null) return null;
        if (owner == null || owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            Log.Warning($"routine not started: {owner?.gameObject?.name} is inactive");
            return null;
        }
        var co = ended != null && ended.IsDone && ended.Owner == owner ? ended : null;
        if (co != null) co.Restart(routine);
        else co = new Coroutine(owner, routine);
        Running.Add(co);
        Step(co);
        return co;
    }

    internal void Stop(Coroutine? co)
    {
        if (co == null || co.IsDone) return;
        Finish(co);
    }

    internal void Stop(Behaviour owner, IEnumerator routine)
    {
        for (int i = Running.Count - 1; i >= 0; i--)
            if (Running[i].Owner == owner && Running[i].Root == routine) Finish(Running[i]);
    }

    internal void StopAll(Behaviour owner)
    {
        for (int i = Running.Count - 1; i >= 0; i--)
            if (i < Running.Count && Running[i].Owner == owner) Finish(Running[i]);
    }

    void Finish(Coroutine co)
    {
        co.IsDone = true;
        Running.Remove(co);
    }

    internal void Clear() => Running.Clear();

    /// <summary>Resumes every routine whose wait is over; <paramref name="endOfFrame"/> selects the end-of-frame waits.</summary>
    internal void Resume(bool endOfFrame)
    {
        _inEndOfFrame = endOfFrame;
        int n = Running.Count;
        if (_snapshot.Length < n) _snapshot = new Coroutine[Math.Max(n, _snapshot.Length * 2)];
        Running.CopyTo(_snapshot);
        for (int i = 0; i < n; i++)
        {
            var co = _snapshot[i];
            // The slot lets go of it (it may be destroyed this frame); a plain store, as this runs every frame.
            _snapshot[i] = null!;
            if (co.IsDone || !Ready(co, endOfFrame)) continue;
            Step(co);
            if (co.IsDone) ResumeWaitersOf(co);
        }
        _inEndOfFrame = false;
    }

    /// <summary>
    /// A routine that waits for another goes on the moment that one ends, in the same pass, wherever
    /// the two stand in the running list: a chain of routines then takes only the time they wait for.
    /// </summary>
    void ResumeWaitersOf(Coroutine done)
    {
        List<Coroutine>? waiters = null;
        foreach (var co in Running)
            if (co.Kind == Coroutine.WaitKind.Routine && co.Awaited == done) (waiters ??= new List<Coroutine>()).Add(co);
        if (waiters == null) return;
        foreach (var co in waiters)
        {
            if (co.IsDone) continue;
            Step(co);
            if (co.IsDone) ResumeWaitersOf(co);
        }
    }

    bool Ready(Coroutine co, bool endOfFrame)
    {
        if (co.Kind == Coroutine.WaitKind.EndOfFrame)
            return endOfFrame && _clock.frameCount >= co.ResumeFrame;
        if (endOfFrame) return false;
        if (_clock.frameCount < co.ResumeFrame) return false;
        switch (co.Kind)
        {
            case Coroutine.WaitKind.ScaledTime: return _clock.timeAsDouble + Epsilon >= co.WaitUntilTime;
            case Coroutine.WaitKind.RealTime: return _clock.unscaledTimeAsDouble + Epsilon >= co.WaitUntilTime;
            // The predicate is set together with the Until and While kinds.
            case Coroutine.WaitKind.Until: return Evaluate(co, co.Predicate!, true);
            case Coroutine.WaitKind.While: return Evaluate(co, co.Predicate!, false);
            // The awaited one may have ended and been started again by its owner: then it ended for this waiter.
            case Coroutine.WaitKind.Routine: return co.Awaited == null || co.Awaited.IsDone || co.Awaited.Generation != co.AwaitedGeneration;
            default: return true;
        }
    }

    bool Evaluate(Coroutine co, Func<bool> predicate, bool expected)
    {
        try { return predicate() == expected; }
        catch (Exception e)
        {
            Log.Exception(e);
            Finish(co);
            return false;
        }
    }

    /// <summary>Advances the routine to its next yield, descending into nested iterators.</summary>
    void Step(Coroutine co)
    {
        while (!co.IsDone)
        {
            // A routine has an iterator until it ends, and an ended one is done.
            var top = co.Top!;
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e);
                Finish(co);
                return;
            }
            if (co.IsDone) return; // stopped from inside its own step
            if (!more)
            {
                if (!co.Leave()) { Finish(co); return; }
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                co.Enter(top, nested);
                continue;
            }
            SetWait(co, top.Current);
            return;
        }
    }

    void SetWait(Coroutine co, object? yielded)
    {
        int next = _clock.frameCount + 1;
        co.ResumeFrame = next;
        co.Predicate = null;
        co.Awaited = null;
        switch (yielded)
        {
            case WaitForSeconds w:
                co.Kind = Coroutine.WaitKind.ScaledTime;
                co.WaitUntilTime = _clock.timeAsDouble + w.Seconds;
                break;
            case WaitForSecondsRealtime r:
                co.Kind = Coroutine.WaitKind.RealTime;
                co.WaitUntilTime = _clock.unscaledTimeAsDouble + r.Seconds;
                break;
            case WaitForEndOfFrame:
                co.Kind = Coroutine.WaitKind.EndOfFrame;
                co.ResumeFrame = _inEndOfFrame ? next : _clock.frameCount;
                break;
            case WaitUntil u:
                co.Kind = Coroutine.WaitKind.Until;
                co.Predicate = u.Predicate;
                break;
            case WaitWhile w:
                co.Kind = Coroutine.WaitKind.While;
                co.Predicate = w.Predicate;
                break;
            case Coroutine other:
                co.Kind = Coroutine.WaitKind.Routine;
                co.Awaited = other;
                co.AwaitedGeneration = other.Generation;
                co.ResumeFrame = _clock.frameCount;
                break;
            default:
                co.Kind = Coroutine.WaitKind.NextFrame;
                break;
        }
    }
}
