namespace Tidewarden.Game.Combat.Enemies;

/// <summary>The beam of an enemy that carries its laser on its back: the same burn as a launcher's.</summary>
public sealed class EnemyBackAttack : LaserLauncherAttack;
