using Tidewarden.Game.Presentation.Localization;
using Language = Tidewarden.Game.Presentation.Localization.LocalizationService.Language;

namespace Tidewarden.Game.Tests.Localization;

/// <summary>Small inline text tables: a row gets its English text and any other languages named.</summary>
internal static class TextTables
{
    public static LocalizationElement Row(string code, string en, params (Language language, string text)[] others)
    {
        var row = new LocalizationElement { code = code, textEN_US = en };
        foreach (var (language, text) in others) row.SetText(language, text);
        return row;
    }

    public static LocalizationService Service(params LocalizationElement[] rows) =>
        new() { localizationStorage = new LocalizationStorage { localizations = [.. rows] } };
}
