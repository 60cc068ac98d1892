/*
 * Checks the pictures drawn by SpritePainter by sampling single pixels. One theory runs over a
 * table of builders and tests name, buffer size, a painted point and the clear corners; the other
 * tests look at tint, the gear's hole, the coin's colour and the sliced box. Pixel rows count from
 * the bottom, so a y near 1 is near the top.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

public class SpritePainterTests
{
    /// <summary>
    /// Holds builders instead of sprites, so each picture is painted inside its own test case. The
    /// gear's point lies below the centre because the centre is a hole.
    /// </summary>
    public static TheoryData<string, Func<Sprite>, float, float> Pictures => new()
    {
        // name, builder, a point (in 0..1 of the sprite) that must be painted
        { "circle", () => SpritePainter.Circle(64), 0.5f, 0.5f },
        { "coin", () => SpritePainter.Coin(96), 0.5f, 0.5f },
        { "hand", () => SpritePainter.Hand(128), 0.42f, 0.8f },    // the raised finger
        { "arrow", () => SpritePainter.Arrow(128), 0.5f, 0.2f },   // the head points down
        { "plus", () => SpritePainter.Plus(96), 0.5f, 0.8f },
        { "up-arrow", () => SpritePainter.UpArrow(96), 0.5f, 0.8f },
        { "merge", () => SpritePainter.Merge(96), 0.25f, 0.18f },
        { "lightning", () => SpritePainter.Lightning(96), 0.5f, 0.5f },
        { "play", () => SpritePainter.Play(96), 0.45f, 0.5f },
        { "gear", () => SpritePainter.Gear(96), 0.5f, 0.25f },
        { "close", () => SpritePainter.Close(96), 0.5f, 0.5f },
        { "book", () => SpritePainter.Book(96), 0.25f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_is_painted_inside_and_clear_at_its_corners(string name, Func<Sprite> build, float x, float y)
    {
        var sprite = build();
        Assert.Equal(name, sprite.name);
        Assert.Equal(sprite.width * sprite.height * 4, sprite.pixels.Length);
        // The fraction becomes a pixel index by truncation: 0.42 of 128 is column 53 and 0.8 is
        // row 102.
        Assert.Equal(1f, sprite.GetPixel((int)(x * sprite.width), (int)(y * sprite.height)).a, 2);
        foreach (var (cx, cy) in new[] { (0, 0), (sprite.width - 1, 0), (0, sprite.height - 1), (sprite.width - 1, sprite.height - 1) })
            Assert.Equal(0f, sprite.GetPixel(cx, cy).a);
    }

    [Fact]
    public void Icons_are_white_so_that_the_image_colour_tints_them()
    {
        var plus = SpritePainter.Plus(64);
        Assert.Equal(Color.white, plus.GetPixel(32, 32));
        // Edge pixels blend towards white, not black, once filtered.
        var clear = plus.GetPixel(32, 63 - 8);
        // Alpha is left out on purpose of the comparison: even a transparent pixel has to carry
        // white, since filtering mixes its colour into its neighbours.
        Assert.Equal((1f, 1f, 1f), (clear.r, clear.g, clear.b));
    }

    [Fact]
    public void The_gear_has_a_hole_and_the_coin_is_gold()
    {
        Assert.Equal(0f, SpritePainter.Gear(96).GetPixel(48, 48).a);
        // 18 pixels left of the centre, on the coin's face.
        var gold = SpritePainter.Coin(96).GetPixel(30, 48);
        Assert.True(gold.r > 0.9f && gold.g > 0.6f && gold.b < 0.4f, gold.ToString());
    }

    [Theory]
    [InlineData(16, 0)]
    [InlineData(24, 10)]
    public void A_rounded_box_keeps_its_corners_and_lip_in_the_slice_border(int radius, int shade)
    {
        var box = SpritePainter.RoundedRect(radius, shade);
        var border = box.border;
        // X and Z are the side borders, Y the bottom and W the top. A corner reaching past its
        // border would be stretched along with the centre.
        Assert.True(border.X >= radius && border.Z >= radius && border.W >= radius);
        // The lip sits under the bottom corners, so its height adds to the radius: 24 and 10 need
        // at least 34.
        Assert.True(border.Y >= radius + shade, "the lip would stretch with the centre");
        Assert.True(box.width - border.X - border.Z >= 1 && box.height - border.Y - border.W >= 1, "no centre left to stretch");
        // The centre is the plain face colour; the bottom row of the middle column is the lip.
        Assert.Equal(Color.white, box.GetPixel(box.width / 2, box.height / 2));
        var bottom = box.GetPixel(box.width / 2, 2);
        // Row 2 is inside a lip 10 pixels high and must be darker; with a shade of 0 the same
        // pixel has to stay bright.
        Assert.Equal(shade > 0, bottom.r < 0.9f);
    }
}
