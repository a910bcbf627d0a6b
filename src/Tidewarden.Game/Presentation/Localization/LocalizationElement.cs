using Tidewarden.Engine;
using Language = Tidewarden.Game.Presentation.Localization.LocalizationService.Language;

namespace Tidewarden.Game.Presentation.Localization;

/// <summary>One row of the text table: a code and its text in each of the twelve languages.</summary>
public sealed class LocalizationElement
{
    public string code = "";
    public string textEN_US = "";
    public string textZHT = "";
    public string textPL = "";
    public string textDE = "";
    public string textFR = "";
    public string textES = "";
    public string textPTBR = "";
    public string textKO = "";
    public string textRU = "";
    public string textJA = "";
    public string textIT = "";
    public string textZHS = "";

    /// <summary>The text of a language; a value that is not one of the twelve logs an error and gives no text.</summary>
    public string Localize(Language language)
    {
        switch (language)
        {
            case Language.en_US: return textEN_US;
            case Language.ZHT: return textZHT;
            case Language.PL: return textPL;
            case Language.DE: return textDE;
            case Language.FR: return textFR;
            case Language.ES: return textES;
            case Language.PTBR: return textPTBR;
            case Language.KO: return textKO;
            case Language.RU: return textRU;
            case Language.JA: return textJA;
            case Language.IT: return textIT;
            case Language.ZHS: return textZHS;
            default:
                Log.Error("No localization for language: " + language);
                return "";
        }
    }

    /// <summary>Writes the text of any of the twelve languages; another value logs an error and changes nothing.</summary>
    public void SetText(Language language, string value)
    {
        switch (language)
        {
            case Language.en_US: textEN_US = value; break;
            case Language.ZHT: textZHT = value; break;
            case Language.PL: textPL = value; break;
            case Language.DE: textDE = value; break;
            case Language.FR: textFR = value; break;
            case Language.ES: textES = value; break;
            case Language.PTBR: textPTBR = value; break;
            case Language.KO: textKO = value; break;
            case Language.RU: textRU = value; break;
            case Language.JA: textJA = value; break;
            case Language.IT: textIT = value; break;
            case Language.ZHS: textZHS = value; break;
            default: Log.Error("Unsupporeted language: " + language); break;
        }
    }

    /// <summary>A copy whose texts have every backslash-n sequence turned into a line break.</summary>
    internal LocalizationElement WithLineBreaks()
    {
        var copy = new LocalizationElement { code = code };
        foreach (var language in LocalizationService.AllLanguages)
            copy.SetText(language, Localize(language).Replace("\\n", "\n"));
        return copy;
    }
}
