using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A there-and-back move eased in and out: the share of the way out grows from 0 to 1 over the
/// duration and comes back to 0 over as long again. For kicks and pulses that play on every shot or
/// hit, which would otherwise start a tween each time.
/// </summary>
public struct VyThereAndBack
{
    float _elapsed;
    bool _running;

    public bool IsRunning => _running;

    /// <summary>From the start again, at share 0.</summary>
    public void Start()
    {
        _elapsed = 0f;
        _running = true;
    }

    public void Stop() => _running = false;

    /// <summary>Moves on by <paramref name="dt"/>; the share of the way out, 0 once it is back (and it stops).</summary>
    public float Advance(float dt, float duration)
    {
        if (!_running) return 0f;
        _elapsed += dt;
        if (duration <= 0f || _elapsed >= 2f * duration)
        {
            _running = false;
            return 0f;
        }
        float t = _elapsed / duration;
        return Easing.Evaluate(Ease.InOutSine, t <= 1f ? t : 2f - t);
    }
}
