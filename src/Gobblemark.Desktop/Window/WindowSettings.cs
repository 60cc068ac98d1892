using System.Globalization;
using Gobblemark.Engine;

namespace Gobblemark.Desktop;

/// <summary>
/// Where the window was and how big, and whether it was fullscreen, kept across runs in a small
/// text file of its own in the data folder (the save files' layouts never change for it).
/// The size and position are those of the window when it is not fullscreen.
/// </summary>
public sealed record WindowSettings(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const string FileName = "window.txt";

    /// <summary>The settings of the last run, or null when there are none or they cannot be read (the window then fits the screen).</summary>
    public static WindowSettings? Load(string folder)
    {
        // A FIFO planted in its place would hold the window's start for good: only a regular file is read.
        var bytes = RegularFile.ReadAll(Path.Combine(folder, FileName), 4096, out _);
        if (bytes == null) return null;
        var values = new Dictionary<string, int>();
        foreach (var line in System.Text.Encoding.UTF8.GetString(bytes).Split('\n'))
        {
            var parts = line.Split('=', 2);
            if (parts.Length == 2 && int.TryParse(parts[1].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v))
                values[parts[0].Trim()] = v;
        }

        if (!values.TryGetValue("x", out int x) || !values.TryGetValue("y", out int y)
            || !values.TryGetValue("width", out int w) || !values.TryGetValue("height", out int h) || w <= 0 || h <= 0)
            return null;
        return new WindowSettings(x, y, w, h, values.GetValueOrDefault("fullscreen") == 1);
    }

    /// <summary>Writes the settings through a scratch file, so a crash leaves the old file or the new one.</summary>
    public void Save(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var scratch = path + ".tmp";
        try
        {
            File.Delete(scratch);
            using (var w = new StreamWriter(new FileStream(scratch, FileMode.CreateNew, FileAccess.Write)))
                w.Write(string.Create(CultureInfo.InvariantCulture,
                    $"x={X}\ny={Y}\nwidth={Width}\nheight={Height}\nfullscreen={(Fullscreen ? 1 : 0)}\n"));
            File.Move(scratch, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("window settings not saved: " + e.Message);
        }
    }
}
