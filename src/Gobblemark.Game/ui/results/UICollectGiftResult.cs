/*
 * Shows a gift's coin amount and an optional title; the property setters keep the value and update
 * the scene object together, and OK passes control to the controller given through SetController,
 * doing nothing if there is none.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The gift panel: a coin picture with the gift's amount and an optional title; OK moves on.</summary>
public class UICollectGiftResult : Behaviour
{
    public Image _imageGiftCoin;
    public Text _textCoin;
    public Text _textTitle;
    int _giftCoin;
    bool _showTitle;
    internal ControllerGame _controller;

    public int GiftCoin
    {
        get => _giftCoin;
        set
        {
            _giftCoin = value;
            if (_textCoin != null) _textCoin.text = value.ToString();
        }
    }

    public bool ShowTitle
    {
        get => _showTitle;
        set
        {
            _showTitle = value;
            if (_textTitle != null) _textTitle.gameObject.SetActive(value);
        }
    }

    public void SetController(ControllerGame c) => _controller = c;

    /// <summary>
    /// Hides the title on every close, so ShowTitle must be set again for each showing that wants
    /// it.
    /// </summary>
    protected override void OnDisable() => ShowTitle = false;

    public void _OnButtonOK() => _controller?.GoToNextLevel();
}
