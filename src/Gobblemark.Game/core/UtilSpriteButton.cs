using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A button with one image for its enabled face and one for its disabled face.</summary>
public class UtilSpriteButton : Behaviour
{
    public GameObject _imgEnabled;
    public GameObject _imgDisabled;
    public Button _button;

    protected override void Start() => Refresh();

    public void SetEnable(bool enable)
    {
        if (_button != null) _button.interactable = enable;
        Refresh();
    }

    void Refresh()
    {
        bool on = _button != null && _button.interactable;
        _imgEnabled?.SetActive(on);
        _imgDisabled?.SetActive(!on);
    }
}
