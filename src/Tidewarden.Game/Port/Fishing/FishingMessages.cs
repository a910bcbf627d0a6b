/*
 * Turns a title code and a content code into localized text and opens a confirm box with them, so
 * callers pass codes and never finished text.
 */
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Port.Fishing;

/// <summary>The fishing window's message boxes: closed by a tap beside them, or by their "Ok".</summary>
public static class FishingMessages
{
    private static LocalizationService texts => LocalizationService.instance;

    public static void Show(string titleCode, string contentCode) =>
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = texts.GetLocalizedText(titleCode), content = texts.GetLocalizedText(contentCode), btnBgClose = true,
        });

    /// <summary>
    /// Leaves btnBgClose unset, unlike Show, and offers a labelled left button instead; no action
    /// is attached, so the caller learns nothing from the press.
    /// </summary>
    public static void ShowWithOk(string titleCode, string contentCode) =>
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = texts.GetLocalizedText(titleCode), content = texts.GetLocalizedText(contentCode),
            btnLeft = true, btnLeftTxt = texts.GetLocalizedText(LocCodes.Ok),
        });
}
