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
    VyThereAndBack _kick;

    protected override void Awake()
    {
        _originalLocalPosition = transform.localPosition;
        _originalLocalScale = transform.localScale;
    }

    /// <summary>Out and back in twice <see cref="_duration"/>; a new shot restarts the kick from the rest pose.</summary>
    public void StartReaction()
    {
        _kick.Start();
        _Apply(0f);
    }

    protected override void Update()
    {
        if (_kick.IsRunning) _Apply(_kick.Advance(Time.deltaTime, _duration));
    }

    /// <summary>Put away in the middle of a kick, it comes back at rest.</summary>
    protected override void OnDisable()
    {
        _kick.Stop();
        _Apply(0f);
    }

    /// <summary>Poses the part at a share of the kick: 0 at rest, 1 at its furthest.</summary>
    void _Apply(float share)
    {
        if (_useLocalPosition) transform.localPosition = _originalLocalPosition + _localPositionOffset * share;
        if (_useLocalScale) transform.localScale = _originalLocalScale + _localScaleOffset * share;
    }
}
