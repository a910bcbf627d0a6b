/*
 * Checks the font files in the content folder without a window: which face FontSet picks for a
 * character, and how wide text and inline sprites come out. The fonts and the localisation texts
 * are opened once in static fields and shared by the tests, which only read them. No test calls
 * Require or ApplyChanges, so faces and widths must be available without them.
 */
using System.Globalization;
using Tidewarden.Desktop.Fonts;
using Tidewarden.Desktop.Tests.Support;
using Tidewarden.Engine.Graphics.Sprites;
using Tidewarden.Game.Presentation.Localization;
using Language = Tidewarden.Game.Presentation.Localization.LocalizationService.Language;

namespace Tidewarden.Desktop.Tests.Fonts;

/// <summary>What the shipped fonts cover and how text measures with them, from the files alone (no window).</summary>
public sealed class FontCoverageTests
{
    private static readonly FontSet Fonts = FontSet.Open(Path.Combine(GameProcess.ContentPath, "fonts"));
    private static readonly LocalizationStorage Texts = LocalizationTableReader.Load(GameProcess.ContentPath);

    public static TheoryData<Language> Languages() => [.. LocalizationService.AllLanguages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_character_of_every_language_has_a_face(Language language)
    {
        // FaceFor returns null for a character without a face; such characters are gathered so
        // that one failure lists them together.
        var missing = GlyphCoverage.RequiredCodepoints(Texts.localizations, language)
            .Where(c => Fonts.FaceFor(c) is null)
            .Select(c => "U+" + c.ToString("X4", CultureInfo.InvariantCulture)).ToArray();
        Assert.True(missing.Length == 0, $"{language} texts use characters no font has: {string.Join(' ', missing)}");
    }

    [Theory]
    [InlineData('A', FontSet.LatinFileName)]
    [InlineData('ą', FontSet.LatinFileName)]
    [InlineData('Ж', FontSet.LatinFileName)]
    [InlineData('×', FontSet.LatinFileName)]
    [InlineData('日', FontSet.CjkFileName)]
    [InlineData('體', FontSet.CjkFileName)]
    [InlineData('ヴ', FontSet.CjkFileName)]
    [InlineData('한', FontSet.CjkFileName)]
    [InlineData('，', FontSet.CjkFileName)]
    public void A_character_is_drawn_from_the_Latin_face_when_it_has_it(char c, string face)
    {
        Assert.Equal(face, Fonts.FaceFor(c)?.FileName);
    }

    /// <summary>
    /// The first width is 40 × (0.565 + 0.569 + 1) = 85.36. The emoji is two UTF-16 chars but must
    /// count as one question mark, 40 × 0.477 = 19.08, so measuring goes by code point.
    /// </summary>
    [Fact]
    public void Mixed_text_measures_each_character_in_its_own_face_and_an_unknown_one_as_a_question_mark()
    {
        // Noto Sans Bold advances 'L' 565 and 'v' 569 of 1000 units, '?' 477; WenQuanYi '日' a full em. No
        // face has the emoji.
        Assert.Equal(40f * (0.565f + 0.569f + 1f), Fonts.MeasureWidth("Lv日", 40f), 3);
        Assert.Equal(40f * 0.477f, Fonts.MeasureWidth("\U0001F600", 40f), 3);
    }

    [Fact]
    public void Inline_sprites_are_an_em_high_and_as_wide_as_their_aspect()
    {
        var sprites = new SpriteLibrary();
        sprites.Add(new VectorSprite("Wide", new System.Numerics.Vector2(128f, 64f), []));
        var measurer = new FontTextMeasurer(Fonts, sprites);
        // 128 by 64 is an aspect of 2, so 2 × 30 = 60; a name the library lacks counts as a square
        // of 30.
        Assert.Equal(60f, measurer.MeasureSpriteWidth("Wide", 30f));
        Assert.Equal(30f, measurer.MeasureSpriteWidth("Unknown", 30f));
    }
}
