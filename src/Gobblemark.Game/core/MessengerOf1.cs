/*
 * Delivers a named event together with one value. The value's type is part of the stored delegate
 * type, which MessengerInternal compares exactly: with a string listener under a name, an object
 * broadcast of that name throws ArgumentException instead of reaching it. Broadcast calls the
 * handlers it fetched in order of registration and returns quietly when there are none.
 */
namespace Gobblemark.Game;

/// <summary>Event bus front end for events with one argument.</summary>
public static class Messenger<T>
{
    public static void AddListener(string eventType, Action<T> handler)
    {
        MessengerInternal.AddListener(eventType, handler);
    }

    /// <summary>
    /// A name that has Action listeners refuses a Func one; removing its last listener frees the
    /// name for another signature.
    /// </summary>
    public static void AddListener<TReturn>(string eventType, Func<T, TReturn> handler)
    {
        MessengerInternal.AddListener(eventType, handler);
    }

    public static void RemoveListener(string eventType, Action<T> handler)
    {
        MessengerInternal.RemoveListener(eventType, handler);
    }

    public static void RemoveListener<TReturn>(string eventType, Func<T, TReturn> handler)
    {
        MessengerInternal.RemoveListener(eventType, handler);
    }

    public static void Broadcast(string eventType, T arg1)
    {
        Broadcast(eventType, arg1, MessengerInternal.DEFAULT_MODE);
    }

    public static void Broadcast<TReturn>(string eventType, T arg1, Action<TReturn> returnCall)
    {
        Broadcast(eventType, arg1, returnCall, MessengerInternal.DEFAULT_MODE);
    }

    public static void Broadcast(string eventType, T arg1, MessengerMode mode)
    {
        Action<T>[]? handlers = MessengerInternal.GetInvocationList<Action<T>>(eventType);
        if (handlers == null)
            return;
        foreach (Action<T> handler in handlers)
            handler(arg1);
    }

    /// <summary>
    /// Without listeners returnCall is not called at all, so a caller that needs an answer must set
    /// its own default first.
    /// </summary>
    public static void Broadcast<TReturn>(string eventType, T arg1, Action<TReturn> returnCall, MessengerMode mode)
    {
        Func<T, TReturn>[]? handlers = MessengerInternal.GetInvocationList<Func<T, TReturn>>(eventType);
        if (handlers == null)
            return;
        foreach (Func<T, TReturn> handler in handlers)
            returnCall(handler(arg1));
    }
}
