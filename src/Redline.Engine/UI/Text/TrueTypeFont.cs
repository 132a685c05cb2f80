/*
 * Reads character widths and line metrics out of a TrueType file, as fractions of the em. The
 * constructor does all the parsing: it finds the tables by tag, reads the units per em that every
 * metric is divided by, fills one advance per glyph, then builds the map from codepoints to
 * glyphs. After that nothing changes, and a query is a lookup from codepoint to glyph to advance.
 * Missing tables or a missing Unicode map throw InvalidDataException.
 */
using System.Buffers.Binary;

namespace Redline.Engine.UI;

/// <summary>
/// The metrics half of a TrueType file: character map, advances and vertical metrics, all in em
/// fractions. Text layout runs engine-side (headless tests measure wrapping), so we read the tables
/// ourselves; outlines are the backend's business.
/// </summary>
public sealed class TrueTypeFont
{
    readonly Dictionary<int, ushort> glyphByCodepoint = new();
    /// <summary>
    /// In font units, indexed by glyph; Advance multiplies by unitScale to get ems.
    /// </summary>
    readonly ushort[] advances;
    readonly float unitScale;

    public float ascender { get; }
    public float descender { get; }
    public float lineGap { get; }
    /// <summary>
    /// The descender is normally negative, so subtracting it adds the depth below the baseline: 0.8
    /// - (-0.2) + 0.1 = 1.1.
    /// </summary>
    public float lineHeight => ascender - descender + lineGap;
    public IReadOnlyCollection<int> codepoints => glyphByCodepoint.Keys;

    public TrueTypeFont(byte[] data)
    {
        var tables = ReadTableDirectory(data);
        int head = Require(tables, "head"), hhea = Require(tables, "hhea");
        int hmtx = Require(tables, "hmtx"), cmap = Require(tables, "cmap"), maxp = Require(tables, "maxp");

        float unitsPerEm = U16(data, head + 18);
        ascender = I16(data, hhea + 4) / unitsPerEm;
        descender = I16(data, hhea + 6) / unitsPerEm;
        lineGap = I16(data, hhea + 8) / unitsPerEm;

        int metricCount = U16(data, hhea + 34);
        int glyphCount = U16(data, maxp + 4);
        advances = new ushort[glyphCount];
        // Only the first metricCount glyphs have a four-byte record of advance and bearing; later
        // glyphs share the last advance. With 3 records, glyph 5 reads record 2, at hmtx + 8.
        for (int g = 0; g < glyphCount; g++)
            advances[g] = U16(data, hmtx + 4 * Math.Min(g, metricCount - 1));
        unitScale = 1f / unitsPerEm;

        ReadCharacterMap(data, cmap);
    }

    public static TrueTypeFont Load(string path) => new(File.ReadAllBytes(path));

    public bool HasGlyph(int codepoint) => glyphByCodepoint.ContainsKey(codepoint);

    /// <summary>Horizontal advance in ems; a missing character advances like the font's .notdef glyph.</summary>
    public float Advance(int codepoint)
    {
        // A miss leaves glyph at 0, which is the index of .notdef.
        glyphByCodepoint.TryGetValue(codepoint, out ushort glyph);
        return advances[glyph] * unitScale;
    }

    static Dictionary<string, int> ReadTableDirectory(byte[] data)
    {
        if (data.Length < 12) throw new InvalidDataException("Not a TrueType file: too short.");
        int count = U16(data, 4);
        var tables = new Dictionary<string, int>();
        for (int i = 0; i < count; i++)
        {
            // Records of 16 bytes follow the 12-byte header: tag, checksum, offset, length. The
            // offset counts from the start of the file, so it indexes data directly.
            int record = 12 + 16 * i;
            string tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
            tables[tag] = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 8));
        }
        return tables;
    }

    static int Require(Dictionary<string, int> tables, string tag) =>
        tables.TryGetValue(tag, out int offset) ? offset : throw new InvalidDataException($"TrueType file has no '{tag}' table.");

    void ReadCharacterMap(byte[] data, int cmap)
    {
        int count = U16(data, cmap + 2);
        int best = -1, bestFormat = 0;
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + 8 * i;
            int platform = U16(data, record), encoding = U16(data, record + 2);
            // Subtable offsets count from the start of the cmap table, not of the file.
            int subtable = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 4));
            int format = U16(data, subtable);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode || (format != 4 && format != 12)) continue;
            // Format 12 wins over format 4 because it also reaches codepoints above 0xFFFF.
            // Between equal formats the first one listed stays.
            if (format > bestFormat) { best = subtable; bestFormat = format; }
        }
        if (best < 0) throw new InvalidDataException("TrueType file has no Unicode character map.");
        if (bestFormat == 12) ReadFormat12(data, best); else ReadFormat4(data, best);
    }

    void ReadFormat4(byte[] data, int table)
    {
        // The file stores twice the segment count. Four parallel arrays follow, with a two-byte
        // pad after the end codes: for 4 segments they start at table + 14, + 24, + 32 and + 40.
        int segments = U16(data, table + 6) / 2;
        int ends = table + 14, starts = ends + 2 * segments + 2;
        int deltas = starts + 2 * segments, rangeOffsets = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(data, ends + 2 * s), start = U16(data, starts + 2 * s);
            int delta = I16(data, deltas + 2 * s);
            int rangeOffsetAt = rangeOffsets + 2 * s, rangeOffset = U16(data, rangeOffsetAt);
            // 0xFFFF only closes the segment list, so it is not mapped as a character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // Glyph numbers wrap at 65536, so the mask turns a negative delta into the right
                // index: character 65 with delta -36 is glyph 29.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset is in bytes and counts from its own entry in the array,
                    // hence rangeOffsetAt. A 0 found there means no glyph, so delta must not be
                    // added to it.
                    glyph = U16(data, rangeOffsetAt + rangeOffset + 2 * (c - start));
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) glyphByCodepoint[c] = (ushort)glyph;
            }
        }
    }

    void ReadFormat12(byte[] data, int table)
    {
        uint groups = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(table + 12));
        for (int g = 0; g < groups; g++)
        {
            var group = data.AsSpan(table + 16 + 12 * g);
            uint start = BinaryPrimitives.ReadUInt32BigEndian(group);
            uint end = BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            uint glyph = BinaryPrimitives.ReadUInt32BigEndian(group[8..]);
            // Glyphs in a group are consecutive: if the group starts at 0x1F600 with glyph 500,
            // 0x1F602 gets 502.
            for (uint c = start; c <= end; c++) glyphByCodepoint[(int)c] = (ushort)(glyph + c - start);
        }
    }

    /// <summary>
    /// TrueType numbers are big-endian. A read past the end of the data throws
    /// ArgumentOutOfRangeException.
    /// </summary>
    static ushort U16(byte[] data, int offset) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(offset));
    static short I16(byte[] data, int offset) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(offset));
}
