/*
 * Draws one ability cell from a state decided elsewhere and passes taps on to the fishing window.
 * The panel calls Setup for cells that have an ability and SetState with None for spare ones, then
 * reads the state back to choose its hint line.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Port.Fishing;

/// <summary>One ability cell: hidden, grey (next, or learnable with its mark), or in colour with a check.</summary>
public sealed class FishingAbilitySlotBehaviour : Component
{
    public static readonly Color Grey = Color.Hex("#4D4D4D");

    public Image icon = null!;
    public GameObject checkMark = null!;
    public GameObject newMark = null!;
    public float imageSize = 120f;

    public FishingAbilityUnlockPrototype? abu { get; private set; }
    public FishingAbilitySlotState state { get; private set; }

    public void Setup(FishingAbilityUnlockPrototype unlock, FishingAbilitySlotState slotState)
    {
        abu = unlock;
        icon.spriteId = unlock.ability.sp;
        SetState(slotState);
    }

    public void SetState(FishingAbilitySlotState slotState)
    {
        // Stored before the early return below, because the panel and OnClick read it for hidden
        // cells as well.
        state = slotState;
        gameObject.SetActive(slotState != FishingAbilitySlotState.None);
        if (slotState == FishingAbilitySlotState.None) return;
        icon.rectTransform.sizeDelta = new System.Numerics.Vector2(imageSize);
        // Next and Unlockable share the grey icon; the new mark is what tells them apart.
        icon.color = slotState == FishingAbilitySlotState.Unlocked ? Color.White : Grey;
        checkMark.SetActive(slotState == FishingAbilitySlotState.Unlocked);
        newMark.SetActive(slotState == FishingAbilitySlotState.Unlockable);
    }

    public void OnClick()
    {
        // A cell hidden through SetState keeps the ability of an earlier Setup, so the state is
        // tested as well as the null.
        if (state == FishingAbilitySlotState.None || abu is null) return;
        UiSounds.Play(UiSounds.BtnInfo);
        FishingWindowBehaviour.instance?.ShowAbilityPopup(abu, this);
    }
}
