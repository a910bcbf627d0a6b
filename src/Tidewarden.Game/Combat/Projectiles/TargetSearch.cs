using System.Numerics;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Enemies;
using Tidewarden.Game.Config;

namespace Tidewarden.Game.Combat.Projectiles;

/// <summary>What a tracing torpedo seeks.</summary>
public enum SearchTargetType
{
    Enemy = 0,
    Player = 1,
    EnemyProjectile = 2,
    EnemyAndGhost = 3,
    PlayerBomb = 4,
    PlayerProjectile = 5,
}

/// <summary>
/// The target a tracing torpedo picks: the nearest live unit of the sought kind (in three dimensions) that is
/// on the field. An enemy counts as on the field while no more than half its length lies beyond a bound; on
/// equal distance the one registered first wins.
/// </summary>
public static class TargetSearch
{
    public static Unit? Find(SearchTargetType kind, IReadOnlyList<Unit> units, Unit? boat, Vector3 from,
        CombatConfig.LevelFieldParam field)
    {
        if (kind == SearchTargetType.Player) return boat is not null && boat.IsAlive() ? boat : null;
        Unit? nearest = null;
        var nearestDistance = float.MaxValue;
        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            if (!unit.IsAlive() || !Matches(kind, unit)) continue;
            var position = unit.fieldPosition;
            var margin = unit is Enemy enemy ? field.sizeLengthFactor * enemy.sizeFactor * 0.5f : 0f;
            if (position.X < field.boundLeft - margin || position.X > field.boundRight + margin) continue;
            var distance = Vector3.DistanceSquared(position, from);
            if (distance >= nearestDistance) continue;
            nearest = unit;
            nearestDistance = distance;
        }

        return nearest;
    }

    public static bool Matches(SearchTargetType kind, Unit unit) => kind switch
    {
        SearchTargetType.Enemy => unit.isEnemy,
        SearchTargetType.EnemyProjectile => unit.selfFlag == UnitCollision.CollisionFlag.EnemyProjectile,
        SearchTargetType.EnemyAndGhost => unit.isEnemy || IsGhost(unit),
        SearchTargetType.PlayerBomb => unit is Bomb && unit.selfFlag == UnitCollision.CollisionFlag.PlayerProjectile,
        SearchTargetType.PlayerProjectile => unit.selfFlag == UnitCollision.CollisionFlag.PlayerProjectile,
        _ => false,
    };

    private static bool IsGhost(Unit unit) =>
        unit.kind == Unit.UnitKind.Projectile && unit.selfFlag == UnitCollision.CollisionFlag.EnemyProjectile &&
        unit.attack?.dmg.type == DamageType.Ghost;
}
