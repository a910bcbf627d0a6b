/*
 * Turns a font file's bytes into lookup tables once, so later questions need no file access. Read
 * hands the bytes to Parse, which checks the signature, finds four tables through the directory
 * with Table, and builds the character map and the advances before the private constructor stores
 * them. Nothing changes afterwards. The number readers take big-endian values and report a read
 * past the end as InvalidDataException, which FontFace turns into a ContentException naming the
 * file.
 */
using System.Buffers.Binary;

namespace Tidewarden.Desktop.Fonts;

/// <summary>
/// What a TrueType or OpenType file says before Raylib loads it: the characters it has glyphs for (its
/// Unicode character map), how far each advances, and its vertical metrics, all in font units. Text is
/// measured from these alone, so layout needs no window and matches the drawing to the fraction of a pixel.
/// </summary>
public sealed class FontFileInfo
{
    /// <summary>
    /// Code point to glyph index. Glyph 0 is never stored, so having a key here means the font can
    /// draw the character.
    /// </summary>
    private readonly Dictionary<int, int> _glyphs;
    private readonly int[] _advances;

    private FontFileInfo(Dictionary<int, int> glyphs, int[] advances, int unitsPerEm, int ascender, int descender, int lineGap)
    {
        _glyphs = glyphs;
        _advances = advances;
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
    }

    public int UnitsPerEm { get; }
    public int Ascender { get; }

    /// <summary>Below the baseline, so negative.</summary>
    public int Descender { get; }

    public int LineGap { get; }

    public int CodepointCount => _glyphs.Count;

    public bool Covers(int codepoint) => _glyphs.ContainsKey(codepoint);

    /// <summary>How far a character moves the pen, in font units; 0 for one the font does not have.</summary>
    public int Advance(int codepoint)
    {
        if (!_glyphs.TryGetValue(codepoint, out var glyph)) return 0;
        // A glyph beyond the array takes the last entry: with 3 advances, glyph 10 reads index 2.
        // Monospaced fonts can rely on this by storing very few.
        return _advances.Length == 0 ? 0 : _advances[Math.Min(glyph, _advances.Length - 1)];
    }

    /// <summary>Reads a single-face font file; a collection or a damaged file is an <see cref="InvalidDataException"/>.</summary>
    public static FontFileInfo Read(string path) => Parse(File.ReadAllBytes(path));

    public static FontFileInfo Parse(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) throw new InvalidDataException("the file is too short to be a font");
        var version = U32(data, 0);
        if (version == 0x74746366) throw new InvalidDataException("it is a font collection (.ttc); only single faces can be loaded");
        if (version is not (0x00010000 or 0x4F54544F or 0x74727565))
            throw new InvalidDataException($"it is not a TrueType or OpenType font (starts with 0x{version:X8})");

