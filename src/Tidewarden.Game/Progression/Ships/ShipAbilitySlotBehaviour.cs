/*
 * Draws one ability slot in the state ShipAbilityTab gives it and reports taps to the ship window.
 * Redraw stores the state, and OnClick reads it back to decide whether a tap counts.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Progression.Ships;

/// <summary>One ability slot of the ability tab: the icon, grey until learned, with a plus while learnable and a check once learned.</summary>
public sealed class ShipAbilitySlotBehaviour : Component
{
    public enum State { None = 0, Next = 1, Unlockable = 2, Unlocked = 3 }

    public static readonly Color NotLearned = Color.Hex("#6A6A6A");

    /// <summary>
    /// Redraw does not set this, so whoever builds the slot must; OnClick sends it to the window to
    /// say which ability was tapped.
    /// </summary>
    public int index;
    public Image icon = null!;
    public GameObject plus = null!;
    public GameObject check = null!;
    public float imageSize = 72f;

    public State state { get; private set; }

    public void Redraw(ShipAbilityPrototype ability, State slotState)
    {
        state = slotState;
        gameObject.SetActive(slotState != State.None);
        icon.spriteId = ability.sp;
        // Next and Unlockable are both grey; only the plus tells them apart.
        icon.color = slotState == State.Unlocked ? Color.White : NotLearned;
        plus.SetActive(slotState == State.Unlockable);
        check.SetActive(slotState == State.Unlocked);
    }

    public void OnClick()
    {
        // None is also the state before the first Redraw, so a slot not yet drawn ignores taps.
        if (state == State.None) return;
        UiSounds.Play(UiSounds.BtnInfo);
        ShipWindowBehaviour.instance?.ShowAbilityPopup(index);
    }

    public void PlayLearnEffect() => Talents.TalentSlotBehaviour.Pop(transform);
}
