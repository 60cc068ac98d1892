namespace Gobblemark.Engine;

/// <summary>
/// The listeners of an interface event. Copy on write: a listener added or removed while the event
/// is being raised takes effect from the next raise.
/// </summary>
public abstract class ListenerList<TListener> where TListener : Delegate
{
    TListener[] _listeners = Array.Empty<TListener>();

    public int listenerCount => _listeners.Length;

    public void AddListener(TListener listener)
    {
        if (listener == null) return;
        var next = new TListener[_listeners.Length + 1];
        _listeners.CopyTo(next, 0);
        next[^1] = listener;
        _listeners = next;
    }

    /// <summary>Removes the most recently added registration of this listener.</summary>
    public void RemoveListener(TListener listener)
    {
        int i = Array.LastIndexOf(_listeners, listener);
        if (i < 0) return;
        var next = new TListener[_listeners.Length - 1];
        Array.Copy(_listeners, 0, next, 0, i);
        Array.Copy(_listeners, i + 1, next, i, next.Length - i);
        _listeners = next;
    }

    public void RemoveAllListeners() => _listeners = Array.Empty<TListener>();

    /// <summary>Calls each listener; one that throws is logged and the rest still run.</summary>
    protected void Raise<TArg>(Action<TListener, TArg> call, TArg arg)
    {
        foreach (var listener in _listeners)
        {
            try { call(listener, arg); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
