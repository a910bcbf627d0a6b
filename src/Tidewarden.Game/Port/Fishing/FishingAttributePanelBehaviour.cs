/*
 * Shows the trip figures for the boat's current level and offers the next one. Refresh rewrites
 * the labels, then sets the boat model's parts to match, previewing the next level's piece while a
 * level-up is possible. The button opens the level-up popup, where the payment takes place.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Port.Fishing;

/// <summary>The boat tab: what the boat does at its level, and the level-up with its gold price.</summary>
public sealed class FishingAttributePanelBehaviour : Component
{
    public const string ValueOpen = "<color=#FFF0C0>";
    public const string ValueClose = "</color>";

    public Label duration = null!;
    public Label amount = null!;
    public Label overtime = null!;
    public Label overtimeEfficiency = null!;
    public Button btnLevelup = null!;
    public Label levelupPrice = null!;
    public GameObject maxLevel = null!;

    private static FishingService fishing => FishingService.instance;
    private static LocalizationService texts => LocalizationService.instance;

    protected override void OnEnable()
    {
        if (FishingWindowBehaviour.instance is { isOpen: true }) Refresh();
    }

    public void Refresh()
    {
        FishingWindowBehaviour.instance?.header.Refresh();
        duration.text = Line(LocCodes.RftAttriDuration, FishingService.FormatSeconds(fishing.GetRftDuration()));
        amount.text = Line(LocCodes.RftAttriAmount, fishing.GetRftAmountEstimationString());
        // Without overtime hours both overtime lines are blank, since an efficiency figure would
        // have nothing to apply to.
        var hours = fishing.GetOvertimeMaxHours();
        overtime.text = hours > 0 ? Line(LocCodes.RftAttriOtDuration, FishingService.FormatTime(TimeSpan.FromHours(hours))) : "";
        overtimeEfficiency.text = hours > 0 ? Line(LocCodes.RftAttriOtEff, FishingService.GetOvertimeEfficiencyPercent().ToString()) : "";

        var boat = FishingBoatBehaviour.instance;
        // The order matters: UpdatePartViews hides pieces above the current level and
        // StopPartViews resets colour and scale, so the preview has to start after both. At level
        // 3, pieces up to 3 show plainly and the piece for 4 is then switched on and pulses.
        boat?.UpdatePartViews();
        boat?.StopPartViews();
        var possible = fishing.IsLevelupPossible();
        btnLevelup.gameObject.SetActive(possible);
        maxLevel.SetActive(!possible);
        // At the top level there is no next piece or price, and the button that carries the price
        // is already hidden.
        if (!possible) return;
        boat?.ShowPartViewLevelupTarget();
        levelupPrice.text = TextFormat.GetItemText(fishing.GetLevelupPrice(), true);
    }

    /// <summary>
    /// The value is wrapped in colour tags before it goes into the localized text, so it stays
    /// highlighted wherever a translation places it.
    /// </summary>
    private static string Line(string code, string value) => texts.GetLocalizedTextFormatted(code, ValueOpen + value + ValueClose);

    public void OnClickLevelup()
    {
        // Checked again at the tap, as the button's visibility dates from the last Refresh.
        if (!fishing.IsLevelupPossible())
        {
            Log.Error("OnClickLevelup IsLevelupPossible false");
            return;
        }

        UiSounds.Play(UiSounds.BtnInfo);
        var popup = FishingWindowBehaviour.instance!.levelupPopup;
        // Setup reads the current level and price, so it runs at each opening, before Show.
        popup.Setup();
        popup.Show();
    }
}
