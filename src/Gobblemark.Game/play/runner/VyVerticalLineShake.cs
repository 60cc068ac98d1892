using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Measures how fast its object moves across the screen plane, so that something tall on it (a
/// flag pole) can lean against the movement: more at the top than at the foot, more the faster.
/// </summary>
public partial class VyVerticalLineShake : Behaviour
{
    const float _stillDistance = 0.00001f;

    public VyUpdateMethod _updateMethod = VyUpdateMethod.Update;
    public AnimationCurve _verticalCurveMin = AnimationCurve.Linear(0f, 0f, 1f, 0f);
    public AnimationCurve _verticalCurveMax = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public Action<float>? OnUpdateVerticalLine;
    public float _maxDeltaDistance = 0.05f;
    Vector3 _previousPosition;
    public Vector3 _startLocalPosition;
    public Vector3 _endLocalPosition;
    float _currentMoveFactor;
    Vector2 _currentDirection;

    protected override void Awake() => _previousPosition = transform.position;

    protected override void Update()
    {
        if (_updateMethod == VyUpdateMethod.Update) _UpdateLine(Time.deltaTime);
    }

    protected override void FixedUpdate()
    {
        if (_updateMethod == VyUpdateMethod.FixedUpdate) _UpdateLine(Time.deltaTime);
    }

    void _UpdateLine(float dt)
    {
        var current = transform.position;
        var d = new Vector2(_previousPosition.X - current.X, _previousPosition.Y - current.Y);
        var length = d.Length();
        _currentMoveFactor = Math.Clamp(length / _maxDeltaDistance, 0f, 1f);
        _currentDirection = length <= _stillDistance ? Vector2.Zero : d / length;
        _previousPosition = current;
        OnUpdateVerticalLine?.Invoke(dt);
    }

    /// <summary>The sideways lean at height <paramref name="val"/> (0 foot, 1 top) of the line.</summary>
    public Vector2 GetShakePosition(float val)
    {
        var v = Math.Clamp(val, 0f, 1f);
        var min = _verticalCurveMin.Evaluate(v);
        return _currentDirection * (min + (_verticalCurveMax.Evaluate(v) - min) * _currentMoveFactor);
    }
}
