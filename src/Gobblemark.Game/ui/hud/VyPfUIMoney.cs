using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The money label with its coin icon; the icon pulses when money is earned or spent.</summary>
public class VyPfUIMoney : Behaviour
{
    const float _iconPulseScale = 1.3f;
    const float _iconPulseDuration = 0.15f;

    public Text _textMoney;
    public Image _imgMoneyIcon;
    float _money;
    Vector3 _originalMoneyIconScale = Vector3.One;

    public Image ImageMoneyIcon
    {
        get => _imgMoneyIcon;
        set { }
    }

    /// <summary>The value shown; an equal value leaves the label alone.</summary>
    public float Money
    {
        get => _money;
        set
        {
            if (value == _money) return;
            _money = value;
            _RefreshText();
        }
    }

    protected override void Awake()
    {
        if (_textMoney != null && _imgMoneyIcon != null) _originalMoneyIconScale = _imgMoneyIcon.transform.localScale;
    }

    protected override void Start() => _RefreshText();

    protected override void OnEnable()
    {
        if (_imgMoneyIcon != null)
        {
            _imgMoneyIcon.transform.DOKill();
            _imgMoneyIcon.transform.localScale = _originalMoneyIconScale;
        }
        StartCoroutine(_CoroutineRefreshAtEndOfFrame());
    }

    protected override void OnDestroy()
    {
        if (_imgMoneyIcon != null) _imgMoneyIcon.transform.DOKill();
    }

    IEnumerator _CoroutineRefreshAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        if (_textMoney != null) _textMoney.text = "";
        _RefreshText();
    }

    protected void _RefreshText()
    {
        if (_textMoney != null) _textMoney.text = _FormatMoney(_money);
    }

    protected virtual string _FormatMoney(float money) => AfxGlobal.MoneyToString(money);

    /// <summary>Where coin-flight effects fly to: the icon's world position, or zero without an icon.</summary>
    public Vector3 GetMoneyIconPosition() => _imgMoneyIcon != null ? _imgMoneyIcon.transform.position : Vector3.Zero;

    public void ShowMoneyEarningEffect()
    {
        if (_imgMoneyIcon == null) return;
        var icon = _imgMoneyIcon.transform;
        icon.DOKill();
        icon.DOScale(_originalMoneyIconScale * _iconPulseScale, _iconPulseDuration).From(_originalMoneyIconScale)
            .SetEase(Ease.InOutSine).SetLoops(2, LoopType.Yoyo);
    }
}
