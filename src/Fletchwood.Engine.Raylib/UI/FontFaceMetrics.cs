using System.Buffers.Binary;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// The vertical metrics of a TrueType or OpenType face, read from its 'head', 'hhea' and 'OS/2' tables, in
/// font units. Raylib sizes glyphs by pixel height (hhea ascender minus descender), while the UI sizes them by
/// the em, so the painter needs these to convert.
/// </summary>
public sealed record FontFaceMetrics(int UnitsPerEm, int Ascender, int Descender, int TypoAscender, int TypoDescender, int TypoLineGap)
{
    /// <summary>The hhea height (ascender to descender) in ems: raylib's pixel size over the em size.</summary>
    public float PixelHeightPerEm => (Ascender - Descender) / (float)UnitsPerEm;

    /// <summary>Reads the metrics of a single-face font file; a collection or a damaged file is refused with a clear message.</summary>
    public static FontFaceMetrics Read(ReadOnlySpan<byte> font, string name)
    {
        if (font.Length < 12)
        {
            throw new InvalidDataException($"Font '{name}' is too short to be a font file.");
        }
        uint tag = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (tag == 0x74746366) // 'ttcf'
        {
            throw new InvalidDataException($"Font '{name}' is a font collection (.ttc); ship a single-face .ttf or .otf.");
        }
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        int head = -1, hhea = -1, os2 = -1;
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + i * 16;
            if (record + 16 > font.Length)
            {
                break;
            }
            uint table = BinaryPrimitives.ReadUInt32BigEndian(font[record..]);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font[(record + 8)..]);
            switch (table)
            {
                case 0x68656164: head = offset; break; // 'head'
                case 0x68686561: hhea = offset; break; // 'hhea'
                case 0x4F532F32: os2 = offset; break; // 'OS/2'
            }
        }
        if (head < 0 || hhea < 0 || head + 20 > font.Length || hhea + 10 > font.Length)
        {
            throw new InvalidDataException($"Font '{name}' has no readable 'head' or 'hhea' table.");
        }
        int upem = BinaryPrimitives.ReadUInt16BigEndian(font[(head + 18)..]);
        short ascender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 4)..]);
        short descender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 6)..]);
        short typoAscender = ascender, typoDescender = descender, typoGap = 0;
        if (os2 >= 0 && os2 + 74 <= font.Length)
        {
            typoAscender = BinaryPrimitives.ReadInt16BigEndian(font[(os2 + 68)..]);
            typoDescender = BinaryPrimitives.ReadInt16BigEndian(font[(os2 + 70)..]);
            typoGap = BinaryPrimitives.ReadInt16BigEndian(font[(os2 + 72)..]);
        }
        if (upem <= 0 || ascender - descender <= 0)
        {
            throw new InvalidDataException($"Font '{name}' has broken vertical metrics.");
        }
        return new FontFaceMetrics(upem, ascender, descender, typoAscender, typoDescender, typoGap);
    }
}
