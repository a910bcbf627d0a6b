namespace Tidewarden.Game.Combat.Autoplay;

/// <summary>How the autoplay turns its decisions into input: the desktop keys, or the pointer as a finger on a touch screen.</summary>
public enum PilotControls { Keys, Pointer }

/// <summary>The salvo the pilot wants charged and let go once the charge is full.</summary>
public enum PilotSalvo { None, Tracing, Direct }

/// <summary>
/// What the pilot wants of the controls on one frame: the side to sail to (−1 left, 0 stay, +1 right) and whether
/// that is to get out of the way of a shot, a bomb, and the salvo to charge. The controls decide how much of it
/// one frame's input can carry.
/// </summary>
public readonly record struct PilotIntent(int Steer, bool Dodge, bool Bomb, PilotSalvo Salvo);
