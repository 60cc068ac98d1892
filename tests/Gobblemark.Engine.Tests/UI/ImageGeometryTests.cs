/*
 * Checks the shapes an Image computes for drawing: the polygon of a partly filled image and the
 * rectangle of a sprite that keeps its aspect. A fill test sets the properties of the shared
 * image, has GetFillPolygon write a triangle fan into _fan, and judges it by area and by points
 * inside and outside. Fan points are fractions of the rectangle, so the area equals the fill
 * amount although the image is 400 x 100.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

public class ImageGeometryTests : EngineFixture
{
    readonly Image _image;
    readonly List<Vector2> _fan = new();

    public ImageGeometryTests()
    {
        _image = UiTree.ImageBox("bar", UiTree.Canvas(), Vector2.Zero, new Vector2(400, 100));
        _image.type = ImageType.Filled;
    }

    /// <summary>Area of the fan (hub first) in units of the whole rectangle.</summary>
    static float FanArea(List<Vector2> fan)
    {
        float area = 0;
        // A fan of n points holds n - 2 triangles. With fewer than three points the loop does not
        // run and the area is 0, so an empty fan is never indexed.
        for (int i = 1; i < fan.Count - 1; i++)
        {
            var a = fan[i] - fan[0];
            var b = fan[i + 1] - fan[0];
            area += (a.X * b.Y - a.Y * b.X) / 2;
        }
        // The triangle areas are signed by winding; taking the absolute value of the sum makes
        // clockwise and counter-clockwise fans measure the same.
        return MathF.Abs(area);
    }

    static bool FanContains(List<Vector2> fan, Vector2 p)
    {
        for (int i = 1; i < fan.Count - 1; i++)
            if (InTriangle(p, fan[0], fan[i], fan[i + 1])) return true;
        return false;
    }

    /// <summary>
    /// The point is outside only when the cross products have both signs, so either winding works
    /// and a point on an edge counts as inside. For (0,0), (1,0), (0,1) the point (1,1) gives 1 for
    /// the first edge and -1 for the second, hence outside.
    /// </summary>
    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Cross(Vector2 o, Vector2 u, Vector2 v) => (u.X - o.X) * (v.Y - o.Y) - (u.Y - o.Y) * (v.X - o.X);
        float d1 = Cross(a, b, p), d2 = Cross(b, c, p), d3 = Cross(c, a, p);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }

    [Theory]
    // method, origin, amount, a point that must be filled, a point that must not
    [InlineData(FillMethod.Horizontal, 0, 0.3f, 0.1f, 0.5f, 0.5f, 0.5f)]
    [InlineData(FillMethod.Horizontal, 1, 0.3f, 0.9f, 0.5f, 0.5f, 0.5f)]
    [InlineData(FillMethod.Vertical, 0, 0.6f, 0.5f, 0.5f, 0.5f, 0.7f)]
    [InlineData(FillMethod.Vertical, 1, 0.6f, 0.5f, 0.5f, 0.5f, 0.3f)]
    [InlineData(FillMethod.Radial360, 0, 0.25f, 0.2f, 0.3f, 0.8f, 0.3f)] // clockwise from the bottom: bottom left first
    [InlineData(FillMethod.Radial360, 2, 0.25f, 0.8f, 0.7f, 0.2f, 0.7f)] // clockwise from the top: top right first
    [InlineData(FillMethod.Radial360, 1, 0.5f, 0.5f, 0.2f, 0.5f, 0.8f)] // clockwise from the right: lower half
    [InlineData(FillMethod.Radial360, 0, 0.75f, 0.8f, 0.7f, 0.8f, 0.3f)]
    public void A_filled_image_shows_the_part_given_by_its_amount_from_its_origin(FillMethod method, int origin, float amount, float inX, float inY, float outX, float outY)
    {
        _image.fillMethod = method;
        _image.fillOrigin = origin;
        _image.fillAmount = amount;
        _image.GetFillPolygon(_fan);

        // The area proves how much is filled, and the two points prove which side. Vertical from
        // origin 1 at 0.6 fills y from 0.4 to 1, so 0.5 is in and 0.3 is out.
        Assert.Equal(amount, FanArea(_fan), 3);
        Assert.True(FanContains(_fan, new Vector2(inX, inY)), "the filled part is missing");
        Assert.False(FanContains(_fan, new Vector2(outX, outY)), "the unfilled part is drawn");
    }

    [Fact]
    public void A_counter_clockwise_radial_fill_runs_the_other_way()
    {
        _image.fillMethod = FillMethod.Radial360;
        _image.fillClockwise = false;
        _image.fillAmount = 0.25f;
        _image.GetFillPolygon(_fan);
        // These are the points of the clockwise quarter from the bottom with their roles
        // exchanged, since the fill now takes the bottom right first.
        Assert.True(FanContains(_fan, new Vector2(0.8f, 0.3f)));
        Assert.False(FanContains(_fan, new Vector2(0.2f, 0.3f)));
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    public void The_fill_amount_is_kept_in_range_and_an_empty_fill_draws_nothing(float set, float expected)
    {
        _image.fillMethod = FillMethod.Radial360;
        _image.fillAmount = set;
        Assert.Equal(expected, _image.fillAmount);
        _image.GetFillPolygon(_fan);
        Assert.Equal(expected, FanArea(_fan), 4);
        // Zero must give no points at all, not a fan of flat triangles that also has no area.
        if (expected == 0) Assert.Empty(_fan);
    }

    [Fact]
    public void Preserved_aspect_fits_the_sprite_inside_the_rectangle()
    {
        _image.type = ImageType.Simple;
        _image.sprite = SpritePainter.Circle(32);
        Assert.Equal(new Rect(-200, -50, 400, 100), _image.GetDrawRect());

        _image.preserveAspect = true;
        // The circle's sprite is as wide as it is high, so the height of 100 limits it and the
        // square is centred in the 400 wide rectangle.
        Assert.Equal(new Rect(-50, -50, 100, 100), _image.GetDrawRect());
    }
}
