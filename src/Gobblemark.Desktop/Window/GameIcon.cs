using Gobblemark.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Gobblemark.Desktop;

/// <summary>
/// The game's icon, drawn in code: a giant's blocky head on a sky-blue rounded square, each block
/// shaded a little differently with a lit top edge, like the cubes it is made of in the game.
/// </summary>
public static class GameIcon
{
    /// <summary>The size the window's title bar and task bar get (they scale it as they need).</summary>
    public const int WindowSize = 64;

    static readonly string[] Blocks =
    {
        "BBBBBBBBBBBBBBBB",
        "BBBBBBBBBBBBBBBB",
        "BBBHHHHHHHHHHBBB",
        "BBHHHHHHHHHHHHBB",
        "BBHSSSSSSSSSSHBB",
        "BBSSSSSSSSSSSSBB",
        "BBSSEESSSSEESSBB",
        "BBSSEESSSSEESSBB",
        "BBSSSSSNNSSSSSBB",
        "BBSSSSSNNSSSSSBB",
        "BBSSMMMMMMMMSSBB",
        "BBSSSMMMMMMSSSBB",
        "BBSSSSSSSSSSSSBB",
        "BBDSSSSSSSSSSDBB",
        "BBBDDDDDDDDDDBBB",
        "BBBBBBBBBBBBBBBB",
    };

    static (byte r, byte g, byte b) ColourOf(char block) => block switch
    {
        'H' => (74, 59, 42),
        'S' => (143, 163, 122),
        'E' => (30, 30, 40),
        'N' => (122, 140, 102),
        'M' => (96, 44, 44),
        'D' => (108, 124, 92),
        _ => (126, 200, 240),
    };

    /// <summary>The icon as RGBA bytes, row by row from the top, <paramref name="size"/> pixels square.</summary>
    public static byte[] Pixels(int size)
    {
        int n = Blocks.Length;
        var rgba = new byte[size * size * 4];
        double corner = size * 0.18;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            int i = (y * size + x) * 4;
            if (OutsideRoundedSquare(x + 0.5, y + 0.5, size, corner)) continue;
            int bx = x * n / size, by = y * n / size;
            char block = Blocks[by][bx];
            var (r, g, b) = ColourOf(block);
            // Blocks differ a shade from their neighbours, and each is lit along its top and left edges.
            double shade = 1 + (((bx * 7 + by * 13) % 5) - 2) * 0.035;
            int cell = Math.Max(1, size / n);
            bool litEdge = block != 'B' && (x % cell < Math.Max(1, cell / 6) || y % cell < Math.Max(1, cell / 6));
            if (litEdge) shade += 0.18;
            rgba[i] = Clamp(r * shade);
            rgba[i + 1] = Clamp(g * shade);
            rgba[i + 2] = Clamp(b * shade);
            rgba[i + 3] = 255;
        }
        return rgba;
    }

    static bool OutsideRoundedSquare(double x, double y, int size, double r)
    {
        double cx = Math.Clamp(x, r, size - r), cy = Math.Clamp(y, r, size - r);
        return (x - cx) * (x - cx) + (y - cy) * (y - cy) > r * r;
    }

    static byte Clamp(double v) => (byte)Math.Clamp((int)Math.Round(v), 0, 255);

    /// <summary>Puts the icon on the open window's title bar and task bar entry.</summary>
    public static void SetOnWindow() => WithImage(WindowSize, Raylib.SetWindowIcon);

    /// <summary>Writes the icon as a PNG file (desktop entries need one); false and a log line when it cannot be written.</summary>
    public static bool Save(string path, int size)
    {
        bool saved = false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        WithImage(size, image => saved = Raylib.ExportImage(image, path));
        if (!saved) Log.Error("icon not saved: " + path);
        return saved;
    }

    static unsafe void WithImage(int size, Action<Image> use)
    {
        var pixels = Pixels(size);
        fixed (byte* data = pixels)
            use(new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }
}
