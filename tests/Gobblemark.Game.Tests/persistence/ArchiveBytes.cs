/*
 * Lets the archive tests state file contents as hex and compare them byte for byte.
 */
namespace Gobblemark.Game.Tests;

/// <summary>Moves archives to and from the exact bytes of their files.</summary>
public static class ArchiveBytes
{
    /// <summary>
    /// Drops characters that are not hex digits, so spaces can separate fields. An odd number of
    /// digits left over throws.
    /// </summary>
    public static byte[] Hex(string hex) => Convert.FromHexString(string.Concat(hex.Where(char.IsAsciiHexDigit)));

    public static byte[] Zeros(int count) => new byte[count];

    public static byte[] Concat(params byte[][] parts) => parts.SelectMany(part => part).ToArray();

    /// <summary>
    /// Uses the same file name as Load, so each call on a folder replaces the previous file.
    /// </summary>
    public static byte[] Saved(FileArchiveBase archive, TempFolder folder)
    {
        var path = folder.File("archive");
        Assert.True(archive.Save(path));
        return File.ReadAllBytes(path);
    }

    /// <summary>
    /// Returns the archive's verdict instead of asserting it, so tests can expect a rejection.
    /// </summary>
    public static bool Load(FileArchiveBase archive, byte[] bytes, TempFolder folder)
    {
        var path = folder.File("archive");
        File.WriteAllBytes(path, bytes);
        return archive.Load(path);
    }
}
