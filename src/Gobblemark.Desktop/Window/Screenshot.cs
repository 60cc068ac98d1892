using Gobblemark.Engine;
using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>Saves what the window shows as a PNG at a path of the caller's choosing.</summary>
public static class Screenshot
{
    /// <summary>Call after the frame is drawn and before it is presented. False (and a log line) when the file cannot be written.</summary>
    public static unsafe bool Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // The back buffer's alpha is whatever blending left there; a screenshot is opaque.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            int size = 0;
            using var fileType = ".png".ToUtf8Buffer();
            byte* png = Raylib.ExportImageToMemory(image, fileType.AsPointer(), &size);
            if (png == null || size <= 0)
            {
                Log.Error("screenshot not encoded: " + path);
                return false;
            }
            try
            {
                var folder = Path.GetDirectoryName(Path.GetFullPath(path));
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                File.WriteAllBytes(path, new ReadOnlySpan<byte>(png, size));
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error("screenshot not saved: " + e.Message);
                return false;
            }
            finally { Raylib.MemFree(png); }
        }
        finally { Raylib.UnloadImage(image); }
    }
}
