using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Scales its object through a chain of offsets from the local scale it had when it woke; a block that swells and shrinks.</summary>
public class ObstacleScaleByOffset : Behaviour
{
    public bool _useUnscaledTime;
    public bool _beginAtAwake = true;
    public float _delayTime;
    public List<MovingFrameKeyOffset> _frameOffset = new();
    public bool _isPingPongLoop = true;
    readonly List<MovingFrameKey> _frame = new();
    readonly VyFrameSequence _sequence = new();
    float _timerElapsed;
    bool _started;

    protected override void Awake()
    {
        if (_frameOffset.Count == 0) return;
        VyFrameSequence.Chain(transform.localScale, _frameOffset, _frame);
        if (_beginAtAwake) _started = true;
    }

    protected override void Start() => _timerElapsed = 0f;

    protected override void Update()
    {
        if (!_started) return;
        var dt = _useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        _timerElapsed += dt;
        if (_timerElapsed >= _delayTime && _sequence.Sample(dt, _frame, _isPingPongLoop, out var value)) transform.localScale = value;
    }

    public void StartScale() => _started = true;

    /// <summary>Stops and starts over from the first key next time.</summary>
    public void StopScale()
    {
        _started = false;
        ResetScale();
    }

    public void PauseScale() => _started = false;

    public void ResumeScale() => _started = true;

    public void ResetScale()
    {
        _sequence.Reset();
        _timerElapsed = 0f;
    }
}
