using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Jolts its camera sideways and up and down, dying away, on top of wherever the camera is put. A
/// camera rig may place the camera every frame: when the camera is no longer where the last jolt
/// left it, its new place is taken as the rest position, so the shake never drags the camera off.
/// Runs in real time, as a vibration would.
/// </summary>
public class RumbleCameraShake : Behaviour
{
    readonly Random _random = new(4711);
    float _strength, _duration, _remaining;
    Vector3 _applied, _written;

    /// <summary>Up to <paramref name="strength"/> world units for <paramref name="seconds"/>; a weaker kick during a stronger shake changes nothing.</summary>
    public void Shake(float strength, float seconds)
    {
        if (seconds <= 0f) return;
        if (strength >= _CurrentStrength())
        {
            _strength = strength;
            _duration = _remaining = seconds;
        }
        enabled = true;
    }

    /// <summary>After the rig has placed the camera for this frame, when it was set up before this shake.</summary>
    protected override void LateUpdate()
    {
        var t = transform;
        var rest = t.position == _written ? t.position - _applied : t.position;
        _remaining -= Time.unscaledDeltaTime;
        _applied = _remaining > 0f ? _Swing(t) * _CurrentStrength() : Vector3.Zero;
        t.position = _written = rest + _applied;
        if (_remaining <= 0f) enabled = false;
    }

    float _CurrentStrength() => _remaining > 0f ? _strength * _remaining / _duration : 0f;

    /// <summary>A unit step in a random direction across the view.</summary>
    Vector3 _Swing(Transform t)
    {
        float angle = _random.NextSingle() * 2f * MathF.PI;
        return t.right * MathF.Cos(angle) + t.up * MathF.Sin(angle);
    }
}
