using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// One map of the map screen: its title, its season and swatch, and one button that says what can
/// be done with it: nothing for the map in play, choose for an owned map, buy (with the price) for the others.
/// </summary>
public class VyPfUIMapSelectItem : Behaviour
{
    public enum State
    {
        Current,
        Owned,
        ForSale,
    }

    public Text? _textTitle;
    public Text? _textSubtitle;
    public Image? _imageSwatch;
    public Button? _button;
    public Image? _imageButton;
    public Text? _textButton;
    public RectTransform? _pricePivot;
    public Text? _textPrice;

    /// <summary>Scene data: the button's colour for each state, and for a map the player cannot afford yet.</summary>
    public Color _colorCurrent = Color.white;
    public Color _colorOwned = Color.white;
    public Color _colorAffordable = Color.white;
    public Color _colorNotAffordable = Color.white;

    public Action<VyPfUIMapSelectItem>? OnChoose;
    public Action<VyPfUIMapSelectItem>? OnBuy;

    public DescriptorElement.VyMapType MapType { get; private set; } = DescriptorElement.VyMapType.None;

    public State ItemState { get; private set; }

    public void SetMap(DescriptorElement.VyMapType map, int number, string subtitle, Color swatch, State state, float price, bool affordable)
    {
        MapType = map;
        ItemState = state;
        if (_textTitle != null) _textTitle.text = "MAP " + number;
        if (_textSubtitle != null) _textSubtitle.text = subtitle;
        if (_imageSwatch != null) _imageSwatch.color = swatch;
        if (_textButton != null) _textButton.text = state switch { State.Current => "PLAYING", State.Owned => "CHOOSE", _ => "BUY" };
        if (_imageButton != null)
            _imageButton.color = state switch
            {
                State.Current => _colorCurrent,
                State.Owned => _colorOwned,
                _ => affordable ? _colorAffordable : _colorNotAffordable,
            };
        // A map in play cannot be chosen again; a map for sale can always be pressed, if only to hear it is too dear.
        if (_button != null) _button.interactable = state != State.Current;
        VyUIShow.SetActive(_pricePivot, state == State.ForSale);
        if (_textPrice != null) _textPrice.text = AfxGlobal.MoneyToString(price);
    }

    /// <summary>Scene-bound to the button.</summary>
    public void _OnButtonClick()
    {
        if (ItemState == State.Owned) OnChoose?.Invoke(this);
        else if (ItemState == State.ForSale) OnBuy?.Invoke(this);
    }
}
