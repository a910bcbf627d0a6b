namespace Tidewarden.Game.Port.Fishing;

/// <summary>What the boat reports to those who follow the player's progress (missions, achievements).</summary>
public enum FishingEvent { RftStarted = 0, RftClaimed = 1, BoatLevelup = 2, AbilityLearned = 3 }
