/*
 * Carries named events with two values from broadcaster to listeners. The order of the type
 * arguments counts: an (int, float) listener and a (float, int) broadcast under one name do not
 * match, and the broadcast throws ArgumentException. Subscriptions sit in the current session's
 * table. The shorter Broadcast overloads only add the default mode and hand over to those that
 * walk the handlers.
 */
namespace Gobblemark.Game;

/// <summary>Event bus front end for events with two arguments.</summary>
public static class Messenger<T1, T2>
{
    public static void AddListener(string eventType, Action<T1, T2> handler)
    {
        MessengerInternal.AddListener(eventType, handler);
    }

    public static void AddListener<TReturn>(string eventType, Func<T1, T2, TReturn> handler)
    {
        MessengerInternal.AddListener(eventType, handler);
    }

    /// <summary>
    /// An unknown name or handler is ignored, so removing twice has no further effect; a name held
    /// by another signature throws.
    /// </summary>
    public static void RemoveListener(string eventType, Action<T1, T2> handler)
    {
        MessengerInternal.RemoveListener(eventType, handler);
    }

    public static void RemoveListener<TReturn>(string eventType, Func<T1, T2, TReturn> handler)
    {
        MessengerInternal.RemoveListener(eventType, handler);
    }

    public static void Broadcast(string eventType, T1 arg1, T2 arg2)
    {
        Broadcast(eventType, arg1, arg2, MessengerInternal.DEFAULT_MODE);
    }

    public static void Broadcast<TReturn>(string eventType, T1 arg1, T2 arg2, Action<TReturn> returnCall)
    {
        Broadcast(eventType, arg1, arg2, returnCall, MessengerInternal.DEFAULT_MODE);
    }

    public static void Broadcast(string eventType, T1 arg1, T2 arg2, MessengerMode mode)
    {
        Action<T1, T2>[]? handlers = MessengerInternal.GetInvocationList<Action<T1, T2>>(eventType);
        if (handlers == null)
            return;
        // The array is a snapshot: a listener removed by an earlier handler in this loop is still
        // called this time.
        foreach (Action<T1, T2> handler in handlers)
            handler(arg1, arg2);
    }

    public static void Broadcast<TReturn>(string eventType, T1 arg1, T2 arg2, Action<TReturn> returnCall, MessengerMode mode)
    {
        Func<T1, T2, TReturn>[]? handlers = MessengerInternal.GetInvocationList<Func<T1, T2, TReturn>>(eventType);
        if (handlers == null)
            return;
        foreach (Func<T1, T2, TReturn> handler in handlers)
            returnCall(handler(arg1, arg2));
    }
}
