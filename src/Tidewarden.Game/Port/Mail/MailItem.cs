using Tidewarden.Game.Presentation.Localization;

namespace Tidewarden.Game.Port.Mail;

/// <summary>A saved mail: its message and how far the player has got with it.</summary>
public sealed class MailItem
{
    public sealed class MailSaveData
    {
        public MailData mailData = new();
        public bool hasSent;
        public bool hasRead;
        public bool hasClaimed;
        public bool hasTrashed;
    }

    /// <summary>"m" and the message object's hash code: unique within a run, used only to find a mail again.</summary>
    public string id = "";

    public MailSaveData saveData = new();

    public bool CanClaim() => !saveData.hasClaimed && saveData.mailData.rewards.Count > 0;

    public string GetClaimText() => TextFormat.GetItemText(saveData.mailData.rewards, true);
}
