/*
 * Feeds small tab-separated tables to the reader and compares the rows and problems that come
 * back. Read takes the text itself and returns its faults in a list beside the rows it could use;
 * Load takes a content folder and turns faults or a missing file into a ContentException. The Read
 * tests therefore work on strings, while the Load tests need a real folder, made and removed by
 * the nested helper class.
 */
using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation.Localization;
using Language = Tidewarden.Game.Presentation.Localization.LocalizationService.Language;

namespace Tidewarden.Game.Tests.Localization;

public sealed class TableReaderTests
{
    private const string Header = "code\ten\tpl\tde\tfr\tes\tpt\tzht\tko\tru\tjp\tit\tzhs";

    /// <summary>
    /// Numbers the cells by position, not by language: Line("A", "a") gives "A", then "a0" to
    /// "a11", thirteen cells like the header. A cell's number thus tells which column it was read
    /// from.
    /// </summary>
    private static string Line(string code, string text) =>
        code + string.Concat(Enumerable.Range(0, 12).Select(i => "\t" + text + i));

    [Fact]
    public void Rows_are_read_by_the_language_of_their_column_skipping_comments_and_blank_lines()
    {
        // Windows line endings are used here; the last cell must come back as "a11" without a
        // carriage return.
        var text = "# Texts\r\n" + Header + "\r\n\r\n# Section\r\n" + Line("A", "a") + "\r\n" + Line("B", "b") + "\r\n";

        var result = LocalizationTableReader.Read(text);

        Assert.Empty(result.Problems);
        Assert.Equal(["A", "B"], result.Storage.localizations.Select(r => r.code));
        var a = result.Storage.localizations[0];
        Assert.Equal("a0", a.Localize(Language.en_US));
        Assert.Equal("a1", a.Localize(Language.PL));
        Assert.Equal("a6", a.Localize(Language.ZHT));
        Assert.Equal("a9", a.Localize(Language.JA));
        Assert.Equal("a11", a.Localize(Language.ZHS));
    }

    [Fact]
    public void Columns_may_come_in_any_order()
    {
        // With zhs moved to the front, "a0" now belongs to it and English gets "a1", so the header
        // decides and not the position.
        var header = "code\tzhs\ten\tpl\tde\tfr\tes\tpt\tzht\tko\tru\tjp\tit";
        var result = LocalizationTableReader.Read(header + "\n" + Line("A", "a"));

        Assert.Empty(result.Problems);
        Assert.Equal("a0", result.Storage.localizations[0].Localize(Language.ZHS));
        Assert.Equal("a1", result.Storage.localizations[0].Localize(Language.en_US));
    }

    [Fact]
    public void A_missing_or_unknown_language_column_is_a_fault_of_the_header()
    {
        // "ja" stands where "jp" belongs. Columns are counted from 1 with "code" as the first,
        // which makes it column 11, and the one wrong name gives two problems: an unknown column
        // and a missing language.
        var header = "code\ten\tpl\tde\tfr\tes\tpt\tzht\tko\tru\tja\tit\tzhs";

        var result = LocalizationTableReader.Read(header + "\n" + Line("A", "a"));

        Assert.Equal(
            [new LocalizationTableProblem(1, "column 11 \"ja\" is not a language code"), new LocalizationTableProblem(1, "no column for the language \"jp\"")],
            result.Problems);
    }

    [Fact]
    public void A_row_with_the_wrong_number_of_cells_or_no_code_or_a_code_used_before_is_reported_by_line()
    {
        var text = string.Join("\n", Header, Line("A", "a"), "B\tonly english", Line("", "x"), Line("A", "again"));

        var result = LocalizationTableReader.Read(text);

        Assert.Equal(
        [
            new LocalizationTableProblem(3, "\"B\" has 2 cells, the header has 13"),
            new LocalizationTableProblem(4, "a row without a code"),
            new LocalizationTableProblem(5, "the code \"A\" has a row already"),
        ], result.Problems);
        // The first "A" stays: its English text is "a0", not "again0".
        Assert.Equal("a0", Assert.Single(result.Storage.localizations).textEN_US);
    }

    [Fact]
    public void A_faulty_table_stops_the_start_naming_the_file_and_each_faulty_line()
    {
        // Both short rows must appear in the one message, joined by a line break.
        using var folder = new ContentFolderWithTable(Header + "\n" + "B\tonly english\n" + "C\ttoo few");

        var error = Assert.Throws<ContentException>(() => LocalizationTableReader.Load(folder.Root));

        Assert.Equal(
            "localisation/texts.tsv: line 2: \"B\" has 2 cells, the header has 13\n" +
            "localisation/texts.tsv: line 3: \"C\" has 2 cells, the header has 13", error.Message);
    }

    [Fact]
    public void A_missing_table_stops_the_start()
    {
        // Null makes the folder without the file. With no line to name, the message has "$" in
        // that place.
        using var folder = new ContentFolderWithTable(null);

        var error = Assert.Throws<ContentException>(() => LocalizationTableReader.Load(folder.Root));

        Assert.Equal("localisation/texts.tsv: $: the file is missing", error.Message);
    }

    private sealed class ContentFolderWithTable : IDisposable
    {
        public ContentFolderWithTable(string? table)
        {
            // The random name keeps tests that run at the same time out of each other's folders.
            Root = Path.Combine(Path.GetTempPath(), "tidewarden-texts-" + Guid.NewGuid().ToString("N"));
            // The directory must exist before the write below, since WriteAllText does not create
            // it. It has to match the folder part of RelativePath.
            Directory.CreateDirectory(Path.Combine(Root, "localisation"));
            if (table is not null) File.WriteAllText(Path.Combine(Root, LocalizationTableReader.RelativePath), table);
        }

        public string Root { get; }

        /// <summary>
        /// Deletes the whole folder, so callers hold the instance in a using declaration that
        /// outlives their call to Load.
        /// </summary>
        public void Dispose() => Directory.Delete(Root, recursive: true);
    }
}
