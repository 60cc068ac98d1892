namespace Gobblemark.Game;

/// <summary>
/// The table behind the static <see cref="Messenger"/> front ends. Each event name maps to an
/// array of handlers of a single delegate type. The arrays are copy-on-write: adding or removing
/// builds a new array, so a broadcast can walk the array it fetched as its snapshot without
/// copying, and listeners added or removed mid-broadcast only affect later broadcasts.
/// </summary>
public static class MessengerInternal
{
    public class BroadcastException : Exception
    {
        public BroadcastException(string msg) : base(msg) { }
    }

    public class ListenerException : Exception
    {
        public ListenerException(string msg) : base(msg) { }
    }

    // The mode is kept for callers that pass it; a broadcast with no handlers is silent either way.
    public static readonly MessengerMode DEFAULT_MODE = MessengerMode.REQUIRE_LISTENER;

    // The run's table: a new run starts with no listeners.
    private static Dictionary<string, Delegate[]> eventTable => GameSession.Current.EventTable;

    internal static void AddListener<TDelegate>(string eventType, TDelegate callback) where TDelegate : Delegate
    {
        if (!eventTable.TryGetValue(eventType, out Delegate[]? stored))
        {
            eventTable[eventType] = new TDelegate[] { callback };
            return;
        }
        TDelegate[] handlers = AsSignature<TDelegate>(eventType, stored);
        var grown = new TDelegate[handlers.Length + 1];
        handlers.CopyTo(grown, 0);
        grown[handlers.Length] = callback;
        eventTable[eventType] = grown;
    }

    internal static void RemoveListener<TDelegate>(string eventType, TDelegate handler) where TDelegate : Delegate
    {
        if (!eventTable.TryGetValue(eventType, out Delegate[]? stored))
            return;
        TDelegate[] handlers = AsSignature<TDelegate>(eventType, stored);
        // Delegate equality compares owner and method, so a fresh delegate for the same pair matches.
        int index = Array.LastIndexOf(handlers, handler);
        if (index < 0)
            return;
        if (handlers.Length == 1)
        {
            eventTable.Remove(eventType);
            return;
        }
        var shrunk = new TDelegate[handlers.Length - 1];
        Array.Copy(handlers, 0, shrunk, 0, index);
        Array.Copy(handlers, index + 1, shrunk, index, handlers.Length - index - 1);
        eventTable[eventType] = shrunk;
    }

    /// <summary>
    /// The handlers registered under <paramref name="eventType"/>, or null when there are none.
    /// The array is shared and never modified afterwards; callers must not write to it.
    /// </summary>
    internal static TDelegate[]? GetInvocationList<TDelegate>(string eventType) where TDelegate : Delegate
    {
        return eventTable.TryGetValue(eventType, out Delegate[]? stored) ? AsSignature<TDelegate>(eventType, stored) : null;
    }

    private static TDelegate[] AsSignature<TDelegate>(string eventType, Delegate[] stored) where TDelegate : Delegate
    {
        // An exact type test: array covariance would let Action<object>[] pass as Action<string>[].
        if (stored.GetType() != typeof(TDelegate[]))
            throw new ArgumentException(
                $"Handlers under \"{eventType}\" are {stored.GetType().GetElementType()}, not {typeof(TDelegate)}.");
        return (TDelegate[])stored;
    }
}
