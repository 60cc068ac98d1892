using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A pooled text standing in the world that pops, rises and fades, then gives itself back. The
/// text sits on the effect's own object, so its rectangle is the effect's transform.
/// </summary>
public class VyPfEffectToastMessage : Behaviour, IObjectPool
{
    /// <summary>A line at the default font size is this many world units tall.</summary>
    const float _worldUnitsPerPoint = 1f / 128f;

    const float _defaultShowingTime = 2.5f;
    const float _returnMargin = 0.1f;

    public WorldText _text;
    float _fontSize = DefaultFontSize;
    string _message = "";
    public static float DefaultFontSize = 128f;
    Color _textColor = Color.white;
    float _moveUpDistance = 2f;
    public float TextShowingTime = _defaultShowingTime;

    /// <summary>Negative sizes are ignored.</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (value < 0f) return;
            _fontSize = value;
            if (_text != null) _text.size = value * _worldUnitsPerPoint;
        }
    }

    public string Message
    {
        get => _message;
        set
        {
            _message = value ?? "";
            if (_text != null) _text.text = _message;
        }
    }

    public Color TextColor
    {
        get => _textColor;
        set
        {
            _textColor = value;
            if (_text != null) _text.color = value;
        }
    }

    public float MoveUpDistance
    {
        get => _moveUpDistance;
        set => _moveUpDistance = value;
    }

    public virtual void ObjectPopuped()
    {
        StopEffect();
        FontSize = DefaultFontSize;
        TextColor = Color.white;
        Message = "";
        TextShowingTime = _defaultShowingTime;
        transform.DOKill();
        transform.position = Vector3.Zero;
        transform.rotation = Quaternion.Identity;
        transform.localScale = Vector3.One;
    }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;

    public void StartEffect(float delay) => StartCoroutine(_CoroutineShow(delay));

    public void StopEffect()
    {
        transform.DOKill();
        if (_text != null) Tweens.Kill(_text);
    }

    IEnumerator _CoroutineShow(float delay)
    {
        float showing = TextShowingTime;
        StopEffect();
        if (delay > 0f)
        {
            _SetAlpha(0f);
            yield return new WaitForSeconds(delay);
        }

        var p = transform.position;
        transform.DOMove(p + new Vector3(0, _moveUpDistance, 0), showing).From(p).SetEase(Ease.OutSine).SetDelay(delay);
        if (_text != null)
            Tweens.To(() => _text.color.a, _SetAlpha, 0f, showing * 0.8f).From(1f).SetDelay(showing * 0.2f).SetTarget(_text);
        transform.DOScale(new Vector3(1.3f), showing * 0.05f).From(Vector3.One).SetEase(Ease.InOutSine)
            .SetLoops(2, LoopType.Yoyo).SetDelay(delay);

        yield return VyEffectRoutines.CoroutineGiveBackAfter(showing + _returnMargin, _GiveBack);
    }

    void _SetAlpha(float alpha)
    {
        if (_text != null) _text.color = _text.color.WithAlpha(alpha);
    }

    void _GiveBack() => Managers.Instance?.ObjectPool?.ReturnEffectToastMessage(this);
}
