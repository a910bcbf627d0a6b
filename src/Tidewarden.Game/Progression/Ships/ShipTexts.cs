/*
 * Turns ship attributes into the rich text that the ship window shows. ShipStats first takes base
 * or final values from PlayerAttributes as whole numbers, and ShipTexts then compares two such
 * sets to write attribute lines, an upgrade preview or a list of rises. Labels come from the
 * localization service at each call, while Number formats the figures alike everywhere.
 */
using System.Globalization;
using System.Text;
using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Progression.Attributes;

namespace Tidewarden.Game.Progression.Ships;

/// <summary>The six values of a ship the window shows, speed in hundredths.</summary>
public readonly record struct ShipStats(int hp, int speed, int armor, int reg, int torDmg, int bombDmg)
{
    /// <summary>
    /// The cast cuts off what is left beyond hundredths: a speed of 1.25 becomes 125, and so does
    /// 1.255. Final converts the same way, so that equal speeds compare as equal.
    /// </summary>
    public static ShipStats Base(PlayerAttributes a) =>
        new(a.vBase.hp, (int)(a.vBase.speed * 100f), a.vBase.armor, a.vBase.reg, a.vBase.torDmg, a.vBase.bombDmg);

    public static ShipStats Final(PlayerAttributes a) => new(a.hp, (int)(a.speed * 100f), a.armor, a.reg, a.torDmg, a.bombDmg);
}

/// <summary>The ship window's texts in the current language: attribute lines, the upgrade preview, the rises after a level-up.</summary>
public static class ShipTexts
{
    private static LocalizationService texts => LocalizationService.instance;

    /// <summary>The attribute tab's six lines: each base value, and the bonus on top when there is one.</summary>
    public static string AttributeLines(ShipStats baseStats, ShipStats finalStats)
    {
        var lines = new[]
        {
            Line(LocCodes.Hp, baseStats.hp, finalStats.hp, ""), Line(LocCodes.Speed, baseStats.speed, finalStats.speed, ""),
            Line(LocCodes.Armor, baseStats.armor, finalStats.armor, ""), Line(LocCodes.Reg, baseStats.reg, finalStats.reg, "/s"),
            Line(LocCodes.TorpedoDamage, baseStats.torDmg, finalStats.torDmg, ""),
            Line(LocCodes.BombDamage, baseStats.bombDmg, finalStats.bombDmg, ""),
        };
        return string.Join("\n", lines);
    }

    /// <summary>The upgrade preview's two columns: the rows whose values change, the level first and apart.</summary>
    public static (string labels, string values) UpgradePreview(int level, ShipStats before, ShipStats after)
    {
        // The two columns are separate texts that line up only by line count, so each line break
        // added to one needs its match in the other.
        var labels = new StringBuilder();
        var values = new StringBuilder();
        void Row(string code, int from, int to, string fromColour, string toColour)
        {
            // Skips the row in both columns at once, which keeps them level.
            if (from == to) return;
            labels.Append(texts.GetLocalizedText(code)).Append(":\n");
            values.Append(" <color=#").Append(fromColour).Append('>').Append(Number(from)).Append("</color> -> <color=#")
                .Append(toColour).Append('>').Append(Number(to)).Append("</color>\n");
        }

        // The two levels differ by one, so this row is not skipped even when no attribute changes.
        Row(LocCodes.ShipLv, level, level + 1, "C0FFD0", "77FFAA");
        labels.Append('\n');
        values.Append('\n');
        Row(LocCodes.Hp, before.hp, after.hp, "C0C0C0", "CCFFAA");
        Row(LocCodes.Reg, before.reg, after.reg, "C0C0C0", "FFFFAA");
        Row(LocCodes.Speed, before.speed, after.speed, "C0C0C0", "AACCFF");
        Row(LocCodes.BombDamage, before.bombDmg, after.bombDmg, "C0C0C0", "FFCCAA");
        Row(LocCodes.TorpedoDamage, before.torDmg, after.torDmg, "C0C0C0", "FFCCAA");
        // Trimming also removes the blank line under the level when no attribute row follows it.
        return (labels.ToString().TrimEnd('\n'), values.ToString().TrimEnd('\n'));
    }

    /// <summary>After a level-up: one line for each base value that rose.</summary>
    public static string Rises(ShipStats before, ShipStats after)
    {
        var text = new StringBuilder("<size=90%>");
        void Rise(string code, int from, int to)
        {
            // Equal or lower values add no line; hp going from 100 to 120 adds the label followed
            // by +20.
            if (to > from) text.Append(texts.GetLocalizedText(code)).Append('+').Append(Number(to - from)).Append('\n');
        }

        Rise(LocCodes.Hp, before.hp, after.hp);
        Rise(LocCodes.Speed, before.speed, after.speed);
        Rise(LocCodes.Armor, before.armor, after.armor);
        Rise(LocCodes.Reg, before.reg, after.reg);
        Rise(LocCodes.TorpedoDamage, before.torDmg, after.torDmg);
        Rise(LocCodes.BombDamage, before.bombDmg, after.bombDmg);
        // With no rises the result is still the bare pair of size tags, so it cannot be tested for
        // emptiness.
        return text.ToString().TrimEnd('\n') + "</size>";
    }

    /// <summary>The ability's description with its own value, and the others' value when it has one.</summary>
    public static string AbilityDescription(ShipAbilityPrototype ability)
    {
        // Without a first value the text is returned unformatted, and hasIntOtherParam is not
        // looked at.
        if (!ability.hasIntParam) return texts.GetLocalizedText(ability.desc);
        return ability.hasIntOtherParam
            ? texts.GetLocalizedTextFormatted(ability.desc, ability.intParam, ability.intOtherParam)
            : texts.GetLocalizedTextFormatted(ability.desc, ability.intParam);
    }

    public static string LevelOfMax(int level, int levelMax) => Number(level) + "/" + Number(levelMax);

    private static string Line(string code, int baseValue, int finalValue, string unit)
    {
        var line = texts.GetLocalizedText(code) + ": <color=#FFFF99>" + Number(baseValue) + unit + "</color>";
        if (finalValue == baseValue) return line;
        var difference = finalValue - baseValue;
        // Base 100 and final 120 append +20, while final 90 appends -10, whose minus sign comes
        // from Number. The unit follows only the base value.
        return line + "<color=#AAFFAA> " + (difference > 0 ? "+" : "") + Number(difference) + "</color>";
    }

    /// <summary>
    /// The invariant culture keeps digits and signs the same whatever the device's regional
    /// settings.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
