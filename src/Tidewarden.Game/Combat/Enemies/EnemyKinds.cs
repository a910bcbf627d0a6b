namespace Tidewarden.Game.Combat.Enemies;

/// <summary>Which move class an enemy's template gets.</summary>
public enum EnemyMoveKind { Cruise = 0, LaserLauncher = 1 }

/// <summary>Which attack class an enemy's template gets.</summary>
public enum EnemyAttackKind { Shot = 0, Tough = 1, Marshal = 2, Angel = 3, ReleaseGhost = 4, Laser = 5, LaserLauncher = 6, Back = 7 }

/// <summary>Which health class an enemy's template gets.</summary>
public enum EnemyHealthKind { Plain = 0, Shield = 1, Phantom = 2, TriggerEventOnHit = 3 }
