namespace Gobblemark.Engine;

/// <summary>
/// A small raster for painting sprites in code: shapes are filled one over another with smooth,
/// one-pixel edges. Coordinates are pixels with the origin at the bottom left, pixel centres at
/// half-pixel offsets.
/// </summary>
public sealed class SpriteCanvas
{
    /// <summary>Premultiplied RGBA, four floats a pixel, rows from the bottom.</summary>
    readonly float[] _rgba;

    public int width { get; }
    public int height { get; }

    public SpriteCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a canvas needs at least one pixel");
        this.width = width;
        this.height = height;
        _rgba = new float[width * height * 4];
    }

    /// <summary>Paints the inside of a distance shape (negative inside, in pixels) over what is there.</summary>
    public void Fill(Func<Vector2, float> distance, Color color)
    {
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            float coverage = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
            if (coverage <= 0f) continue;
            float a = color.a * coverage;
            int i = (y * width + x) * 4;
            float keep = 1f - a;
            _rgba[i] = color.r * a + _rgba[i] * keep;
            _rgba[i + 1] = color.g * a + _rgba[i + 1] * keep;
            _rgba[i + 2] = color.b * a + _rgba[i + 2] * keep;
            _rgba[i + 3] = a + _rgba[i + 3] * keep;
        }
    }

    public Sprite ToSprite(Vector4 border = default, string name = "") => new(width, height, ToPixels(), border, name);

    /// <summary>
    /// A sprite painted on a canvas of its size only when its picture is first needed (or on a worker thread,
    /// <see cref="Sprite.PaintInBackground"/>): a scene can be built with all its pictures before any is painted.
    /// </summary>
    public static Sprite PaintedLater(int width, int height, Action<SpriteCanvas> paint, Vector4 border = default, string name = "") =>
        new(width, height, () =>
        {
            var canvas = new SpriteCanvas(width, height);
            paint(canvas);
            return canvas.ToPixels();
        }, border, name);

    /// <summary>The painted picture as a sprite's RGBA bytes.</summary>
    public byte[] ToPixels()
    {
        var bytes = new byte[_rgba.Length];
        for (int i = 0; i < _rgba.Length; i += 4)
        {
            float a = _rgba[i + 3];
            if (a <= 0f) continue;
            bytes[i] = ToByte(_rgba[i] / a);
            bytes[i + 1] = ToByte(_rgba[i + 1] / a);
            bytes[i + 2] = ToByte(_rgba[i + 2] / a);
            bytes[i + 3] = ToByte(a);
        }
        BleedColourIntoClearPixels(bytes);
        BleedColourIntoClearPixels(bytes);
        return bytes;
    }

    /// <summary>
    /// Gives fully clear pixels the average colour of their painted neighbours (alpha stays 0), so
    /// that filtering at a shape's edge blends towards the shape's colour instead of black.
    /// </summary>
    void BleedColourIntoClearPixels(byte[] bytes)
    {
        var source = (byte[])bytes.Clone();
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            int i = (y * width + x) * 4;
            if (source[i + 3] != 0 || source[i] + source[i + 1] + source[i + 2] != 0) continue;
            int r = 0, g = 0, b = 0, n = 0;
            for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx, ny = y + dy;
                if (nx < 0 || ny < 0 || nx >= width || ny >= height) continue;
                int j = (ny * width + nx) * 4;
                if (source[j + 3] == 0 && source[j] + source[j + 1] + source[j + 2] == 0) continue;
                r += source[j]; g += source[j + 1]; b += source[j + 2]; n++;
            }
            if (n == 0) continue;
            bytes[i] = (byte)(r / n);
            bytes[i + 1] = (byte)(g / n);
            bytes[i + 2] = (byte)(b / n);
        }
    }

    static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
