using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The recoil of the part that fires: a quick kick away from the muzzle and back, by position,
/// by scale, or both. It plays on every shot, so it animates itself rather than start a tween each time.
/// </summary>
public class VyTurretReaction : Behaviour
{
    public float _duration = 0.1f;
    public bool _useLocalPosition = true;
    public Vector3 _localPositionOffset = new(0, 0, -0.3f);
    public bool _useLocalScale = false;
    public Vector3 _localScaleOffset = new(0, 0, -0.2f);
    Vector3 _originalLocalPosition;
    Vector3 _originalLocalScale = Vector3.One;
    /// <summary>Seconds into the kick; negative while at rest.</summary>
    float _elapsed = -1f;

    protected override void Awake()
    {
        _originalLocalPosition = transform.localPosition;
        _originalLocalScale = transform.localScale;
    }

    /// <summary>Out and back in twice <see cref="_duration"/>; a new shot restarts the kick from the rest pose.</summary>
    public void StartReaction()
    {
        _elapsed = 0f;
        _Apply(0f);
    }

    protected override void Update()
    {
        if (_elapsed < 0f) return;
        _elapsed += Time.deltaTime;
        if (_duration <= 0f || _elapsed >= 2f * _duration)
        {
            _Rest();
            return;
        }
        float t = _elapsed / _duration;
        _Apply(Easing.Evaluate(Ease.InOutSine, t <= 1f ? t : 2f - t));
    }

    /// <summary>Put away in the middle of a kick, it comes back at rest.</summary>
    protected override void OnDisable() => _Rest();

    void _Rest()
    {
        _elapsed = -1f;
        _Apply(0f);
    }

    /// <summary>Poses the part at a share of the kick: 0 at rest, 1 at its furthest.</summary>
    void _Apply(float share)
    {
        if (_useLocalPosition) transform.localPosition = _originalLocalPosition + _localPositionOffset * share;
        if (_useLocalScale) transform.localScale = _originalLocalScale + _localScaleOffset * share;
    }
}
