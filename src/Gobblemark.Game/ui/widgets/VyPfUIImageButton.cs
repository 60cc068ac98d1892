/*
 * Keeps a button's state in fields and pushes it to whichever images and texts are assigned.
 * Setters draw at once, and Start draws again so that the scene objects match the fields.
 * SetButtonEnabled drives the engine button, the inner colours and the shine together, while a
 * click plays a sound and then calls OnButtonClicked with this button.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A picture button with an inner face and its shadow, selection and check marks, a caption and
/// an optional periodic shine. Disabled, its inner face turns grey and the shine stops.
/// </summary>
public class VyPfUIImageButton : Behaviour
{
    public Button _button;
    public Image _imgIcon;
    public Image _imgInside;
    public Image _imgInsideShadow;
    public Image _imgSelected;
    public Image _imgChecked;
    public Text _textButtonText;
    public VyPfUIButtonShiningEffect _shiningEffect;
    public Action<VyPfUIImageButton> OnButtonClicked;
    public int CustomData1 = -1;
    bool _isSelected;
    bool _isChecked;
    Color _buttonEnableColor = Color.white;
    Color _buttonEnableShadowColor = Color.white;
    public Color _buttonDisableColor = new(0.5f, 0.5f, 0.5f, 1f);
    string _buttonText = "";

    public bool IsSelected
    {
        get => _isSelected;
        set
        {
            _isSelected = value;
            if (_imgSelected != null) _imgSelected.gameObject.SetActive(value);
        }
    }

    public bool IsChecked
    {
        get => _isChecked;
        set
        {
            _isChecked = value;
            if (_imgChecked != null) _imgChecked.gameObject.SetActive(value);
        }
    }

    public Color ButtonEnableColor
    {
        get => _buttonEnableColor;
        set
        {
            _buttonEnableColor = value;
            _ApplyInsideColors();
        }
    }

    public Color ButtonEnableShadowColor
    {
        get => _buttonEnableShadowColor;
        set
        {
            _buttonEnableShadowColor = value;
            _ApplyInsideColors();
        }
    }

    public string ButtonText
    {
        get => _buttonText;
        set
        {
            // Null is stored and shown as an empty caption.
            _buttonText = value ?? "";
            if (_textButtonText != null) _textButtonText.text = _buttonText;
        }
    }

    bool _HasVisuals() => _imgIcon != null && _imgInside != null && _imgInsideShadow != null && _imgSelected != null
        && _imgChecked != null && _textButtonText != null && _button != null;

    protected override void Awake()
    {
        // Adopts the caption already on the label, so ButtonText reports it before anyone sets
        // one.
        if (_HasVisuals()) _buttonText = _textButtonText.text;
    }

    protected override void Start()
    {
        // Assigning the properties to themselves runs their setters, which switch the marks on or
        // off to match the fields.
        IsSelected = _isSelected;
        IsChecked = _isChecked;
        _ApplyInsideColors();
    }

    public void _OnButtonClicked()
    {
        Managers.Instance.Audio.PlaySfxButtonClick();
        OnButtonClicked?.Invoke(this);
    }

    void _ApplyInsideColors()
    {
        // A missing button counts as disabled, so the face takes the disabled colour. This reads
        // enabled while GetButtonEnabled reads interactable; SetButtonEnabled sets both, which
        // keeps the two answers alike.
        bool enabled = _button != null && _button.enabled;
        if (_imgInside != null) _imgInside.color = enabled ? _buttonEnableColor : _buttonDisableColor;
        if (_imgInsideShadow != null) _imgInsideShadow.color = enabled ? _buttonEnableShadowColor : _buttonDisableColor;
    }

    public void SetIconSprite(Sprite sprite)
    {
        if (_imgIcon != null) _imgIcon.sprite = sprite;
    }

    public bool GetButtonEnabled() => _button != null && _button.interactable;

    public void SetButtonEnabled(bool bEnable)
    {
        if (_button != null)
        {
            _button.interactable = bEnable;
            _button.enabled = bEnable;
        }
        // Must follow the change to the button, because the colours are chosen from its enabled
        // flag.
        _ApplyInsideColors();
        if (_shiningEffect == null) return;
        if (bEnable)
        {
            // Starts the shine even if the effect was set not to begin on waking.
            _shiningEffect.StartEffect();
            return;
        }
        _shiningEffect.StopEffect();
        // Stopping alone would leave the streak lying across the grey face; the reset parks it
        // outside the mask.
        _shiningEffect.Reset();
    }
}
