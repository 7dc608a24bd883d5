/*
 * Walks a font's table directory to its cmap table, then gathers mapped code points from the
 * Unicode subtables into one set, so a character found in several subtables is returned once, in
 * no promised order. Read picks the reader by subtable format, and both readers leave out
 * characters that map to glyph 0, the missing glyph. Positions are absolute indexes into the byte
 * array, and a read past its end throws.
 */
using System.Buffers.Binary;

namespace Delvemore.Platform;

/// <summary>
/// Reads which characters a TrueType/OpenType font draws, from its character map (subtables of
/// format 4 and 12). The desktop packs exactly these glyphs; the tests check the texts against them.
/// </summary>
public static class FontCmap
{
    /// <summary>Unicode characters with a glyph, from cmap subtables of format 4 and 12.</summary>
    public static List<int> Read(byte[] font)
    {
        var data = new ReadOnlySpan<byte>(font);
        if (data.Length < 12)
            throw new InvalidDataException("file too short");
        if (data[0] == 't' && data[1] == 't' && data[2] == 'c' && data[3] == 'f')
            throw new InvalidDataException("font collection; cut one face out first");

        int numTables = U16(data, 4);
        int cmap = -1;
        for (int i = 0; i < numTables; i++)
        {
            int record = 12 + 16 * i;
            if (data[record] == 'c' && data[record + 1] == 'm' && data[record + 2] == 'a' && data[record + 3] == 'p')
                cmap = (int)U32(data, record + 8);
        }
        if (cmap < 0)
            throw new InvalidDataException("no cmap table");

        var found = new HashSet<int>();
        int subtables = U16(data, cmap + 2);
        for (int i = 0; i < subtables; i++)
        {
            int record = cmap + 4 + 8 * i;
            int platform = U16(data, record), encoding = U16(data, record + 2);
            // Platform 0 is Unicode; platform 3 is Windows, where encoding 1 covers the basic
            // plane and 10 the full range. Other encodings don't key by Unicode, so their codes
            // would be wrong here.
            if (!(platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10))))
                continue;
            int table = cmap + (int)U32(data, record + 4);
            int format = U16(data, table);
            if (format == 4)
                ReadFormat4(data, table, found);
            else if (format == 12)
                ReadFormat12(data, table, found);
        }
        return new List<int>(found);
    }

    static void ReadFormat4(ReadOnlySpan<byte> data, int table, HashSet<int> found)
    {
        int segments = U16(data, table + 6) / 2;
        // The extra 2 skips a padding field after the end codes. With 2 segments, starts lie at
        // table + 20, deltas at + 24 and range offsets at + 28.
        int ends = table + 14, starts = ends + 2 * segments + 2;
        int deltas = starts + 2 * segments, rangeOffsets = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(data, ends + 2 * s), start = U16(data, starts + 2 * s);
            int delta = U16(data, deltas + 2 * s), rangeOffset = U16(data, rangeOffsets + 2 * s);
            // 0xFFFF is left out because the closing segment uses it as an end marker.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The sum wraps at 16 bits, which lets a delta act as negative: 0x41 + 0xFFE2
                // gives glyph 0x23.
                if (rangeOffset == 0)
                    glyph = (c + delta) & 0xFFFF;
                else
                {
                    // A range offset counts bytes from its own entry, so the address starts there.
                    glyph = U16(data, rangeOffsets + 2 * s + rangeOffset + 2 * (c - start));
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    found.Add(c);
            }
        }
    }

    static void ReadFormat12(ReadOnlySpan<byte> data, int table, HashSet<int> found)
    {
        long groups = U32(data, table + 12);
        for (long g = 0; g < groups; g++)
        {
            int group = table + 16 + (int)(12 * g);
            long start = U32(data, group), end = U32(data, group + 4), glyph = U32(data, group + 8);
            // The cap stops an oversized group at the last Unicode code point. Glyphs run on from
            // the group's first, so one starting at glyph 0 loses only its first character.
            for (long c = start; c <= end && c <= 0x10FFFF; c++)
                if (glyph + (c - start) != 0)
                    found.Add((int)c);
        }
    }

    static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));
    static long U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at, 4));
}
