/*
 * Checks the way from pointer to interface: what a point hits, and what presses, releases, hovers
 * and drags then do to buttons and handlers. HitNames asks the event system directly and needs no
 * frame, while clicks and hovers are scripted on Host or Input and take effect as frames run.
 * Offsets given to UiTree are canvas units but pointer positions are pixels, so an offset is
 * halved on its way from one to the other.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

public class EventSystemTests : EngineFixture
{
    readonly EventSystem _events;
    /// <summary>
    /// Refilled by each RaycastAll, so its content holds only until the next query.
    /// </summary>
    readonly List<RaycastResult> _hits = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so hover and press state does not carry over from
    /// one test's event system to another's.
    /// </summary>
    public EventSystemTests()
    {
        _events = new GameObject("events").AddComponent<EventSystem>();
    }

    // On the 540 x 960 test screen a canvas unit is half a pixel; the screen centre is (270, 480).
    static readonly Vector2 Centre = new(270, 480);

    /// <summary>
    /// Copies the names into an array, so a result stays valid when the hit list is refilled.
    /// </summary>
    string[] HitNames(Vector2 at)
    {
        _events.RaycastAll(at, _hits);
        return _hits.Select(h => h.gameObject.name).ToArray();
    }

    [Fact]
    public void Hits_come_topmost_first_by_canvas_order_then_drawing_order()
    {
        var hud = UiTree.Canvas(0, "hud");
        var popup = UiTree.Canvas(10, "popup");
        UiTree.ImageBox("panel", hud, Vector2.Zero, new Vector2(400, 400));
        UiTree.ImageBox("button", hud, Vector2.Zero, new Vector2(200, 200));
        UiTree.ImageBox("dialog", popup, Vector2.Zero, new Vector2(100, 100));
        UiTree.ImageBox("elsewhere", popup, new Vector2(300, 300), new Vector2(100, 100));

        // The dialog comes first through its canvas order of 10. The button beats the panel within
        // one canvas because it was added later and is drawn over it.
        Assert.Equal(new[] { "dialog", "button", "panel" }, HitNames(Centre));
        // 40 pixels are 80 units: outside the dialog, which reaches 50 units from the centre, but
        // inside the button, which reaches 100.
        Assert.Equal(new[] { "button", "panel" }, HitNames(Centre + new Vector2(40, 0)));
        Assert.Empty(HitNames(new Vector2(10, 10)));

        // Queried again because the miss just above left the list empty.
        _events.RaycastAll(Centre, _hits);
        Assert.Equal((10, 0), (_hits[0].sortingOrder, _hits[0].index));
        Assert.Same(popup, _hits[0].canvas);
    }

    [Fact]
    public void A_canvas_group_that_blocks_nothing_lets_the_pointer_reach_what_is_beneath()
    {
        var canvas = UiTree.Canvas();
        UiTree.ImageBox("ground", canvas, Vector2.Zero, new Vector2(400, 400));
        var overlay = UiTree.ImageBox("overlay", canvas, Vector2.Zero, new Vector2(400, 400));
        // A child of the overlay without a group of its own, so it shows that blocksRaycasts
        // reaches down to descendants.
        UiTree.ImageBox("badge", overlay, Vector2.Zero, new Vector2(50, 50));
        var group = overlay.gameObject.AddComponent<CanvasGroup>();

        group.blocksRaycasts = false;
        Assert.Equal(new[] { "ground" }, HitNames(Centre));

        group.blocksRaycasts = true;
        Assert.Equal(new[] { "badge", "overlay", "ground" }, HitNames(Centre));
    }

    [Fact]
    public void Non_targets_inactive_objects_and_masked_parts_take_no_hits()
    {
        var canvas = UiTree.Canvas();
        var label = UiTree.Box("label", canvas, Vector2.Zero, new Vector2(100, 100)).gameObject.AddComponent<Text>();
        // Three graphics cover or overlap the column above the centre, each ruled out for its own
        // reason: this flag, the inactive object and the mask.
        label.raycastTarget = false;
        UiTree.ImageBox("hidden", canvas, Vector2.Zero, new Vector2(100, 100)).gameObject.SetActive(false);
        var window = UiTree.ImageBox("window", canvas, new Vector2(0, 300), new Vector2(100, 100));
        window.gameObject.AddComponent<RectMask2D>();
        UiTree.ImageBox("row", window, Vector2.Zero, new Vector2(100, 400));

        Assert.Empty(HitNames(Centre));
        // The row reaches below the window, but only its part inside the window can be hit.
        Assert.Equal(new[] { "row", "window" }, HitNames(Centre + new Vector2(0, 150)));
        // In pixels above the centre the row spans 50 to 250 and the window 125 to 175. So 60 is
        // on the row but cut off by the mask, while 150 is on both.
        Assert.Empty(HitNames(Centre + new Vector2(0, 60)));
    }

    [Fact]
    public void A_scripted_tap_clicks_the_button_under_it_once()
    {
        var canvas = UiTree.Canvas();
        var image = UiTree.ImageBox("buy", canvas, new Vector2(0, -600), new Vector2(300, 120));
        var button = image.gameObject.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var buttonCentre = Centre + new Vector2(0, -300);

        Host.TapAt(2, buttonCentre);
        // Frames count from 0, so three of them run frames 0 to 2 and stop right after the press;
        // the release comes with the next step.
        Host.RunFrames(3);
        Assert.Equal(0, clicks); // pressed on frame 2, not yet released
        Assert.Equal(button.pressedColor, image.tint);

        Host.Step();
        Assert.Equal(1, clicks);
        Assert.Equal(button.highlightedColor, image.tint); // released, the pointer still rests on it

        // Host.Frames is the number of the frame about to run, which makes this tap start with the
        // next step.
        Host.TapAt(Host.Frames, Centre); // a tap beside the button
        Host.RunFrames(3);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Records the enter and exit calls of its own object. Each probe has its own list, so the
    /// order of events between two objects is not kept.
    /// </summary>
    sealed class HoverProbe : Behaviour, IPointerEnterHandler, IPointerExitHandler
    {
        public readonly List<string> Seen = new();
        public void OnPointerEnter(PointerEventData eventData) => Seen.Add("enter " + gameObject.name);
        public void OnPointerExit(PointerEventData eventData) => Seen.Add("exit " + gameObject.name);
    }

    [Fact]
    public void A_pointer_that_only_hovers_is_told_in_and_out_once_each_up_the_parents_and_lights_the_button_under_it()
    {
        var canvas = UiTree.Canvas();
        var panel = UiTree.ImageBox("panel", canvas, Vector2.Zero, new Vector2(600, 600));
        var image = UiTree.ImageBox("button", panel, new Vector2(-100, 0), new Vector2(200, 200));
        var button = image.gameObject.AddComponent<Button>();
        panel.gameObject.AddComponent<HoverProbe>();
        image.gameObject.AddComponent<HoverProbe>();
        // Joins the lists object by object and not in order of time, which is why the assertions
        // sort the result first.
        List<string> Events() => new Component[] { panel, image }.SelectMany(r => r.GetComponent<HoverProbe>().Seen).ToList();
        // Takes an offset in canvas units, halves it to pixels and runs the one frame in which the
        // event system sees the move.
        void MoveTo(Vector2 canvasOffset)
        {
            Host.HoverAt(Host.Frames, Centre + canvasOffset / 2);
            Host.Step();
        }

        MoveTo(new Vector2(-100, 0));
        // Entering the button also enters its parent panel, so one move gives two events.
        Assert.Equal(new[] { "enter button", "enter panel" }, Events().OrderBy(e => e));
        Assert.Equal(button.highlightedColor, image.tint);
        Assert.True(button.isPointerInside);
        Host.RunFrames(5); // resting: nothing new
        // A move of 10 units within the button must add no event, so the count stays at the two
        // from the first move.
        MoveTo(new Vector2(-90, 10));
        Assert.Equal(2, Events().Count);

        // The button covers -200 to 0 units and the panel -300 to 300, so 200 leaves just the
        // button.
        MoveTo(new Vector2(200, 0)); // still over the panel, off the button
        Assert.Equal(Color.white, image.tint);
        Assert.Equal(new[] { "enter button", "enter panel", "exit button" }, Events().OrderBy(e => e));

        MoveTo(new Vector2(-100, 0));
        image.gameObject.SetActive(false); // what it was over goes away: the look is reset with it
        image.gameObject.SetActive(true);
        // No frame has run since the object was switched off and on, so the tint was reset by the
        // deactivation itself and not by a pointer update.
        Assert.Equal(Color.white, image.tint);
        MoveTo(new Vector2(-1000, -1000));
        Assert.Contains("exit panel", Events());
    }

    [Fact]
    public void A_window_that_opens_under_a_resting_pointer_takes_the_hover_on_the_next_frame()
    {
        var canvas = UiTree.Canvas();
        var image = UiTree.ImageBox("open", canvas, Vector2.Zero, new Vector2(200, 200));
        // Added after the button and larger than it, so once active it is drawn on top and covers
        // the resting pointer.
        var window = UiTree.ImageBox("window", canvas, Vector2.Zero, new Vector2(600, 600));
        window.gameObject.SetActive(false);
        var button = image.gameObject.AddComponent<Button>();
        button.onClick.AddListener(() => window.gameObject.SetActive(true));

        Host.TapAt(1, Centre);
        // Press on frame 1, release and click on frame 2, and frame 3 is the one in which the
        // hover passes to the window.
        Host.RunFrames(4);

        Assert.True(window.gameObject.activeSelf);
        Assert.False(button.isPointerInside);
        Assert.Equal(Color.white, image.tint);
    }

    [Fact]
    public void A_click_needs_press_and_release_on_the_same_button()
    {
        var canvas = UiTree.Canvas();
        int a = 0, b = 0;
        UiTree.ImageBox("a", canvas, new Vector2(-200, 0), new Vector2(100, 100)).gameObject.AddComponent<Button>().onClick.AddListener(() => a++);
        UiTree.ImageBox("b", canvas, new Vector2(200, 0), new Vector2(100, 100)).gameObject.AddComponent<Button>().onClick.AddListener(() => b++);

        // The offsets of 100 pixels are the 200 units at which the buttons stand: pressed on a,
        // released on b, so neither may count a click.
        Host.At(1, () => Input.SetPointer(Centre + new Vector2(-100, 0), true));
        Host.At(2, () => Input.SetPointer(Centre + new Vector2(100, 0), false));
        Host.RunFrames(4);

        Assert.Equal((0, 0), (a, b));
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_clicks_but_still_blocks_the_pointer()
    {
        var canvas = UiTree.Canvas();
        UiTree.ImageBox("ground", canvas, Vector2.Zero, new Vector2(500, 500)).gameObject.AddComponent<Button>();
        var image = UiTree.ImageBox("locked", canvas, Vector2.Zero, new Vector2(200, 200));
        var button = image.gameObject.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        button.interactable = false;

        Host.TapAt(1, Centre);
        Host.RunFrames(3);
        Assert.Equal(0, clicks);
        // The locked button is still the topmost hit, so the pointer does not fall through to the
        // button on the ground.
        Assert.Equal(new[] { "locked", "ground" }, HitNames(Centre));
        Assert.Equal(button.disabledColor, image.tint);

        button.interactable = true;
        // The same tap now clicks, which shows that it was the flag and not the position that held
        // back the first one.
        Host.TapAt(Host.Frames, Centre);
        Host.RunFrames(3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_canvas_group_that_is_not_interactable_disables_the_buttons_below_it()
    {
        var canvas = UiTree.Canvas();
        var panel = UiTree.Box("panel", canvas, Vector2.Zero, new Vector2(400, 400));
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        var button = UiTree.ImageBox("ok", panel, Vector2.Zero, new Vector2(200, 200)).gameObject.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        // The button's own interactable flag is left untouched, so IsInteractable has to take the
        // group on its parent into account.
        group.interactable = false;
        Host.TapAt(1, Centre);
        Host.RunFrames(3);
        Assert.Equal(0, clicks);
        Assert.False(button.IsInteractable());
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_others_still_run()
    {
        var canvas = UiTree.Canvas();
        var button = UiTree.ImageBox("ok", canvas, Vector2.Zero, new Vector2(200, 200)).gameObject.AddComponent<Button>();
        int after = 0;
        // The failing listener is added first; if its exception escaped, the second would not be
        // reached.
        button.onClick.AddListener(() => throw new InvalidOperationException("listener failed"));
        button.onClick.AddListener(() => after++);

        Host.TapAt(1, Centre);
        Host.RunFrames(3);

        Assert.Equal(1, after);
        Assert.Equal(1, Log.ErrorCount);
    }

    [Fact]
    public void A_press_that_turns_into_a_drag_clicks_nothing()
    {
        var canvas = UiTree.Canvas();
        var view = UiTree.ImageBox("view", canvas, Vector2.Zero, new Vector2(600, 600));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        // Twice as high as the view, so there is something to scroll. The button lies inside this
        // content, so the press lands on the button while the drag goes to the ScrollRect above
        // it.
        scroll.content = UiTree.Box("content", view, Vector2.Zero, new Vector2(600, 1200));
        var image = UiTree.ImageBox("row", scroll.content, Vector2.Zero, new Vector2(600, 100));
        var button = image.gameObject.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        Host.At(1, () => Input.SetPointer(Centre, true));
        // Moving 40 pixels with the pointer still down is what turns the press into a drag; the
        // release follows at the same place a frame later.
        Host.At(2, () => Input.SetPointer(Centre + new Vector2(0, 40), true));
        Host.At(3, () => Input.SetPointer(Centre + new Vector2(0, 40), false));
        Host.RunFrames(5);

        Assert.Equal(0, clicks);
        Assert.Equal(Color.white, image.tint); // the press look is gone once the drag took over
    }

    [Fact]
    public void Without_graphics_or_with_a_disabled_event_system_nothing_is_hit()
    {
        // No canvas exists in this test, and the query must give an empty list, not fail.
        Assert.Empty(HitNames(Centre));
        Assert.Same(_events, EventSystem.current);

        // Disabling the component also withdraws it as the current event system.
        _events.enabled = false;
        Assert.Null(EventSystem.current);
    }
}
