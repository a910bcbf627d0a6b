/*
 * Builds the mailbox popup in code and wires its parts into a MailBoxPopup. Create lays out the
 * list and the reading pane but makes no rows; it leaves a createRow factory that
 * MailBoxPopup.Refresh calls when it has more mails than rows. The sizes derive from BodySize, so
 * the two columns stay in step when it changes. Row positions here and the scroll height computed
 * in the popup must use the same pitch.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Port.Mail;

/// <summary>The mailbox popup: a scrolling column of mail rows on the left, the reading pane on the right.</summary>
public static class MailBoxPopupLayout
{
    public const string Name = "MailBox";
    private static readonly Vector2 BodySize = new(1500f, 860f);
    private const float Top = 104f;
    private const float Inset = 40f;
    /// <summary>
    /// Comes to 860 - 104 - 40 = 716 high. Static fields are initialised in textual order, so
    /// BodySize must stay above this one, and this one above RowSize and PaneSize, or they would be
    /// computed from zero vectors.
    /// </summary>
    private static readonly Vector2 ListSize = new(560f, BodySize.Y - Top - Inset);
    private static readonly Vector2 RowSize = new(ListSize.X, 110f);
    private const float RowGap = 14f;
    /// <summary>
    /// Three insets are taken off: left of the list, between the columns and right of the pane.
    /// That leaves 1500 - 560 - 120 = 820.
    /// </summary>
    private static readonly Vector2 PaneSize = new(BodySize.X - ListSize.X - 3 * Inset, ListSize.Y);

    public static MailBoxPopup Create(Transform popups)
    {
        var parts = PopupFrame.Create(popups, Name, BodySize);
        var body = parts.bodyTransform;
        MailBoxPopup? popup = null;
        UiFactory.Ribbon(parts.body.rectTransform, LocCodes.UI_Mail, 560f);
        UiFactory.IconButton(body, "BtnClose", UiSprites.Close, () => popup!.OnClickBtnClose(), 72f)
            .At(UiAnchor.TopRight, new Vector2(-20f, 20f));

        var list = UiFactory.Box(body, "List", ListSize).At(UiAnchor.TopLeft, new Vector2(Inset, Top));
        // A clear image catches drags on the gaps between rows.
        list.gameObject.AddComponent(new Image { color = Color.Clear });
        // Cuts off the rows that are scrolled beyond the list's edges.
        list.gameObject.AddComponent<RectMask>();
        // Starts with no height; MailBoxPopup.Refresh sets it from the mail count.
        var rows = UiFactory.Box(list.transform, "Rows", new Vector2(ListSize.X, 0f));
        rows.Place(UiAnchor.Top, Vector2.Zero, rows.sizeDelta);
        list.gameObject.AddComponent(new ScrollView { content = rows, viewport = list, horizontal = false });
        // The shift of half of Top, 52 units, centres the note in the space below the ribbon area
        // and not in the whole body.
        var empty = UiFactory.LocalizedText(body, "Empty", LocCodes.MailBoxEmpty, new Vector2(BodySize.X - 4 * Inset, 200f),
            UiMetrics.LargeBody, TextAnchor.MiddleCenter, UiPalette.MutedText).At(UiAnchor.Center, new Vector2(0f, Top / 2f));

        var paneArea = UiFactory.Box(body, "PaneArea", PaneSize).At(UiAnchor.TopRight, new Vector2(-Inset, Top));
        var hint = UiFactory.LocalizedText(paneArea.transform, "Hint", LocCodes.MailSelectHint, PaneSize, UiMetrics.LargeBody,
            TextAnchor.MiddleCenter, UiPalette.MutedText);
        // Covers the same area as the hint; RefreshPane shows the pane when a mail is chosen and
        // otherwise hides it.
        var pane = UiFactory.Well(paneArea.transform, "Pane", PaneSize);
        var title = UiFactory.Text(pane.transform, "Title", new Vector2(PaneSize.X - 2 * Inset, 70f), UiMetrics.Heading,
            TextAnchor.MiddleLeft, bold: true).At(UiAnchor.Top, new Vector2(0f, 30f));
        // Lets a long title shrink from heading size down to body size to fit its box.
        title.minFontSize = UiMetrics.Body;
        var content = UiFactory.Text(pane.transform, "Content", new Vector2(PaneSize.X - 2 * Inset, 330f), UiMetrics.LargeBody,
            TextAnchor.UpperLeft).At(UiAnchor.Top, new Vector2(0f, 120f));
        var claimed = UiFactory.Text(pane.transform, "Claimed", new Vector2(PaneSize.X - 2 * Inset, 60f), UiMetrics.Body,
            TextAnchor.MiddleLeft, UiPalette.MutedText).At(UiAnchor.Bottom, new Vector2(0f, -150f));
        // Made without a caption, because RefreshPane composes the text from the claim word and
        // the mail's rewards text.
        var claim = UiFactory.TextButton(pane.transform, "BtnClaim", null, ButtonStyle.Primary, new Vector2(620f, UiMetrics.ButtonHeight),
            () => popup!.OnClickClaim()).At(UiAnchor.Bottom, new Vector2(0f, -36f));
        var claimText = UiFactory.CaptionOf(claim);
        claimText.minFontSize = UiMetrics.Body;
        // Sits at the claim button's offset, so one of the two has to be inactive.
        var delete = UiFactory.TextButton(pane.transform, "BtnDelete", LocCodes.UI_Delete, ButtonStyle.Secondary,
            new Vector2(320f, UiMetrics.ButtonHeight), () => popup!.OnClickDelete()).At(UiAnchor.Bottom, new Vector2(0f, -36f));

        popup = PopupFrame.Attach(parts, new MailBoxPopup
        {
            rowsContent = rows, rowPitch = RowSize.Y + RowGap, emptyNote = empty.gameObject,
            pane = pane.gameObject, paneHint = hint.gameObject, paneTitle = title, paneContent = content, claimedNote = claimed,
            btnClaim = claim, btnClaimTxt = claimText, btnDelete = delete,
        });
        // Set after Attach, because the factory passes the finished popup on to the rows. It must
        // be in place before the first Refresh that finds mail.
        popup.createRow = index => CreateRow(rows, index, popup);
        return popup;
    }

    private static MailSlotBehaviour CreateRow(RectTransform rows, int index, MailBoxPopup popup)
    {
        var row = UiFactory.Well(rows.transform, "Row" + index, RowSize);
        // Rows are 124 apart, so row 2 starts at 248. This has to match the rowPitch given to the
        // popup, or the scroll height would no longer fit the rows.
        row.rectTransform.Place(UiAnchor.Top, new Vector2(0f, index * (RowSize.Y + RowGap)), RowSize, UiAnchor.Top);
        // The index is this call's own parameter, so the handler stays with its row however many
        // are added later.
        row.gameObject.AddComponent<Button>().onClick.AddListener(() => popup.OnMailClicked(index));
        UiFactory.Icon(row.transform, "Icon", UiSprites.Mail, 64f).At(UiAnchor.Left, new Vector2(24f, 0f));
        // Spans 108 to 408, clear of the icon that ends at 88 and the tag that starts at 430.
        var title = UiFactory.Text(row.transform, "Title", new Vector2(300f, RowSize.Y - 20f), UiMetrics.Body,
            TextAnchor.MiddleLeft, bold: true).At(UiAnchor.Left, new Vector2(108f, 0f));
        // The label takes no raycasts, so a tap on the text reaches the row's button; the tag and
        // its caption do the same.
        title.raycastTarget = false;
        var tag = UiFactory.Box(row.transform, "New", new Vector2(110f, 48f)).At(UiAnchor.Right, new Vector2(-20f, 0f));
        // A radius of half the 48 unit height gives the tag fully round ends.
        tag.gameObject.AddComponent(new Image { color = UiPalette.Danger, cornerRadius = 24f, raycastTarget = false });
        var tagText = UiFactory.LocalizedText(tag.transform, "Label", LocCodes.MailNew, tag.sizeDelta, UiMetrics.Caption,
            TextAnchor.MiddleCenter, bold: true);
        tagText.raycastTarget = false;
        return row.gameObject.AddComponent(new MailSlotBehaviour { title = title, newTag = tag.gameObject, background = row });
    }
}
