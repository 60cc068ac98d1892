using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A message with a title and an OK button that closes the popup on top of the interface.</summary>
public class UIMessageBox : Behaviour
{
    public Text _txtTitle;
    public Text _txtMessage;
    ControllerGame _controller;

    public string title
    {
        get => _txtTitle != null ? _txtTitle.text : "";
        set
        {
            if (_txtTitle != null) _txtTitle.text = value;
        }
    }

    public string message
    {
        get => _txtMessage != null ? _txtMessage.text : "";
        set
        {
            if (_txtMessage != null) _txtMessage.text = value;
        }
    }

    public void SetController(ControllerGame ctrl) => _controller = ctrl;

    public void _OnButtonOK()
    {
        if (_controller == null) return;
        Managers.Instance.Audio.PlaySfxButtonClick();
        _controller.UI?.PopupUIMode();
    }
}
