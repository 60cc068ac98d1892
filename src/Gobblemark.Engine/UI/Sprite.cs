namespace Gobblemark.Engine;

/// <summary>
/// A picture for canvas images: RGBA bytes, four a pixel, rows from the bottom row up (y grows
/// upwards as everywhere in the engine). The pixels are not to be changed once the sprite is in
/// use: hosts upload them once. The border (left, bottom, right, top, in pixels) marks the
/// corners that a sliced image keeps unstretched.
/// </summary>
public sealed class Sprite
{
    // Set by each public constructor after the shared checks.
    readonly Lazy<byte[]> _painted = null!;

    public string name { get; }
    public int width { get; }
    public int height { get; }
    public Vector4 border { get; }

    /// <summary>The picture; a sprite painted on demand is painted by the first call (or waited for, when it is being painted).</summary>
    public byte[] pixels => _painted.Value;

    public Sprite(int width, int height, byte[] pixels, Vector4 border = default, string name = "")
        : this(width, height, border, name)
    {
        _painted = new Lazy<byte[]>(CheckedPixels(pixels));
    }

    /// <summary>
    /// A sprite whose picture is painted the first time it is needed: painting in code is slow, and
    /// many pictures are made for screens a player may never open.
    /// </summary>
    public Sprite(int width, int height, Func<byte[]> paint, Vector4 border = default, string name = "")
        : this(width, height, border, name)
    {
        ArgumentNullException.ThrowIfNull(paint);
        _painted = new Lazy<byte[]>(() => CheckedPixels(paint()), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    Sprite(int width, int height, Vector4 border, string name)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a sprite needs at least one pixel");
        if (border.X < 0 || border.Y < 0 || border.Z < 0 || border.W < 0 || border.X + border.Z > width || border.Y + border.W > height)
            throw new ArgumentOutOfRangeException(nameof(border), "the border must fit inside the sprite");
        this.width = width;
        this.height = height;
        this.border = border;
        this.name = name ?? "";
    }

    /// <summary>Whether the picture exists yet (a sprite painted on demand has none until first needed).</summary>
    public bool IsPainted => _painted.IsValueCreated;

    /// <summary>Paints the picture on a worker thread now, so that it is ready, or nearly, when first needed.</summary>
    public void PaintInBackground()
    {
        if (!_painted.IsValueCreated) ThreadPool.QueueUserWorkItem(static sprite => _ = sprite.pixels, this, preferLocal: false);
    }

    byte[] CheckedPixels(byte[] painted)
    {
        if (painted == null || painted.Length != width * height * 4) throw new ArgumentException("expected four bytes for each pixel", nameof(pixels));
        return painted;
    }

    public Vector2 size => new(width, height);

    /// <summary>The pixel at column x, row y counted from the bottom.</summary>
    public Color GetPixel(int x, int y)
    {
        int i = (y * width + x) * 4;
        var p = pixels;
        return Color.FromBytes(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    public override string ToString() => name;
}
