using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Combat.Player;
using Tidewarden.Game.Progression.Attributes;
using Tidewarden.Game.Shell.Clock;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Shell.Services;
using Tidewarden.Game.Shell.Startup;

namespace Tidewarden.Game.Combat.Core;

/// <summary>
/// The fight as a whole: the combat clock that drives the level runtime, the registry of units taking part,
/// area damage, and the player's live attribute set.
/// </summary>
public sealed class CombatService : Service<CombatService>
{
    public float combatTime;

    /// <summary>Stopped from creation until the first <see cref="StartTimer"/>.</summary>
    public bool combatStopped = true;

    public PlayerShip? playerShip;

    /// <summary>Registered units in registration order; dead ones stay until cleaned.</summary>
    public List<Unit> units = [];

    public PlayerAttributes playerAttri = null!;

    // Area damage may start more area damage (a dying enemy clears projectiles), so each call takes its own list.
    private readonly Stack<List<Unit>> _spareTargetLists = new();

    protected override void OnAwake() => playerAttri = NewPlayerAttributes();

    protected override void Update()
    {
        if (!combatStopped) CombatUpdate();
    }

    public void StartTimer()
    {
        combatTime = 0f;
        combatStopped = false;
        Log.Debug("CombatService StartTimer!");
    }

    public void StopTimer() => combatStopped = true;

    public void CombatUpdate()
    {
        combatTime += GameTime.deltaTime;
        LevelService.instance?.CombatUpdate(combatTime);
    }

    /// <summary>
    /// A pooled copy is registered for every new life. One reused before the dead were cleaned keeps its one
    /// entry: listed twice it would take area damage twice, and the registry would grow without end.
    /// </summary>
    public void Register(Unit e)
    {
        if (e.registered) return;
        e.registered = true;
        units.Add(e);
    }

    /// <summary>
    /// Sends every registered unit back, then empties the registry. Units already back in their pool are not
    /// recycled a second time, so a pickup collected earlier is not credited twice.
    /// </summary>
    public void ClearUnits()
    {
        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            if (IsInPlay(unit)) unit.Recycle();
        }

