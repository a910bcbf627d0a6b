using Tidewarden.Engine;

namespace Tidewarden.Game.Port.Mail;

/// <summary>
/// Saved mails whose ids repeat (older saves took them from a hash that differs between runs) or are empty get
/// new ids at load; the first mail of an id keeps it, and nothing else of a mail changes, its rewards least.
/// </summary>
public static class MailIds
{
    public static void RepairRepeated(List<MailItem> mails, string slotId)
    {
        var empty = mails.RemoveAll(mail => mail is null);
        var seen = new HashSet<string>();
        var renamed = 0;
        foreach (var mail in mails)
        {
            if (mail.id.Length > 0 && seen.Add(mail.id)) continue;
            mail.id = MailService.NextId(mails);
            seen.Add(mail.id);
            renamed++;
        }

        if (empty > 0) Log.Warning($"The mailbox of slot {slotId} held {empty} empty entries; they are dropped.");
        if (renamed > 0) Log.Warning($"The mailbox of slot {slotId} held {renamed} mails with a repeated or empty id; they have new ids.");
    }
}
