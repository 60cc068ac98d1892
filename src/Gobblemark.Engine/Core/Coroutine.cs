namespace Gobblemark.Engine;

/// <summary>
/// A running routine: the iterator running now, the iterators it was yielded from (a yielded
/// iterator runs nested), and what it waits for. Yielding another <see cref="Coroutine"/> waits for
/// it to end.
/// </summary>
public sealed class Coroutine : YieldInstruction
{
    internal enum WaitKind { NextFrame, ScaledTime, RealTime, EndOfFrame, Until, While, Routine }

    internal readonly Behaviour Owner;
    internal IEnumerator Root;
    internal IEnumerator? Top;
    // Made at the first nesting only: most routines never nest, and a routine is started per shot.
    Stack<IEnumerator>? _outer;
    internal WaitKind Kind;
    internal double WaitUntilTime;
    internal int ResumeFrame;
    internal Func<bool>? Predicate;
    internal Coroutine? Awaited;
    internal int AwaitedGeneration;

    /// <summary>Counts the starts of this object: its owner may start another routine in it once it has ended.</summary>
    internal int Generation;

    public bool IsDone { get; internal set; }

    internal Coroutine(Behaviour owner, IEnumerator root)
    {
        Owner = owner;
        Root = root;
        Top = root;
    }

    /// <summary>Makes the ended routine run <paramref name="routine"/> from its start, as a new one would.</summary>
    internal void Restart(IEnumerator routine)
    {
        Generation++;
        Root = Top = routine;
        _outer?.Clear();
        Kind = WaitKind.NextFrame;
        WaitUntilTime = 0;
        ResumeFrame = 0;
        Predicate = null;
        Awaited = null;
        IsDone = false;
    }

    /// <summary>Runs <paramref name="nested"/> now, going back to <paramref name="running"/> (the iterator that yielded it) when it ends.</summary>
    internal void Enter(IEnumerator running, IEnumerator nested)
    {
        (_outer ??= new Stack<IEnumerator>()).Push(running);
        Top = nested;
    }

    /// <summary>Back to the iterator that yielded the one that ended; false when the root itself has ended.</summary>
    internal bool Leave()
    {
        if (_outer == null || _outer.Count == 0)
        {
            Top = null;
            return false;
        }
        Top = _outer.Pop();
        return true;
    }
}
