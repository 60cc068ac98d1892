using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// An on/off switch: a knob that jumps to the right end of a green track when on and to the left
/// end of a grey track when off. The switch keeps its own state; its owner keeps whatever it means.
/// </summary>
public class VyUISimpleToggle : Behaviour
{
    public Image? _imageBackground;
    public Image? _imageHandle;
    public Color _handleColor = Color.white;
    public Color _backgroundOn = new(0f, 1f, 0f, 1f);
    public Color _backgroundOff = new(0.75f, 0.75f, 0.75f, 1f);
    Button? _toggleButton;
    bool _toggleOn = true;
    public Action? OnToggleClick;
    Vector2 _backgroundSize;
    Vector3 _originalHandlePosition;

    public bool ToggleOn
    {
        get => _toggleOn;
        set
        {
            _toggleOn = value;
            _Redraw();
        }
    }

    protected override void Awake()
    {
        if (_imageBackground == null || _imageHandle == null) return;
        _toggleButton = GetComponent<Button>();
        if (_toggleButton == null) return;
        _imageHandle.color = _handleColor;
        _originalHandlePosition = _imageHandle.transform.localPosition;
        _backgroundSize = _imageBackground.rectTransform.size;
        _backgroundSize.X -= _imageHandle.rectTransform.size.X;
    }

    protected override void Start() => _Redraw();

    protected override void OnEnable()
    {
        _toggleButton?.onClick.AddListener(_OnButtonClick);
    }

    protected override void OnDisable()
    {
        _toggleButton?.onClick.RemoveListener(_OnButtonClick);
    }

    void _Redraw()
    {
        if (_imageBackground == null || _imageHandle == null) return;
        float half = _backgroundSize.X / 2f;
        _imageHandle.transform.localPosition = new Vector3(_toggleOn ? half : -half, _originalHandlePosition.Y, _originalHandlePosition.Z);
        _imageBackground.color = _toggleOn ? _backgroundOn : _backgroundOff;
    }

    public void _OnButtonClick()
    {
        _toggleOn = !_toggleOn;
        _Redraw();
        OnToggleClick?.Invoke();
    }
}
