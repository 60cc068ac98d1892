/*
 * Drives the settings panel through simulated clicks and checks how it pauses the game, how its
 * two switches change and save their options, and when clicks are heard. Each test boots into
 * play, and most then open the panel with OpenFromHud, so the HUD gear is exercised too. Options
 * are checked both in the live archive and through SavedOptions, which tells a changed switch from
 * a saved one.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class SettingPanelTests : ScreensWorld
{
    /// <summary>
    /// Needs the playing HUD on screen, so BootAndPlay comes first. The step runs one frame before
    /// the panel is examined.
    /// </summary>
    void OpenFromHud()
    {
        Click(ButtonNamed(UI.MenuPlaying, "BtnSetting"));
        Host.Step();
    }

    /// <summary>
    /// Counts sources in use at this moment, not clicks ever started. The match is by object name:
    /// if that name changed, the list would be empty and the before-and-after comparisons would
    /// pass for nothing.
    /// </summary>
    List<AudioSource> PlayingClicks() => Managers.Instance.GetComponentsInChildren<AudioSource>(includeInactive: true)
        .Where(s => s.name == "Sound Effect" && s.gameObject.activeSelf).ToList();

    [Fact]
    public void The_hud_gear_opens_the_panel_paused_and_its_exit_returns_to_Playing_at_normal_speed()
    {
        BootAndPlay();
        OpenFromHud();

        Assert.True(Setting.gameObject.activeInHierarchy);
        Assert.Equal(GameState.State.Pause, GameState.gameState);
        Assert.Equal(0f, Time.timeScale);
        var paused = Time.time;
        Host.RunFrames(30);
        Assert.Equal(paused, Time.time);

        Click(ButtonNamed(Setting, "Exit"));

        Assert.False(Setting.gameObject.activeSelf);
        Assert.Equal(GameState.State.Playing, GameState.gameState);
        Assert.Equal(1f, Time.timeScale);
        Host.RunFrames(6);
        // Game time must have moved by the six frames just run; the window takes six to eight
        // frames' worth, with half a frame spare at each end.
        Assert.InRange(Time.time - paused, 5.5f * Host.Dt, 8.5f * Host.Dt);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_switch_flips_its_option_saving_it_at_once_and_twice_leaves_both_on(bool sound)
    {
        BootAndPlay();
        OpenFromHud();
        var toggle = sound ? Setting._toggleSFX : Setting._toggleVibration;
        var other = sound ? Setting._toggleVibration : Setting._toggleSFX;
        bool Option(ArchiveOption o) => sound ? o.Sfx : o.Vibration;
        bool OtherOption(ArchiveOption o) => sound ? o.Vibration : o.Sfx;
        var knob = toggle._imageHandle.transform;
        var onPosition = knob.localPosition;
        // The later check mirrors this x, which proves a move only if it is not zero.
        Assert.True(onPosition.X > 0);

        Click(toggle);
        Assert.False(toggle.ToggleOn);
        Assert.False(Option(Managers.Instance.Archive.Option));
        Assert.False(Option(SavedOptions()));
        Assert.True(OtherOption(SavedOptions()));
        Assert.Equal(-onPosition.X, knob.localPosition.X, 3);
        Assert.Equal(onPosition.Y, knob.localPosition.Y, 3);
        Assert.Equal(toggle._backgroundOff, toggle._imageBackground.color);
        Assert.False(sound ? Setting.IsUISFXOn() : Setting.IsUIVibrationOn());

        Click(toggle);
        Assert.True(toggle.ToggleOn);
        Assert.True(Option(SavedOptions()));
        Assert.True(other.ToggleOn);
        Assert.Equal(onPosition, knob.localPosition);
        Assert.Equal(toggle._backgroundOn, toggle._imageBackground.color);
    }

    [Fact]
    public void Opening_shows_the_saved_options_even_when_the_switches_were_left_otherwise()
    {
        BootAndPlay();
        OpenFromHud();
        Click(ButtonNamed(Setting, "Exit"));

        // Both switches were left on at the first visit, so they can read off below only if
        // opening reads the options again.
        var option = Managers.Instance.Archive.Option;
        option.Sfx = false;
        option.Vibration = false;
        OpenFromHud();

        Assert.False(Setting._toggleSFX.ToggleOn);
        Assert.False(Setting._toggleVibration.ToggleOn);
        Assert.True(Setting._toggleSFX._imageHandle.transform.localPosition.X < 0);
    }

    [Fact]
    public void Switching_sound_off_is_silent_and_keeps_the_game_silent_and_switching_it_on_clicks()
    {
        BootAndPlay();
        OpenFromHud();
        // Sounds started in the pause hold their sources until the game runs again, so count new ones.
        var before = PlayingClicks().Count;

        Click(Setting._toggleSFX);
        Assert.Equal(before, PlayingClicks().Count);
        Click(ButtonNamed(Setting, "Exit"));
        Assert.Equal(before, PlayingClicks().Count);

        // Two seconds of running game free the held sources, so the count restarts from zero.
        Host.RunSeconds(2);
        OpenFromHud();
        Assert.Empty(PlayingClicks());
        Click(Setting._toggleSFX);
        Assert.Single(PlayingClicks());
    }

    [Fact]
    public void The_main_menu_gear_opens_the_same_panel()
    {
        BootAndPlay();
        Controller.OnButtonMainMenu();
        Assert.True(UI.MenuMain.gameObject.activeSelf);

        Click(ButtonNamed(UI.MenuMain, "BtnSetting"));

        Assert.True(Setting.gameObject.activeInHierarchy);
    }
}
