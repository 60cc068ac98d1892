using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Shows a row of sprites in turn on an image: one cycle takes <see cref="_duration"/>, cycles after
/// the first wait <see cref="_pauseTimeIteration"/>, and a positive <see cref="_iteration"/> limits
/// the number of cycles. At most one frame advances per engine frame.
/// </summary>
public class VyUISpriteAnimation : Behaviour
{
    public Image? _imageSprite;
    public Sprite[] _sprites = Array.Empty<Sprite>();
    public int _iteration;
    public float _duration = 0.2f;
    public float _pauseTimeIteration = 0.3f;
    public bool _autoStart;
    bool _started;
    int _remainedCount;
    float _timePeriod = 0.01f;
    int _nextSpriteIndex;
    float _elapsedForPause;
    float _elapsed;

    protected override void Start()
    {
        if (_autoStart) StartAnimation();
    }

    /// <summary>Continues from the frame where a stop left it; the first cycle starts without the pause.</summary>
    public void StartAnimation()
    {
        if (_sprites == null || _sprites.Length == 0 || _started) return;
        _remainedCount = _iteration;
        _timePeriod = _duration / _sprites.Length;
        _elapsedForPause = _pauseTimeIteration;
        _elapsed = 0f;
        _Show(0);
        _started = true;
    }

    public void StopAnimation() => _started = false;

    public bool IsPlaying() => _started;

    protected override void Update()
    {
        if (!_started || _iteration > 0 && _remainedCount <= 0) return;
        float dt = Time.deltaTime;
        _elapsedForPause += dt;
        if (_elapsedForPause < _pauseTimeIteration) return;
        _elapsed += dt;
        if (_elapsed < _timePeriod) return;
        _elapsed -= _timePeriod;
        _Show(_nextSpriteIndex);
        _nextSpriteIndex++;
        if (_nextSpriteIndex < _sprites.Length) return;
        _nextSpriteIndex = 0;
        _elapsedForPause = 0f;
        if (_iteration > 0) _remainedCount--;
    }

    void _Show(int index)
    {
        if (_imageSprite != null) _imageSprite.sprite = _sprites[index];
    }
}
