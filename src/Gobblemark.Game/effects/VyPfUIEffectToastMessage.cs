using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A pooled notice on the canvas, such as a failed advertisement: it shows a little above where it
/// was placed, rises, stays opaque for a fifth of its time and fades out, then gives itself back.
/// Positions are canvas points of the text's local space.
/// </summary>
public class VyPfUIEffectToastMessage : Behaviour, IObjectPool
{
    const float _defaultShowingTime = 2.5f;
    const float _returnMargin = 0.1f;
    const float _opaqueShare = 0.2f;
    const float _raiseShareOfScreen = 0.05f;
    const float _lineHeight = 1.25f;

    public Text _text;
    float _fontSize = DefaultFontSize;
    string _message = "";
    public static float DefaultFontSize = 128f;
    Color _textColor = Color.white;
    public float TextShowingTime = _defaultShowingTime;
    public Vector3 TextMoveOffset = new(0f, 0.2f * Define.UGUIHeight, 0f);

    /// <summary>Negative sizes are ignored.</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (value < 0f) return;
            _fontSize = value;
            if (_text == null) return;
            _text.fontSize = value;
            // The box is the line: nothing of it reaches past the text onto what lies below.
            var box = _text.rectTransform;
            box.sizeDelta = new Vector2(box.sizeDelta.X, value * _lineHeight);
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

    public virtual void ObjectPopuped()
    {
        StopEffect();
        FontSize = DefaultFontSize;
        TextColor = Color.white;
        Message = "";
        TextShowingTime = _defaultShowingTime;
        TextMoveOffset = new Vector3(0f, 0.1f * Define.UGUIHeight, 0f);
        if (_text != null) _text.transform.localPosition = Vector3.Zero;
    }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;

    public void SetPositionInScreen(Vector3 p) => _SetLocalPosition(MyHelper.ScreenToUGUIPoint(p, gameObject));

    public void SetPositionInWorld(Vector3 p) => _SetLocalPosition(MyHelper.WorldToUGUIPoint(p, gameObject));

    public void SetPositionInUGUI(Vector3 p) => _SetLocalPosition(p);

    public void StartEffect(float delay) => StartCoroutine(_CoroutineShow(delay));

    public void StopEffect()
    {
        if (_text == null) return;
        _text.transform.DOKill();
        _text.DOKill();
    }

    IEnumerator _CoroutineShow(float delay)
    {
        float showing = TextShowingTime;
        StopEffect();
        if (delay > 0f)
        {
            if (_text != null) _text.color = _text.color.WithAlpha(0f);
            yield return new WaitForSeconds(delay);
        }
        if (_text != null)
        {
            var t = _text.transform;
            var p = t.localPosition + new Vector3(0f, _raiseShareOfScreen * Screen.height, 0f);
            t.DOLocalMove(p + TextMoveOffset, showing).From(p).SetEase(Ease.OutSine).SetDelay(delay);
            _text.DOFade(0f, showing * (1f - _opaqueShare)).From(1f).SetDelay(showing * _opaqueShare);
        }
        yield return VyEffectRoutines.CoroutineGiveBackAfter(showing + _returnMargin, _GiveBack);
    }

    void _SetLocalPosition(Vector3 p)
    {
        if (_text != null) _text.transform.localPosition = p;
    }

    void _GiveBack() => Managers.Instance?.ObjectPool?.ReturnUIEffectToastMessage(this);
}
