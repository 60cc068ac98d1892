namespace Gobblemark.Engine;

/// <summary>
/// A picture for canvas images: RGBA bytes, four a pixel, rows from the bottom row up (y grows
/// upwards as everywhere in the engine). The pixels are not to be changed once the sprite is in
/// use: hosts upload them once. The border (left, bottom, right, top, in pixels) marks the
/// corners that a sliced image keeps unstretched.
/// </summary>
public sealed class Sprite
{
    public string name { get; }
    public int width { get; }
    public int height { get; }
    public byte[] pixels { get; }
    public Vector4 border { get; }

    public Sprite(int width, int height, byte[] pixels, Vector4 border = default, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a sprite needs at least one pixel");
        if (pixels == null || pixels.Length != width * height * 4) throw new ArgumentException("expected four bytes for each pixel", nameof(pixels));
        if (border.X < 0 || border.Y < 0 || border.Z < 0 || border.W < 0 || border.X + border.Z > width || border.Y + border.W > height)
            throw new ArgumentOutOfRangeException(nameof(border), "the border must fit inside the sprite");
        this.width = width;
        this.height = height;
        this.pixels = pixels;
        this.border = border;
        this.name = name ?? "";
    }

    public Vector2 size => new(width, height);

    /// <summary>The pixel at column x, row y counted from the bottom.</summary>
    public Color GetPixel(int x, int y)
    {
        int i = (y * width + x) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public override string ToString() => name;
}
