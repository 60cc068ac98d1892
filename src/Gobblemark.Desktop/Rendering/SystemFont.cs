using System.Diagnostics;
using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>A TrueType font of the machine, rasterised once at a large size so that big text stays crisp.</summary>
public static class SystemFont
{
    const string Family = "DejaVu Sans";

    static readonly string[] KnownPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
    };

    /// <summary>Loads the font at the given pixel size; Raylib's built-in font when none is found.</summary>
    public static Font Load(int pixelSize)
    {
        var path = FindPath();
        if (path == null) return Raylib.GetFontDefault();
        var font = Raylib.LoadFontEx(path, pixelSize, null, 0);
        if (!Raylib.IsFontValid(font)) return Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    public static string FindPath()
    {
        foreach (var p in KnownPaths)
            if (File.Exists(p)) return p;
        return AskFontconfig();
    }

    static string AskFontconfig()
    {
        try
        {
            using var fc = Process.Start(new ProcessStartInfo("fc-match", new[] { "-f", "%{file}", Family })
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            var path = fc.StandardOutput.ReadToEnd().Trim();
            fc.WaitForExit();
            return File.Exists(path) ? path : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
