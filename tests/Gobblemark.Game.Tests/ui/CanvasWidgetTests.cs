using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>The no-internet blocker and the image button.</summary>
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
}
