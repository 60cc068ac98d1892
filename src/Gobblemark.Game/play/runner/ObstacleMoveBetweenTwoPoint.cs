using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Moves its object along keys of absolute local points, each from one point to another; the keys
/// may be changed while it runs. Ping-pong plays them back in reverse.
/// </summary>
public class ObstacleMoveBetweenTwoPoint : Behaviour
{
    public bool _startAtAwake = true;
    public float _delayTime;
    public Vector3 _initialLocalPositionOffset = Vector3.Zero;
    public List<MovingFrameKey> _frame = new();
    public bool _isPingPongLoop = true;
    readonly VyFrameSequence _sequence = new();
    float _timerElapsed;
    bool _started;

    protected override void Awake()
    {
        if (_startAtAwake && _frame.Count > 0) _started = true;
    }

    protected override void Start() => _timerElapsed = 0f;

    protected override void Update()
    {
        if (!_started) return;
        var dt = Time.deltaTime;
        _timerElapsed += dt;
        if (_timerElapsed >= _delayTime && _sequence.Sample(dt, _frame, _isPingPongLoop, out var value)) transform.localPosition = _initialLocalPositionOffset + value;
    }

    public void StartMove() => _started = true;

    public void StopMove() => _started = false;

    public void PauseMove() => _started = false;

    public void AddFrame(MovingFrameKey frame) => _frame.Add(frame);

    public MovingFrameKey? GetFrame(int index) => index >= 0 && index < _frame.Count ? _frame[index] : null;

    public int GetFrameCount() => _frame.Count;

    public bool RemoveFrameKey(int index) => _sequence.RemoveFrame(_frame, index);

    public void ClearFrames() => _sequence.ClearFrames(_frame);

    /// <summary>How far along the current key the object stands, 0 to 1 (0 before the first step or without keys).</summary>
    public float GetPositionInFrame()
    {
        var key = GetFrame(_sequence.Index);
        if (key == null) return 0f;
        var length = key.Length;
        if (length <= 0f) return 0f;
        return Math.Min(Vector3.Distance(key.from, transform.localPosition - _initialLocalPositionOffset) / length, 1f);
    }
}
