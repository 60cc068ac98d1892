namespace Gobblemark.Engine;

/// <summary>The frame time of one run. Advanced only by the frame loop, so simulated time is exact and repeatable.</summary>
public sealed class Clock
{
    double _time, _unscaledTime, _fixedTime;
    float _deltaTime, _unscaledDeltaTime;

    public float timeScale { get; set; } = 1f;
    public float fixedDeltaTime { get; set; } = Time.DefaultFixedDeltaTime;
    public int frameCount { get; private set; }
    internal bool InFixedStep;

    /// <summary>Scaled frame time; the fixed step inside FixedUpdate.</summary>
    public float deltaTime => InFixedStep ? fixedDeltaTime : _deltaTime;
    public float unscaledDeltaTime => _unscaledDeltaTime;
    public float time => (float)(InFixedStep ? _fixedTime : _time);
    public double timeAsDouble => InFixedStep ? _fixedTime : _time;
    public float unscaledTime => (float)_unscaledTime;
    public double unscaledTimeAsDouble => _unscaledTime;
    public float fixedTime => (float)_fixedTime;

    /// <summary>Unscaled simulated seconds since start; the headless host has no other clock.</summary>
    public float realtimeSinceStartup => (float)_unscaledTime;

    internal void BeginFrame(float unscaledDt)
    {
        frameCount++;
        _unscaledDeltaTime = unscaledDt;
        _deltaTime = unscaledDt * timeScale;
        _unscaledTime += unscaledDt;
        _time += _deltaTime;
    }

    internal bool NextFixedStep()
    {
        if (_fixedTime + fixedDeltaTime > _time + 1e-9) return false;
        _fixedTime += fixedDeltaTime;
        return true;
    }
}
