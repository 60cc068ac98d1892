/*
 * Checks small HUD widgets one at a time by pressing them, running frames and reading back their
 * scale, visibility or current sprite. Build puts each widget under its own canvas and runs one
 * frame, and Button, Hint and Animation wrap it for the widget they need. Timing matters
 * throughout: waits let one effect finish before the next is judged, and the animation tests step
 * in 0.01 s frames so that list positions can be read as time.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>The two-face button, the scale feedback, the tap hint and the frame animation.</summary>
public class WidgetTests : HudWorld
{
    /// <summary>Builds the pieces under a canvas of their own, woken with their references set.</summary>
    T Build<T>(Func<Canvas, T> build)
    {
        T built = default;
        new Template("widgets", () =>
        {
            var canvas = UiFactory.Canvas("Canvas", 0);
            built = build(canvas);
            return canvas.gameObject;
        }).Instantiate();
        // Runs one frame, so a test starts from a widget that has already been through its first
        // update.
        Host.Step();
        return built;
    }

    VyPfUISimpleButton Button() => Build(c =>
        HudWidgets.SimpleButton(c, "Button", new Vector2(0.5f), Vector2.Zero, new Vector2(200), HudColors.Booster, HudSprites.Plus, "GO"));

    public WidgetTests() => BootHud();

    [Fact]
    public void A_disabled_button_gives_feedback_on_a_press_but_calls_nothing()
    {
        var button = Button();
        int clicks = 0;
        button.OnButtonClicked = () => clicks++;

        Click(button._btnNormal);
        Assert.Equal(1, clicks);

        button.SetEnabled(false);
        Assert.False(Shown(button._btnNormal));
        Assert.True(Shown(button._btnDisabled));
        // Lets the swelling from the first click die down, so a scale above 1 afterwards can come
        // only from the press on the disabled face.
        Host.RunSeconds(1);
        Click(button._btnDisabled);
        Host.Step();
        Assert.Equal(1, clicks);
        Assert.True(button.transform.localScale.X > 1f);

        button._showEffectOnDisableClick = false;
        Host.RunSeconds(1);
        Click(button._btnDisabled);
        Host.Step();
        Assert.Equal(Vector3.One, button.transform.localScale);
    }

    [Fact]
    public void Setting_the_state_a_button_already_has_touches_no_face()
    {
        var button = Button();
        button._btnDisabled.gameObject.SetActive(true); // a face out of step shows whether faces are rewritten
        button.SetEnabled(true);
        Assert.True(Shown(button._btnDisabled));

        // A real change of state, there and back, does rewrite the faces, so the stray one
        // disappears.
        button.SetEnabled(false);
        button.SetEnabled(true);
        Assert.False(Shown(button._btnDisabled));
        Assert.True(button.GetEnabled());
    }

    [Fact]
    public void Showing_plays_the_feedback_only_when_the_button_was_hidden()
    {
        var button = Button();
        // The button is already visible, so the requested feedback must not play and the scale
        // stays at exactly one.
        button.ShowObject(true, true);
        Host.Step();
        Assert.Equal(Vector3.One, button.transform.localScale);

        button.ShowObject(false, false);
        Assert.False(button.IsVisible());
        button.ShowObject(true, true);
        Host.Step();
        Assert.True(button.IsVisible());
        Assert.True(button.transform.localScale.X > 1f);
    }

    /// <summary>
    /// The first row starts from the object's own scale, 1, and the second from _scaleDown, 0.5.
    /// Both peak at 1.15, which shows that the peak is not a multiple of the start: 0.5 x 1.15
    /// would be 0.575.
    /// </summary>
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0.5f)]
    public void The_scale_feedback_swells_to_its_absolute_scale_and_returns_to_where_it_started(bool fromCurrent, float start)
    {
        var fx = Build(c =>
        {
            var go = UiFactory.At("Fx", c, new Vector2(0.5f), Vector2.Zero, new Vector2(100)).gameObject;
            var f = go.AddComponent<VyFXScaleUpDown>();
            f._useCurrentScaleAsStart = fromCurrent;
            f._scaleDown = new Vector3(start);
            return f;
        });

        fx.StartFX();
        Host.RunSeconds(0.5);
        Assert.Equal(1.15f, fx.transform.localScale.X, 3);
        Host.RunSeconds(0.5);
        Assert.Equal(start, fx.transform.localScale.X, 3);

        // A press in the middle starts over from the start scale.
        fx.StartFX();
        Host.RunSeconds(0.25);
        // No frame runs before the check, so StartFX itself must put the scale back. In the first
        // row this also shows that a half-swollen scale is not taken as the new start.
        fx.StartFX();
        Assert.Equal(start, fx.transform.localScale.X, 3);
    }

    /// <summary>
    /// Hidden first, so that a hint seen later was shown by StartTutorial and not left over from
    /// building.
    /// </summary>
    VyPfUITutorialTap Hint()
    {
        var hint = Build(c => HudWidgets.TapHint(c, "Hint", new Vector2(0.5f), Vector2.Zero));
        hint.ShowTutorial(false);
        return hint;
    }

    [Fact]
    public void A_started_tap_hint_stops_when_a_touch_anywhere_ends()
    {
        var hint = Hint();
        hint.StartTutorial();
        Host.Step();
        Assert.True(hint.IsVisible());

        // The pointer change is scheduled for the coming step, so the press and the release fall
        // in different frames and can be checked apart.
        Host.At(Host.Frames, () => Input.SetPointer(PlayArea, true));
        Host.Step();
        Assert.True(hint.IsVisible()); // still up while the finger is down
        Host.At(Host.Frames, () => Input.SetPointer(PlayArea, false));
        Host.Step();
        Assert.False(hint.IsVisible());
        Assert.False(hint.IsStarted);
        Assert.False(hint._spriteAnimation.IsPlaying());
    }

    [Fact]
    public void A_touch_that_began_before_the_hint_started_does_not_stop_it()
    {
        var hint = Hint();
        Host.At(Host.Frames, () => Input.SetPointer(PlayArea, true));
        Host.Step();
        // The finger is already down here, so the hint sees only a release, and that alone must
        // not end it.
        hint.StartTutorial();
        Host.At(Host.Frames, () => Input.SetPointer(PlayArea, false));
        Host.Step();
        Assert.True(hint.IsStarted);

        // With this off, even a full press and release leaves the hint up.
        hint.DestroyOnMouseTouch = false;
        TapAt(PlayArea);
        Assert.True(hint.IsVisible());
    }

    [Fact]
    public void With_tutorials_ignored_a_tap_hint_neither_starts_nor_stops()
    {
        var hint = Hint();
        // The flag counts at each call, not just at the start: set before StartTutorial it blocks
        // the start, and set before StopTutorial it leaves a running hint up.
        Define.DebugIgnoreTutorial = true;
        hint.StartTutorial();
        Assert.False(hint.IsStarted);
        Assert.False(hint.IsVisible());

        Define.DebugIgnoreTutorial = false;
        hint.StartTutorial();
        Define.DebugIgnoreTutorial = true;
        hint.StopTutorial();
        Assert.True(hint.IsStarted);
        Assert.True(hint.IsVisible());
    }

    VyUISpriteAnimation Animation(int iteration)
    {
        var animation = Build(c =>
        {
            var rt = UiFactory.At("Animated", c, new Vector2(0.5f), Vector2.Zero, new Vector2(100));
            var a = rt.gameObject.AddComponent<VyUISpriteAnimation>();
            a._imageSprite = UiFactory.Image(rt, Color.white);
            a._sprites = HudSprites.Ripple;
            a._iteration = iteration;
            return a;
        });
        animation.StartAnimation();
        return animation;
    }

    /// <summary>The frame shown at the end of each of the next frames of 0.01 s.</summary>
    List<int> Frames(VyUISpriteAnimation animation, int count)
    {
        var shown = new List<int>();
        for (int i = 0; i < count; i++)
        {
            // Steps the loop directly, because the length of the frame matters here. An entry of
            // -1 would mean a sprite outside the Ripple set.
            FrameLoop.Step(0.01f);
            shown.Add(Array.IndexOf(HudSprites.Ripple, animation._imageSprite.sprite));
        }
        return shown;
    }

    [Fact]
    public void Four_frames_change_every_twentieth_of_a_second_and_pause_between_cycles()
    {
        var animation = Animation(0);
        var shown = Frames(animation, 100);

        // The first cycle starts at once (frame 0 again is its first due frame), then a 0.3 s pause.
        int Change(int from) => shown.FindIndex(from, f => f != shown[from]);
        Assert.Equal(0, shown[0]);
        int toOne = Change(0);
        // Frame 0 is held for two periods, 0.05 + 0.05 s, or about ten steps; the next frame takes
        // only about five.
        Assert.InRange(toOne, 8, 10);
        int toTwo = Change(toOne);
        Assert.InRange(toTwo - toOne, 4, 6);
        int toThree = Change(toTwo);
        int backToZero = Change(toThree);
        Assert.Equal(0, shown[backToZero]);
        Assert.InRange(backToZero - toThree, 33, 36); // the frame's 0.05 s, then the 0.3 s pause
        Assert.True(animation.IsPlaying());
    }

    [Fact]
    public void A_limited_animation_keeps_its_last_frame_and_still_reports_playing()
    {
        var animation = Animation(2);
        var shown = Frames(animation, 200);
        Assert.Equal(3, shown[^1]);
        // A 3 followed directly by a 0 marks the start of another cycle, so n cycles give n - 1
        // restarts.
        int restarts = shown.Zip(shown.Skip(1)).Count(p => p.First == 3 && p.Second == 0);
        Assert.Equal(1, restarts); // two cycles

        // Reaching the limit does not end the playing state; StopAnimation does.
        Assert.True(animation.IsPlaying());

        animation.StopAnimation();
        Assert.False(animation.IsPlaying());
        animation.StartAnimation();
        // Read without a step in between, so StartAnimation itself must go back from the last
        // frame to the first.
        Assert.Equal(0, Array.IndexOf(HudSprites.Ripple, animation._imageSprite.sprite));
    }
}
