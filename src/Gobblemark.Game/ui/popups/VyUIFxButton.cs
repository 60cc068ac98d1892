using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A button of the reward windows that swells when pressed: click sound and feedback on every
/// press, then <see cref="OnButtonClick"/> — but only when it has a visible object of its own.
/// </summary>
public class VyUIFxButton : Behaviour
{
    public RectTransform _pivot = null!;
    public Button? _button;
    public VyFXScaleUpDown? _fx;
    public Action? OnButtonClick;

    protected override void Awake()
    {
        if (_button == null) _button = GetComponent<Button>();
        if (_button == null) return;
        _fx = GetComponent<VyFXScaleUpDown>();
        if (_fx != null) _MyAwake();
    }

    protected override void Start() => _MyStart();

    protected virtual void _MyAwake() { }

    protected virtual void _MyStart() { }

    public void ShowButton(bool bShow)
    {
        if (_pivot != null && _pivot.gameObject.activeSelf != bShow) _pivot.gameObject.SetActive(bShow);
    }

    public void SetEnabled(bool bEnable) => EnableButton(bEnable);

    public void EnableButton(bool enable)
    {
        if (_button != null) _button.interactable = enable;
    }

    public bool IsVisible() => _pivot != null && _pivot.gameObject.activeSelf;

    public void ShowButtonFX() => _fx?.StartFX();

    public void _OnButtonClick()
    {
        Managers.Instance?.Audio?.PlaySfxButtonClick();
        _fx?.StartFX();
        if (_pivot != null) OnButtonClick?.Invoke();
    }
}
