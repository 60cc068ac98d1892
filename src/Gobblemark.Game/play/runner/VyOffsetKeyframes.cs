using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A keyframe animator driven by a chain of offsets from the value the object had when it woke:
/// each key goes on from where the previous one ended; ping-pong retraces the chain. Its members
/// say which value of the transform they animate.
/// </summary>
public abstract class VyOffsetKeyframes : Behaviour
{
    public bool _useUnscaledTime;
    public bool _beginAtAwake = true;
    public float _delayTime;
    public List<MovingFrameKeyOffset> _frameOffset = new();
    public bool _isPingPongLoop = true;
    readonly List<MovingFrameKey> _frame = new();
    readonly VyFrameSequence _sequence = new();
    float _timerElapsed;
    protected bool _started;

    public bool IsStarted => _started;

    /// <summary>The animated value of the transform.</summary>
    protected abstract Vector3 _Value { get; set; }

    protected override void Awake()
    {
        if (_frameOffset.Count == 0) return;
        VyFrameSequence.Chain(_Value, _frameOffset, _frame);
        if (_beginAtAwake) _started = true;
    }

    protected override void Start() => _timerElapsed = 0f;

    protected override void Update()
    {
        if (!_started) return;
        var dt = _useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        _timerElapsed += dt;
        if (_timerElapsed >= _delayTime && _sequence.Sample(dt, _frame, _isPingPongLoop, out var value)) _Value = value;
    }

    protected void _Restart()
    {
        _sequence.Reset();
        _timerElapsed = 0f;
    }
}
