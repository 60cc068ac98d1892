using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A pooled text standing in the world that pops, rises and fades, then gives itself back. The
/// text sits on the effect's own object, so its rectangle is the effect's transform.
/// </summary>
public class VyPfEffectToastMessage : VyToastEffectBase
{
    /// <summary>A line at the default font size is this many world units tall.</summary>
    const float _worldUnitsPerPoint = 1f / 128f;

    public WorldText _text = null!;
    float _moveUpDistance = 2f;

    public float MoveUpDistance
    {
        get => _moveUpDistance;
        set => _moveUpDistance = value;
    }

    public override void StopEffect()
    {
        transform.DOKill();
        if (_text != null) Tweens.Kill(_text);
    }

    protected override void ApplyFontSize(float size)
    {
        if (_text != null) _text.size = size * _worldUnitsPerPoint;
    }

    protected override void ApplyMessage(string message)
    {
        if (_text != null) _text.text = message;
    }

    protected override void ApplyColor(Color color)
    {
        if (_text != null) _text.color = color;
    }

    protected override void SetAlpha(float alpha)
    {
        if (_text != null) _text.color = _text.color.WithAlpha(alpha);
    }

    protected override void ResetPlacement()
    {
        transform.DOKill();
        transform.position = Vector3.Zero;
        transform.rotation = Quaternion.Identity;
        transform.localScale = Vector3.One;
    }

    protected override void PlayShow(float showing, float delay)
    {
        var p = transform.position;
        transform.DOMove(p + new Vector3(0, _moveUpDistance, 0), showing).From(p).SetEase(Ease.OutSine).SetDelay(delay);
        if (_text != null)
            Tweens.To(() => _text.color.a, SetAlpha, 0f, showing * 0.8f).From(1f).SetDelay(showing * 0.2f).SetTarget(_text);
        transform.DOScale(new Vector3(1.3f), showing * 0.05f).From(Vector3.One).SetEase(Ease.InOutSine)
            .SetLoops(2, LoopType.Yoyo).SetDelay(delay);
    }

    protected override void GiveBack() => Managers.Instance?.ObjectPool?.ReturnEffectToastMessage(this);
}
