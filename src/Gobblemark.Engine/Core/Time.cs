namespace Gobblemark.Engine;

/// <summary>The current run's frame time (<see cref="Clock"/>), under the names the game's code reads.</summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;

    static Clock Clock => EngineRun.Current.Clock;

    public static float timeScale { get => Clock.timeScale; set => Clock.timeScale = value; }
    public static float fixedDeltaTime { get => Clock.fixedDeltaTime; set => Clock.fixedDeltaTime = value; }
    public static int frameCount => Clock.frameCount;

    /// <summary>Scaled frame time; the fixed step inside FixedUpdate.</summary>
    public static float deltaTime => Clock.deltaTime;
    public static float unscaledDeltaTime => Clock.unscaledDeltaTime;
    public static float time => Clock.time;
    public static double timeAsDouble => Clock.timeAsDouble;
    public static float unscaledTime => Clock.unscaledTime;
    public static double unscaledTimeAsDouble => Clock.unscaledTimeAsDouble;
    public static float fixedTime => Clock.fixedTime;

    /// <summary>Unscaled simulated seconds since start; the headless host has no other clock.</summary>
    public static float realtimeSinceStartup => Clock.realtimeSinceStartup;
}
