/*
 * Shows the coins collected in a bonus level and lets the player leave by one of two buttons. Each
 * button plays the click sound first and then calls the controller, which SetController has to
 * supply beforehand; without it only the sound is heard.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The bonus-level result panel: the coins it collected, next level and main menu.</summary>
public class UIPlayResultBonus : Behaviour
{
    public Text _textCollectedCoin;
    internal ControllerGame _controller;
    int _collectedCoinCount;

    public int CollectedCoinCount
    {
        get => _collectedCoinCount;
        set
        {
            _collectedCoinCount = value;
            if (_textCollectedCoin != null) _textCollectedCoin.text = value.ToString();
        }
    }

    public void SetController(ControllerGame c) => _controller = c;

    /// <summary>
    /// Sends the stored count through its own setter, so the label is written even if no count was
    /// set; it then reads 0.
    /// </summary>
    protected override void Start() => CollectedCoinCount = _collectedCoinCount;

    public void _OnButtonNextLevel()
    {
        Managers.Instance.Audio.PlaySfxButtonClick();
        _controller?.GoToNextLevel();
    }

    public void _OnButtonGotoMainMenu()
    {
        Managers.Instance.Audio.PlaySfxButtonClick();
        _controller?.OnButtonMainMenu();
    }
}
