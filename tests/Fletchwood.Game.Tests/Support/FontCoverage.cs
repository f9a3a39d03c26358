/*
 * Walks from the font's table directory to its 'cmap' table, picks the best subtable there and
 * expands it into a set of code points. Format 12 wins over format 4, which cannot reach past
 * 0xFFFF. Numbers are big-endian, and a font without a usable map raises InvalidDataException.
 */
using System.Buffers.Binary;

namespace Fletchwood.Game.Tests.Support;

/// <summary>The characters a TrueType or OpenType font maps to glyphs, read from its Unicode 'cmap' subtable (format 4 or 12).</summary>
public static class FontCoverage
{
    public static HashSet<int> Read(byte[] font)
    {
        ReadOnlySpan<byte> f = font;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(f[4..]);
        int cmap = -1;
        for (int i = 0; i < tables; i++)
        {
            // Directory entries start at byte 12 and take 16 bytes each, with the tag first and
            // the table's file offset 8 bytes in.
            if (BinaryPrimitives.ReadUInt32BigEndian(f[(12 + i * 16)..]) == 0x636D6170) // 'cmap'
            {
                cmap = (int)BinaryPrimitives.ReadUInt32BigEndian(f[(12 + i * 16 + 8)..]);
            }
        }
        if (cmap < 0)
        {
            throw new InvalidDataException("The font has no 'cmap' table.");
        }
        int count = BinaryPrimitives.ReadUInt16BigEndian(f[(cmap + 2)..]);
        int best = -1, bestFormat = 0;
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + i * 8;
            // Subtable offsets count from the start of 'cmap', not of the file.
            int offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(f[(record + 4)..]);
            int format = BinaryPrimitives.ReadUInt16BigEndian(f[offset..]);
            if ((format == 12 || (format == 4 && bestFormat != 12)) && format > bestFormat)
            {
                best = offset;
                bestFormat = format;
            }
        }
        var set = new HashSet<int>();
        if (bestFormat == 12)
        {
            int groups = (int)BinaryPrimitives.ReadUInt32BigEndian(f[(best + 12)..]);
            for (int g = 0; g < groups; g++)
            {
                // Groups follow a 16-byte header; the glyph number in each is not read, so a whole
                // range counts as covered.
                int at = best + 16 + g * 12;
                uint start = BinaryPrimitives.ReadUInt32BigEndian(f[at..]);
                uint end = BinaryPrimitives.ReadUInt32BigEndian(f[(at + 4)..]);
                for (uint c = start; c <= end; c++)
                {
                    set.Add((int)c);
                }
            }
            return set;
        }
        if (bestFormat != 4)
        {
            throw new InvalidDataException("The font has no Unicode map of format 4 or 12.");
        }
        int segments = BinaryPrimitives.ReadUInt16BigEndian(f[(best + 6)..]) / 2;
        // Four parallel arrays; the extra 2 skips a padding word after the end codes. Three
        // segments put them at 14, 22, 28 and 34.
        int ends = best + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(f[(ends + s * 2)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(f[(starts + s * 2)..]);
            int delta = BinaryPrimitives.ReadInt16BigEndian(f[(deltas + s * 2)..]);
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(f[(ranges + s * 2)..]);
            // 0xFFFF only closes the segment list and is no character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                // A non-zero range offset counts from its own place in the array. Otherwise the
                // delta is added modulo 65536: 65 with delta -29 gives glyph 36.
                int glyph = rangeOffset == 0
                    ? (c + delta) & 0xFFFF
                    : BinaryPrimitives.ReadUInt16BigEndian(f[(ranges + s * 2 + rangeOffset + (c - start) * 2)..]);
                // Glyph 0 is the missing-character glyph.
                if (glyph != 0)
                {
                    set.Add(c);
                }
            }
        }
        return set;
    }
}
