/*
 * Looks up texts by code and language in a small in-memory table and pins what the service answers
 * when the code, the language or the text is missing. The shared service comes from the TextTables
 * helpers, and xUnit makes a new instance of the class for each test case, so a language chosen or
 * a listener added in one test is gone in the next. Tests that need other rows build a service of
 * their own. Where messages matter, the log capture is opened before the calls that write them and
 * read at the end.
 */
using Tidewarden.Engine;
using Tidewarden.Game.Presentation.Localization;
using static Tidewarden.Game.Tests.Localization.TextTables;
using Language = Tidewarden.Game.Presentation.Localization.LocalizationService.Language;

namespace Tidewarden.Game.Tests.Localization;

public sealed class LookupTests
{
    /// <summary>
    /// The Japanese greeting is set to an empty text on purpose, to tell an empty text from a
    /// missing row. "Lines" is a verbatim string, so it holds backslashes followed by the letter n,
    /// not line breaks.
    /// </summary>
    private readonly LocalizationService _service = Service(
        Row("Greeting", "Ahoy", (Language.DE, "Ahoi"), (Language.JA, "")),
        Row("Lines", @"One\nTwo\\nThree"),
        Row("Wave", "Wave {0} of {1}", (Language.DE, "Welle {0} von {1}")));

    [Fact]
    public void A_code_without_a_row_shows_no_code_and_the_code_and_is_reported_once()
    {
        using var log = Log.Capture();

        Assert.Equal("[no code]Mystery", _service.GetLocalizedText("Mystery"));
        Assert.Equal("[no code]Mystery", _service.GetLocalizedText("Mystery"));

        // Two lookups leave one warning, so the service has to remember which codes it has
        // reported.
        Assert.Equal(["No text has the code: Mystery"], log.Lines(LogLevel.Warning));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void No_code_gives_no_text(string? code)
    {
        Assert.Equal("", _service.GetLocalizedText(code));
        // An empty code is settled before the default text is considered: "fallback" is not
        // returned here, though it is for an unknown code.
        Assert.Equal("", _service.GetLocalizedText(code, "fallback"));
        Assert.Equal("", _service.GetLocalizedTextFormatted(code, 1));
    }

    [Fact]
    public void The_default_text_stands_in_only_for_a_missing_row()
    {
        Assert.Equal("fallback", _service.GetLocalizedText("Mystery", "fallback"));
        Assert.Equal("Ahoy", _service.GetLocalizedText("Greeting", "fallback"));
        Assert.Equal("Ahoi", _service.GetLocalizedText("Greeting", Language.DE, "fallback"));
        Assert.Equal("fallback", _service.GetLocalizedText("Mystery", Language.DE, "fallback"));
    }

    [Fact]
    public void The_current_language_chooses_the_column()
    {
        _service.SetCurrentLanguage(Language.DE);
        Assert.Equal("Ahoi", _service.GetLocalizedText("Greeting"));
        Assert.Equal("Welle 2 von 5", _service.GetLocalizedTextFormatted("Wave", 2, 5));
    }

    [Fact]
    public void An_empty_text_stays_empty_without_falling_back_to_another_language()
    {
        _service.SetCurrentLanguage(Language.JA);
        Assert.Equal("", _service.GetLocalizedText("Greeting"));
        // The row exists, so its empty text counts as the answer and the default is not used.
        Assert.Equal("", _service.GetLocalizedText("Greeting", "fallback"));
    }

    [Fact]
    public void Every_backslash_n_becomes_a_line_break_in_every_lookup()
    {
        // The stored text has one backslash before the first n and two before the second.
        // Replacing each backslash-n pair leaves the extra backslash standing in front of the
        // second break.
        Assert.Equal("One\nTwo\\\nThree", _service.GetLocalizedText("Lines"));
        Assert.Equal("One\nTwo\\\nThree", _service.GetLocalizedText("Lines", Language.en_US, ""));
    }

    [Fact]
    public void The_first_of_two_rows_with_one_code_wins_and_the_second_is_logged()
    {
        using var log = Log.Capture();
        // Tags lists "Twice" once and leaves out the row with the empty code, which is not logged
        // as an error either.
        var service = Service(Row("Twice", "first"), Row("", "no code"), Row("Twice", "second"));

        Assert.Equal("first", service.GetLocalizedText("Twice"));
        Assert.Equal(["Twice"], service.Tags);
        Assert.Equal(["Duplicate code: Twice"], log.Lines(LogLevel.Error));
    }

    [Fact]
    public void A_language_outside_the_twelve_gives_no_text_and_is_logged()
    {
        using var log = Log.Capture();

        Assert.Equal("", _service.GetLocalizedText("Greeting", Language.None, "fallback"));
        // 40 has no name in the enum, so it is logged as the bare number. The row exists and a
        // default is given, yet the answer is empty: an unknown language is not treated like a
        // missing row.
        Assert.Equal("", _service.GetLocalizedText("Greeting", (Language)40, "fallback"));

        Assert.Equal(["No localization for language: None", "No localization for language: 40"], log.Lines(LogLevel.Error));
    }

    [Theory]
    [InlineData(Language.None)]
    [InlineData((Language)40)]
    public void A_language_outside_the_twelve_never_becomes_current(Language language)
    {
        using var log = Log.Capture();
        // German is set first so that a refusal which fell back to English would show. The
        // listener is added afterwards and so counts changes from the refused call alone.
        _service.SetCurrentLanguage(Language.DE);
        var changes = 0;
        _service.OnLanguageChanged += () => changes++;

        Assert.False(_service.SetCurrentLanguage(language));

        Assert.Equal(Language.DE, _service.currentLanguage);
        Assert.Equal(0, changes);
        Assert.Equal("Ahoi", _service.GetLocalizedText("Greeting"));
        Assert.Empty(log.Lines(LogLevel.Error));
    }

    [Fact]
    public void A_language_left_out_of_the_supported_ones_is_refused()
    {
        var service = Service(Row("Greeting", "Ahoy"));
        // Korean is among the twelve but not in this list, so the list narrows what may be chosen.
        service.supportedLanguages = [Language.en_US, Language.DE];

        Assert.False(service.SetCurrentLanguage(Language.KO));
        Assert.Equal(Language.en_US, service.currentLanguage);
    }

    [Fact]
    public void Choosing_the_current_language_again_still_announces_a_change()
    {
        var changes = 0;
        _service.OnLanguageChanged += () => changes++;

        // The service starts in English, so even the first call picks the language already in use;
        // both raise the event.
        _service.SetCurrentLanguage(Language.en_US);
        _service.SetCurrentLanguage(Language.en_US);

        Assert.Equal(2, changes);
    }

    [Fact]
    public void A_row_stores_and_gives_back_the_text_of_each_of_the_twelve_languages()
    {
        using var log = Log.Capture();
        var row = new LocalizationElement { code = "Each" };
        // The language's number is part of its text, so two languages sharing or swapping a field
        // would show up in the second loop.
        foreach (var language in LocalizationService.AllLanguages) row.SetText(language, "text " + (int)language);

        foreach (var language in LocalizationService.AllLanguages) Assert.Equal("text " + (int)language, row.Localize(language));
        row.SetText(Language.None, "lost");
        // The capture covers both loops too, so this single entry also shows that none of the
        // twelve languages logged an error.
        Assert.Equal(["Unsupporeted language: None"], log.Lines(LogLevel.Error));
    }
}
