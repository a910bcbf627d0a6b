/*
 * Checks the shipped text table against itself and against the codes the game uses. The file is
 * read once into static fields, which the tests share and leave unchanged. Some tests pair each
 * row with each language and collect the offenders as readable strings, so a failure lists the
 * rows to mend. Others gather codes, by reflection from LocCodes and by TextCodeScanner from
 * sources and content, and look them up in the set of table codes. The scanner has its own test on
 * made-up input, since a scan that found nothing would let the repository test pass.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Tests.Support;
using Language = Tidewarden.Game.Presentation.Localization.LocalizationService.Language;

namespace Tidewarden.Game.Tests.Localization;

/// <summary>The text table the game ships: complete in every language, and holding every code the game uses.</summary>
public sealed partial class ShippedTextTableTests
{
    /// <summary>
    /// Static fields are initialised in the order written, so the path must stay above the table
    /// and the table above the codes. If the file can't be read, the type fails to initialise and
    /// the tests in this class fail with it.
    /// </summary>
    private static readonly string TablePath = Path.Combine(ContentFolder.Shipped, LocalizationTableReader.RelativePath);
    private static readonly LocalizationTableReadResult Table = LocalizationTableReader.Read(File.ReadAllText(TablePath));
    private static readonly HashSet<string> Codes = [.. Table.Storage.localizations.Select(r => r.code)];

    /// <summary>
    /// Matches a number in braces and nothing else, so "{0}" counts but "{x}" and "{0:N2}" do not,
    /// in line with what TextFormat fills in.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    [Fact]
    public void The_table_reads_without_a_fault_and_has_a_column_for_each_of_the_twelve_languages()
    {
        Assert.Empty(Table.Problems);
        // The header is the first line that is neither blank nor a comment; the length test must
        // come before the look at the first character. The comparison also fixes the column order,
        // though the reader accepts columns in another order.
        var header = File.ReadLines(TablePath).First(line => line.Length > 0 && line[0] != '#').Split('\t');
        Assert.Equal(["code", "en", "pl", "de", "fr", "es", "pt", "zht", "ko", "ru", "jp", "it", "zhs"], header);
    }

    [Fact]
    public void Every_row_has_a_text_in_every_language()
    {
        // A text of spaces alone counts as missing. The query runs when the assertion walks
        // through it.
        var empty = from row in Table.Storage.localizations
            from language in LocalizationService.AllLanguages
            where string.IsNullOrWhiteSpace(row.Localize(language))
            select $"{row.code} ({LocalizationService.GetLanguageString(language)})";

        Assert.Empty(empty);
    }

    [Fact]
    public void Every_language_fills_in_the_same_placeholders_as_english()
    {
        // Sets are compared, so a translation may reorder or repeat placeholders: "{1}: {0}, {0}"
        // agrees with "{0} of {1}", while "{0}" alone does not.
        var mismatched = from row in Table.Storage.localizations
            let english = Placeholders(row.textEN_US)
            from language in LocalizationService.AllLanguages
            where !Placeholders(row.Localize(language)).SetEquals(english)
            select $"{row.code} ({LocalizationService.GetLanguageString(language)}): {row.Localize(language)}";

        Assert.Empty(mismatched);
    }

    [Fact]
    public void Rich_text_tags_open_and_close_in_step_in_every_language()
    {
        // Angle brackets are counted, not tag names: "<b>x</b>" has two of each and passes,
        // "<b>x</b" has two against one and is listed.
        var unbalanced = from row in Table.Storage.localizations
            from language in LocalizationService.AllLanguages
            let text = row.Localize(language)
            where text.Count(c => c == '<') != text.Count(c => c == '>')
            select $"{row.code} ({LocalizationService.GetLanguageString(language)})";

        Assert.Empty(unbalanced);
    }

    [Fact]
    public void Every_code_the_game_names_through_LocCodes_has_a_row()
    {
        // IsLiteral picks constants and leaves out static readonly fields, whose value
        // GetRawConstantValue could not give.
        var constants = typeof(LocCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToList();

        var withoutRow = constants.Where(code => !Codes.Contains(code)).ToList();

        // Without this, an empty list of constants would pass the next check unnoticed.
        Assert.NotEmpty(constants);
        Assert.Empty(withoutRow);
    }

    [Fact]
    public void Every_code_written_in_the_sources_or_the_content_has_a_row()
    {
        // Each use carries its file and line, or its JSON path, so a failure points to the place
        // that names the unknown code.
        var uses = TextCodeScanner.ScanRepository(RepositoryFolder.Root);

        Assert.Empty(uses.Where(use => !Codes.Contains(use.Code)).Select(use => $"{use.Where}: \"{use.Code}\""));
    }

    [Fact]
    public void The_scan_finds_literal_lookups_and_code_fields_and_leaves_built_codes_alone()
    {
        // The second line tries a space after the bracket and escaped quotes, which must come back
        // unescaped. The fourth is skipped because a plus follows the literal, the fifth because
        // no literal follows the bracket.
        const string source = """
            var a = LocalizationService.instance.GetLocalizedText("Missing_One");
            var b = service.GetLocalizedTextFormatted( "With \"quote\"", 3);
            label.SetLocalizedText("Missing_Two");
            var c = service.GetLocalizedText("Note_" + index);
            var d = service.GetLocalizedText(LocCodes.NewGame);
            """;
        // The empty contentKey is skipped. "noteTitleKey" counts because field endings are
        // compared without regard to case, while "scrambleKey" has none of the known endings.
        const string json = """
            { "mails": [ { "titleKey": "Missing_Three", "contentKey": "" } ], "clover": { "dayTitle": "Missing_Four" },
              "id": "NotACode", "scrambleKey": "NotACode", "noteTitleKey": "Missing_Five" }
            """;

        var fromSource = TextCodeScanner.ScanSource(source, "Fake.cs").ToList();
        var fromJson = TextCodeScanner.ScanJson(json, "fake.json").ToList();

        Assert.Equal(["Missing_One", "With \"quote\"", "Missing_Two"], fromSource.Select(u => u.Code));
        Assert.Equal(["Fake.cs:1", "Fake.cs:2", "Fake.cs:3"], fromSource.Select(u => u.Where));
        Assert.Equal(["Missing_Three", "Missing_Four", "Missing_Five"], fromJson.Select(u => u.Code));
        Assert.Equal("fake.json: $.mails[0].titleKey", fromJson[0].Where);
    }

    /// <summary>
    /// Single also fails if the code is missing or has two rows.
    /// </summary>
    [Theory]
    [InlineData(Language.DE, "NewGame", "Neues Spiel")]
    [InlineData(Language.ES, "NewGame", "Nueva partida")]
    [InlineData(Language.JA, "Ok", "OK")]
    [InlineData(Language.ZHS, "CrtWave", "波次 {0}")]
    [InlineData(Language.RU, "FinalWave", "Последняя волна!")]
    public void Shipped_texts_are_read_into_the_right_columns(Language language, string code, string text) =>
        Assert.Equal(text, Table.Storage.localizations.Single(r => r.code == code).Localize(language));

    private static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(m => m.Value)];
}
