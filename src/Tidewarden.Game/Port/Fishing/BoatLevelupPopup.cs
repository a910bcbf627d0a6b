/*
 * Previews the boat's next level and carries out the purchase. Setup must run before the popup is
 * shown, since it reads the current and next values and fills the labels once. Confirming closes
 * the popup, tries to pay, and then either shows a message or tells the fishing window that the
 * level has changed.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Port.Fishing;

/// <summary>The boat's level-up: what changes, old to new, and the confirm button with the gold price.</summary>
public sealed class BoatLevelupPopup : PopupBehaviour
{
    public const string OldColour = "#A9B8C7";
    public const string NewColour = "#46C46C";

    public Label levelLine = null!;
    public Label durationLine = null!;
    public Label amountLine = null!;
    public Label price = null!;
    public Button btnConfirm = null!;

    private static FishingService fishing => FishingService.instance;

    public void Setup()
    {
        var level = fishing.GetBoatLevel();
        var duration = fishing.GetRftDuration();
        var amount = fishing.GetRftAmountRaw();
        // The same two getters run again inside AtNextLevel, so old and new figures come from the
        // same rules and cannot drift apart.
        var (nextDuration, nextAmount) = fishing.AtNextLevel(() => (fishing.GetRftDuration(), fishing.GetRftAmountRaw()));
        levelLine.text = Change(LocCodes.BoatLv, level.ToString(), (level + 1).ToString());
        durationLine.text = Change(LocCodes.RftDuration, FishingService.FormatSeconds(duration), FishingService.FormatSeconds(nextDuration));
        // A level that leaves the amount unchanged blanks this line, so no "5 → 5" appears.
        amountLine.text = amount == nextAmount ? "" : Change(LocCodes.RftAmount, amount.ToString(), nextAmount.ToString());
        price.text = TextFormat.GetItemText(fishing.GetLevelupPrice(), true);
    }

    private static string Change(string code, string from, string to) =>
        LocalizationService.instance.GetLocalizedText(code) + "   <color=" + OldColour + ">" + from + "</color>  →  <color=" +
        NewColour + ">" + to + "</color>";

    public void OnClickConfirm()
    {
        UiSounds.Play(UiSounds.BtnSmall);
        Hide();
        // The payment's own result decides the outcome, not the price shown earlier. The window is
        // notified after a successful payment, as its refresh has to see the new level.
        if (!fishing.PayAndLevelupBoat())
        {
            FishingMessages.ShowWithOk(LocCodes.LevelupNonAffordableTitle, LocCodes.LevelupNonAffordableContent);
            return;
        }

        UiSounds.Play(UiSounds.BtnBig);
        FishingWindowBehaviour.instance?.OnShipLeveluped();
    }
}
