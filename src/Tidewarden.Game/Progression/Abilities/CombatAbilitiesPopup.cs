/*
 * Draws one of two ability id lists held by CombatAbilityService into a fixed set of slots, and
 * turns a slot tap into that ability's own popup. Setup copies the chosen list into _shown and
 * records which list it is; the slot and info handlers then work from that state, so before Setup
 * a slot tap finds an empty list and does nothing. The two switch buttons run Setup again with the
 * other value.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shell.Flow;

namespace Tidewarden.Game.Progression.Abilities;

/// <summary>
/// The abilities picked in this level (icons in white) or the whole pool (icons in grey) in a grid of slots;
/// a filled slot opens the ability's popup.
/// </summary>
public sealed class CombatAbilitiesPopup : PopupBehaviour
{
    public static readonly Color PoolTint = Color.Hex("#8C99A6");

    public Label title = null!;
    /// <summary>The slots' icons, each the only child of its slot.</summary>
    public List<Image> slotIcons = [];
    public GameObject btnPool = null!;
    public GameObject btnSelected = null!;
    public bool hideEmptySlots;

    private bool _showsSelected;
    private readonly List<string> _shown = [];

    public IReadOnlyList<string> shown => _shown;

    /// <summary><paramref name="isProceededOrPool"/>: the picked list when true, the pool when false.</summary>
    public void Setup(bool isProceededOrPool)
    {
        _showsSelected = isProceededOrPool;
        var abilities = CombatAbilityService.instance;
        var titleCode = isProceededOrPool ? LocCodes.CombatAbilitySelected : LocCodes.CombatAbilityPool;
        title.text = LocalizeLabel.UppercaseOutsideTags(LocalizationService.instance.GetLocalizedText(titleCode));
        _shown.Clear();
        // The copy keeps taps matched to what was drawn even if the service's list changes later;
        // a null picked list gives an empty grid.
        _shown.AddRange(isProceededOrPool ? abilities.selectedPool ?? [] : abilities.totalPool);
        for (var i = 0; i < slotIcons.Count; i++)
        {
            var icon = slotIcons[i];
            // An id without a prototype keeps its place, so slot 2 still stands for _shown[2] in
            // OnClickSlot.
            var proto = i < _shown.Count ? abilities.GetPrototype(_shown[i]) : null;
            if (i < _shown.Count && proto is null) Log.Warning("CombatAbilitiesPopup no prototype for " + _shown[i]);
            icon.spriteId = proto is null ? "" : CombatAbilitySelectionBehaviour.IconOf(proto);
            icon.color = isProceededOrPool ? Color.White : PoolTint;
            icon.gameObject.SetActive(proto is not null);
            // Judged by position, not by prototype: with 5 ids and hideEmptySlots set, slots 0 to
            // 4 stay, even one whose icon is hidden, and slot 5 onward goes.
            icon.transform.parent!.gameObject.SetActive(!hideEmptySlots || i < _shown.Count);
        }

        btnPool.SetActive(isProceededOrPool);
        // At most one of the two buttons is active, and outside Gameplay the pool offers no switch
        // to the picked list.
        btnSelected.SetActive(!isProceededOrPool && GameFlowService.instance.windowState == GameFlowService.WindowState.Gameplay);
    }

    public void OnClickSlot(int index)
    {
        if (index >= _shown.Count || CombatAbilityService.instance.GetPrototype(_shown[index]) is not { } proto) return;
        UiSounds.Play(UiSounds.BtnInfo);
        WindowService.instance.ShowCombatAbilityPopup(proto, false, null);
    }

    public void OnClickInfo()
    {
        UiSounds.Play(UiSounds.BtnInfo);
        var texts = LocalizationService.instance;
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = texts.GetLocalizedText(_showsSelected ? LocCodes.CombatAbilitySelected : LocCodes.CombatAbilityPool),
            content = texts.GetLocalizedText(_showsSelected ? LocCodes.CombatAbilitySelectedDesc : LocCodes.CombatAbilityPoolDesc),
            btnBgClose = true,
        });
    }

    public void OnClickPool() => Setup(false);

    public void OnClickSelected() => Setup(true);
}
