using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>The no-internet blocker, the image button, the progress bar and the tab strip.</summary>
public class CanvasWidgetTests : HudWorld
{
    public CanvasWidgetTests() => BootHud();

    public override void Dispose()
    {
        Platform.InternetReachable = true;
        base.Dispose();
    }

    /// <summary>Builds under a canvas of its own and wakes it.</summary>
    T Build<T>(Func<RectTransform, T> build)
    {
        T built = default;
        new Template("widget", () =>
        {
            var canvas = UiFactory.Canvas("Canvas", 0);
            built = build(RectTransform.Of(canvas.gameObject));
            return canvas.gameObject;
        }).Instantiate();
        Host.Step();
        return built;
    }

    static Image ImageAt(Component parent, string name, Vector2 size) =>
        UiFactory.Image(UiFactory.At(name, parent, new Vector2(0.5f), Vector2.Zero, size), Color.white);

    VyPfUIInternetChecker Checker() => Build(c =>
    {
        var checker = c.gameObject.AddComponent<VyPfUIInternetChecker>();
        checker._pivot = UiFactory.Stretch("Blocker", c);
        return checker;
    });

    [Fact]
    public void A_blocker_initialised_without_blocking_never_shows_whatever_the_connection()
    {
        var checker = Checker();
        checker.InitializeWith(false);
        checker.InitializeWith(true);
        Platform.InternetReachable = false;

        Host.RunSeconds(30);

        Assert.False(checker._pivot.gameObject.activeSelf);
        Assert.Same(checker, VyPfUIInternetChecker.Instance);
    }

    [Fact]
    public void A_lost_connection_is_blocked_within_ten_seconds_and_a_regained_one_freed_within_one()
    {
        var checker = Checker();
        checker.InitializeWith(true);
        Host.RunSeconds(2);
        Platform.InternetReachable = false;
        var lostAt = Host.SimSeconds;

        Host.RunUntil(() => checker._pivot.gameObject.activeSelf, 1200);
        Assert.InRange(Host.SimSeconds - lostAt, 0, 10);

        Platform.InternetReachable = true;
        var backAt = Host.SimSeconds;
        Host.RunUntil(() => !checker._pivot.gameObject.activeSelf, 1200);
        Assert.InRange(Host.SimSeconds - backAt, 0, 1 + 2 * Host.Dt);
    }

    VyPfUIProgressBar Bar(int records = 2) => Build(c =>
    {
        var root = UiFactory.At("Bar", c, new Vector2(0.5f), Vector2.Zero, new Vector2(400, 40));
        var bar = root.gameObject.AddComponent<VyPfUIProgressBar>();
        bar._imgBackgroundOutline = ImageAt(root, "Outline", Vector2.One);
        bar._imgBackgroundInside = ImageAt(root, "Inside", Vector2.Zero);
        bar._imgGuage = ImageAt(root, "Gauge", Vector2.One);
        bar._textCustom = UiFactory.Text(UiFactory.Stretch("Text", root), "", 20, Color.white);
        bar._imgRecordGuage = Enumerable.Range(0, records).Select(i => ImageAt(root, "Record" + i, Vector2.One)).ToArray();
        bar._imgRecordIndicator = Enumerable.Range(0, records).Select(i => ImageAt(root, "Indicator" + i, new Vector2(10))).ToArray();
        return bar;
    });

    [Theory]
    [InlineData(0f, 0f, 0f, -200f)]
    [InlineData(1f, 1f, 400f, 0f)]
    [InlineData(1.7f, 1f, 400f, 0f)]
    [InlineData(0.25f, 0.25f, 100f, -150f)]
    public void A_horizontal_gauge_grows_from_the_left_edge(float written, float stored, float width, float centreX)
    {
        var bar = Bar();
        bar.Value = written;

        Assert.Equal(stored, bar.Value);
        var gauge = bar._imgGuage.rectTransform;
        Assert.Equal(width, gauge.size.X, 3);
        Assert.Equal(40f, gauge.size.Y, 3);
        Assert.Equal(centreX, gauge.transform.localPosition.X, 3);
        Assert.Equal(centreX + width / 2, bar.GetLocalPositionOfGuageTop().X, 3);
    }

    [Fact]
    public void Record_markers_follow_their_values_and_an_index_past_the_end_changes_nothing()
    {
        var bar = Bar();
        bar.SetRecordSlotCount(2);
        Assert.True(bar._imgRecordIndicator[1].gameObject.activeSelf);
        Assert.False(bar._imgRecordGuage[1].gameObject.activeSelf);

        bar.SetRecordValue(1, 0.75f);
        Assert.Equal(100f, bar._imgRecordIndicator[1].transform.localPosition.X, 3);
        var before = bar._imgRecordIndicator.Select(i => i.transform.localPosition).ToArray();

        bar.SetRecordValue(2, 0.1f);
        Assert.Equal(before, bar._imgRecordIndicator.Select(i => i.transform.localPosition).ToArray());
    }

