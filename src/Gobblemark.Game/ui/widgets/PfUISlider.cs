/*
 * Shows a value from 0 to 1 on a foreground image and an optional second one. Awake measures the
 * object, and that size is the full length that _Redraw scales when the value is shown by width.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A read-only slider: a foreground over a background whose width or fill follows the value.</summary>
public class PfUISlider : Behaviour
{
    public ForegroundShowingType _showingType = ForegroundShowingType.ShowByImageScale;
    public Image _imgBackground;
    public Image _imgForeground;
    public Image _imgExtraForeground;
    float _value = 0.5f;
    Vector2 _size;

    public Image BackgroundImage => _imgBackground;

    public Image ForegroundImage => _imgForeground;

    public Image ExtraForeground => _imgExtraForeground;

    public float value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(value, 0f, 1f);
            _Redraw();
        }
    }

    protected override void Awake()
    {
        if (_imgBackground == null || _imgForeground == null) return;
        var size = RectTransform.Of(gameObject).size;
        // In width mode a zero width is not taken, so _size stays zero and the foreground has no
        // length.
        if (_showingType != ForegroundShowingType.ShowByImageScale || size.X > 0f) _size = size;
    }

    protected override void Start()
    {
        // A value set before Awake was drawn with a zero _size, hence the redraw here. Fill mode
        // needs no size and returns early.
        if (_showingType != ForegroundShowingType.ShowByImageScale || _imgBackground == null) return;
        _imgBackground.rectTransform.sizeDelta = _size;
        _Redraw();
    }

    void _Redraw()
    {
        foreach (var image in new[] { _imgForeground, _imgExtraForeground })
        {
            if (image == null) continue;
            // With a size of 200 by 20, a value of 0.25 gives 50 by 20.
            if (_showingType == ForegroundShowingType.ShowByImageFill) image.fillAmount = _value;
            else image.rectTransform.sizeDelta = new Vector2(MathF.Max(_size.X * _value, 0f), _size.Y);
        }
    }
}
