namespace Gobblemark.Engine;

/// <summary>Frame time. Advanced only by the frame loop, so simulated time is exact and repeatable.</summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;

    static double _time, _unscaledTime, _fixedTime;
    static float _deltaTime, _unscaledDeltaTime;

    public static float timeScale { get; set; } = 1f;
    public static float fixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    public static int frameCount { get; private set; }
    internal static bool InFixedStep;

    /// <summary>Scaled frame time; the fixed step inside FixedUpdate.</summary>
    public static float deltaTime => InFixedStep ? fixedDeltaTime : _deltaTime;
    public static float unscaledDeltaTime => _unscaledDeltaTime;
    public static float time => (float)(InFixedStep ? _fixedTime : _time);
    public static double timeAsDouble => InFixedStep ? _fixedTime : _time;
    public static float unscaledTime => (float)_unscaledTime;
    public static double unscaledTimeAsDouble => _unscaledTime;
    public static float fixedTime => (float)_fixedTime;

    /// <summary>Unscaled simulated seconds since start; the headless host has no other clock.</summary>
    public static float realtimeSinceStartup => (float)_unscaledTime;

    internal static void BeginFrame(float unscaledDt)
    {
        frameCount++;
        _unscaledDeltaTime = unscaledDt;
        _deltaTime = unscaledDt * timeScale;
        _unscaledTime += unscaledDt;
        _time += _deltaTime;
    }

    internal static bool NextFixedStep()
    {
        if (_fixedTime + fixedDeltaTime > _time + 1e-9) return false;
        _fixedTime += fixedDeltaTime;
        return true;
    }

    public static void Reset()
    {
        _time = _unscaledTime = _fixedTime = 0;
        _deltaTime = _unscaledDeltaTime = 0;
        timeScale = 1f;
        fixedDeltaTime = DefaultFixedDeltaTime;
        frameCount = 0;
        InFixedStep = false;
    }
}
