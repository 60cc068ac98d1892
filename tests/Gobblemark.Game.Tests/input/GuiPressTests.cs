/*
 * Checks how the tap and hold-release handlers treat a press that lands on the interface. The
 * constructor puts one button image on a canvas and counts taps and releases; the tests press on
 * the button or on the free field. A press on the button is left alone unless its tag lets it
 * through or it soon follows a tap on the field.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class GuiPressTests : PointerWorld
{
    // On the 540 x 960 screen a canvas unit is half a pixel: the button covers 195..345 x 150..210.
    static readonly Vector2 OnButton = new(270, 180);
    readonly Image _button;
    readonly VyInputHandlerTap _tap;
    readonly VyInputHandlerHoldRelease _hold;
    int _taps, _releases;

    public GuiPressTests()
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var rect = RectTransform.Of(new GameObject("Button", canvas.transform));
        rect.sizeDelta = new Vector2(300, 120);
        // 600 units are 300 pixels below the middle of the screen, and 480 - 300 = 180 is the
        // height of OnButton.
        rect.anchoredPosition = new Vector2(0, -600);
        _button = rect.gameObject.AddComponent<Image>();
        _tap = AddHandler<VyInputHandlerTap>();
        _hold = AddHandler<VyInputHandlerHoldRelease>();
        _tap.OnTap = _ => _taps++;
        _hold.OnRelease = () => _releases++;
    }

    [Fact]
    public void A_press_on_the_interface_is_left_to_it()
    {
        var held = new List<bool>();
        _hold.OnHold = (_, touched) => held.Add(touched);

        Hold(OnButton, 3);
        Assert.DoesNotContain(true, held);

        // One tap in total shows that the earlier hold on the button added none.
        PressFor(1, Field);
        Assert.Equal(1, _taps);
    }

    [Fact]
    public void A_press_on_an_element_tagged_to_let_presses_through_is_taken()
    {
        _button.gameObject.tag = TagName.TagIgnorePointOnGUI;

        PressFor(1, OnButton);

        Assert.Equal((1, 1), (_taps, _releases));
    }

    [Fact]
    public void A_release_on_the_interface_soon_after_a_tap_on_the_field_is_a_tap_too()
    {
        PressFor(2, Field);
        PressFor(2, OnButton);
        Assert.Equal(2, _taps);

        // After 40 idle frames the earlier tap no longer makes a press on the button count.
        Idle(40);
        PressFor(2, OnButton);
        Assert.Equal(2, _taps);
    }
}
