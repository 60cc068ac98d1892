/*
 * Sends three values at once to the handlers subscribed under a name. Listeners must use the same
 * three types in the same order, and the same kind of delegate, as the broadcast; otherwise the
 * lookup in MessengerInternal throws ArgumentException before any handler runs. Handlers with a
 * result are reached only through the overloads that take returnCall.
 */
namespace Gobblemark.Game;

/// <summary>Event bus front end for events with three arguments.</summary>
public static class Messenger<T1, T2, T3>
{
    public static void AddListener(string eventType, Action<T1, T2, T3> handler)
    {
        MessengerInternal.AddListener(eventType, handler);
    }

    public static void AddListener<TReturn>(string eventType, Func<T1, T2, T3, TReturn> handler)
    {
        MessengerInternal.AddListener(eventType, handler);
    }

    /// <summary>
    /// Passing the same method of the same object again finds the registration; a lambda should be
    /// kept in a variable, since writing it out a second time generally makes a different handler.
    /// </summary>
    public static void RemoveListener(string eventType, Action<T1, T2, T3> handler)
    {
        MessengerInternal.RemoveListener(eventType, handler);
    }

    public static void RemoveListener<TReturn>(string eventType, Func<T1, T2, T3, TReturn> handler)
    {
        MessengerInternal.RemoveListener(eventType, handler);
    }

    public static void Broadcast(string eventType, T1 arg1, T2 arg2, T3 arg3)
    {
        Broadcast(eventType, arg1, arg2, arg3, MessengerInternal.DEFAULT_MODE);
    }

    public static void Broadcast<TReturn>(string eventType, T1 arg1, T2 arg2, T3 arg3, Action<TReturn> returnCall)
    {
        Broadcast(eventType, arg1, arg2, arg3, returnCall, MessengerInternal.DEFAULT_MODE);
    }

    public static void Broadcast(string eventType, T1 arg1, T2 arg2, T3 arg3, MessengerMode mode)
    {
        Action<T1, T2, T3>[]? handlers = MessengerInternal.GetInvocationList<Action<T1, T2, T3>>(eventType);
        if (handlers == null)
            return;
        // Handlers run synchronously inside this call, and one that throws keeps the later ones
        // from being called.
        foreach (Action<T1, T2, T3> handler in handlers)
            handler(arg1, arg2, arg3);
    }

    public static void Broadcast<TReturn>(string eventType, T1 arg1, T2 arg2, T3 arg3, Action<TReturn> returnCall, MessengerMode mode)
    {
        Func<T1, T2, T3, TReturn>[]? handlers = MessengerInternal.GetInvocationList<Func<T1, T2, T3, TReturn>>(eventType);
        if (handlers == null)
            return;
        // Results are not combined: three handlers mean three calls to returnCall, in order of
        // registration.
        foreach (Func<T1, T2, T3, TReturn> handler in handlers)
            returnCall(handler(arg1, arg2, arg3));
    }
}
