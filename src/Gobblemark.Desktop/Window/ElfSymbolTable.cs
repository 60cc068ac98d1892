using System.Buffers.Binary;
using System.Text;

namespace Gobblemark.Desktop;

/// <summary>
/// Reads the addresses of named functions from the full symbol table of a 64-bit little-endian ELF
/// shared library, the table that also lists what the library does not export.
/// </summary>
public static class ElfSymbolTable
{
    const int SectionSymbolTable = 2, SymbolEntrySize = 24, SymbolTypeFunction = 2;

    /// <summary>Each name found as a function, with its address relative to the library's load address.</summary>
    public static Dictionary<string, ulong> Functions(string path, params string[] names)
    {
        var found = new Dictionary<string, ulong>();
        byte[] elf;
        try { elf = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return found; }
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != 'E' || elf[2] != 'L' || elf[3] != 'F' || elf[4] != 2 || elf[5] != 1)
            return found;

        var wanted = names.Select(n => Encoding.ASCII.GetBytes(n)).ToArray();
        long sections = (long)U64(elf, 0x28);
        int sectionSize = U16(elf, 0x3A), count = U16(elf, 0x3C);
        for (int i = 0; i < count; i++)
        {
            long header = sections + (long)i * sectionSize;
            if (header + 64 > elf.Length || U32(elf, header + 4) != SectionSymbolTable) continue;
            long table = (long)U64(elf, header + 0x18), size = (long)U64(elf, header + 0x20);
            long strings = (long)U64(elf, sections + U32(elf, header + 0x28) * (long)sectionSize + 0x18);
            for (long s = table; s + SymbolEntrySize <= Math.Min(table + size, elf.Length); s += SymbolEntrySize)
            {
                if ((elf[s + 4] & 0xf) != SymbolTypeFunction) continue;
                long name = strings + U32(elf, s);
                foreach (var w in wanted)
                {
                    if (name + w.Length >= elf.Length || elf[name + w.Length] != 0) continue;
                    if (!elf.AsSpan((int)name, w.Length).SequenceEqual(w)) continue;
                    found[Encoding.ASCII.GetString(w)] = U64(elf, s + 8);
                }
            }
        }
        return found;
    }

    static ushort U16(byte[] b, long at) => BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan((int)at));
    static uint U32(byte[] b, long at) => BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan((int)at));
    static ulong U64(byte[] b, long at) => BinaryPrimitives.ReadUInt64LittleEndian(b.AsSpan((int)at));
}
