using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Esc is the back button, as on a phone: it closes the topmost open window (a reward offer counts
/// as declined), and with none open it opens the settings from the main menu or from play. It sits
/// on the play scene's controller.
/// </summary>
public class VyUIBackKey : Behaviour
{
    ControllerGame? _controller;

    protected override void Awake() => _controller = GetComponent<ControllerGame>();

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape)) return;
        var top = VyUIClosable.Topmost();
        if (top != null)
        {
            top.Close();
            return;
        }
        // As the gear does: the main menu and the HUD have one, the result screens do not.
        if (_controller == null) return;
        var ui = _controller.UI;
        var mode = ui?.GetCurrentUIMode();
        // The menu shown at start-up records no mode yet; a level that waits for PLAY keeps it so.
        bool mainMenuShown = ui?.MenuMain != null && ui.MenuMain.gameObject.activeInHierarchy;
        if (mode is ControllerUI.UIMode.Main or ControllerUI.UIMode.Playing || mode == ControllerUI.UIMode.None && mainMenuShown)
        {
            Managers.Instance?.Audio?.PlaySfxButtonClick();
            _controller.OnButtonSettingFromPlay();
        }
    }
}
