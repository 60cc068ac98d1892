using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The multiplier roulette: a needle that sweeps from one end of the dial to the other; the sector
/// under it gives x2 to x5, the x5 sector being the narrowest.
/// </summary>
public class PfUIChooseMultiplier : Behaviour
{
    public RectTransform _indicatorRotator;
    public float _durationForOneSpin = 1f;
    public AnimationCurve _curveSpeed = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public Action<float> OnMultiplierChanged;
    public Vector2 _angleTotalRange = new(80f, -80f);
    public float _angleRangeX2 = 26f;
    public float _angleRangeX3 = -24f;
    public float _angleRangeX4 = -63f;
    bool _pause;
    float _elapsed;

    protected override void Start() => StartSpin();

    public void StartSpin()
    {
        _elapsed = 0f;
        _pause = false;
    }

    public void StopSpin()
    {
        _elapsed = 0f;
        _pause = true;
    }

    public void PauseSpin() => _pause = true;

    public void ResumeSpin() => _pause = false;

    public bool IsSpinning() => !_pause;

    /// <summary>Stops the needle where it is and reads its multiplier.</summary>
    public float TakeSnapShot()
    {
        PauseSpin();
        return GetCurrentMultiplier();
    }

    protected override void Update()
    {
        if (_pause || _indicatorRotator == null) return;
        _elapsed += Time.deltaTime;
        float s = Math.Clamp(_curveSpeed.Evaluate(_elapsed / _durationForOneSpin), 0f, 1f);
        float angle = _angleTotalRange.X + s * (_angleTotalRange.Y - _angleTotalRange.X);
        _indicatorRotator.transform.localEulerAngles = new Vector3(0f, 0f, angle);
        OnMultiplierChanged?.Invoke(GetCurrentMultiplier());
    }

    public float GetCurrentMultiplier() =>
        _indicatorRotator == null ? 2f : MultiplierAt(_indicatorRotator.transform.localEulerAngles.Z);

    /// <summary>Angles of 90 or more read as negative, so the needle's range reads -80 to 80.</summary>
    public float MultiplierAt(float angle)
    {
        if (angle >= 90f) angle -= 360f;
        if (angle > _angleRangeX2) return 2f;
        if (angle > _angleRangeX3) return 3f;
        if (angle > _angleRangeX4) return 4f;
        return 5f;
    }
}
