using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// When a pooled effect goes back by itself, kept as a deadline in scaled game time that the effect
/// checks every frame. Effects start on every hit, and a routine per start would allocate each time.
/// </summary>
public struct VyGiveBackClock
{
    const double _epsilon = 1e-6;

    double _at;
    bool _armed;

    /// <summary>Sets the return <paramref name="delay"/> seconds from now; false when the delay is not positive and the return is due at once.</summary>
    public bool Arm(float delay)
    {
        _armed = delay > 0f;
        _at = Time.timeAsDouble + delay;
        return _armed;
    }

    public void Disarm() => _armed = false;

    /// <summary>True once, on the first frame on which the delay has passed.</summary>
    public bool Due()
    {
        if (!_armed || Time.timeAsDouble + _epsilon < _at) return false;
        _armed = false;
        return true;
    }
}
