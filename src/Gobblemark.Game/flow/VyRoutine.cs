using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Runs a routine on the component it belongs to and waits for it from another routine.</summary>
public static class VyRoutine
{
    /// <summary>
    /// Yield the result from a routine to wait for <paramref name="routine"/> running on <paramref name="owner"/>.
    /// A routine that finishes inside the call that starts it costs the waiter no frame, so chains of
    /// steps without waits complete at once; one that ends with its owner's deactivation releases the waiter.
    /// </summary>
    public static IEnumerator StartAndWait(Behaviour owner, IEnumerator routine)
    {
        var running = owner.StartCoroutine(routine);
        if (running != null && !running.IsDone) yield return running;
    }
}
