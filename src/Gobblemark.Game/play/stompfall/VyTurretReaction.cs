using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The recoil of the part that fires: a quick kick away from the muzzle and back, by position,
/// by scale, or both.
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

    protected override void Awake()
    {
        _originalLocalPosition = transform.localPosition;
        _originalLocalScale = transform.localScale;
    }

    protected override void OnDestroy() => transform.DOKill();

    /// <summary>Out and back in twice <see cref="_duration"/>; a new shot restarts the kick from the rest pose.</summary>
    public void StartReaction()
    {
        transform.DOKill();
        if (_useLocalPosition)
            transform.DOLocalMove(_originalLocalPosition + _localPositionOffset, _duration)
                .From(_originalLocalPosition)
                .SetEase(Ease.InOutSine)
                .SetLoops(2, LoopType.Yoyo);
        if (_useLocalScale)
            transform.DOScale(_originalLocalScale + _localScaleOffset, _duration)
                .From(_originalLocalScale)
                .SetEase(Ease.InOutSine)
                .SetLoops(2, LoopType.Yoyo);
    }
}
