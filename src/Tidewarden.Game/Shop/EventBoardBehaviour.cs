/*
 * Shows the running festival from the token id that UxService reports. Refresh writes the title
 * and text and switches the check marks, while the static text builders look the token up afresh
 * on each call and need no board instance. Nothing here listens for a token change, so a shown
 * board keeps its old texts until Refresh runs again.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Shop;

/// <summary>The festival board: which festival runs, its token, the four tokens with the current one checked.</summary>
public sealed class EventBoardBehaviour : Component
{
    /// <summary>
    /// Paired with checks by index, so the order here must match the order of the cells.
    /// </summary>
    public static readonly string[] TokenIds = [ItemIds.Token1, ItemIds.Token2, ItemIds.Token3, ItemIds.Token4];

    public Label title = null!;
    public Label content = null!;

    /// <summary>The check mark of each token's cell, in token order.</summary>
    public List<GameObject> checks = [];

    public void Refresh()
    {
        title.text = GetEventTitle();
        content.text = GetEventContent();
        var current = UxService.instance.GetEventTokenId();
        // Stops at the shorter list: with 3 checks the fourth token gets no mark. A current id
        // outside TokenIds switches the visited marks off.
        for (var i = 0; i < checks.Count && i < TokenIds.Length; i++) checks[i].SetActive(TokenIds[i] == current);
    }

    private static string TokenName()
    {
        var id = UxService.instance.GetEventTokenId();
        // Without a prototype or title, the token id itself is looked up as the text code.
        return LocalizationService.instance.GetLocalizedText(ItemService.instance.GetPrototype(id, false)?.title ?? id);
    }

    public static string GetEventTitle() => LocalizationService.instance.GetLocalizedTextFormatted(LocCodes.Event_Festival, TokenName());

    public static string GetEventContent() =>
        LocalizationService.instance.GetLocalizedTextFormatted(LocCodes.EventContent, GetEventTitle(),
            TokenName() + "(" + TextFormat.GetRichTextTag(UxService.instance.GetEventTokenId()) + ")");

    public void OnClickInfo()
    {
        UiSounds.Play(UiSounds.BtnInfo);
        var texts = LocalizationService.instance;
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = texts.GetLocalizedText(LocCodes.Event_Tokens_Title), content = texts.GetLocalizedText(LocCodes.Event_Tokens_Desc),
            btnClose = true, btnBgClose = true,
        });
    }
}
