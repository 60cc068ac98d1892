/*
 * Tests RecyclingListView inside a ScrollRect: which rows are built, bound and reused as the
 * content moves. The constructor builds a 50-row list, and the fixture's Host then plays scripted
 * pointer and wheel input frame by frame. Two records tell the story: _built counts template runs,
 * while _bound collects the index of each bind call. Tests clear _bound before acting, so that the
 * first layout's binds don't mix with those under test.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

public class RecyclingListViewTests : EngineFixture
{
    /// <summary>
    /// Carries the index last bound to a row, so ShownIndices can read from the hierarchy what the
    /// bind callback wrote.
    /// </summary>
    sealed class RowProbe : Behaviour
    {
        public int index = -1;
    }

    readonly RecyclingListView _list;
    readonly ScrollRect _scroll;
    readonly List<int> _bound = new();
    int _built;

    public RecyclingListViewTests()
    {
        // Pointer and wheel input reach the list through this EventSystem.
        new GameObject("events").AddComponent<EventSystem>();
        var canvas = UiTree.Canvas();
        // A 600 x 500 unit window in the middle of the screen: five rows of 100 units show at a time.
        var view = UiTree.ImageBox("list", canvas, Vector2.Zero, new Vector2(600, 500));
        view.gameObject.AddComponent<RectMask2D>();
        _scroll = view.gameObject.AddComponent<ScrollRect>();
        // Inertia is off so that a drag ends exactly where the pointer left it; the fling test
        // turns it on again.
        _scroll.inertia = false;
        _scroll.content = UiTree.Box("content", view, Vector2.Zero, new Vector2(600, 0));
        _list = view.gameObject.AddComponent<RecyclingListView>();
        _list.itemHeight = 100;
        _list.itemTemplate = new Template("Row", () =>
        {
            _built++;
            var row = new GameObject("row");
            row.AddComponent<Image>();
            row.AddComponent<RowProbe>();
            return row;
        });
        // Lays out and binds the first rows within the call: the first test finds them without
        // running a frame. Height and template therefore have to be set before it.
        _list.Initialize(50, (i, row) =>
        {
            row.GetComponent<RowProbe>().index = i;
            _bound.Add(i);
        });
    }

    /// <summary>
    /// Sorted because reuse can leave the rows in an order under the content that differs from
    /// their list order.
    /// </summary>
    int[] ShownIndices() => _scroll.content.GetComponentsInChildren<RowProbe>().Select(r => r.index).OrderBy(i => i).ToArray();

    /// <summary>Drags the pointer upwards by the given screen pixels, starting the drag past the threshold first.</summary>
    void DragUp(float pixels)
    {
        // Input is scheduled relative to the current frame, so the drag also works after earlier
        // frames. Press, threshold move, real move and release take four frames; the fifth lets
        // the list settle.
        int f = Host.Frames;
        var start = new Vector2(270, 400);
        var dragStart = start + new Vector2(0, 20);
        Host.At(f, () => Input.SetPointer(start, true));
        Host.At(f + 1, () => Input.SetPointer(dragStart, true));
        Host.At(f + 2, () => Input.SetPointer(dragStart + new Vector2(0, pixels), true));
        Host.At(f + 3, () => Input.SetPointer(dragStart + new Vector2(0, pixels), false));
        Host.RunFrames(5);
    }

    [Fact]
    public void Only_the_visible_rows_are_built_and_bound()
    {
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, ShownIndices());
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, _bound.OrderBy(i => i));
        Assert.Equal(5, _built);
        // 50 rows of 100 units, although just five of them exist as objects.
        Assert.Equal(5000f, _scroll.content.rect.height);

        var rowRect = UiTree.ScreenRect(_list.GetShownItem(0).GetComponent<RectTransform>());
        Assert.Equal(new Rect(120, 555, 300, 50), rowRect); // the window spans 355..605 pixels; the first row is at its top
    }

    [Fact]
    public void Dragging_with_the_pointer_scrolls_and_rebinds_recycled_rows()
    {
        _bound.Clear();
        // The canvas shows two units per screen pixel, so 125 pixels move the content by 250
        // units. The window then covers 250..750, which cuts through rows 2 and 7, hence six rows
        // instead of five.
        DragUp(125); // 250 canvas units: rows 2..7 now overlap the window

        Assert.Equal(new[] { 2, 3, 4, 5, 6, 7 }, ShownIndices());
        // Rows 2 to 4 stayed in view and keep their binding; a second bind of them would show up
        // here.
        Assert.Equal(new[] { 5, 6, 7 }, _bound.OrderBy(i => i));
        Assert.Equal(6, _built); // rows 0 and 1 were reused for 5 and 6
        Assert.Equal(6, _list.shownCount);
    }

    [Fact]
    public void Scrolling_stops_at_the_end_of_the_list()
    {
        // 5000 pixels ask for 10000 units, but the content is 5000 high and the window 500, so the
        // offset stops at 4500, the top of row 45. The normalized position runs from 1 at the top
        // to 0 at the end.
        DragUp(5000);
        Assert.Equal(new[] { 45, 46, 47, 48, 49 }, ShownIndices());
        Assert.Equal(0f, _scroll.verticalNormalizedPosition, 4);

        _scroll.verticalNormalizedPosition = 1;
        Host.Step();
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, ShownIndices());
    }

    [Fact]
    public void The_wheel_over_the_list_scrolls_it_a_notch_at_a_time_and_stops_at_the_ends()
    {
        var overRow = new Vector2(270, 400);
        _scroll.scrollSensitivity = 100;
        // Three notches at a sensitivity of 100 move 300 units, which puts row 3 at the top of the
        // window.
        Host.ScrollAt(Host.Frames, overRow, new Vector2(0, -3)); // turned towards the player: further down the list
        Host.Step();
        Assert.Equal(300f, _scroll.content.anchoredPosition.Y, 3);
        Assert.Equal(new[] { 3, 4, 5, 6, 7 }, ShownIndices());

        Host.ScrollAt(Host.Frames, overRow, new Vector2(0, 1));
        Host.Step();
        Assert.Equal(200f, _scroll.content.anchoredPosition.Y, 3);

        // Fifty notches would go 5000 units back from an offset of 200; the scroll stops at 0 with
        // row 0 on top.
        Host.ScrollAt(Host.Frames, overRow, new Vector2(0, 50));
        Host.Step();
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, ShownIndices());

        // Off the list the wheel moves nothing; a frame without a turn reports none.
        Host.ScrollAt(Host.Frames, new Vector2(10, 10), new Vector2(0, -3));
        Host.Step();
        // The raw turn is still reported although no list took it, and the next step clears it.
        Assert.Equal(new Vector2(0, -3), Input.mouseScrollDelta);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, ShownIndices());
        Host.Step();
        Assert.Equal(Vector2.Zero, Input.mouseScrollDelta);
    }

    [Fact]
    public void A_released_fling_coasts_and_slows_down()
    {
        _scroll.inertia = true;
        DragUp(100);
        // Sampled after the release, so any further movement comes from inertia and not from the
        // pointer.
        float afterRelease = _scroll.content.anchoredPosition.Y;
        Host.RunFrames(30);
        float later = _scroll.content.anchoredPosition.Y;
        Host.RunFrames(600);

        Assert.True(later > afterRelease, "the content did not coast after the release");
        // An exact zero: the velocity has to come to rest, not just become small.
        Assert.Equal(Vector2.Zero, _scroll.velocity);
    }

    [Fact]
    public void Refreshing_rebinds_every_shown_row_and_a_new_count_rebuilds_the_layout()
    {
        _bound.Clear();
        _list.RefreshShown();
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, _bound.OrderBy(i => i));

        // Three rows need 300 units, less than the 500-unit window. The surplus rows leave the
        // view, and the unchanged build count shows that the remaining ones are reused.
        _list.SetItemCount(3);
        Assert.Equal(new[] { 0, 1, 2 }, ShownIndices());
        Assert.Equal(300f, _scroll.content.rect.height);
        Assert.Equal(5, _built);
    }

    [Fact]
    public void A_scroll_view_without_content_is_placed_and_dragged_without_failing()
    {
        _scroll.content = null;
        // Taken before the calls, so that the comparison covers just the errors logged by the
        // placement and the drag.
        int errors = Log.ErrorCount;

        _scroll.SetContentAnchoredPosition(new Vector2(0, 300));
        DragUp(200);

        Assert.Equal(errors, Log.ErrorCount);
        Assert.Equal(0f, _scroll.verticalNormalizedPosition);
    }
}
