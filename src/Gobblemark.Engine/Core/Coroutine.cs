namespace Gobblemark.Engine;

/// <summary>
/// A running routine: a stack of iterators (a yielded iterator runs nested) and what the top one
/// waits for. Yielding another <see cref="Coroutine"/> waits for it to end.
/// </summary>
public sealed class Coroutine : YieldInstruction
{
    internal enum WaitKind { NextFrame, ScaledTime, RealTime, EndOfFrame, Until, While, Routine }

    internal readonly Behaviour Owner;
    internal readonly IEnumerator Root;
    internal readonly Stack<IEnumerator> Stack = new();
    internal WaitKind Kind;
    internal double WaitUntilTime;
    internal int ResumeFrame;
    internal Func<bool> Predicate;
    internal Coroutine Awaited;

    public bool IsDone { get; internal set; }

    internal Coroutine(Behaviour owner, IEnumerator root)
    {
        Owner = owner;
        Root = root;
        Stack.Push(root);
    }
}
