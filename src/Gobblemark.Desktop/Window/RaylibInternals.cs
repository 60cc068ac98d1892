using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>
/// Finds functions of the window library that raylib carries inside it but does not export: where
/// the platform's library exports them (macOS) by name, and on Linux from the library's symbol
/// table, counted from a function it does export.
/// </summary>
public static class RaylibInternals
{
    const string Anchor = nameof(Raylib.GetWindowHandle);

    /// <summary>The function's address in this process, or 0 when it cannot be found.</summary>
    public static nint Find(string name)
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)) return 0;
        if (NativeLibrary.TryGetExport(library, name, out var exported)) return exported;
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(library, Anchor, out var anchor)) return 0;

        var path = MappedFileAt(anchor);
        if (path == null) return 0;
        var symbols = ElfSymbolTable.Functions(path, name, Anchor);
        if (!symbols.TryGetValue(name, out var target) || !symbols.TryGetValue(Anchor, out var anchorOffset)) return 0;
        return (nint)((ulong)anchor - anchorOffset + target);
    }

    /// <summary>The file mapped at an address of this process, read from the kernel's list of mappings.</summary>
    static string? MappedFileAt(nint address)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                // start-end perms offset dev inode path
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                if (fields.Length < 6) continue;
                var range = fields[0].Split('-');
                ulong start = ulong.Parse(range[0], NumberStyles.HexNumber), end = ulong.Parse(range[1], NumberStyles.HexNumber);
                if ((ulong)address >= start && (ulong)address < end) return fields[5].Trim();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return null;
    }
}
