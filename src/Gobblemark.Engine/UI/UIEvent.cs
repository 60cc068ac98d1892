namespace Gobblemark.Engine;

/// <summary>An interface event without arguments, such as a button's click.</summary>
public sealed class UIEvent : ListenerList<Action>
{
    public void Invoke() => Raise(static (listener, _) => listener(), 0);
}
