/*
 * Reads the shipped fonts with FontFileInfo and compares their metrics, character counts and
 * advances with fixed figures, then feeds FontFace files that are damaged in different ways. The
 * good files are read in place from the content folder, while the bad ones are written to a
 * temporary folder that is removed after the test. The fixed figures belong to these exact font
 * files, so replacing a font means renewing them.
 */
using Tidewarden.Desktop.Fonts;
using Tidewarden.Desktop.Tests.Support;
using Tidewarden.Game.Config;

namespace Tidewarden.Desktop.Tests.Fonts;

/// <summary>The font file reader against figures fontTools reads from the same shipped files.</summary>
public sealed class FontFileInfoTests : IDisposable
{
    private static readonly string Folder = Path.Combine(GameProcess.ContentPath, "fonts");
    private readonly TempFolder _temp = new();

    [Theory]
    [InlineData(FontSet.LatinFileName, 1000, 1069, -293, 2840)]
    [InlineData(FontSet.CjkFileName, 2048, 1918, -483, 34600)]
    public void Metrics_and_character_maps_match_the_files(string file, int unitsPerEm, int ascender, int descender, int mapped)
    {
        var info = FontFileInfo.Read(Path.Combine(Folder, file));
        Assert.Equal((unitsPerEm, ascender, descender), (info.UnitsPerEm, info.Ascender, info.Descender));
        Assert.Equal(mapped, info.CodepointCount);
    }

    [Theory]
    [InlineData(FontSet.LatinFileName, 'A', 690)]
    [InlineData(FontSet.LatinFileName, ' ', 260)]
    [InlineData(FontSet.LatinFileName, 'Ж', 943)]
    [InlineData(FontSet.LatinFileName, '日', 0)]
    [InlineData(FontSet.CjkFileName, 'i', 530)]
    [InlineData(FontSet.CjkFileName, '日', 2048)]
    [InlineData(FontSet.CjkFileName, '한', 2048)]
    [InlineData(FontSet.CjkFileName, 'カ', 2048)]
    public void Advances_come_from_the_glyph_each_character_maps_to(string file, char c, int advance)
    {
        // Advances are in the font's own units: 2048 for '日' is a full em in the CJK face, 690 for
        // 'A' is 0.69 em in the Latin one. A 0 in the data marks a character the face lacks, for
        // which Advance must return 0 and not throw.
        var info = FontFileInfo.Read(Path.Combine(Folder, file));
        Assert.Equal(advance != 0, info.Covers(c));
        Assert.Equal(advance, info.Advance(c));
    }

    [Fact]
    public void Characters_beyond_the_basic_plane_are_read_from_the_32_bit_map()
    {
        // The CJK face's highest character, U+1D30C, exists only in its 32-bit map; the one after it in none.
        var info = FontFileInfo.Read(Path.Combine(Folder, FontSet.CjkFileName));
        Assert.True(info.Covers(0x1D30C));
        Assert.False(info.Covers(0x1D30D));
    }

    [Theory]
    [InlineData("collection", "font collection (.ttc)")]
    [InlineData("truncated", "too short")]
    [InlineData("text", "not a TrueType or OpenType font")]
    [InlineData("cut", "table directory ends early")]
    [InlineData("missing", "Could not find file")]
    public void A_font_that_cannot_be_read_stops_with_a_message_naming_the_file(string kind, string problem)
    {
        var path = _temp.File("Broken.ttf");
        // "missing" has no case here: nothing is written, so the path leads to no file.
        switch (kind)
        {
            case "collection":
                File.WriteAllBytes(path, [(byte)'t', (byte)'t', (byte)'c', (byte)'f', 0, 1, 0, 0, 0, 0, 0, 2, 0, 0, 0, 0]);
                break;
            case "truncated":
                File.WriteAllBytes(path, [0, 1, 0, 0]);
                break;
            case "text":
                File.WriteAllText(path, "this is not a font at all");
                break;
            case "cut":
                // A real font's first 64 bytes pass the signature check, but after the 12-byte
                // header they hold just three whole 16-byte table entries, so the directory breaks
                // off.
                File.WriteAllBytes(path, File.ReadAllBytes(Path.Combine(Folder, FontSet.LatinFileName))[..64]);
                break;
        }

        // No GL context is set up for this class, so the constructor has to report the fault from
        // the file alone.
        var error = Assert.Throws<ContentException>(() => new FontFace(path, 32));
        Assert.StartsWith(path + ": the font cannot be read: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    public void Dispose() => _temp.Dispose();
}
