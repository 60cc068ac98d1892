using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Turns its object through a list of segments, each a rotation rate held for a duration and eased
/// by a curve. In ping-pong mode the segments play forward to the last one and back to the first,
/// a segment played backward turning the other way; otherwise they wrap round. One pass through
/// all of them is a cycle.
/// </summary>
public class ObstacleRotationByOffset : Behaviour
{
    public bool _autoStart;
    public float _speed = 1f;
    public bool _rotationFrameIsPingPongLoop = true;
    public bool _rotateOnce;
    public float _rotationFrameDelayTime;
    public bool _rotateInWorldSpace;
    public List<RotationFrameKey> _rotationFrame = new();
    Vector3 _rotationFrameCurrentStartAngle;
    Vector3 _rotationFrameCurrentEndAngle;
    int _rotationFrameCurrentIndex = -1;
    bool _rotationFrameCurrentDirection = true;
    float _rotationFrameCurrentElapsed;
    float _timerElapsed;
    bool _started;
    /// <summary>Completed cycles.</summary>
    internal int _rotationTimes;

    /// <summary>Starts by itself when told to; a start asked for before the first frame stands either way.</summary>
    protected override void Start()
    {
        if (_autoStart) _started = true;
    }

    protected override void Update()
    {
        if (!_started) return;
        if (_rotateOnce && _rotationTimes >= 1)
        {
            _started = false;
            return;
        }
        float dt = Time.deltaTime * _speed;
        _timerElapsed += dt;
        if (_rotationFrame.Count == 0 || _timerElapsed < _rotationFrameDelayTime) return;
        if (_rotationFrameCurrentIndex < 0) _BeginSegment(0, true, _CurrentAngles());
        _rotationFrameCurrentElapsed += dt;
        var key = _rotationFrame[_rotationFrameCurrentIndex];
        if (_rotationFrameCurrentElapsed >= key.duration)
        {
            _rotationFrameCurrentElapsed -= key.duration;
            _MoveToNextSegment();
            key = _rotationFrame[_rotationFrameCurrentIndex];
        }
        _Apply(key);
    }

    public void StartRotation() => _started = true;

    public void StopRotation() => _started = false;

    public bool IsPlaying() => _started;

    public void ResetRotation()
    {
        _rotationFrameCurrentStartAngle = Vector3.Zero;
        _rotationFrameCurrentEndAngle = Vector3.Zero;
        _rotationFrameCurrentIndex = 0;
        _rotationFrameCurrentDirection = true;
        _rotationFrameCurrentElapsed = 0f;
    }

    /// <summary>The time of one cycle: every segment once, or twice in ping-pong mode.</summary>
    public float GetDurationForOneTime()
    {
        float sum = 0f;
        foreach (var key in _rotationFrame) sum += key.duration;
        return _rotationFrameIsPingPongLoop ? sum * 2f : sum;
    }

    /// <summary>At each turn of a ping-pong the end segment plays twice in a row, once each way.</summary>
    void _MoveToNextSegment()
    {
        int index = _rotationFrameCurrentIndex;
        bool forward = _rotationFrameCurrentDirection;
        int last = _rotationFrame.Count - 1;
        if (_rotationFrameIsPingPongLoop)
        {
            if (forward && index < last) index++;
            else if (forward) forward = false;
            else if (index > 0) index--;
            else
            {
                forward = true;
                _rotationTimes++;
            }
        }
        else if (index < last) index++;
        else
        {
            index = 0;
            _rotationTimes++;
        }
        _BeginSegment(index, forward, _rotationFrameCurrentEndAngle);
    }

    void _BeginSegment(int index, bool forward, Vector3 startAngle)
    {
        var key = _rotationFrame[index];
        _rotationFrameCurrentIndex = index;
        _rotationFrameCurrentDirection = forward;
        _rotationFrameCurrentStartAngle = startAngle;
        var turn = key.rotationAnglePerSecond * key.duration;
        _rotationFrameCurrentEndAngle = forward ? startAngle + turn : startAngle - turn;
    }

    void _Apply(RotationFrameKey key)
    {
        float t = key.duration > 0f ? _rotationFrameCurrentElapsed / key.duration : 1f;
        float f = Math.Clamp(key.pattern.Evaluate(Math.Clamp(t, 0f, 1f)), 0f, 1f);
        var angles = _Wrap(_rotationFrameCurrentStartAngle + (_rotationFrameCurrentEndAngle - _rotationFrameCurrentStartAngle) * f);
        if (_rotateInWorldSpace) transform.eulerAngles = angles;
        else transform.localEulerAngles = angles;
    }

    Vector3 _CurrentAngles() => _rotateInWorldSpace ? transform.eulerAngles : transform.localEulerAngles;

    static Vector3 _Wrap(Vector3 angles) => new(_Wrap(angles.X), _Wrap(angles.Y), _Wrap(angles.Z));

    static float _Wrap(float degrees)
    {
        float wrapped = degrees % 360f;
        return wrapped < 0f ? wrapped + 360f : wrapped;
    }
}
