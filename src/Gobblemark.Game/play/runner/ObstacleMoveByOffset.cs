using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Moves its object through a chain of offsets: each key goes on from where the previous one ended,
/// starting at the local position the object had when it woke. Ping-pong retraces the chain.
/// </summary>
public class ObstacleMoveByOffset : Behaviour
{
    public bool _useUnscaledTime;
    public bool _beginAtAwake = true;
    public float _delayTime;
    public Vector3 _initialLocalPositionOffset = Vector3.Zero;
    public List<MovingFrameKeyOffset> _frameOffset = new();
    public bool _isPingPongLoop = true;
    readonly List<MovingFrameKey> _frame = new();
    readonly VyFrameSequence _sequence = new();
    float _timerElapsed;
    bool _started;

    public bool IsStarted => _started;

    protected override void Awake()
    {
        if (_frameOffset.Count == 0) return;
        VyFrameSequence.Chain(transform.localPosition, _frameOffset, _frame);
        if (_beginAtAwake) _started = true;
    }

    protected override void Start() => _timerElapsed = 0f;

    protected override void Update()
    {
        if (!_started) return;
        var dt = _useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        _timerElapsed += dt;
        if (_timerElapsed >= _delayTime && _sequence.Sample(dt, _frame, _isPingPongLoop, out var value)) transform.localPosition = _initialLocalPositionOffset + value;
    }

    public void StartMove() => _started = true;

    public void StopMove() => _started = false;

    public void PauseMove() => _started = false;

    public void ResumeMove() => _started = true;
}
