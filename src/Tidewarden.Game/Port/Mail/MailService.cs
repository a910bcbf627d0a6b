using System.Globalization;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Port.Mail;

/// <summary>The mailbox's rules; the mails themselves are saved in the selected slot's inventory record.</summary>
public sealed class MailService : Service<MailService>
{
    /// <summary>All saved mails, in saved order (the list itself).</summary>
    public List<MailItem> FetchMails() => UxService.instance.gameItemDataCache.cache!.mails;

    /// <summary>Appends a new mail for the message and marks the inventory record for saving.</summary>
    public MailItem Add(MailData data)
    {
        var mail = new MailItem { id = NextId(FetchMails()) };
        mail.saveData.mailData = data;
        FetchMails().Add(mail);
        UxService.instance.SaveGameItemData();
        return mail;
    }

    /// <summary>
    /// The first-pass reward of a level, by mail titled with the level's title key and delivered now. The caller
    /// has already given the unlock cards; the mail goes out even when nothing is left for it.
    /// </summary>
    public MailItem AddMailLevelPassed(string LevelTitleKey, List<Item> rewards)
    {
        var data = new MailData { rewards = rewards };
        data.SetTexts(LevelTitleKey, LocCodes.MailLevelPassedContent);
        data.SetSendNow(UxService.instance.now);
        return Add(data);
    }

    public const string IdPrefix = "m";

    /// <summary>One above the highest number among the saved ids: unique in the mailbox, across restarts too.</summary>
    public static string NextId(List<MailItem> mails)
    {
        long highest = 0;
        foreach (var mail in mails)
            if (mail.id.StartsWith(IdPrefix, StringComparison.Ordinal) &&
                long.TryParse(mail.id.AsSpan(IdPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var number))
                highest = Math.Max(highest, number);
        return IdPrefix + (highest + 1).ToString(CultureInfo.InvariantCulture);
    }
}
