using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The money label with its coin icon; the icon pulses when money is earned or spent.</summary>
public class VyPfUIMoney : Behaviour
{
    const float _iconPulseScale = 1.3f;
    const float _iconPulseDuration = 0.15f;

    public Text? _textMoney;
    public Image? _imgMoneyIcon;
    float _money;
    Vector3 _originalMoneyIconScale = Vector3.One;
    // The icon pulses on every hit: it animates itself rather than start a tween each time.
    VyThereAndBack _pulse;

    public Image? ImageMoneyIcon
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
        _pulse.Stop();
        if (_imgMoneyIcon != null) _imgMoneyIcon.transform.localScale = _originalMoneyIconScale;
        StartCoroutine(_CoroutineRefreshAtEndOfFrame());
    }

    protected override void Update()
    {
        if (_pulse.IsRunning) _ScaleIcon(_pulse.Advance(Time.deltaTime, _iconPulseDuration));
    }

    IEnumerator _CoroutineRefreshAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        if (_textMoney != null) _textMoney.text = "";
        _RefreshText();
    }

    protected void _RefreshText()
    {
        if (_textMoney != null) _ShowMoney(_textMoney, _money);
    }

    /// <summary>Writes the value on the label.</summary>
    protected virtual void _ShowMoney(Text label, float money) => AfxGlobal.ShowMoney(label, money);

    /// <summary>Where coin-flight effects fly to: the icon's world position, or zero without an icon.</summary>
    public Vector3 GetMoneyIconPosition() => _imgMoneyIcon != null ? _imgMoneyIcon.transform.position : Vector3.Zero;

    /// <summary>Swells the icon and back; a new earning restarts the pulse from the rest size.</summary>
    public void ShowMoneyEarningEffect()
    {
        if (_imgMoneyIcon == null) return;
        _pulse.Start();
        _ScaleIcon(0f);
    }

    void _ScaleIcon(float share)
    {
        if (_imgMoneyIcon != null) _imgMoneyIcon.transform.localScale = _originalMoneyIconScale * (1f + (_iconPulseScale - 1f) * share);
    }
}
