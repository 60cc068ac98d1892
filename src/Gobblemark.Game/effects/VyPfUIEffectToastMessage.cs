using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A pooled notice on the canvas, such as a failed advertisement: it shows a little above where it
/// was placed, rises, stays opaque for a fifth of its time and fades out, then gives itself back.
/// Positions are canvas points of the text's local space.
/// </summary>
public class VyPfUIEffectToastMessage : VyToastEffectBase
{
    const float _opaqueShare = 0.2f;
    const float _raiseShareOfScreen = 0.05f;
    const float _lineHeight = 1.25f;

    public Text _text = null!;
    public Vector3 TextMoveOffset = new(0f, 0.2f * Define.UGUIHeight, 0f);

    public void SetPositionInScreen(Vector3 p) => _SetLocalPosition(MyHelper.ScreenToUGUIPoint(p, gameObject));

    public void SetPositionInWorld(Vector3 p) => _SetLocalPosition(MyHelper.WorldToUGUIPoint(p, gameObject));

    public void SetPositionInUGUI(Vector3 p) => _SetLocalPosition(p);

    public override void StopEffect()
    {
        if (_text == null) return;
        _text.transform.DOKill();
        _text.DOKill();
    }

    protected override void ApplyFontSize(float size)
    {
        if (_text == null) return;
        _text.fontSize = size;
        // The box is the line: nothing of it reaches past the text onto what lies below.
        var box = _text.rectTransform;
        box.sizeDelta = new Vector2(box.sizeDelta.X, size * _lineHeight);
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
        TextMoveOffset = new Vector3(0f, 0.1f * Define.UGUIHeight, 0f);
        _SetLocalPosition(Vector3.Zero);
    }

    protected override void PlayShow(float showing, float delay)
    {
        if (_text == null) return;
        var t = _text.transform;
        var p = t.localPosition + new Vector3(0f, _raiseShareOfScreen * Screen.height, 0f);
        t.DOLocalMove(p + TextMoveOffset, showing).From(p).SetEase(Ease.OutSine).SetDelay(delay);
        _text.DOFade(0f, showing * (1f - _opaqueShare)).From(1f).SetDelay(showing * _opaqueShare);
    }

    void _SetLocalPosition(Vector3 p)
    {
        if (_text != null) _text.transform.localPosition = p;
    }

    protected override void GiveBack() => Managers.Instance?.ObjectPool?.ReturnUIEffectToastMessage(this);
}
