using Microsoft.Win32.SafeHandles;

namespace Gobblemark.Engine;

/// <summary>
/// Replaces a file whole: the new bytes go to a scratch file beside it, reach the disk, and only then take the
/// old file's place in one rename, so a crash or a full disk at any moment leaves either the old file or the
/// new one, never a torn one.
/// </summary>
static class FileReplacer
{
    const int EISDIR = 21;

    /// <summary>Throws what the file system says when the file cannot be replaced; the old file is then untouched.</summary>
    public static void Replace(string path, string scratchPath, ReadOnlySpan<byte> content)
    {
        try
        {
            using (var handle = _CreateScratch(path, scratchPath))
            {
                RandomAccess.Write(handle, content, 0);
                RandomAccess.FlushToDisk(handle);
            }
            File.Move(scratchPath, path, overwrite: true);
        }
        catch (Exception)
        {
            _DeleteQuietly(scratchPath);
            throw;
        }
    }

    /// <summary>A scratch file left by a killed save, or a link in its place: removing a link leaves its target alone.</summary>
    static void _RemoveScratch(string scratchPath)
    {
        // Deleting a folder reads as "access denied", which would pass for a read-only folder.
        if (Directory.Exists(scratchPath) && new DirectoryInfo(scratchPath).LinkTarget == null)
            throw new IOException($"a folder is in the way: '{scratchPath}'", EISDIR);
        try { File.Delete(scratchPath); }
        catch (DirectoryNotFoundException) { }
    }

    /// <summary>
    /// The scratch file, created for writing. Something in its place (a scratch file left by a killed save, a link)
    /// is removed and the creation tried once more; its folder is made only when it is missing.
    /// </summary>
    static SafeFileHandle _CreateScratch(string path, string scratchPath)
    {
        try
        {
            return _CreateExclusively(scratchPath);
        }
        catch (DirectoryNotFoundException)
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            return _CreateExclusively(scratchPath);
        }
        catch (IOException)
        {
            _RemoveScratch(scratchPath);
            return _CreateExclusively(scratchPath);
        }
    }

    /// <summary>Created exclusively: a link planted as the scratch file makes this fail instead of writing through the link to wherever it points.</summary>
    static SafeFileHandle _CreateExclusively(string scratchPath) =>
        File.OpenHandle(scratchPath, FileMode.CreateNew, FileAccess.Write, FileShare.None);

    static void _DeleteQuietly(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception)
        {
            // Nothing more can be done here; the next save removes the scratch file when it finds it in the way.
        }
    }
}
