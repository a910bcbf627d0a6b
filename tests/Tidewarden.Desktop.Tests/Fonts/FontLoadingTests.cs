/*
 * Loads the two faces through FontSet in a GL context and asks which glyphs are there. Each test
 * does its GL work inside gl.Run, where the wanted characters are named first, ApplyChanges brings
 * them in, and only then are glyphs looked up. The FontSet is disposed when that delegate ends, so
 * plain values are handed out and asserted afterwards. The localisation texts are read once and
 * shared.
 */
using System.Globalization;
using Raylib_cs;
using Tidewarden.Desktop.Fonts;
using Tidewarden.Desktop.Tests.Support;
using Tidewarden.Game.Presentation.Localization;
using Language = Tidewarden.Game.Presentation.Localization.LocalizationService.Language;

namespace Tidewarden.Desktop.Tests.Fonts;

/// <summary>The faces as Raylib loads them, in a real GL context.</summary>
[Collection(RaylibCollection.Name)]
[Trait("Category", "Slow")]
public sealed class FontLoadingTests(RaylibContext gl)
{
    private static readonly string Folder = Path.Combine(GameProcess.ContentPath, "fonts");
    private static readonly LocalizationStorage Texts = LocalizationTableReader.Load(GameProcess.ContentPath);

    [Fact]
    public void The_loaded_faces_are_the_games_own_and_not_raylibs_built_in_font()
    {
        var (builtIn, latin, cjk) = gl.Run(() =>
        {
            using var fonts = FontSet.Open(Folder);
            fonts.Require(GlyphCoverage.RequiredCodepoints(Texts.localizations, Language.JA));
            fonts.ApplyChanges();
            var d = Raylib.GetFontDefault();
            // Ids, counts and sizes are copied into tuples here, since the fonts are gone once the
            // delegate returns.
            return ((d.Texture.Id, d.GlyphCount, d.BaseSize),
                (fonts.Latin.Font.Texture.Id, fonts.Latin.Font.GlyphCount, fonts.Latin.Font.BaseSize),
                (fonts.Cjk.Font.Texture.Id, fonts.Cjk.Font.GlyphCount, fonts.Cjk.Font.BaseSize));
        });

        foreach (var (face, font, size) in new[] { ("Latin", latin, FontSet.LatinBaseSize), ("CJK", cjk, FontSet.CjkBaseSize) })
        {
            // Id 0 is OpenGL's name for no texture, and the built-in id would mean the face is
            // really Raylib's default font.
            Assert.True(font.Id != 0 && font.Id != builtIn.Id, $"the {face} face uses texture {font.Id}, the built-in font's is {builtIn.Id}");
            Assert.Equal(size, font.BaseSize);
            Assert.NotEqual(builtIn.GlyphCount, font.GlyphCount);
        }

        Assert.True(cjk.GlyphCount > 300, $"Japanese needs hundreds of kana and kanji, the CJK face loaded {cjk.GlyphCount}");
    }

    public static TheoryData<Language> ShownLanguages() =>
        [Language.en_US, Language.RU, Language.JA, Language.KO, Language.ZHS, Language.ZHT, Language.PL];

    [Theory]
    [MemberData(nameof(ShownLanguages))]
    public void Every_character_a_language_needs_has_a_loaded_glyph_in_the_face_that_draws_it(Language language)
    {
        var required = GlyphCoverage.RequiredCodepoints(Texts.localizations, language);
        var missing = gl.Run(() =>
        {
            using var fonts = FontSet.Open(Folder);
            fonts.Require(required);
            fonts.ApplyChanges();
            // A character fails on either count: no face covers it, or its face has no loaded
            // glyph for it.
            return required.Where(c => fonts.FaceFor(c) is not { } face || !face.TryGetGlyph(c, out _)).ToArray();
        });
        Assert.True(missing.Length == 0,
            $"{language}: no glyph for {string.Join(' ', missing.Select(c => "U+" + c.ToString("X4", CultureInfo.InvariantCulture)))}");
    }

    [Fact]
    public void The_glyphs_follow_the_localisation_services_language_changes()
    {
        var scene = new Engine.Scene();
        var holder = scene.CreateObject("Texts");
        var texts = holder.AddComponent(new LocalizationService { localizationStorage = Texts });
        try
        {
            var (before, after) = gl.Run(() =>
            {
                using var fonts = FontSet.Open(Folder);
                // Follow is handed the fonts and not the service, so the language switch below has
                // to reach it without the test passing anything on.
                using var glyphs = LanguageGlyphs.Follow(fonts);
                // This load comes before the switch to give a baseline: 'ア' must be absent here,
                // or finding it later would prove nothing.
                fonts.ApplyChanges();
                var before = fonts.Cjk.TryGetGlyph('ア', out _);
                texts.SetCurrentLanguage(Language.JA);
                fonts.ApplyChanges();
                return (before, fonts.Cjk.TryGetGlyph('ア', out _));
            });
            Assert.False(before);
            Assert.True(after);
        }
        finally
        {
            // Runs on failure too, so the service is not left behind in the scene; a frame of zero
            // length follows the Destroy call.
            scene.Destroy(holder);
            scene.Frame(0f);
        }
    }

    [Fact]
    public void A_new_language_replaces_the_CJK_glyphs_and_a_character_met_on_the_way_is_added()
    {
        var (japanese, korean, added) = gl.Run(() =>
        {
            using var fonts = FontSet.Open(Folder);
            fonts.Require(GlyphCoverage.RequiredCodepoints(Texts.localizations, Language.JA));
            fonts.ApplyChanges();
            var japanese = fonts.Cjk.TryGetGlyph('ア', out _);
            fonts.Require(GlyphCoverage.RequiredCodepoints(Texts.localizations, Language.KO));
            // '龍' is reported after the Korean set is required and before the one ApplyChanges
            // that handles both, so the replacement must not lose it.
            fonts.NoteUnloaded('龍');
            fonts.ApplyChanges();
            return (japanese, fonts.Cjk.TryGetGlyph('ア', out _) ? "kana kept" : "kana dropped",
                fonts.Cjk.TryGetGlyph('龍', out _));
        });

        Assert.True(japanese);
        Assert.Equal("kana dropped", korean);
        Assert.True(added);
    }
}