        var head = Table(data, "head");
        var hhea = Table(data, "hhea");
        var cmap = Table(data, "cmap");
        var unitsPerEm = U16(head, 18);
        // Callers divide by this value to scale font units to em size, so zero is refused here.
        if (unitsPerEm == 0) throw new InvalidDataException("its head table gives 0 units per em");
        // The hmtx table does not hold its own entry count; it comes from hhea, so both are needed
        // together.
        var advances = ReadAdvances(Table(data, "hmtx"), U16(hhea, 34));
        return new FontFileInfo(ReadCharacterMap(cmap), advances, unitsPerEm, I16(hhea, 4), I16(hhea, 6), I16(hhea, 8));
    }

    /// <summary>The advance of each glyph with its own metrics; glyphs after the last one share its advance.</summary>
    private static int[] ReadAdvances(ReadOnlySpan<byte> hmtx, int count)
    {
        var advances = new int[count];
        // Each record is four bytes with the advance in the first two, so glyph 3 is read at byte
        // 12.
        for (var i = 0; i < count; i++) advances[i] = U16(hmtx, 4 * i);
        return advances;
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> data, string tag)
    {
        var count = U16(data, 4);
        // The directory is a 12-byte header and 16-byte records. Checking its whole size first
        // lets Tag index into any record without its own bounds check.
        if (12 + 16 * count > data.Length) throw new InvalidDataException("its table directory ends early");
        for (var i = 0; i < count; i++)
        {
            var record = 12 + 16 * i;
            if (!Tag(data, record, tag)) continue;
            // An offset or length of 0x80000000 or more turns negative in the cast and is rejected
            // below.
            var offset = (int)U32(data, record + 8);
            var length = (int)U32(data, record + 12);
            if (offset < 0 || length < 0 || offset + length > data.Length)
                throw new InvalidDataException($"its '{tag}' table lies outside the file");
            return data.Slice(offset, length);
        }

        throw new InvalidDataException($"it has no '{tag}' table");
    }

    /// <summary>The fullest Unicode map: a 32-bit one (format 12) when there is one, else the 16-bit one (format 4).</summary>
    private static Dictionary<int, int> ReadCharacterMap(ReadOnlySpan<byte> cmap)
    {
        var count = U16(cmap, 2);
        var format4 = -1;
        for (var i = 0; i < count; i++)
        {
            var record = 4 + 8 * i;
            var platform = U16(cmap, record);
            var encoding = U16(cmap, record + 2);
            var offset = (int)U32(cmap, record + 4);
            if (offset >= cmap.Length) continue;
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode) continue;
            var format = U16(cmap, offset);
            // Format 12 wins at once wherever it stands in the list, while the first format 4 is
            // only remembered until all records have been seen.
            if (format == 12) return ReadFormat12(cmap[offset..]);
            if (format == 4 && format4 < 0) format4 = offset;
        }

        if (format4 < 0) throw new InvalidDataException("it has no Unicode character map");
        return ReadFormat4(cmap[format4..]);
    }

    private static Dictionary<int, int> ReadFormat4(ReadOnlySpan<byte> table)
    {
        var glyphs = new Dictionary<int, int>();
        // The field holds twice the segment count. Four parallel arrays follow, with two padding
        // bytes after the ends: 3 segments put ends at 14, starts at 22, deltas at 28 and range
        // offsets at 34.
        var segments = U16(table, 6) / 2;
        var ends = 14;
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var rangeOffsets = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            var start = U16(table, starts + 2 * s);
            var end = U16(table, ends + 2 * s);
            var delta = U16(table, deltas + 2 * s);
            var rangeOffsetAt = rangeOffsets + 2 * s;
            var rangeOffset = U16(table, rangeOffsetAt);
            // Stopping before 0xFFFF skips the closing marker segment, which stands for no
            // character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // Arithmetic is modulo 65536, so an unsigned delta also works as a negative one:
                // 0x41 + 0xFFE4 gives 0x10025, masked to glyph 0x25.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts from its own entry's position, not from the table
                    // start. An entry at 34 holding 6 puts the segment's third character at 34 + 6
                    // + 4 = 44.
                    var at = rangeOffsetAt + rangeOffset + 2 * (c - start);
                    if (at + 2 > table.Length) break;
                    glyph = U16(table, at);
                    // Zero means no glyph and must be tested before the delta is added, or a
                    // missing character would appear covered.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }

                // Leaving glyph 0 out makes Covers false, which lets FontSet try its other face.
                if (glyph != 0) glyphs[c] = glyph;
            }
        }

        return glyphs;
    }

    private static Dictionary<int, int> ReadFormat12(ReadOnlySpan<byte> table)
    {
        var glyphs = new Dictionary<int, int>();
        var groups = (int)U32(table, 12);
        for (var g = 0; g < groups; g++)
        {
            var at = 16 + 12 * g;
            var start = (int)U32(table, at);
            var end = (int)U32(table, at + 4);
            var firstGlyph = U32(table, at + 8);
            // Characters in a group have consecutive glyphs: with start 0x4E00 and first glyph
            // 500, 0x4E02 gets 502. The second bound is the last Unicode code point.
            for (var c = start; c <= end && c <= 0x10FFFF; c++)
            {
                var glyph = (int)(firstGlyph + (uint)(c - start));
                if (glyph != 0) glyphs[c] = glyph;
            }
        }

        return glyphs;
    }

    private static bool Tag(ReadOnlySpan<byte> data, int at, string tag) =>
        data[at] == tag[0] && data[at + 1] == tag[1] && data[at + 2] == tag[2] && data[at + 3] == tag[3];

    private static int U16(ReadOnlySpan<byte> data, int at) => at + 2 <= data.Length
        ? BinaryPrimitives.ReadUInt16BigEndian(data[at..])
        : throw new InvalidDataException("a table ends early");

    /// <summary>
    /// Signed, because the descender lies below zero.
    /// </summary>
    private static int I16(ReadOnlySpan<byte> data, int at) => at + 2 <= data.Length
        ? BinaryPrimitives.ReadInt16BigEndian(data[at..])
        : throw new InvalidDataException("a table ends early");

    private static uint U32(ReadOnlySpan<byte> data, int at) => at + 4 <= data.Length
        ? BinaryPrimitives.ReadUInt32BigEndian(data[at..])
        : throw new InvalidDataException("a table ends early");
}
