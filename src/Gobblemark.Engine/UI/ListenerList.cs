namespace Gobblemark.Engine;

/// <summary>
/// The listeners of an interface event. A listener added or removed while the event is being raised
/// takes effect from the next raise: the listeners being called are copied away from first. Outside a
/// raise the list changes in place, so a panel that listens while it is shown makes nothing new.
/// </summary>
public abstract class ListenerList<TListener> where TListener : Delegate
{
    TListener[] _listeners = Array.Empty<TListener>();
    int _count;
    int _raising;

    public int listenerCount => _count;

    public void AddListener(TListener listener)
    {
        if (listener == null) return;
        if (_raising > 0 || _count == _listeners.Length) CopyListeners(Math.Max(4, _count * 2));
        _listeners[_count++] = listener;
    }

    /// <summary>Removes the most recently added registration of this listener.</summary>
    public void RemoveListener(TListener listener)
    {
        if (_count == 0) return;
        int i = Array.LastIndexOf(_listeners, listener, _count - 1, _count);
        if (i < 0) return;
        if (_raising > 0) CopyListeners(_listeners.Length);
        Array.Copy(_listeners, i + 1, _listeners, i, _count - i - 1);
        _listeners[--_count] = null!;
    }

    public void RemoveAllListeners()
    {
        _listeners = Array.Empty<TListener>();
        _count = 0;
    }

    void CopyListeners(int capacity)
    {
        var next = new TListener[capacity];
        Array.Copy(_listeners, next, _count);
        _listeners = next;
    }

    /// <summary>Calls each listener; one that throws is logged and the rest still run.</summary>
    protected void Raise<TArg>(Action<TListener, TArg> call, TArg arg)
    {
        var listeners = _listeners;
        int count = _count;
        _raising++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                try { call(listeners[i], arg); }
                catch (Exception e) { Log.Exception(e); }
            }
        }
        finally { _raising--; }
    }
}
