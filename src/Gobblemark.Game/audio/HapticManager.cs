using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Short vibrations for game events, and three continuous channels (light, medium, heavy) that
/// vibrate once a period while they run. Every impact follows the vibration option as it is at
/// that moment; a channel keeps counting while the option is off.
/// </summary>
public class HapticManager : Behaviour, IGameManager
{
    const float _defaultLightPeriod = 0.3f;
    const float _defaultMediumPeriod = 0.5f;
    const float _defaultHeavyPeriod = 0.5f;

    bool _startLightHaptics, _startMediumHaptics, _startHeavyHaptics;
    float _elapsedLightHaptics, _elapsedMediumHaptics, _elapsedHeavyHaptics;
    float _lightHapticPeriod = _defaultLightPeriod;
    float _mediumHapticPeriod = _defaultMediumPeriod;
    float _heavyHapticPeriod = _defaultHeavyPeriod;

    public ManagerStatus status { get; private set; }

    public void Initialize() => status = ManagerStatus.Started;

    public void HapticsButtonClick() => _HapticsLightImpact();

    public void HapticsLevelSuccess() => _HapticsLightImpact();

    public void HapticsLevelFail() => _HapticsHeavyImpact();

    /// <summary>A second of light ticks, two a second, while the rewarded coins are counted.</summary>
    public void HapticsJewelRewarded() => _HapticsLightFor(1f, 0.5f);

    public void HapticsArriveAtFinishLine() => _HapticsMediumImpact();

    public void HapticsMoneyObtained() => _HapticsLightImpact();

    public void HapticAvataChanged() => _HapticsLightImpact();

    /// <summary>Hits come many times a second; vibrating for each would never stop.</summary>
    public void HapticBulletDestroy() { }

    public void HapticTurretAdd() => _HapticsLightImpact();

    public void HapticTurretMerge() => _HapticsLightImpact();

    public void HapticLightStart(float period) => _HapticsStartLight(period);

    public void HapticMediumStart(float period) => _HapticsStartMedium(period);

    public void HapticHeavyStart(float period) => _HapticsStartHeavy(period);

    public void HapticLightStop()
    {
        _HapticsStopLight();
        _lightHapticPeriod = _defaultLightPeriod;
    }

    public void HapticMediumStop()
    {
        _HapticsStopMedium();
        _mediumHapticPeriod = _defaultMediumPeriod;
    }

    public void HapticHeavyStop()
    {
        _HapticsStopHeavy();
        _heavyHapticPeriod = _defaultHeavyPeriod;
    }

    /// <summary>Stops every channel; the periods stay as they were set.</summary>
    public void HapticStopAll()
    {
        _HapticsStopLight();
        _HapticsStopMedium();
        _HapticsStopHeavy();
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (_Tick(_startLightHaptics, ref _elapsedLightHaptics, _lightHapticPeriod, dt)) _HapticsLightImpact();
        if (_Tick(_startMediumHaptics, ref _elapsedMediumHaptics, _mediumHapticPeriod, dt)) _HapticsMediumImpact();
        if (_Tick(_startHeavyHaptics, ref _elapsedHeavyHaptics, _heavyHapticPeriod, dt)) _HapticsHeavyImpact();
    }

    /// <summary>
    /// One tick at most a frame, once the elapsed time has passed the period; the first comes one
    /// period after the start, and a long frame leaves its surplus for the next.
    /// </summary>
    static bool _Tick(bool running, ref float elapsed, float period, float dt)
    {
        if (!running) return false;
        elapsed += dt;
        if (elapsed <= period) return false;
        elapsed -= period;
        return true;
    }

    /// <summary>A running channel keeps its period.</summary>
    static void _Start(ref bool running, ref float elapsed, ref float period, float newPeriod)
    {
        if (running) return;
        period = newPeriod;
        elapsed = 0f;
        running = true;
    }

    void _HapticsStartLight(float period) => _Start(ref _startLightHaptics, ref _elapsedLightHaptics, ref _lightHapticPeriod, period);

    void _HapticsStartMedium(float period) => _Start(ref _startMediumHaptics, ref _elapsedMediumHaptics, ref _mediumHapticPeriod, period);

    void _HapticsStartHeavy(float period) => _Start(ref _startHeavyHaptics, ref _elapsedHeavyHaptics, ref _heavyHapticPeriod, period);

    void _HapticsStopLight() => (_startLightHaptics, _elapsedLightHaptics) = (false, 0f);

    void _HapticsStopMedium() => (_startMediumHaptics, _elapsedMediumHaptics) = (false, 0f);

    void _HapticsStopHeavy() => (_startHeavyHaptics, _elapsedHeavyHaptics) = (false, 0f);

    /// <summary>
    /// The delayed stop does not know who started the channel: it also ends a channel that was
    /// started again by someone else in the meantime.
    /// </summary>
    void _HapticsLightFor(float duration, float period)
    {
        _HapticsStartLight(period);
        Managers.Instance?.InvokeDelayFunction(duration, _HapticsStopLight);
    }

    static void _HapticsLightImpact() => _Impact(RumbleImpact.Light);

    static void _HapticsMediumImpact() => _Impact(RumbleImpact.Medium);

    static void _HapticsHeavyImpact() => _Impact(RumbleImpact.Heavy);

    static void _Impact(RumbleImpact impact)
    {
        if (Managers.Instance?.Archive?.Option.Vibration != false) Rumblekit.Impact(impact);
    }
}
