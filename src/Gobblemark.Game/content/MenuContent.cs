using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The main menu and the settings panel on the 1080 x 1920 canvas: the menu shows the money at the
/// top, the level number in the middle and the play button below it, with the settings gear in the
/// corner; the panel holds the sound and vibration switches and its exit button.
/// </summary>
public static class MenuContent
{
    static readonly Vector2 Centre = new(0.5f);

    public static VyPfUIMenuMain BuildMainMenu(Component canvas)
    {
        var root = UiFactory.Stretch("MenuMain", canvas);
        var menu = root.gameObject.AddComponent<VyPfUIMenuMain>();
        menu._money = HudContent.MoneyBar<VyPfUIMoney>(root, "Money", new Vector2(0, -120), new Vector2(560, 136), 150, 88, Color.white);

        HudContent.SettingsButton(root, menu._OnButtonSetting);

        HudWidgets.Label(root, "LevelCaption", new Vector2(0, 330), new Vector2(600, 110), "LEVEL", 96, Color.white);
        menu._textLevel = HudWidgets.Label(root, "Level", new Vector2(0, 160), new Vector2(600, 230), "", 220, HudColors.Badge);
        // Low enough that the runner waiting at the start line shows above it, clear of the banner below.
        ScreenWidgets.WideButton(root, "BtnPlay", Centre, new Vector2(0, -600), new Vector2(560, 190), HudColors.Affordable, "PLAY", menu._OnButtonPlay);
        return menu;
    }

    public static VyPfUISetting BuildSetting(Component canvas)
    {
        var root = UiFactory.Stretch("UISetting", canvas);
        var setting = root.gameObject.AddComponent<VyPfUISetting>();
        var panel = ScreenWidgets.ClosablePanel(root, new Vector2(820, 640), new Vector2(0, 60), "SETTINGS", HudColors.Settings, setting._OnButtonExit);
        setting._toggleSFX = ScreenWidgets.SwitchRow(panel, "Sound", new Vector2(0, 20), ScreenSprites.Speaker, "SOUND");
        setting._toggleVibration = ScreenWidgets.SwitchRow(panel, "Vibration", new Vector2(0, -170), ScreenSprites.Phone, "VIBRATION");
        return setting;
    }
}
