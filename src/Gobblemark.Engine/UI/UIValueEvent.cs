namespace Gobblemark.Engine;

/// <summary>An interface event that passes a value, such as a slider's new value.</summary>
public sealed class UIValueEvent<T> : ListenerList<Action<T>>
{
    public void Invoke(T value) => Raise(static (listener, v) => listener(v), value);
}
