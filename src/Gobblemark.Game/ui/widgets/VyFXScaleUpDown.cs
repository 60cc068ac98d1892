using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Makes its object swell to an absolute scale and shrink back: one there-and-back yoyo.</summary>
public class VyFXScaleUpDown : VyFXBase
{
    public Vector3 _scaleUp = new(1.15f);
    public bool _useCurrentScaleAsStart = true;
    public Vector3 _scaleDown = Vector3.One;
    Vector3 _scaleFrom = Vector3.One;
    Vector3 _scaleTo = new(1.2f);
    Vector3 _originalScale = Vector3.One;

    protected override void _MyAwake() => _originalScale = transform.localScale;

    protected override void _MyOnDestroy() => transform.DOKill();

    /// <summary>A press during a running feedback starts it again from the start scale.</summary>
    public override void StartFX()
    {
        _scaleFrom = _useCurrentScaleAsStart ? _originalScale : _scaleDown;
        _scaleTo = _scaleUp;
        transform.DOKill();
        transform.DOScale(_scaleTo, _duration).From(_scaleFrom).SetEase(Ease.InOutSine).SetLoops(2, LoopType.Yoyo);
    }

    public override void StopFX() => transform.DOKill();

    public override void ResetToOriginal() => transform.localScale = _originalScale;
}