    VyPfUIImageButton ImageButton() => Build(c =>
    {
        var root = UiFactory.At("ImageButton", c, new Vector2(0.5f), Vector2.Zero, new Vector2(300, 120));
        var button = root.gameObject.AddComponent<VyPfUIImageButton>();
        button._imgInsideShadow = ImageAt(root, "Shadow", new Vector2(300, 120));
        button._imgInside = ImageAt(root, "Inside", new Vector2(300, 120));
        button._button = button._imgInside.gameObject.AddComponent<Button>();
        button._button.onClick.AddListener(button._OnButtonClicked);
        button._imgIcon = ImageAt(root, "Icon", new Vector2(60));
        button._imgSelected = ImageAt(root, "Selected", new Vector2(60));
        button._imgChecked = ImageAt(root, "Checked", new Vector2(60));
        button._textButtonText = UiFactory.Text(UiFactory.Stretch("Caption", root), "GO", 40, Color.white);
        var shine = UiFactory.Stretch("Shine", root);
        UiFactory.Image(shine, Color.clear);
        shine.gameObject.AddComponent<Mask>();
        button._shiningEffect = shine.gameObject.AddComponent<VyPfUIButtonShiningEffect>();
        button._shiningEffect._imgShiningLight = ImageAt(shine, "Light", new Vector2(40, 120));
        button.ButtonEnableColor = new Color(0.2f, 0.8f, 0.2f);
        // Only the inner face takes the pointer.
        foreach (var g in root.GetComponentsInChildren<Graphic>(true).Where(g => g != button._imgInside)) g.raycastTarget = false;
        return button;
    });

    [Fact]
    public void An_image_button_reports_itself_when_pressed_and_disabled_turns_grey_takes_no_press_and_stops_its_shine()
    {
        var button = ImageButton();
        var pressed = new List<VyPfUIImageButton>();
        button.OnButtonClicked = pressed.Add;
        Assert.Equal("GO", button.ButtonText);

        Click(button._imgInside);
        Assert.Equal(new[] { button }, pressed);
        Assert.Equal(new Color(0.2f, 0.8f, 0.2f), button._imgInside.color);

        button.SetButtonEnabled(false);
        Assert.False(button.GetButtonEnabled());
        Assert.Equal(button._buttonDisableColor, button._imgInside.color);
        Assert.Equal(button._buttonDisableColor, button._imgInsideShadow.color);
        var light = button._shiningEffect._imgShiningLight.transform;
        var start = light.localPosition;
        Host.RunSeconds(1.5);
        Assert.Equal(start, light.localPosition);
        Click(button._imgInside);
        Assert.Single(pressed);

        button.SetButtonEnabled(true);
        Host.RunSeconds(0.5);
        Assert.True(light.localPosition.X > start.X);
    }

    VyPfUITabControl Tabs() => Build(c =>
    {
        var root = UiFactory.At("Tabs", c, new Vector2(0.5f), Vector2.Zero, new Vector2(600, 100));
        var tabs = root.gameObject.AddComponent<VyPfUITabControl>();
        tabs._pivot = root.transform;
        tabs._imageTabBackground = ImageAt(root, "Background", new Vector2(600, 100));
        tabs._gapTab = 10;
        tabs._tabTemplate = new Template("tab", () =>
        {
            var rt = RectTransform.Of(new GameObject("Tab"));
            var tab = rt.gameObject.AddComponent<VyPfUITabItem>();
            tab._imageTabTitle = ImageAt(rt, "Title", new Vector2(150, 60));
            tab._textTitle = UiFactory.Text(UiFactory.Stretch("Text", tab._imageTabTitle), "", 30, Color.white);
            return rt.gameObject;
        });
        return tabs;
    });

    [Fact]
    public void Tabs_are_laid_out_side_by_side_and_a_pressed_one_becomes_active()
    {
        var tabs = Tabs();
        var heard = new List<int>();
        tabs.OnTabTitleClicked = t => heard.Add(t.InternalIndex);

        Assert.True(tabs.InitializeWith(3));
        Assert.Equal(3, tabs.GetTabCount());
        Assert.Null(tabs.GetTabItem(3));
        Assert.Equal(new Vector2(10 + 160 * 3, 100), tabs._imageTabBackground.rectTransform.size);
        Assert.Equal(new[] { 80f, 240f, 400f }, Enumerable.Range(0, 3).Select(i => tabs.GetTabItem(i)._imageTabTitle.transform.localPosition.X));
        Assert.Equal(tabs._colorActiveText, tabs.GetTabItem(0)._textTitle.color);

        tabs.GetTabItem(2)._OnTitleButtonClicked();

        Assert.Equal(new[] { 2 }, heard);
        Assert.Equal(tabs._colorActiveTab, tabs.GetTabItem(2)._imageTabTitle.color);
        Assert.Equal(tabs._colorInactiveTab, tabs.GetTabItem(0)._imageTabTitle.color);
        Assert.Equal(tabs._colorInActiveText, tabs.GetTabItem(0)._textTitle.color);
    }

    [Fact]
    public void Initialising_the_tab_strip_with_no_tabs_removes_them_all_and_fails()
    {
        var tabs = Tabs();
        tabs.InitializeWith(2);
        var old = tabs.GetTabItem(0);

        Assert.False(tabs.InitializeWith(0));
        Host.Step();

        Assert.Equal(0, tabs.GetTabCount());
        Assert.True(old.gameObject.IsDestroyed);
    }

    [Fact]
    public void A_badge_shows_its_count_from_the_first_frame_and_every_change_after()
    {
        var button = Build(c =>
        {
            var rt = UiFactory.At("Fx", c, new Vector2(0.5f), Vector2.Zero, new Vector2(200));
            rt.gameObject.AddComponent<Button>();
            var b = rt.gameObject.AddComponent<VyUIFxButtonWithBadge>();
            b._badge = UiFactory.At("Badge", rt, Vector2.One, Vector2.Zero, new Vector2(60));
            b._textBadgeCount = UiFactory.Text(UiFactory.Stretch("Count", b._badge), "", 30, Color.white);
            return b;
        });
        Assert.Equal("0", button._textBadgeCount.text);

        button.BadgeCount = 7;
        Assert.Equal("7", button._textBadgeCount.text);
        button.ShowBadge(false);
        Assert.False(button._badge.gameObject.activeSelf);
    }
}
