/*
 * Checks the set of characters that GetRequiredCharacters reports for a language. Two theories run
 * over all languages with the shipped table: one looks for characters that are missing, the other
 * checks the form of the list. The last test uses a single row built in code, so that each letter
 * can be traced to the text it came from.
 */
using System.Text;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Tests.Localization.TextTables;
using Language = Tidewarden.Game.Presentation.Localization.LocalizationService.Language;

namespace Tidewarden.Game.Tests.Localization;

public sealed class GlyphCoverageTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so a static service spares loading
    /// the shipped table again for every language.
    /// </summary>
    private static readonly LocalizationService Shipped = new()
    {
        localizationStorage = LocalizationTableReader.Load(ContentFolder.Shipped),
    };

    public static TheoryData<Language> Languages() => [.. LocalizationService.AllLanguages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Each_language_needs_every_character_of_its_texts_and_of_every_language_title(Language language)
    {
        var required = Shipped.GetRequiredCharacters(language).ToHashSet();

        // A code without a text yields the empty string here and adds no characters. The titles of
        // all languages are joined in, whichever language is asked about.
        var texts = Shipped.Tags.Select(code => Shipped.GetLocalizedText(code, language, ""))
            .Concat(LocalizationService.AllLanguages.Select(LocalizationService.GetLanguageTitle));
        // Counting runes and not chars keeps a character outside the basic plane whole, as one
        // code point to compare with the integers in the set.
        var missing = texts.SelectMany(t => t.EnumerateRunes()).Where(r => !Rune.IsControl(r) && !required.Contains(r.Value));

        Assert.Empty(missing.Select(r => r.ToString()).Distinct());
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_set_is_sorted_without_repeats_or_control_characters_and_holds_printable_ascii(Language language)
    {
        var required = Shipped.GetRequiredCharacters(language);

        Assert.Equal(required.Distinct().Order(), required);
        Assert.DoesNotContain(required, c => c < 0x20 || c == 0x7F);
        // The range holds 95 values, from the space at 0x20 to the tilde at 0x7E.
        Assert.All(Enumerable.Range(0x20, 0x7F - 0x20), c => Assert.Contains(c, required));
        // TextFormat writes × in front of item amounts, so it is needed whatever the table's texts
        // contain.
        Assert.Contains('×', required);
    }

    [Fact]
    public void A_language_needs_only_its_own_texts()
    {
        var service = Service(Row("Wave", "Wave", (Language.RU, "Волна"), (Language.JA, "ウェーブ"), (Language.DE, "Größe\nneu")));

        var english = service.GetRequiredCharacters(Language.en_US);
        var russian = service.GetRequiredCharacters(Language.RU);
        var german = service.GetRequiredCharacters(Language.DE);

        // 'В' is in the Russian text but in none of the language titles, so finding it in the
        // English set would mean that another language's texts had leaked in.
        Assert.DoesNotContain('В', english);
        Assert.Contains('В', russian);
        Assert.DoesNotContain('ウ', russian);
        Assert.Contains('ö', german);
        Assert.Contains('ß', german);
        Assert.DoesNotContain('\n', german);
        // The titles are always there: "Русский" brings its own letters even to English.
        Assert.Contains('Р', english);
    }
}