        foreach (var unit in units) unit.registered = false;
        units = [];
    }

    /// <summary>Every pickup still in flight is collected now and credited to the level's loot.</summary>
    public void CollectLoot()
    {
        // By index, as the other sweeps: a recycled unit stays listed until the dead are cleaned.
        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            if (unit.kind == Unit.UnitKind.Loot && IsInPlay(unit)) unit.Recycle();
        }
    }

    /// <summary>A boss is down: ordinary enemies and enemy fire leave the field; everything else stays.</summary>
    public void ClearLevelForBossSlay()
    {
        var kept = new List<Unit>(units.Count);
        // By index: a unit recycled here may register another, which is then judged too.
        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            if (IsSweptByBossSlay(unit))
            {
                unit.registered = false;
                if (IsInPlay(unit)) unit.Recycle();
            }
            else kept.Add(unit);
        }

        units = kept;
    }

    /// <summary>Clear while no live enemy, no flying pickup and no live enemy projectile remains.</summary>
    public bool IsLevelCleared()
    {
        foreach (var unit in units)
        {
            if (!unit.IsAlive()) continue;
            if (unit.isEnemy || unit.kind == Unit.UnitKind.Loot || IsEnemyProjectile(unit)) return false;
        }

        return true;
    }

    public void CleanDeadUnits() => units.RemoveAll(static u =>
    {
        if (u.IsAlive()) return false;
        u.registered = false;
        return true;
    });

    /// <summary>
    /// Damages every live enemy (and, when asked, enemy projectile) within range in the x–y plane. Targets are
    /// collected before any damage lands, because damage can register new units.
    /// </summary>
    public void AoeDamageToEnemy(bool affectEnemyProjectile, Damage dmg, float range, Vector3 pos, Unit? exception)
    {
        var targets = RentTargetList();
        foreach (var unit in units)
        {
            if (unit == exception || !unit.IsAlive()) continue;
            if (!unit.isEnemy && !(affectEnemyProjectile && IsEnemyProjectile(unit))) continue;
            if (IsWithinPlanarRange(unit, pos, range)) targets.Add(unit);
        }

        foreach (var unit in targets)
        {
            if (unit.health is not null) unit.health.OnReceiveDamage(dmg);
            else unit.death?.Die(false);
        }

        ReturnTargetList(targets);
    }

    /// <summary>Destroys up to <paramref name="maxHit"/> live enemy projectiles in range: the first registered, not the nearest.</summary>
    public void AoeDamageToProjectiles(Vector3 pos, float range, int maxHit)
    {
        var targets = RentTargetList();
        foreach (var unit in units)
        {
            if (targets.Count >= maxHit) break;
            if (!unit.IsAlive() || !IsEnemyProjectile(unit)) continue;
            if (IsWithinPlanarRange(unit, pos, range)) targets.Add(unit);
        }

        foreach (var unit in targets)
        {
            if (unit.death is not null) unit.death.Die(false);
            else unit.Recycle();
        }

        ReturnTargetList(targets);
    }

    /// <summary>A new attribute set for the current ship, every layer filled and the one-shot gates armed.</summary>
    public void CreatePlayerAttri()
    {
        playerAttri = NewPlayerAttributes();
        playerAttri.Refresh(PlayerAttributes.PlayerAttriLayer.Ship);
        playerAttri.HardReset();
    }

    /// <summary>Always from the ship layer: a refresh of any layer recomputes them all.</summary>
    public void RefreshPlayerAttri(PlayerAttributes.PlayerAttriLayer layer) =>
        playerAttri.Refresh(PlayerAttributes.PlayerAttriLayer.Ship);

    public void ResetPlayerAttri() => playerAttri.HardReset();

    /// <summary>The camera has switched to the combat view.</summary>
    public void OnCombatEnter()
    {
        Progression.Ships.ShipModelSwitcher.instance?.SetOutline(Hub.Islands.IslandBehaviour.OutlineNone);
        playerShip?.Reposition();
        Presentation.Windows.WindowService.instance.OnCambatView();
        GameFlowService.instance.SetPausedState(GameFlowService.PausedState.Normal);
    }

    /// <summary>The camera has switched back to the port view.</summary>
    public void OnCombatExit()
    {
        StartGameService.instance.OnReEnterPort();
        CreatePlayerAttri();
        GameFlowService.instance.SetPausedState(GameFlowService.PausedState.Normal);
    }

    private static PlayerAttributes NewPlayerAttributes()
    {
        var source = new SceneShipAttributeSource();
        return new PlayerAttributes(source.currentShipId, source);
    }

    private static bool IsInPlay(Unit unit) => unit.gameObject is { destroyed: false, activeInHierarchy: true };

    private static bool IsEnemyProjectile(Unit unit) =>
        unit.kind == Unit.UnitKind.Projectile && unit.selfFlag == UnitCollision.CollisionFlag.EnemyProjectile;

    private static bool IsSweptByBossSlay(Unit unit) =>
        unit.kind == Unit.UnitKind.Enemy ||
        (unit.kind == Unit.UnitKind.Projectile && unit.selfFlag is UnitCollision.CollisionFlag.Enemy or UnitCollision.CollisionFlag.EnemyProjectile);

    private static bool IsWithinPlanarRange(Unit unit, Vector3 pos, float range)
    {
        if (range < 0f) return false;
        var d = unit.fieldPosition - pos;
        return d.X * d.X + d.Y * d.Y <= range * range;
    }

    private List<Unit> RentTargetList() => _spareTargetLists.Count > 0 ? _spareTargetLists.Pop() : [];

    private void ReturnTargetList(List<Unit> list)
    {
        list.Clear();
        _spareTargetLists.Push(list);
    }
}
