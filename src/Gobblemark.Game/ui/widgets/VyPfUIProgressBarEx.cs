using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A progress bar drawn by an engine slider, with an optional caption.</summary>
public class VyPfUIProgressBarEx : Behaviour
{
    public Slider _slider;
    public Text _textCustom;

    public float Value
    {
        get => _slider != null ? _slider.value : 0f;
        set
        {
            if (_slider != null) _slider.value = Math.Clamp(value, 0f, 1f);
        }
    }

    public void SetCustomText(string text)
    {
        if (_textCustom != null) _textCustom.text = text;
    }

    public void ShowProgressBar(bool bShow) => gameObject.SetActive(bShow);
}
