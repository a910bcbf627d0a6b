/*
 * Fills the ability cells from the configured unlock list, matching cell and unlock by index, then
 * picks the hint line from the states the cells ended up with. It also refreshes the shared level
 * header and clears the next-level preview from the boat.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Presentation.Localization;

namespace Tidewarden.Game.Port.Fishing;

/// <summary>The ability tab: one cell per ability in order, and a line saying what can be done next.</summary>
public sealed class FishingAbilityPanelBehaviour : Component
{
    public List<FishingAbilitySlotBehaviour> slots = [];
    public Label panelText = null!;

    protected override void OnEnable()
    {
        // Enabling the tab while the window is absent or closed does nothing.
        if (FishingWindowBehaviour.instance is { isOpen: true }) Refresh();
    }

    public void Refresh()
    {
        var fishing = FishingService.instance;
        FishingWindowBehaviour.instance?.header.Refresh();
        FishingBoatBehaviour.instance?.UpdatePartViews();
        // Ends the pulse and marking colour that the boat tab may have started.
        FishingBoatBehaviour.instance?.StopPartViews();
        var unlocks = fishing.GetConfig().abilityUnlocks;
        for (var i = 0; i < slots.Count; i++)
        {
            if (i < unlocks.Count) slots[i].Setup(unlocks[i], fishing.GetSlotState(i));
            else slots[i].SetState(FishingAbilitySlotState.None);
        }

        // Surplus cells are cut off because their None state would make the All test fail: with 8
        // cells and 7 learned abilities, the 7 still count as complete.
        var states = slots.Take(unlocks.Count).Select(s => s.state).ToList();
        panelText.text = LocalizationService.instance.GetLocalizedText(
            states.All(s => s == FishingAbilitySlotState.Unlocked) ? LocCodes.AllAbUnlock
            : states.Contains(FishingAbilitySlotState.Unlockable) ? LocCodes.AbUnlockable
            : LocCodes.ReachToUnlockFishingAb);
    }
}
