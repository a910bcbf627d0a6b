using System.Globalization;
using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Port.Mail;

/// <summary>The mailbox's rules; the mails themselves are saved in the selected slot's inventory record.</summary>
public sealed class MailService : Service<MailService>
{
    private const int ReadScore = 10;
    private const int ClaimedScore = 10;

    private static MailConfig config => ConfigService.instance.mailConfig;

    /// <summary>All saved mails, in saved order (the list itself).</summary>
    public List<MailItem> FetchMails() => UxService.instance.gameItemDataCache.cache!.mails;

    /// <summary>Delivered mails not thrown away, in saved order.</summary>
    public List<MailItem> FetchMailBox() => FetchMails().Where(m => m.saveData is { hasSent: true, hasTrashed: false }).ToList();

    /// <summary>Unread and unclaimed mails first; the sort is stable, so equals keep their saved order.</summary>
    public List<MailItem> FetchMailBoxSorted() => FetchMailBox().OrderBy(Score).ToList();

    private static int Score(MailItem mail) => (mail.saveData.hasRead ? ReadScore : 0) + (mail.saveData.hasClaimed ? ClaimedScore : 0);

    public bool CheckExist(string id) => FetchMails().Exists(m => m.id == id);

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

    /// <summary>
    /// A new account's mails, once: only while its mailbox is empty and it has played no more than the
    /// configured hours since its first launch, so a later login never writes them again.
    /// </summary>
    public void CheckDefaultMails()
    {
        var ux = UxService.instance;
        if (FetchMails().Count > 0 || ux.GetPlayedHours() > config.defaultMailsMaxPlayedHours) return;
        foreach (var data in DefaultMails(config, ux.now)) Add(data);
    }

    /// <summary>The default mails and then one holiday mail per date, dated from <paramref name="now"/>.</summary>
    public static List<MailData> DefaultMails(MailConfig mails, DateTime now)
    {
        var list = new List<MailData>();
        foreach (var prototype in mails.defaultMails)
        {
            var data = Message(prototype.titleKey, prototype.contentKey, prototype.rewards);
            if (prototype.afterDays == 0) data.SetSendNow(now);
            else data.SetSendAfterDays(prototype.afterDays, now);
            list.Add(data);
        }

        var holidays = mails.holidayMails;
        foreach (var date in holidays.dates)
        {
            var data = Message(holidays.titleKey, holidays.contentKey, holidays.rewards);
            data.SetSendMonthDayFromNowOn(date.month, date.day, now);
            list.Add(data);
        }

        return list;
    }

    private static MailData Message(string titleKey, string contentKey, List<Item> rewards)
    {
        var data = new MailData { rewards = rewards.Select(r => new Item(r.n, r.id)).ToList() };
        data.SetTexts(titleKey, contentKey);
        return data;
    }

    /// <summary>Delivers every mail whose date has come.</summary>
    public void CheckAllSend()
    {
        var ux = UxService.instance;
        foreach (var mail in FetchMails())
        {
            if (mail.saveData.hasSent || !mail.saveData.mailData.ShouldSendNow(ux.now)) continue;
            mail.saveData.hasSent = true;
            ux.SaveGameItemData();
        }
    }

    /// <summary>Mails delivered by now and not read yet; none while no slot is chosen.</summary>
    public int GetUnreadCount()
    {
        if (UxService.instance.gameItemDataCache.cache is null) return 0;
        CheckAllSend();
        return FetchMailBox().Count(m => !m.saveData.hasRead);
    }

    public void MarkRead(MailItem mail)
    {
        if (mail.saveData.hasRead) return;
        mail.saveData.hasRead = true;
        UxService.instance.SaveGameItemData();
    }

    /// <summary>Pays the mail's rewards once, marked claimed first, and shows them; false when nothing is left to claim.</summary>
    public bool Claim(MailItem mail)
    {
        if (!mail.CanClaim()) return false;
        mail.saveData.hasClaimed = true;
        ItemService.instance.GiveReward(mail.saveData.mailData.rewards, false, LocCodes.CommonRewardTitle);
        UxService.instance.SaveGameItemData();
        return true;
    }

    /// <summary>Throws a mail away: it stays in the save, never shown again. A mail still to be claimed is kept.</summary>
    public bool Trash(MailItem mail)
    {
        if (mail.CanClaim()) return false;
        mail.saveData.hasTrashed = true;
        UxService.instance.SaveGameItemData();
        return true;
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
