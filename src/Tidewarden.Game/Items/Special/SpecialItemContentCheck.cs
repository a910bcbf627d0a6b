using Tidewarden.Game.Config;

namespace Tidewarden.Game.Items.Special;

/// <summary>
/// Checks the special items' values when the content loads: the clover reads its week by weekday and the notes by
/// number without a guard, so a short week, a missing text or a reward of an unknown item stops the start at its place.
/// </summary>
public static class SpecialItemContentCheck
{
    private const string File = "config/itemConfig.json";
    private const string At = "$.speicalItemConfig";

    public static void Check(ItemConfig items, ICollection<string> textCodes, ContentFaults faults)
    {
        var config = items.speicalItemConfig;
        var catalogue = items.list.Select(p => p.id).ToHashSet();
        if (config.WeekdayData.Count != 7) faults.Add(File, At + ".WeekdayData", $"needs one entry per weekday (7), found {config.WeekdayData.Count}");
        for (var d = 0; d < config.WeekdayData.Count; d++)
        {
            var day = config.WeekdayData[d];
            foreach (var (name, lucky) in new[] { ("calm", day.calm), ("pleasant", day.pleasant), ("wonderful", day.wonderful) })
            {
                var at = $"{At}.WeekdayData[{d}].{name}";
                Text(lucky.dayTitle, at + ".dayTitle", textCodes, faults);
                Text(lucky.dayContent, at + ".dayContent", textCodes, faults);
                if (lucky.rewards.Count == 0) faults.Add(File, at + ".rewards", "a clover day needs at least one reward");
                for (var r = 0; r < lucky.rewards.Count; r++)
                {
                    if (!catalogue.Contains(lucky.rewards[r].id)) faults.Add(File, $"{at}.rewards[{r}].id", $"no item '{lucky.rewards[r].id}' in the item catalogue");
                    if (lucky.rewards[r].n <= 0) faults.Add(File, $"{at}.rewards[{r}].n", $"must be above 0, found {lucky.rewards[r].n}");
                }
            }
        }

        if (config.noteIdMax < 1) faults.Add(File, At + ".noteIdMax", $"must be 1 or more, found {config.noteIdMax}");
        for (var i = 0; i < config.noteIdMax; i++) Text(SpecialItemRules.NoteId(config, i), At + ".noteIdMax", textCodes, faults);
    }

    private static void Text(string code, string at, ICollection<string> textCodes, ContentFaults faults)
    {
        if (!textCodes.Contains(code)) faults.Add(File, at, $"no text '{code}' in the text table");
    }
}
