using Tidewarden.Game.Config;

namespace Tidewarden.Game.Items.Special;

/// <summary>The special items' rules on plain inputs: which notes can be read, the clover's luck, the salary, the daily marks.</summary>
public static class SpecialItemRules
{
    public enum Luck { Calm = 0, Pleasant = 1, Wonderful = 2 }

    /// <summary>A daily feature saved on day <paramref name="savedDay"/> (−1: never) counts as used on every day up to it.</summary>
    public static bool UsedToday(int savedDay, int today) => savedDay >= today;

    public static string NoteId(SpeicalItemConfig config, int index) => config.noteIdPrefix + (index + 1);

    /// <summary>Note i + 1 opens at player level i + 1.</summary>
    public static bool CanNoteReveal(int index, int playerLevel) => index < playerLevel;

    /// <summary>The index <paramref name="offset"/> notes on, wrapping at both ends.</summary>
    public static int WrapNoteIndex(int index, int offset, int count) => count <= 0 ? 0 : ((index + offset) % count + count) % count;

    /// <summary>A draw of 0 to 9: six calm days in ten, three pleasant, one wonderful.</summary>
    public static Luck LuckOf(int draw) => (Luck)((draw > 8 ? 1 : 0) + (draw > 5 ? 1 : 0));

    /// <summary>The weekday's entry (Monday 0); a week authored short repeats its last day.</summary>
    public static CloverLuckyData LuckyData(SpeicalItemConfig config, int weekday, Luck luck)
    {
        var day = config.WeekdayData[Math.Clamp(weekday, 0, config.WeekdayData.Count - 1)];
        return luck switch
        {
            Luck.Wonderful => day.wonderful,
            Luck.Pleasant => day.pleasant,
            _ => day.calm,
        };
    }

    public static string LuckSound(SpeicalItemConfig config, Luck luck) => luck switch
    {
        Luck.Wonderful => config.wonderfulSoundId,
        Luck.Pleasant => config.pleasantSoundId,
        _ => config.calmSoundId,
    };

    public static int SalaryGold(SpeicalItemConfig config, int playerLevel) => config.salaryGoldByPlayerLevel.GetIntValue(playerLevel);
}
