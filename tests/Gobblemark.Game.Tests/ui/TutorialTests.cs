/*
 * Builds each hint from bare game objects, runs the simulated clock, and compares positions,
 * colours and sprites with values that can be worked out by hand. Build is the common route: it
 * adds the component, lets the test fill its fields and returns it, and SwipeHand and PathHand
 * wrap it for the two hands. Some tests set Time.timeScale to zero to show that a hint keeps
 * moving while game time stands still.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>The swipe hand, the path hand, the alternating circles and the fast-tap guide, in simulated time.</summary>
public class TutorialTests : HudWorld
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each one boots its own HUD.
    /// </summary>
    public TutorialTests() => BootHud();

    /// <summary>
    /// The fields are filled inside the template's factory, before Instantiate returns. The result
    /// comes out through the captured variable, so it would be null if the factory had not run by
    /// then.
    /// </summary>
    T Build<T>(Action<GameObject, T> configure) where T : Behaviour, new()
    {
        T built = null;
        new Template("tutorial", () =>
        {
            var go = new GameObject("Tutorial");
            built = go.AddComponent<T>();
            configure(go, built);
            return go;
        }).Instantiate();
        return built;
    }

    static Image NewImage(GameObject parent, string name) => new GameObject(name, parent.transform).AddComponent<Image>();

    /// <summary>
    /// The movements are given in fractions of the screen: 0.5 is half its width or height. Calling
    /// this with no arguments gives an empty array, not null.
    /// </summary>
    PfTutorialHand SwipeHand(params HandMovement[] movements) => Build<PfTutorialHand>((go, hand) =>
    {
        hand._movement = movements;
        hand._moveRoot = new GameObject("Hand", go.transform).transform;
    });

    [Fact]
    public void A_swipe_hand_without_movements_never_moves_and_never_hides()
    {
        var hand = SwipeHand();
        hand.StartTutorial();
        hand.DestroyOnMouseTouch = false;
        var at = hand._moveRoot.position;

        // Far longer than the 4.6 s after which a hand with one movement hides itself.
        Host.RunSeconds(20);

        Assert.True(hand.gameObject.activeSelf);
        Assert.Equal(at, hand._moveRoot.position);
    }

    [Fact]
    public void A_swipe_hand_glides_in_real_time_and_hides_itself_after_three_sets_even_with_the_game_stopped()
    {
        var hand = SwipeHand(new HandMovement { from = new Vector2(0.2f, 0.5f), to = new Vector2(0.8f, 0.5f) });
        hand.StartTutorial();
        Time.timeScale = 0f;
        var startedAt = Host.SimSeconds;

        Host.RunSeconds(0.5);
        // Halfway between 0.2 and 0.8 after half a second. The x check is loose because a frame
        // need not land exactly on the midpoint; y is the same at both ends, so it can be strict.
        Assert.Equal(0.5f * Screen.width, hand._moveRoot.position.X, 0);
        Assert.Equal(0.5f * Screen.height, hand._moveRoot.position.Y, 3);
        Host.RunSeconds(0.6);
        Assert.Equal(0.8f * Screen.width, hand._moveRoot.position.X, 3);

        // Three sets of one 1.2 s swipe, with 0.5 s between them.
        Host.RunUntil(() => !hand.gameObject.activeSelf, 600);
        // 3 x 1.2 s of swipes and 2 x 0.5 s of gaps make 4.6 s, with up to three frames of
        // lateness allowed.
        Assert.InRange(Host.SimSeconds - startedAt, 4.6 - 1e-3, 4.6 + 3 * Host.Dt);
    }

    /// <summary>
    /// The linear curve keeps progress proportional to time, so the expected positions follow from
    /// simple fractions of the path length.
    /// </summary>
    PfUITutorialMoveJoystick PathHand(params Vector2[] nodes) => Build<PfUITutorialMoveJoystick>((go, hint) =>
    {
        hint._handRoot = new GameObject("Hand", go.transform).transform;
        hint._pathRoot = new GameObject("Path", go.transform).transform;
        hint._curvePattern = AnimationCurve.Linear(0, 0, 1, 1);
        foreach (var n in nodes) new GameObject("Node", hint._pathRoot).transform.position = new Vector3(n, 0);
    });

    [Fact]
    public void A_path_hand_with_one_node_stays_on_it_and_a_touch_ends_it_with_its_callback_and_its_object()
    {
        var hint = PathHand(new Vector2(100, 200));
        int finished = 0;
        hint.OnTutorialFinished = () => finished++;
        hint.StartTutorial();
        Host.RunSeconds(1.3);
        Assert.Equal(new Vector3(100, 200, 0), hint._handRoot.position);

        // The tap lands away from the hand, so a touch need not hit the hint to end it.
        TapAt(new Vector2(10, 10));

        Assert.Equal(1, finished);
        Assert.True(hint.gameObject.IsDestroyed);
    }

    [Fact]
    public void A_path_hand_runs_the_path_once_every_two_seconds_and_ends_by_itself_after_six()
    {
        var hint = PathHand(new Vector2(0, 0), new Vector2(300, 0), new Vector2(300, 100));
        int finished = 0;
        hint.OnTutorialFinished = () => finished++;
        hint.StartTutorial();
        var startedAt = Host.SimSeconds;

        Host.RunSeconds(1.5);
        // 1.5 s of a 2 s pass is three quarters of 300 + 100 units, which is 300: exactly the
        // corner. Equal time per segment would put the hand at y = 50 instead.
        Assert.Equal(300f, hint._handRoot.position.X, 1);
        Assert.Equal(0f, hint._handRoot.position.Y, 1);
        Host.RunSeconds(1.0);
        // Half a second into the second pass: a quarter of the 400-unit path.
        Assert.Equal(100f, hint._handRoot.position.X, 0);

        Host.RunUntil(() => finished > 0, 600);
        Assert.InRange(Host.SimSeconds - startedAt, 6.0, 6.0 + 2 * Host.Dt);
        Assert.True(hint.gameObject.IsDestroyed);
    }

    [Fact]
    public void The_alternating_circles_pulse_left_then_right_every_two_seconds_with_the_game_stopped()
    {
        var shift = Build<TutorialMoveShift>((go, t) =>
        {
            t._leftCircle = NewImage(go, "Left");
            t._leftGlowing = NewImage(go, "LeftGlow");
            t._rightCircle = NewImage(go, "Right");
            t._rightGlowing = NewImage(go, "RightGlow");
            t._animCurve = AnimationCurve.Linear(0, 0, 1, 1);
        });
        Time.timeScale = 0f;

        // The checks fall at the same phase of successive pulses, two seconds apart: left, right,
        // then left again. An alpha near 0.25 marks the side that is pulsing, while the resting
        // side stays at 1.
        Host.RunSeconds(0.5 + 0.25 + Host.Dt);
        Assert.InRange(shift._leftGlowing.color.a, 0.2f, 0.3f);
        Assert.Equal(0.5f, shift._leftCircle.transform.localScale.X, 3);
        Assert.Equal(1f, shift._rightGlowing.color.a);

        Host.RunSeconds(2);
        Assert.InRange(shift._rightGlowing.color.a, 0.2f, 0.3f);
        Assert.Equal(1f, shift._leftGlowing.color.a);
        Assert.Equal(Vector3.One, shift._leftCircle.transform.localScale);

        Host.RunSeconds(2);
        Assert.InRange(shift._leftGlowing.color.a, 0.2f, 0.3f);
    }

    [Fact]
    public void The_fast_tap_guide_blinks_every_0_2_s_starting_on_the_touch_pose_and_a_press_hides_it()
    {
        var off = new Sprite(1, 1, new byte[4], default, "off");
        var on = new Sprite(1, 1, new byte[4], default, "on");
        var guide = Build<VyPfUIGuideTapFast>((go, g) =>
        {
            g._imgHand = NewImage(go, "Hand");
            g._imgHand.sprite = off;
            g._spriteHandTouchOff = off;
            g._spriteHandTouchOn = on;
        });
        Host.RunSeconds(1);
        Assert.Same(off, guide._imgHand.sprite);

        guide.SetEnabled(true);
        // Half a frame extra keeps the check off the exact moment of the change, where rounding
        // could decide it.
        Host.RunSeconds(0.2 + Host.Dt / 2);
        Assert.Same(on, guide._imgHand.sprite);
        Host.RunSeconds(0.2);
        Assert.Same(off, guide._imgHand.sprite);

        TapAt(new Vector2(10, 10));
        Assert.False(guide.gameObject.activeSelf);
        guide.Show(true);
        Assert.True(guide.gameObject.activeSelf);
    }
}
