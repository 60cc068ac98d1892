/*
 * Boots a level, leaves it on its start menu for a second, and checks that one Esc opens the
 * settings and the next closes them with the menu still active.
 */
using Gobblemark.Engine;
using UIMode = Gobblemark.Game.ControllerUI.UIMode;

namespace Gobblemark.Game.Tests;

/// <summary>Esc on the menu a level shows after start-up while it waits for PLAY.</summary>
public class BackKeyStartMenuTests : RunnerWorld
{
    void PressEsc()
    {
        // Press and release each get a frame, so a second call is a new press and not a held key.
        Input.SetKey(KeyCode.Escape, true);
        Host.Step();
        Input.SetKey(KeyCode.Escape, false);
        Host.Step();
    }

    [Fact]
    public void Esc_on_the_first_menu_opens_the_settings_and_closes_them_again()
    {
        BootAndPlay();
        Host.RunSeconds(1);
        Assert.Equal(UIMode.None, UI.GetCurrentUIMode());
        Assert.True(UI.MenuMain.gameObject.activeInHierarchy);

        PressEsc();
        Assert.True(Controller._uiSetting.gameObject.activeSelf);
        PressEsc();
        Assert.False(Controller._uiSetting.gameObject.activeSelf);
        Assert.True(UI.MenuMain.gameObject.activeInHierarchy);
    }
}
