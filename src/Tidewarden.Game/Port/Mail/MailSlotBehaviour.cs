/*
 * Binds one mailbox row to a mail: Show keeps the mail and draws its state at that moment, so a
 * later change to it appears after another Show.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Presentation.Ui;

namespace Tidewarden.Game.Port.Mail;

/// <summary>One row of the mailbox: the mail's title and, while it is unread, the "new" tag.</summary>
public sealed class MailSlotBehaviour : Component
{
    public Label title = null!;
    public GameObject newTag = null!;
    public Image background = null!;

    public MailItem? mail { get; private set; }

    public void Show(MailItem? shown, bool selected)
    {
        mail = shown;
        gameObject.SetActive(shown is not null);
        // A hidden row keeps its old title and colours; the next mail overwrites them.
        if (shown is null) return;
        title.text = shown.saveData.mailData.GetTitle();
        title.color = shown.saveData.hasRead ? UiPalette.MutedText : UiPalette.Text;
        newTag.SetActive(!shown.saveData.hasRead);
        background.outlineColor = selected ? UiPalette.Primary : UiPalette.PanelBorder;
    }
}
