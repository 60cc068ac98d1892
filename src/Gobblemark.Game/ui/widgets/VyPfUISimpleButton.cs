using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A button with an enabled and a disabled face. A press on the enabled face plays the feedback and
/// the click sound and calls <see cref="OnButtonClicked"/>; the disabled face only gives feedback.
/// Faces and the whole button are switched only when their state actually changes.
/// </summary>
public class VyPfUISimpleButton : ComponentProperty
{
    public Transform _pivot = null!;
    public Button _btnNormal = null!;
    public Button _btnDisabled = null!;
    public Text? _textMainTitle;
    public Text? _textDescription1;
    public Text? _textDescription2;
    public bool _showEffectOnDisableClick = true;
    string _mainTitle = "";
    string _description1 = "";
    string _description2 = "";
    public Action? OnButtonClicked;
    VyFXBase[] _fxes = Array.Empty<VyFXBase>();
    public bool _enabled = true;

    public string MainTitle
    {
        get => _mainTitle;
        set => _mainTitle = _Write(_textMainTitle, value);
    }

    public string Description1
    {
        get => _description1;
        set => _description1 = _Write(_textDescription1, value);
    }

    public string Description2
    {
        get => _description2;
        set => _description2 = _Write(_textDescription2, value);
    }

    static string _Write(Text? label, string value)
    {
        if (label != null) label.text = value;
        return value;
    }

    protected override void Awake()
    {
        if (_pivot == null || _btnNormal == null || _btnDisabled == null) return;
        _fxes = GetComponents<VyFXBase>().ToArray();
        _ApplyFaces();
    }

    void _ApplyFaces()
    {
        VyUIShow.SetActive(_btnNormal, _enabled);
        VyUIShow.SetActive(_btnDisabled, !_enabled);
    }

    public void _OnButtonNormal()
    {
        VyFXBase.StartAll(_fxes);
        Managers.Instance?.Audio?.PlaySfxButtonClick();
        OnButtonClicked?.Invoke();
    }

    public void _OnButtonDisabled()
    {
        if (_showEffectOnDisableClick) VyFXBase.StartAll(_fxes);
    }

    public void SetEnabled(bool bEnabled)
    {
        if (bEnabled == _enabled) return;
        _enabled = bEnabled;
        _ApplyFaces();
    }

    public bool GetEnabled() => _enabled;

    public override bool IsVisible() => _pivot != null && _pivot.gameObject.activeSelf;

    public override void ShowObject(bool bShow, bool withEffect)
    {
        if (VyUIShow.SetActive(_pivot, bShow) && bShow && withEffect) VyFXBase.StartAll(_fxes);
    }
}
