/*
 * Shows an amount of money as text that glides upward from a screen point, then hands the object
 * back to the pool. Callers place it before StartEffect, because the rise is measured from where
 * the text stands at that moment. The return runs on its own coroutine timer, not on the end of
 * the movement, so it happens even without a text.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A pooled money label that rises from a point of the screen and gives itself back.</summary>
public class VyPfUIEffectGainMoney : Behaviour, IObjectPool
{
    const float _returnMargin = 0.1f;

    public Text? _text;
    public Vector3 _TextMoveOffset = new(0f, 0.075f * Screen.height, 0f);
    public float _TextShowingTime = 1f;
    float _gainMoney;
    Color _originalColor = Color.white;

    public float GainMoney
    {
        get => _gainMoney;
        set => _gainMoney = value;
    }

    protected override void Awake()
    {
        if (_text != null) _originalColor = _text.color;
    }

    public virtual void ObjectPopuped()
    {
        if (_text == null) return;
        // A movement left from the previous use would go on shifting the text after this reset.
        _text.transform.DOKill();
        _text.color = _originalColor;
        _text.transform.position = Vector3.Zero;
    }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;

    /// <summary>Stands on the screen point of a world position.</summary>
    public void SetPositionInWorld(Vector3 p)
    {
        if (_text == null) return;
        var screen = MyHelper.WorldToScreenPoint(p);
        _text.transform.position = new Vector3(screen.X, screen.Y, 0f);
    }

    public void StartEffect(float gainMoney)
    {
        _gainMoney = gainMoney;
        if (_text != null)
        {
            _text.text = "+ " + AfxGlobal.MoneyRateToString(gainMoney);
            var t = _text.transform;
            t.DOMove(t.position + _TextMoveOffset, _TextShowingTime).SetEase(Ease.OutSine);
        }
        // By default the return comes after 1 + 0.1 s, once the rise has ended.
        StartCoroutine(VyEffectRoutines.CoroutineGiveBackAfter(_TextShowingTime + _returnMargin,
            () => Managers.Instance?.ObjectPool?.ReturnUIEffectGainMoney(this)));
    }
}
