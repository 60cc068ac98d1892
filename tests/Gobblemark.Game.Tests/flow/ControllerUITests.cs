/*
 * Exercises ControllerUI, which shows one of four menu screens by mode and keeps stacks of pushed
 * modes and popups above it. The constructor builds bare menu objects and hands them to a
 * controller made from a template; the tests then set, push and pop, and compare which objects are
 * active with the mode the controller reports. Setting a mode replaces what is shown, while
 * pushing one adds a screen on top that a pop takes off again.
 */
using Gobblemark.Engine;
using UIMode = Gobblemark.Game.ControllerUI.UIMode;

namespace Gobblemark.Game.Tests;

public class ControllerUITests : GameWorld
{
    readonly ControllerUI _ui;
    readonly GameObject _main, _playing, _success, _fail;

    public ControllerUITests()
    {
        var canvas = new GameObject("Canvas");
        var main = new GameObject("Main", canvas.transform).AddComponent<VyPfUIMenuMain>();
        var playing = new GameObject("Playing", canvas.transform).AddComponent<VyPfUIMenuPlaying>();
        var success = new GameObject("Success", canvas.transform).AddComponent<VyPfUIMenuPlayResultSuccessNoRoulette>();
        var fail = new GameObject("Fail", canvas.transform).AddComponent<VyPfUIMenuPlayResultFail>();
        (_main, _playing, _success, _fail) = (main.gameObject, playing.gameObject, success.gameObject, fail.gameObject);
        // The menus are assigned inside the builder, so the controller already has them when the
        // instance wakes; assigned after Instantiate, they would come too late for the start-up
        // that leaves only the main menu showing.
        _ui = new Template("ui", () =>
        {
            var ui = new GameObject("Controller").AddComponent<ControllerUI>();
            ui._menuMain = main;
            ui._menuPlaying = playing;
            ui._menuPlayResultSuccess = success;
            ui._menuPlayResultFail = fail;
            return ui.gameObject;
        }).Instantiate().GetComponent<ControllerUI>();
    }

    /// <summary>
    /// The result keeps the order main, playing, success, fail, and expected arrays have to list
    /// their screens in that same order.
    /// </summary>
    GameObject[] Visible() => new[] { _main, _playing, _success, _fail }.Where(o => o.activeSelf).ToArray();

    GameObject Popup(string name) => new GameObject(name);

    [Fact]
    public void After_waking_only_the_main_menu_shows_and_no_mode_is_recorded()
    {
        Assert.Equal(new[] { _main }, Visible());
        Assert.Equal(UIMode.None, _ui.GetCurrentUIMode());
    }

    [Fact]
    public void A_missing_menu_leaves_every_screen_as_it_was()
    {
        var lone = new GameObject("Lone");
        var template = new Template("ui", () =>
        {
            var ui = new GameObject("Controller").AddComponent<ControllerUI>();
            // Only the main menu is filled in and the other three stay null, which is the
            // condition under test.
            ui._menuMain = lone.AddComponent<VyPfUIMenuMain>();
            return ui.gameObject;
        });
        var other = template.Instantiate().GetComponent<ControllerUI>();
        // Hidden by hand after the controller has woken, so that any screen change made by the
        // next call would show up as this object becoming active again.
        lone.SetActive(false);
        other.SetUIMode(UIMode.Playing, false, 0f, Ease.OutBack);

        Assert.False(lone.activeSelf);
        Assert.Equal(UIMode.None, other.GetCurrentUIMode());
    }

    [Theory]
    [InlineData(UIMode.Main)]
    [InlineData(UIMode.Playing)]
    [InlineData(UIMode.PlayResultSuccess)]
    [InlineData(UIMode.PlayResultFail)]
    public void Each_mode_shows_its_own_menu_alone(UIMode mode)
    {
        // Starting from the fail screen means the next call has a different menu to hide, except
        // in the fail row, which checks that setting the same mode twice keeps its menu visible.
        _ui.SetUIMode(UIMode.PlayResultFail, false, 0f, Ease.OutBack);
        _ui.SetUIMode(mode, false, 0f, Ease.OutBack);

        Assert.Equal(new[] { _ui._ObjectOfMode(mode) }, Visible());
        Assert.Equal(mode, _ui.GetCurrentUIMode());
    }

