using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A colour swatch button with a selection mark; it reports its press to its owner without a sound.</summary>
public class UIButtonColor : Behaviour
{
    public Image _imgColor;
    public Image _imgSelected;
    public Action<UIButtonColor> OnButtonClicked;
    Color _color = Color.white;
    bool _isSelected;
    float _colorFill;

    public Color ButtonColor
    {
        get => _color;
        set
        {
            _color = value;
            if (_imgColor != null) _imgColor.color = value;
        }
    }

    public bool IsSelected
    {
        get => _isSelected;
        set
        {
            _isSelected = value;
            if (_imgSelected != null) _imgSelected.gameObject.SetActive(value);
        }
    }

    public float ColorFill
    {
        get => _colorFill;
        set => _colorFill = Math.Clamp(value, 0f, 1f);
    }

    public void _OnButtonColor() => OnButtonClicked?.Invoke(this);
}
