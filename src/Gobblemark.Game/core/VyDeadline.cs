using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A wait in scaled game time that its owner checks every frame, due on the first later frame on
/// which the time has passed (as a routine's wait would be). For things that happen on every hit,
/// where a routine per wait would allocate each time.
/// </summary>
public struct VyDeadline
{
    const double _epsilon = 1e-6;

    double _at;
    int _frame;
    bool _armed;

    public bool IsArmed => _armed;

    public void Arm(float seconds)
    {
        _armed = true;
        _at = Time.timeAsDouble + seconds;
        _frame = Time.frameCount;
    }

    public void Disarm() => _armed = false;

    /// <summary>True once, on the first frame after arming on which the time has passed; it is disarmed then.</summary>
    public bool Due()
    {
        if (!_armed || Time.frameCount <= _frame || Time.timeAsDouble + _epsilon < _at) return false;
        _armed = false;
        return true;
    }
}