    [Fact]
    public void None_hides_everything_and_keeps_the_recorded_mode()
    {
        _ui.SetUIMode(UIMode.Playing, false, 0f, Ease.OutBack);
        // None clears the screen but is not recorded as a mode: the controller still reports
        // Playing while nothing is visible.
        _ui.SetUIMode(UIMode.None, false, 0f, Ease.OutBack);

        Assert.Empty(Visible());
        Assert.Equal(UIMode.Playing, _ui.GetCurrentUIMode());
    }

    [Fact]
    public void A_value_outside_the_modes_changes_nothing()
    {
        _ui.SetUIMode(UIMode.Playing, false, 0f, Ease.OutBack);
        _ui.SetUIMode((UIMode)7, false, 0f, Ease.OutBack);

        Assert.Equal(new[] { _playing }, Visible());
        Assert.Equal(UIMode.Playing, _ui.GetCurrentUIMode());
        // An undefined mode has no menu, so pushing it returns null, and so does looking up the
        // object for None.
        Assert.Null(_ui.PushUIMode((UIMode)7, 0f));
        Assert.Null(_ui._ObjectOfMode(UIMode.None));
    }

    [Fact]
    public void Setting_a_mode_closes_every_stacked_popup()
    {
        var first = Popup("first");
        var second = Popup("second");
        _ui._PuchStackedUI(first, 0f);
        // Pushing a second popup hides the first but keeps it on the stack.
        _ui._PuchStackedUI(second, 0f);
        Assert.False(first.activeSelf);
        Assert.True(second.activeSelf);

        _ui.SetUIMode(UIMode.Main, false, 0f, Ease.OutBack);

        Assert.False(first.activeSelf);
        Assert.False(second.activeSelf);
        // This pop proves that the stack was emptied and its popups not merely hidden: had first
        // still been stacked, popping second would have shown it again.
        _ui._PopupStackedUI(0f);
        Assert.False(first.activeSelf);
    }

    [Fact]
    public void Popping_a_stacked_popup_shows_the_one_below_and_an_empty_stack_pops_nothing()
    {
        var first = Popup("first");
        var second = Popup("second");
        _ui._PuchStackedUI(first, 0f);
        _ui._PuchStackedUI(second, 0f);

        _ui._PopupStackedUI(0f);
        Assert.True(first.activeSelf);
        Assert.False(second.activeSelf);

        // The first of these two pops closes the last popup; the second meets an empty stack and
        // must pass without an error.
        _ui._PopupStackedUI(0f);
        _ui._PopupStackedUI(0f);
        Assert.False(first.activeSelf);
    }

    [Fact]
    public void A_pushed_mode_shows_over_the_current_one_and_popping_it_returns_to_it()
    {
        _ui.SetUIMode(UIMode.Playing, false, 0f, Ease.OutBack);

        // A push returns the object it shows and leaves the playing screen active underneath, so
        // two screens are visible at once.
        Assert.Same(_fail, _ui.PushUIMode(UIMode.PlayResultFail, 0f));
        Assert.Equal(new[] { _playing, _fail }, Visible());
        Assert.Equal(UIMode.PlayResultFail, _ui.GetCurrentUIMode());

        _ui.PopupUIMode();
        Assert.Equal(new[] { _playing }, Visible());
        Assert.Equal(UIMode.Playing, _ui.GetCurrentUIMode());

        // The mode set with SetUIMode is itself on the stack, so the first pop removes Playing and
        // leaves None; the second finds nothing to pop.
        _ui.PopupUIMode();
        _ui.PopupUIMode();
        Assert.Empty(Visible());
        Assert.Equal(UIMode.None, _ui.GetCurrentUIMode());
    }

    [Fact]
    public void The_controller_is_handed_to_all_four_menus()
    {
        var controller = new GameObject("Game").AddComponent<ControllerGame>();
        _ui.SetController(controller);

        Assert.Same(controller, _main.GetComponent<VyPfUIMenuMain>()._controller);
        Assert.Same(controller, _playing.GetComponent<VyPfUIMenuPlaying>()._controller);
        Assert.Same(controller, _success.GetComponent<VyPfUIMenuPlayResultSuccessNoRoulette>()._controller);
        Assert.Same(controller, _fail.GetComponent<VyPfUIMenuPlayResultFail>()._controller);
    }
}
