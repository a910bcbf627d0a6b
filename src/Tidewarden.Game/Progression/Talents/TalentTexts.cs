using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation.Localization;

namespace Tidewarden.Game.Progression.Talents;

/// <summary>The talent's texts in the current language: its title, the lines of its levels and why it cannot be learned.</summary>
public static class TalentTexts
{
    private const string LevelColour = "<color=#FF9FFF>";

    private static LocalizationService texts => LocalizationService.instance;

    /// <summary>A talent that grants an ability names it in its title.</summary>
    public static string Title(TalentPrototype proto) =>
        proto.stringValue.Length == 0
            ? texts.GetLocalizedText(proto.id)
            : texts.GetLocalizedTextFormatted(proto.id, texts.GetLocalizedText(proto.stringValue));

    public static string LevelState(TalentPrototype proto, int level) => level + "/" + proto.GetMaxLevel();

    /// <summary>The shown level (the current one, or 1 before learning), and the next one under it when there is one.</summary>
    public static string Description(TalentPrototype proto, int level)
    {
        var shown = Math.Clamp(level, 1, proto.GetMaxLevel());
        if (!proto.hasIntValue && proto.stringValue.Length == 0) return Line(shown, texts.GetLocalizedText(proto.desc));
        var text = Line(shown, LevelDescription(proto, shown));
        if (shown < proto.GetMaxLevel()) text += "\n\n" + Line(shown + 1, LevelDescription(proto, shown + 1));
        return text;
    }

    /// <summary>The first reason that matters: a missing base talent, then the maximum level, then the points.</summary>
    public static string Hint(LearnTalentResult result, TalentPrototype proto, Func<string, TalentPrototype?> prototypeOf)
    {
        if (result.suc) return "";
        if (result.baseTalentNoOk)
        {
            var titles = proto.baseTalents.Select(prototypeOf).OfType<TalentPrototype>().Select(Title);
            return texts.GetLocalizedTextFormatted(LocCodes.NeedBaseTalent, string.Join(" & ", titles));
        }

        return texts.GetLocalizedText(result.maxLevelReached ? LocCodes.TalentLevelMax : LocCodes.TalentPointNotEnough);
    }

    private static string LevelDescription(TalentPrototype proto, int level) =>
        proto.hasIntValue
            ? texts.GetLocalizedTextFormatted(proto.desc, proto.GetLevel(level).intValue)
            : texts.GetLocalizedTextFormatted(proto.desc, texts.GetLocalizedText(proto.stringValue));

    private static string Line(int level, string description) =>
        LevelColour + texts.GetLocalizedTextFormatted(LocCodes.TalentLevel, level) + " </color>" + description;
}
