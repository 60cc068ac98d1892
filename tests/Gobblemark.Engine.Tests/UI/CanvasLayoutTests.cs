/*
 * Checks how canvases and anchored elements turn canvas units into screen pixels. The tests build
 * small trees with UiTree and read back the screen rectangle, the world position or
 * anchoredPosition, mostly without running a frame. On the 540 x 960 screen the 1080 x 1920
 * reference gives a scale of 0.5, so expected pixels are half the units passed in. Positions count
 * from the lower left corner of the screen, with y upwards.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

public class CanvasLayoutTests : EngineFixture
{
    const float Tolerance = 0.01f;

    static void Near(float expected, float actual, float tolerance = Tolerance) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Match 0 scales by width, 1920 / 1080 = 1.77778, and match 1 by height, 1080 / 1920 = 0.5625.
    /// At 0.5 the expected scale is their geometric mean, √(1.77778 * 0.5625) = 1; a plain average
    /// would give about 1.17. The canvas size is the screen size divided by the scale.
    /// </summary>
    [Theory]
    // screen, match, expected scale, expected canvas size
    [InlineData(540, 960, 0f, 0.5f, 1080f, 1920f)]
    [InlineData(540, 960, 1f, 0.5f, 1080f, 1920f)]
    [InlineData(1080, 1920, 0.5f, 1f, 1080f, 1920f)]
    [InlineData(1920, 1080, 0f, 1.77778f, 1080f, 607.5f)]
    [InlineData(1920, 1080, 1f, 0.5625f, 3413.33f, 1920f)]
    [InlineData(1920, 1080, 0.5f, 1f, 1920f, 1080f)]
    public void A_root_canvas_scales_the_reference_resolution_with_the_screen(int w, int h, float match, float scale, float canvasW, float canvasH)
    {
        Screen.SetSize(w, h);
        var canvas = UiTree.Canvas();
        canvas.matchWidthOrHeight = match;

        var size = canvas.rectTransform.rect.size;
        Near(scale, canvas.scaleFactor, 1e-4f);
        Near(canvasW, size.X);
        Near(canvasH, size.Y);
        // Whatever the scale, a root canvas must cover the screen exactly. Rounding to three
        // places removes float noise so that the rectangles can be compared for equality.
        var screen = UiTree.ScreenRect(canvas.rectTransform);
        Assert.Equal(new Rect(0, 0, w, h), screen with { x = MathF.Round(screen.x, 3), y = MathF.Round(screen.y, 3), width = MathF.Round(screen.width, 3), height = MathF.Round(screen.height, 3) });
    }

    [Fact]
    public void Anchors_and_pivot_place_an_element_in_screen_pixels()
    {
        var canvas = UiTree.Canvas(); // 540 x 960 screen: half a pixel per canvas unit
        // Anchors and pivot all sit in the top right corner, so the offset of (-20, -30) units
        // pulls the box in by 10 and 15 pixels.
        var topRight = UiTree.Element("badge", canvas, Vector2.One, Vector2.One, Vector2.One, new Vector2(-20, -30), new Vector2(200, 100));
        Assert.Equal(new Rect(540 - 10 - 100, 960 - 15 - 50, 100, 50), UiTree.ScreenRect(topRight));

        // Stretched across the bottom with 40 units of margin at each side, 160 units high.
        var bar = UiTree.Element("bar", canvas, Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(-80, 160));
        // With the anchors spread over the width, the size is an addition to the anchored width:
        // 1080 - 80 = 1000 units, or 500 pixels.
        Assert.Equal(new Rect(20, 5, 500, 80), UiTree.ScreenRect(bar));

        // Its world position is the pivot in screen pixels.
        Assert.Equal(new Vector3(270, 5, 0), bar.transform.position);
    }

    [Fact]
    public void Local_scale_of_the_transform_scales_the_rectangle_about_its_pivot()
    {
        var canvas = UiTree.Canvas();
        var box = UiTree.Box("box", canvas, Vector2.Zero, new Vector2(200, 100));
        box.transform.localScale = new Vector3(2, 2, 1);
        // The box is 100 x 50 pixels before scaling and doubles about its centre at (270, 480).
        Assert.Equal(new Rect(270 - 100, 480 - 50, 200, 100), UiTree.ScreenRect(box));
    }

    [Fact]
    public void A_resized_screen_keeps_anchored_elements_at_their_anchors()
    {
        var canvas = UiTree.Canvas();
        var corner = UiTree.Element("corner", canvas, Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new Vector2(108, 108));
        // Sits on the lower left corner of its parent, so it shows whether nested elements follow
        // the new scale too.
        var dot = UiTree.Element("dot", corner, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(10, 10));
        Assert.Equal(new Vector3(540, 960, 0), corner.transform.position);

        Screen.SetSize(960, 960); // the canvas becomes 1080 x 1080 units
        // The positions are read after a frame has run with the new size.
        Host.Step();

        var p = corner.transform.position;
        Near(960, p.X);
        Near(960, p.Y);
        var d = dot.transform.position;
        // The scale is now 960 / 1080 = 0.8889, which makes the parent's 108 units 96 pixels.
        Near(960 - 96, d.X);
        Near(960 - 96, d.Y);
        Assert.Equal(Vector2.Zero, corner.anchoredPosition);
    }

    [Fact]
    public void An_element_built_by_a_template_keeps_its_anchored_position_under_the_canvas()
    {
        var canvas = UiTree.Canvas();
        // The position is set while the panel has no canvas above it. Instantiating under the
        // canvas must keep the anchored values and not the world position they gave before.
        var template = new Template("Panel", () =>
        {
            var rt = RectTransform.Of(new GameObject("panel"));
            rt.anchorMin = rt.anchorMax = new Vector2(0, 1);
            rt.pivot = new Vector2(0, 1);
            rt.sizeDelta = new Vector2(300, 200);
            rt.anchoredPosition = new Vector2(50, -100);
            return rt.gameObject;
        });
        var panel = template.Instantiate(canvas.transform).GetComponent<RectTransform>();

        Assert.Equal(new Vector2(50, -100), panel.anchoredPosition);
        Assert.Equal(new Rect(25, 960 - 50 - 100, 150, 100), UiTree.ScreenRect(panel));
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position()
    {
        var canvas = UiTree.Canvas();
        var box = UiTree.Element("box", canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(10, 10), new Vector2(10, 10));
        box.transform.position = new Vector3(100, 200, 0); // screen pixels: 200, 400 canvas units from the lower left
        // The setter works backwards from pixels: 100 / 0.5 = 200 and 200 / 0.5 = 400 units from
        // the anchor.
        Assert.Equal(new Vector2(200, 400), box.anchoredPosition);
    }

    [Fact]
    public void Canvas_elements_go_on_the_interface_layer_unless_given_another()
    {
        var canvas = UiTree.Canvas();
        var image = new GameObject("icon", canvas.transform).AddComponent<Image>();
        // The layer is set before the Text is added, because adding a graphic is what moves an
        // object to the interface layer, and a layer already chosen must survive that.
        var onOwnLayer = new GameObject("special", canvas.transform) { layer = 8 };
        onOwnLayer.AddComponent<Text>();

        Assert.Equal(Canvas.UILayer, canvas.gameObject.layer);
        Assert.Equal(5, image.gameObject.layer);
        Assert.NotNull(image.GetComponent<RectTransform>());
        Assert.Equal(8, onOwnLayer.layer);
    }
}
