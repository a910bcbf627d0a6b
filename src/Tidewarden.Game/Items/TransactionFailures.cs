using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Items;

/// <summary>The box that tells the player a purchase or trade did not go through, and why.</summary>
internal static class TransactionFailures
{
    public static void ShowTransactionFailConfirmBox(TransactionResult res)
    {
        var content = res.transactionFailure == TransactionResult.TransactionFailure.PriceNonAffordable
            ? LocalizationService.instance.GetLocalizedTextFormatted(LocCodes.SomethingNotEnough, res.missingString)
            : res.transactionFailure.ToString();
        ShowNotSuccess(content);
    }

    /// <summary>The one-button "Not success" box with the given text.</summary>
    public static void ShowNotSuccess(string content)
    {
        UiSounds.Play(UiSounds.BtnInfo);
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = ItemService.Localized(LocCodes.Notsuccess),
            content = content,
            btnLeft = true,
            btnLeftTxt = ItemService.Localized(LocCodes.Continue),
        });
    }
}
