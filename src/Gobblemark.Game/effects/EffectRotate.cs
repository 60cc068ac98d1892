using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Turns its object at constant speeds about its local axes. The angle is always worked out from
/// the captured start and the total time, so it never drifts.
/// </summary>
public class EffectRotate : Behaviour
{
    const float _resetDuration = 0.5f;

    public float _rotateXSpeed;
    public float _rotateYSpeed;
    public float _rotateZSpeed;
    public bool _autoStart;
    bool _started;
    Vector3 _originalRotation;
    float _timeElapsed;

    public float rotationXSpeed { get => _rotateXSpeed; set => _rotateXSpeed = value; }

    public float rotationYSpeed { get => _rotateYSpeed; set => _rotateYSpeed = value; }

    public float rotationZSpeed { get => _rotateZSpeed; set => _rotateZSpeed = value; }

    protected override void Awake()
    {
        _originalRotation = transform.localEulerAngles;
        _started = _autoStart;
    }

    protected override void Update()
    {
        if (!_started) return;
        _timeElapsed += Time.deltaTime;
        if (_rotateXSpeed == 0f && _rotateYSpeed == 0f && _rotateZSpeed == 0f) return;
        transform.localEulerAngles = new Vector3(
            _Wrap(_originalRotation.X + _rotateXSpeed * _timeElapsed),
            _Wrap(_originalRotation.Y + _rotateYSpeed * _timeElapsed),
            _Wrap(_originalRotation.Z + _rotateZSpeed * _timeElapsed));
    }

    static float _Wrap(float degrees)
    {
        var d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }

    protected override void OnDestroy() => transform.DOKill();

    public void StartRotation() => _started = true;

    public void StopRotation() => _started = false;

    public void Reset() => transform.localEulerAngles = _originalRotation;

    /// <summary>Turns back to the captured angles the shortest way; the rotation itself keeps its state.</summary>
    public float ResetToInitial()
    {
        transform.DOLocalRotate(_originalRotation, _resetDuration);
        return _resetDuration;
    }
}
