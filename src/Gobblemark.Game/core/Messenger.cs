/*
 * Lets callers announce an event by name without knowing who listens. Adding and removing go
 * straight to the table in MessengerInternal; Broadcast fetches the handler array from there and
 * calls it in order of registration. The generic front ends share that table, so a name holds one
 * delegate type at a time and a mismatch throws ArgumentException.
 */
namespace Gobblemark.Game;

/// <summary>Event bus front end for events without arguments.</summary>
public static class Messenger
{
    public static void AddListener(string eventType, Action handler)
    {
        MessengerInternal.AddListener(eventType, handler);
    }

    public static void AddListener<TReturn>(string eventType, Func<TReturn> handler)
    {
        MessengerInternal.AddListener(eventType, handler);
    }

    /// <summary>
    /// Takes out only the latest matching registration, so a handler added twice still runs once
    /// per broadcast.
    /// </summary>
    public static void RemoveListener(string eventType, Action handler)
    {
        MessengerInternal.RemoveListener(eventType, handler);
    }

    public static void RemoveListener<TReturn>(string eventType, Func<TReturn> handler)
    {
        MessengerInternal.RemoveListener(eventType, handler);
    }

    public static void Broadcast(string eventType)
    {
        Broadcast(eventType, MessengerInternal.DEFAULT_MODE);
    }

    public static void Broadcast<TReturn>(string eventType, Action<TReturn> returnCall)
    {
        Broadcast(eventType, returnCall, MessengerInternal.DEFAULT_MODE);
    }

    public static void Broadcast(string eventType, MessengerMode mode)
    {
        Action[]? handlers = MessengerInternal.GetInvocationList<Action>(eventType);
        if (handlers == null)
            return;
        foreach (Action handler in handlers)
            handler();
    }

    public static void Broadcast<TReturn>(string eventType, Action<TReturn> returnCall, MessengerMode mode)
    {
        Func<TReturn>[]? handlers = MessengerInternal.GetInvocationList<Func<TReturn>>(eventType);
        if (handlers == null)
            return;
        // Each result reaches returnCall before the next handler runs; an exception from either
        // ends the loop.
        foreach (Func<TReturn> handler in handlers)
            returnCall(handler());
    }
}
