/*
 * Loads the whole file, walks its section headers to each symbol table, and resolves symbol names
 * through the string table that section links to. A wanted name that is not found is simply absent
 * from the result. Numbers are read through Check, so a file that ends early throws instead of
 * giving partial values.
 */
using System.Buffers.Binary;
using System.Text;

namespace Delvemore.Desktop;

/// <summary>Values of named symbols in a 64-bit little-endian ELF file's full symbol table (local ones included).</summary>
internal static class ElfSymbols
{
    const int SymbolTable = 2;

    public static Dictionary<string, ulong> Read(string path, params string[] wanted)
    {
        var found = new Dictionary<string, ulong>();
        byte[] f = File.ReadAllBytes(path);
        if (f.Length < 64 || f[0] != 0x7f || f[1] != (byte)'E' || f[2] != (byte)'L' || f[3] != (byte)'F' || f[4] != 2 || f[5] != 1)
            throw new InvalidOperationException(path + " is not a 64-bit little-endian ELF file");
        ulong shOff = U64(f, 0x28);
        int shSize = U16(f, 0x3A), shCount = U16(f, 0x3C);
        for (int s = 0; s < shCount; s++)
        {
            // Header s starts s * shSize bytes after the table's start; checked makes an
            // overflowing offset throw rather than wrap.
            long h = checked((long)shOff + (long)s * shSize);
            if (U32(f, h + 4) != SymbolTable) continue;
            long symOff = (long)U64(f, h + 0x18), symSize = (long)U64(f, h + 0x20), entSize = (long)U64(f, h + 0x38);
            // The symbol section's link field holds the index of the section with its names.
            long strHeader = checked((long)shOff + (long)U32(f, h + 0x28) * shSize);
            long strOff = (long)U64(f, strHeader + 0x18), strSize = (long)U64(f, strHeader + 0x20);
            // A 64-bit symbol takes 24 bytes; this also rules out a zero step, which would loop
            // forever.
            if (entSize < 24) continue;
            for (long e = symOff; e + 24 <= symOff + symSize; e += entSize)
            {
                long name = U32(f, e);
                // Offset 0 means the symbol has no name.
                if (name <= 0 || name >= strSize) continue;
                string n = Name(f, strOff + name, strOff + strSize);
                // The first symbol of a name wins; later duplicates, possible among local symbols,
                // are ignored.
                if (Array.IndexOf(wanted, n) >= 0 && !found.ContainsKey(n)) found[n] = U64(f, e + 8);
            }
        }
        return found;
    }

    static string Name(byte[] f, long start, long limit)
    {
        long end = start;
        while (end < limit && end < f.Length && f[end] != 0) end++;
        return Encoding.ASCII.GetString(f, (int)start, (int)(end - start));
    }

    static void Check(byte[] f, long at, int size)
    {
        // An unsigned offset too large for long arrives here negative and is refused too.
        if (at < 0 || at + size > f.Length) throw new InvalidOperationException("ELF file cut short");
    }

    static ushort U16(byte[] f, long at) { Check(f, at, 2); return BinaryPrimitives.ReadUInt16LittleEndian(f.AsSpan((int)at)); }
    static uint U32(byte[] f, long at) { Check(f, at, 4); return BinaryPrimitives.ReadUInt32LittleEndian(f.AsSpan((int)at)); }
    static ulong U64(byte[] f, long at) { Check(f, at, 8); return BinaryPrimitives.ReadUInt64LittleEndian(f.AsSpan((int)at)); }
}
