using System.Globalization;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Presentation.Localization;

namespace Tidewarden.Game.Persistence.Login;

/// <summary>
/// What the login window tells the player about the save itself: why progress is not being kept, and, once,
/// which slots were found unreadable and where their old saves are kept.
/// </summary>
public static class SaveNoticeText
{
    /// <summary>The notice's lines, in the current language; empty when there is nothing to say.</summary>
    public static List<string> Compose(StoreCondition condition, bool withKeptAside, LocalizationService texts)
    {
        var lines = new List<string>();
        if (BlockCode(condition.Block) is { } code) lines.Add(texts.GetLocalizedText(code));
        if (!withKeptAside) return lines;

        var told = new HashSet<int>();
        foreach (var kept in condition.KeptAside)
        {
            var slot = SlotOf(kept.Key);
            if (!told.Add(slot)) continue;
            lines.Add(slot == 0
                ? texts.GetLocalizedTextFormatted(LocCodes.SaveKeptAll, kept.Where)
                : texts.GetLocalizedTextFormatted(LocCodes.SaveKeptSlot, slot, kept.Where));
        }

        return lines;
    }

    public static string? BlockCode(SaveBlock block) => block switch
    {
        SaveBlock.ReadOnly => LocCodes.SaveReadOnly,
        SaveBlock.DiskFull => LocCodes.SaveDiskFull,
        SaveBlock.Denied => LocCodes.SaveDenied,
        SaveBlock.Unavailable => LocCodes.SaveUnavailable,
        _ => null,
    };

    /// <summary>The account slot a record key belongs to ("WPH_s2_GameData" is slot 2); 0 for the whole store.</summary>
    public static int SlotOf(string key)
    {
        var prefix = StorageKey.SavePrefix + "_s";
        if (!key.StartsWith(prefix, StringComparison.Ordinal)) return 0;
        var end = key.IndexOf('_', prefix.Length);
        return end > prefix.Length && int.TryParse(key.AsSpan(prefix.Length, end - prefix.Length), NumberStyles.None,
            CultureInfo.InvariantCulture, out var slot) && slot is >= 1 and <= UxService.SlotCount
            ? slot
            : 0;
    }
}
