namespace Tidewarden.Game.Shell.Controls;

/// <summary>What the player's keys and pad buttons can be bound to.</summary>
public enum ControlAction { SteerLeft, SteerRight, Bomb, TracingSalvo, DirectSalvo, Pause, FullScreen }

/// <summary>The two columns of the bindings: every action has one key of each.</summary>
public enum ControlDevice { Keyboard, Gamepad }
