/*
 * Tests sprites whose pixels come from a callback: it runs on the first read or in the background,
 * its result is kept, and its length is checked against the sprite's size when painted.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

public class SpriteOnDemandTests
{
    [Fact]
    public void A_sprite_painted_on_demand_is_painted_once_when_its_pixels_are_first_needed()
    {
        int paints = 0;
        var sprite = new Sprite(2, 1, () =>
        {
            paints++;
            return new byte[] { 255, 0, 0, 255, 0, 0, 255, 255 };
        }, default, "lazy");

        Assert.Equal(0, paints);
        Assert.False(sprite.IsPainted);
        Assert.Equal((2, 1), (sprite.width, sprite.height));

        // This read triggers the painting. Each pixel takes four bytes, red first, so pixel 1 is
        // the blue one.
        Assert.Equal(Color.FromBytes(0, 0, 255, 255), sprite.GetPixel(1, 0));
        Assert.Same(sprite.pixels, sprite.pixels);
        Assert.Equal(1, paints);
    }

    [Fact]
    public void Painting_in_the_background_hands_the_same_picture_to_the_first_reader()
    {
        int paints = 0;
        var painted = new byte[4 * 4 * 4];
        var sprite = new Sprite(4, 4, () =>
        {
            Interlocked.Increment(ref paints);
            // Keeps the painter busy so that the reader is likely to arrive meanwhile; it must
            // wait for that array and not paint a second one.
            Thread.Sleep(20);
            return painted;
        });

        sprite.PaintInBackground();
        Assert.Same(painted, sprite.pixels);
        Assert.True(sprite.IsPainted);
        Assert.Equal(1, Volatile.Read(ref paints));
    }

    [Fact]
    public void A_picture_of_the_wrong_size_is_refused_when_it_is_painted()
    {
        // A 2 x 2 sprite needs 16 bytes. The constructor accepts the callback unseen, so the
        // exception comes from the first read.
        var sprite = new Sprite(2, 2, () => new byte[3]);
        Assert.Throws<ArgumentException>(() => sprite.pixels);
    }
}
