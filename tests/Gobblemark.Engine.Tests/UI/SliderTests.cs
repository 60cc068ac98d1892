/*
 * Tests how Slider clamps, reports and displays its value, and how a press sets it. The
 * constructor builds a 0..10 slider whose fill area stretches over the whole slider, so a fraction
 * of the range equals a fraction of the width. Value changes reported by the slider are gathered
 * in _changes.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

public class SliderTests : EngineFixture
{
    readonly Slider _slider;
    readonly RectTransform _fill;
    readonly List<float> _changes = new();

    public SliderTests()
    {
        var canvas = UiTree.Canvas();
        new GameObject("events").AddComponent<EventSystem>();
        var root = UiTree.ImageBox("volume", canvas, Vector2.Zero, new Vector2(400, 60));
        var area = UiTree.Element("fill area", root, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        _fill = UiTree.Element("fill", area, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        _fill.gameObject.AddComponent<Image>();
        _slider = root.gameObject.AddComponent<Slider>();
        _slider.fillRect = _fill;
        _slider.minValue = 0;
        _slider.maxValue = 10;
        // Added after the range is set, so the setup leaves nothing in _changes.
        _slider.onValueChanged.AddListener(_changes.Add);
    }

    [Theory]
    [InlineData(2.5f, 2.5f)]
    [InlineData(-4f, 0f)]
    [InlineData(12f, 10f)]
    public void The_value_stays_in_range_and_the_fill_spans_it(float set, float expected)
    {
        _slider.value = set;
        Assert.Equal(expected, _slider.value);
        // The fill shows the value through its right anchor: 2.5 of 10 puts it at 0.25, while the
        // left anchor stays at 0.
        Assert.Equal(expected / 10f, _fill.anchorMax.X, 5);
        Assert.Equal(0f, _fill.anchorMin.X);
    }

    [Fact]
    public void Only_a_real_change_is_reported()
    {
        _slider.value = 3;
        _slider.value = 3;
        _slider.SetValueWithoutNotify(7);
        // 20 is clamped to 10 before the comparison with the silent 7, so the listener receives
        // 10.
        _slider.value = 20;
        Assert.Equal(new[] { 3f, 10f }, _changes);
    }

    [Fact]
    public void A_filled_image_as_fill_takes_the_value_as_its_fill_amount()
    {
        var image = _fill.GetComponent<Image>();
        // With a filled image the anchors stay at full width and the image itself is cut: 4 of 10
        // gives a fill amount of 0.4.
        image.type = ImageType.Filled;
        _slider.value = 4;
        Assert.Equal(0.4f, image.fillAmount, 5);
        Assert.Equal(1f, _fill.anchorMax.X);
    }

    [Fact]
    public void A_press_sets_the_value_from_the_pointer_place_along_the_fill_area()
    {
        // The slider spans 170..370 screen pixels across; three quarters along is x = 320.
        _slider.wholeNumbers = true;
        Host.TapAt(1, new Vector2(320, 480));
        Host.RunFrames(3);
        Assert.Equal(8f, _slider.value); // 7.5 rounds to 8

        _slider.interactable = false;
        // x = 180 lies a twentieth along, a value near 0, so a slider that still took input would
        // lose its 8.
        Host.TapAt(Host.Frames, new Vector2(180, 480));
        Host.RunFrames(3);
        Assert.Equal(8f, _slider.value);
    }
}
