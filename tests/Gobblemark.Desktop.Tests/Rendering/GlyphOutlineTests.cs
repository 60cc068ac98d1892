using Gobblemark.Desktop;

namespace Gobblemark.Desktop.Tests;

public class GlyphOutlineTests
{
    const int Size = 9, Centre = 4;

    /// <summary>The alpha at an offset from a lone covered texel in the middle of a level, outlined at radius 2.</summary>
    static byte OutlinedAt(int dx, int dy)
    {
        var texels = new byte[2 * Size * Size];
        texels[2 * (Centre * Size + Centre) + 1] = 255;
        GlyphOutline.OutlineLevel(texels, Size, Size, radius: 2f);
        return texels[2 * ((Centre + dy) * Size + Centre + dx) + 1];
    }

    [Theory]
    [InlineData(2, 0, 255)]  // each straight copy lands whole on a texel
    [InlineData(-2, 0, 255)]
    [InlineData(0, 2, 255)]
    [InlineData(0, -2, 255)]
    [InlineData(0, 0, 0)]    // the copies leave the glyph's own place to the fill drawn over them
    [InlineData(1, 0, 0)]
    [InlineData(3, 0, 0)]    // nothing beyond the radius
    public void A_lone_texel_is_outlined_by_its_copies_at_the_radius(int dx, int dy, byte expected) =>
        Assert.Equal(expected, OutlinedAt(dx, dy));

    [Fact]
    public void A_diagonal_copy_falls_between_texels_and_covers_each_of_them_in_part()
    {
        // 2 * 0.7071 = 1.41 texels along each axis: spread over (1,1), (1,2), (2,1) and (2,2).
        byte near = OutlinedAt(1, 1), far = OutlinedAt(2, 2);
        Assert.InRange(near, 60, 120);
        Assert.InRange(far, 1, 60);
        Assert.Equal(OutlinedAt(-1, -1), near);
    }
}
