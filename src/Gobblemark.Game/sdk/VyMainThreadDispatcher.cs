using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Hands work posted by the outside SDKs to the game, once per frame, from its own Update. Actions
/// posted while the queue is being run wait for the next frame, so a callback never re-enters the
/// code that caused it. Without a live dispatcher in the scene, posted work simply waits.
/// </summary>
public class VyMainThreadDispatcher : Behaviour
{
    // The run's queue: work posted for one run never reaches the next.
    static Queue<Action> _queue => GameSession.Current.DispatchQueue;

    public static int PendingCount => _queue.Count;

    public static void Enqueue(Action action)
    {
        if (action != null) _queue.Enqueue(action);
    }

    protected override void Update()
    {
        for (int count = _queue.Count; count > 0 && _queue.Count > 0; count--)
        {
            var action = _queue.Dequeue();
            // One failing callback must not hold back the ones queued behind it.
            try { action(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
