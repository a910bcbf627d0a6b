using System.Text;
using Language = Tidewarden.Game.Presentation.Localization.LocalizationService.Language;

namespace Tidewarden.Game.Presentation.Localization;

/// <summary>
/// The characters a language needs on screen: every character of its texts, printable ASCII (numbers,
/// codes, rich-text tags and the amounts that formats put in), the signs the text routines add, and the
/// twelve language titles, which the language choice shows whatever language is current.
/// </summary>
public static class GlyphCoverage
{
    private const string FormatSigns = "×";

    public static int[] RequiredCodepoints(IEnumerable<LocalizationElement> rows, Language language)
    {
        var codepoints = new HashSet<int>();
        for (var c = 0x20; c <= 0x7E; c++) codepoints.Add(c);
        AddText(codepoints, FormatSigns);
        foreach (var other in LocalizationService.AllLanguages) AddText(codepoints, LocalizationService.GetLanguageTitle(other));
        if (LocalizationService.IsRealLanguage(language))
            foreach (var row in rows) AddText(codepoints, row.Localize(language));
        var sorted = codepoints.ToArray();
        Array.Sort(sorted);
        return sorted;
    }

    private static void AddText(HashSet<int> codepoints, string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (!Rune.IsControl(rune)) codepoints.Add(rune.Value);
    }
}
