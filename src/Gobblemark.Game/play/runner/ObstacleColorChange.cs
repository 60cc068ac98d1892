/*
 * Each frame Update waits out the start delay, then has the shared frame sequence advance over the
 * key list and writes the eased blend of the current key's two colours to the renderer's material.
 * Starting, stopping and pausing only flip a flag, so a restarted fade goes on from where it
 * stood, with the delay already served. Keys are removed through the sequence, which starts over
 * when its index no longer fits the list.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Fades the colour of its object's own mesh material through keys of colour pairs; a warning light on a moving block.</summary>
public class ObstacleColorChange : Behaviour
{
    public bool _startAtAwake = true;
    public float _delayTime;
    public List<ColorFrameKey> _frame = new();
    public bool _isPingPongLoop = true;
    readonly VyFrameSequence _sequence = new();
    MeshRenderer? _renderer;
    float _timerElapsed;
    bool _started;

    protected override void Awake()
    {
        _renderer = GetComponent<MeshRenderer>();
        if (_startAtAwake && _frame.Count > 0) _started = true;
    }

    protected override void Start() => _timerElapsed = 0f;

    protected override void Update()
    {
        if (!_started || _renderer == null) return;
        var dt = Time.deltaTime;
        _timerElapsed += dt;
        // The delay is tested first, so the sequence's own clock stands still until it has passed.
        if (_timerElapsed < _delayTime || !_sequence.Advance(dt, _frame, static k => k.duration, _isPingPongLoop)) return;
        var key = _frame[_sequence.Index];
        // A key from red to blue played backward runs blue to red, so the turn of a ping-pong
        // shows no jump.
        var (start, end) = _sequence.Forward ? (key.from, key.to) : (key.to, key.from);
        _renderer.material.color = Color.LerpUnclamped(start, end, _sequence.Share(key.duration, key.pattern));
    }

    public void StartColorChange() => _started = true;

    public void StopColorChange() => _started = false;

    public void PauseColorChange() => _started = false;

    public void AddFrame(ColorFrameKey frame) => _frame.Add(frame);

    public ColorFrameKey? GetFrame(int index) => index >= 0 && index < _frame.Count ? _frame[index] : null;

    public int GetFrameCount() => _frame.Count;

    public bool RemoveFrameKey(int index) => _sequence.RemoveFrame(_frame, index);

    public void ClearFrames() => _sequence.ClearFrames(_frame);
}
