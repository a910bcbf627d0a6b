using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Progression.RoundEnd;

/// <summary>
/// The first clear of a level, told: the first-pass reward and that it went to the mail, or, when only unlock
/// cards were given, a plain word of praise. Where daily plays are counted, it adds that this clear used none.
/// </summary>
public static class FirstClearNotice
{
    public static void Show(RoundEndResult result, Action then)
    {
        var texts = LocalizationService.instance;
        var freePlay = result.playLimitOn ? "\n" + texts.GetLocalizedText(LocCodes.MNI_FpdcFreePlay) : "";
        var title = texts.GetLocalizedText(LocCodes.MNI_FpdcTitle);
        if (result.firstPassMailed.Count > 0)
        {
            WindowService.instance.ShowItemsPopup(new ItemsPopup.ItemsPopupData
            {
                title = title,
                content = texts.GetLocalizedText(LocCodes.MNI_FpdcMailed) + freePlay,
                items = result.firstPassMailed,
                OkCb = then,
            });
            return;
        }

        // A lone confirming button is the box's left one: the primary look.
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = title,
            content = texts.GetLocalizedText(LocCodes.MNI_FpdcContent) + freePlay,
            btnLeft = true,
            btnLeftTxt = texts.GetLocalizedText(LocCodes.OkUpper),
            btnLeftAction = then,
        });
    }
}
