namespace Tidewarden.Game.Port.Fishing;

/// <summary>A cell of the ability panel: hidden, the next to aim for, learnable now, or learned.</summary>
public enum FishingAbilitySlotState { None = 0, Next = 1, Unlockable = 2, Unlocked = 3 }
