using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The delayed self-return that every pooled effect runs as a routine of its own object, so that it dies with an early return.</summary>
public static class VyEffectRoutines
{
    /// <summary>Waits <paramref name="delay"/> seconds of scaled game time, then gives back; at once when the delay is not positive.</summary>
    public static IEnumerator CoroutineGiveBackAfter(float delay, Action giveBack)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        giveBack();
    }
}
