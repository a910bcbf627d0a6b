/*
 * Lists the mails and has MailService read, claim and delete them. Refresh is the full path: it
 * delivers, fetches the sorted list, drops the choice and redraws. Choosing or claiming redraws
 * over the list already held, so a mail keeps its place until the next Refresh. Row i shows
 * _mails[i], and the click index relies on that link. The fields, createRow included, must be set
 * before Setup.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Port.Mail;

/// <summary>
/// The mailbox: the delivered mails in rows, unread ones first, and a reading pane for the one chosen, with
/// the claim button while its rewards wait and the delete button once nothing is left to claim.
/// </summary>
public sealed class MailBoxPopup : PopupBehaviour
{
    public static MailBoxPopup? instance { get; private set; }

    public RectTransform rowsContent = null!;
    public Func<int, MailSlotBehaviour> createRow = null!;
    public float rowPitch;
    public GameObject emptyNote = null!;

    public GameObject pane = null!;
    public GameObject paneHint = null!;
    public Label paneTitle = null!;
    public Label paneContent = null!;
    public Label claimedNote = null!;
    public Button btnClaim = null!;
    public Label btnClaimTxt = null!;
    public Button btnDelete = null!;

    /// <summary>
    /// A pool that grows to the longest list seen and does not shrink; rows past the mail count are
    /// shown with null.
    /// </summary>
    private readonly List<MailSlotBehaviour> _rows = [];
    private List<MailItem> _mails = [];

    public MailItem? selected { get; private set; }
    public IReadOnlyList<MailSlotBehaviour> rows => _rows;

    protected override void Awake()
    {
        instance = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        base.OnDestroy();
    }

    private static LocalizationService texts => LocalizationService.instance;

    public void Setup()
    {
        Refresh();
        MainHudBehaviour.instance.RefreshToDefault();
        // The alert goes out on opening, even if listed mails are still unread.
        WindowService.instance.mainButtons.ShowMailAlert(false);
    }

    /// <summary>Delivers what is due and lists the mailbox again, with nothing chosen.</summary>
    public void Refresh()
    {
        selected = null;
        // Delivery comes before the fetch, so mail due now is already in the list.
        MailService.instance.CheckAllSend();
        _mails = MailService.instance.FetchMailBoxSorted();
        while (_rows.Count < _mails.Count) _rows.Add(createRow(_rows.Count));
        RefreshRows();
        emptyNote.SetActive(_mails.Count == 0);
        // Changes the height alone: 3 mails at a pitch of 124 give 372, including the gap after
        // the last row.
        rowsContent.sizeDelta = rowsContent.sizeDelta with { Y = _mails.Count * rowPitch };
        RefreshPane();
    }

    public void OnMailClicked(int index)
    {
        // A spare row keeps its index and click handler, so it can point past the end of the list.
        if (index >= _mails.Count) return;
        selected = _mails[index];
        MailService.instance.MarkRead(selected);
        Sound();
        RefreshRows();
        RefreshPane();
    }

    public void OnClickClaim()
    {
        if (selected is null || !MailService.instance.Claim(selected)) return;
        Sound();
        RefreshRows();
        RefreshPane();
    }

    public void OnClickDelete()
    {
        // The local keeps the confirm action tied to this mail, even if the selection changes
        // before the answer.
        if (selected is not { } mail) return;
        UiSounds.Play(UiSounds.BtnInfo);
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = texts.GetLocalizedText(LocCodes.MailTrashTitle),
            content = texts.GetLocalizedText(LocCodes.MailTrashContent),
            btnClose = true,
            btnLeft = true,
            btnLeftTxt = texts.GetLocalizedText(LocCodes.OkUpper),
            btnLeftAction = () => Trash(mail),
            warning = true,
        });
    }

    private void Trash(MailItem mail)
    {
        if (!MailService.instance.Trash(mail)) return;
        Refresh();
        UiSounds.Play(UiSounds.BtnSmall);
    }

    public override void OnClickBtnClose()
    {
        base.OnClickBtnClose();
        MainHudBehaviour.instance.RefreshToDefault();
        WindowService.instance.mainButtons.RefreshDisplay();
    }

    private void RefreshRows()
    {
        for (var i = 0; i < _rows.Count; i++)
        {
            var mail = i < _mails.Count ? _mails[i] : null;
            // The null check matters: with nothing chosen, a spare row's null would equal selected
            // and be drawn as chosen.
            _rows[i].Show(mail, mail is not null && mail == selected);
        }
    }

    private void RefreshPane()
    {
        pane.SetActive(selected is not null);
        // Stays hidden in an empty mailbox, where the empty note is shown instead.
        paneHint.SetActive(selected is null && _mails.Count > 0);
        if (selected is not { } mail) return;
        var data = mail.saveData.mailData;
        paneTitle.text = data.GetTitle();
        paneContent.text = data.GetContent();
        var canClaim = mail.CanClaim();
        btnClaim.gameObject.SetActive(canClaim);
        // The opposite of the claim button, as both occupy the same place in the layout.
        btnDelete.gameObject.SetActive(!canClaim);
        if (canClaim) btnClaimTxt.text = texts.GetLocalizedText(LocCodes.UI_Claim) + mail.GetClaimText();
        // A mail without rewards gets no note, even when it is marked as claimed.
        var claimed = mail.saveData.hasClaimed && data.rewards.Count > 0;
        claimedNote.gameObject.SetActive(claimed);
        if (claimed) claimedNote.text = texts.GetLocalizedText(LocCodes.MailClaimed) + mail.GetClaimText();
    }
}
