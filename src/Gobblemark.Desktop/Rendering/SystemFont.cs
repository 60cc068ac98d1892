using System.Diagnostics;
using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>A TrueType font of the machine, rasterised once at a large size so that big text stays crisp.</summary>
public static class SystemFont
{
    const string Family = "DejaVu Sans";

    static readonly string[] KnownFolders =
    {
        "/usr/share/fonts/truetype/dejavu/",
        "/usr/share/fonts/TTF/",
        "/usr/share/fonts/dejavu/",
    };

    /// <summary>Printable ASCII, the glyphs Raylib rasterises when given none.</summary>
    static readonly int[] Ascii = Enumerable.Range(32, 95).ToArray();

    /// <summary>Loads the font at the given pixel size; Raylib's built-in font when none is found.</summary>
    public static Font Load(int pixelSize) => FontRaster.Load(AsciiFace(pixelSize));

    /// <summary>Starts rasterising the font at the given pixel size on a worker thread, for the next <see cref="Load"/>.</summary>
    public static void PrepareInBackground(int pixelSize) => FontRaster.Prepare(AsciiFace(pixelSize));

    static FontRaster.Face AsciiFace(int pixelSize) => new(Bold: false, pixelSize, Ascii, Mipmapped: false);

    /// <summary>The file of the regular or bold face, or null when the machine has neither it nor fontconfig.</summary>
    public static string? FindPath(bool bold)
    {
        var file = bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf";
        foreach (var folder in KnownFolders)
            if (File.Exists(folder + file)) return folder + file;
        return AskFontconfig(bold ? Family + ":bold" : Family);
    }

    static string? AskFontconfig(string pattern)
    {
        try
        {
            using var fc = Process.Start(new ProcessStartInfo("fc-match", new[] { "-f", "%{file}", pattern })
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            // Only a start that reuses a process answers none, which this one never asks for.
            if (fc == null) return null;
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
