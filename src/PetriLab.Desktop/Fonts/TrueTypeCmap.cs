/*
 * Walks a font's big-endian tables in memory: MapsAll picks the face, FindTable locates its cmap,
 * and Maps tries the Unicode subtables through Format4 or Format12 until one gives a glyph. Glyph
 * 0 means "no glyph" throughout. Bytes are read through U16 and U32, which throw
 * InvalidDataException outside the file, and FontFile turns that into its problem text. So false
 * means a letter is missing, while an exception means the file could not be followed as a font.
 */
namespace PetriLab.Desktop.Fonts;

/// <summary>
/// Answers whether a TrueType or OpenType file (or the first face of a collection) maps characters
/// to glyphs, from its cmap table alone. Every offset is checked against the file, so any file is safe to ask about.
/// </summary>
public static class TrueTypeCmap
{
    private const uint TrueTypeTag = 0x00010000;
    private const uint AppleTrueTypeTag = 0x74727565; // 'true'
    private const uint OpenTypeTag = 0x4F54544F;      // 'OTTO'
    private const uint CollectionTag = 0x74746366;    // 'ttcf'
    private const uint CmapTag = 0x636D6170;          // 'cmap'

    /// <summary>True when every code point has a glyph; a file that is not a font throws <see cref="InvalidDataException"/>.</summary>
    public static bool MapsAll(ReadOnlySpan<byte> file, ReadOnlySpan<int> codePoints)
    {
        int face = 0;
        // A collection lists its faces' offsets from byte 12, so this takes the first; a plain
        // font's face starts at 0.
        if (U32(file, 0) == CollectionTag) face = Offset(file, U32(file, 12));
        uint kind = U32(file, face);
        if (kind is not (TrueTypeTag or AppleTrueTypeTag or OpenTypeTag))
            throw new InvalidDataException("it does not start like a TrueType or OpenType font");
        int cmap = FindTable(file, face, CmapTag);

        foreach (int c in codePoints)
            if (!Maps(file, cmap, c)) return false;
        return true;
    }

    private static int FindTable(ReadOnlySpan<byte> file, int face, uint tag)
    {
        int count = U16(file, face + 4);
        for (int i = 0; i < count; i++)
        {
            // Records of 16 bytes follow a 12-byte header, so record 2 is at face + 44. The offset
            // inside counts from the start of the file, not of the face.
            int record = face + 12 + 16 * i;
            if (U32(file, record) == tag) return Offset(file, U32(file, record + 8));
        }
        throw new InvalidDataException("it has no character map");
    }

    private static bool Maps(ReadOnlySpan<byte> file, int cmap, int c)
    {
        int count = U16(file, cmap + 2);
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + 8 * i;
            int platform = U16(file, record);
            int encoding = U16(file, record + 2);
            // Platform 0 is Unicode, and platform 3 is Windows, where encodings 1 and 10 are
            // Unicode. Other subtables use other character codes, so a code point could hit the
            // wrong letter.
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode) continue;
            // Subtable offsets count from the start of the cmap table.
            int table = Offset(file, (uint)cmap + U32(file, record + 4));
            int glyph = U16(file, table) switch
            {
                4 => Format4(file, table, c),
                12 => Format12(file, table, c),
                _ => 0,
            };
            if (glyph != 0) return true;
        }
        return false;
    }

    private static int Format4(ReadOnlySpan<byte> file, int table, int c)
    {
        // Format 4 holds only 16-bit codes.
        if (c > 0xFFFF) return 0;
        // Twice the segment count, which is the byte length of each parallel array. The extra 2
        // below skips padding after the end codes: with 3 segments the arrays start at table + 14,
        // 22, 28 and 34.
        int segX2 = U16(file, table + 6);
        int ends = table + 14;
        int starts = ends + segX2 + 2;
        int deltas = starts + segX2;
        int rangeOffsets = deltas + segX2;
        for (int seg = 0; seg < segX2; seg += 2)
        {
            // Segments are sorted by end code, so the first to reach c is the only one that can
            // hold it; if it starts after c, c lies in a gap.
            if (U16(file, ends + seg) < c) continue;
            int start = U16(file, starts + seg);
            if (start > c) return 0;
            int delta = U16(file, deltas + seg);
            int rangeOffset = U16(file, rangeOffsets + seg);
            // Deltas wrap at 65536: 0xFFE3 acts as -29, so code 65 gives glyph 36.
            if (rangeOffset == 0) return (c + delta) & 0xFFFF;
            // The range offset counts from its own place in the array. A zero found there means no
            // glyph and must not have the delta added.
            int glyph = U16(file, rangeOffsets + seg + rangeOffset + 2 * (c - start));
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    private static int Format12(ReadOnlySpan<byte> file, int table, int c)
    {
        uint groups = U32(file, table + 12);
        for (uint g = 0; g < groups; g++)
        {
            // The ulong arithmetic cannot wrap for a huge group number, and an overstated count
            // ends in Offset's exception.
            int group = Offset(file, (uint)table + 16 + 12 * (ulong)g);
            uint first = U32(file, group);
            uint last = U32(file, group + 4);
            // Glyphs run in step with codes: a group from 0x410 with first glyph 500 gives 506 for
            // 0x416.
            if (c >= first && c <= last) return (int)((U32(file, group + 8) + (uint)c - first) & 0xFFFF);
        }
        return 0;
    }

    /// <summary>
    /// Compares before narrowing, so a value too big for int is refused rather than turned
    /// negative.
    /// </summary>
    private static int Offset(ReadOnlySpan<byte> file, ulong offset) =>
        offset < (ulong)file.Length ? (int)offset : throw new InvalidDataException("a table lies outside the file");

    private static int U16(ReadOnlySpan<byte> file, int at) =>
        at >= 0 && at <= file.Length - 2
            ? file[at] << 8 | file[at + 1]
            : throw new InvalidDataException("it ends in the middle of a table");

    private static uint U32(ReadOnlySpan<byte> file, int at) =>
        at >= 0 && at <= file.Length - 4
            ? (uint)file[at] << 24 | (uint)file[at + 1] << 16 | (uint)file[at + 2] << 8 | file[at + 3]
            : throw new InvalidDataException("it ends in the middle of a table");
}
