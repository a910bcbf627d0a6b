using System.Globalization;
using System.Numerics;
using System.Reflection;
using Tidewarden.Engine;
using Tidewarden.Engine.Effects;
using Tidewarden.Game.Combat.Bosses;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Enemies;
using Tidewarden.Game.Combat.LootAndRevive;
using Tidewarden.Game.Combat.Projectiles;
using Tidewarden.Game.Combat.Weapons;
using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation.Effects;
using Tidewarden.Game.Scene;
using Tidewarden.Game.Shell.Clock;
using Tidewarden.Game.Shell.Pooling;
using Tidewarden.Game.Tests.Combat.EnemyUnits;
using Tidewarden.Game.Tests.Combat.Weapons;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Combat;

/// <summary>
/// Pools hand out their spares first, and a spare keeps whatever its last life left on it. Every pool of units,
/// shots, pickups and effects is taken here through the game's own path, used hard, given back and taken again:
/// each copy taken again must start its life in the state a new copy starts in.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class PooledReuseTests : WeaponsSceneTest
{
    private static readonly string[] ReusedGroups = ["Projectiles", "Units", "Loot", "Effects"];
    private const int MaxFrames = 60 * 40;

    private readonly EnemyArena _arena;

    public PooledReuseTests()
    {
        _arena = new EnemyArena(Game);
        // Every draw the same, so a life's random set-up (bob phase, spin, spread) is the same each time.
        Game.Scene.Random = new FixedRandom(0.37f);
        Ship.health!.hpMax = 1_000_000;
        Ship.health.hp = 1_000_000;
        // Exploding bombs throw shards, copies of the bomb pool that fly with their own flags.
        Abilities.bombShardsDmgPercent = 50;
    }

    public static TheoryData<string, string> ReusedPools()
    {
        var data = new TheoryData<string, string>();
        foreach (var group in GameContent.Load(ContentFolder.Shipped).pools.groups)
            if (ReusedGroups.Contains(group.name))
                foreach (var pool in group.pools) data.Add(group.name, pool.id);
        return data;
    }

    [Theory]
    [MemberData(nameof(ReusedPools))]
    public void A_copy_taken_again_after_a_hard_life_starts_as_a_new_copy_does(string group, string id)
    {
        var (take, use) = PathOf(group, id);
        var pool = Pool(id);
        Assert.Empty(pool.inactiveInstances);
        var fresh = take();
        var expected = ReuseSnapshot.Of(fresh);

        use(fresh);
        // The round's end sweeps whatever is still out: a shard in flight, a pickup, a wreck.
        Combat.ClearUnits();
        Game.RunUntil(() => pool.activeInstances.Count == 0, MaxFrames, id + " back in its pool");

        var spares = pool.inactiveInstances.Count;
        Assert.True(spares > 0, id + " kept no spare");
        for (var i = 0; i < spares; i++)
        {
            var again = take();
            Assert.Equal(spares - i - 1, pool.inactiveInstances.Count);
            var differences = ReuseSnapshot.Differences(expected, ReuseSnapshot.Of(again));
            Assert.True(differences.Count == 0, $"{id}, spare {i}: " + string.Join("; ", differences));
        }
    }

    // ---- the game's paths: how each pool's copies are taken and what a hard life does to them ----

    private (Func<GameObject> take, Action<GameObject> use) PathOf(string group, string id) => group switch
    {
        "Units" => EnemyPath(id),
        "Projectiles" => ShotPath(id),
        "Loot" => (TakeLoot, go => RunUntilBack(go)),
        _ => EffectPath(id),
    };

    private (Func<GameObject>, Action<GameObject>) EnemyPath(string id)
    {
        var carried = ConfigService.instance.enemyConfig.list.Any(p =>
            p.setup.attack.kind == EnemyAttackKind.Laser && p.setup.attack.projectileId == id);
        return (() => carried ? TakeCarried(id) : _arena.Spawn(id, goRight: true, height: -6f, fromNear: true).gameObject, UseEnemy);
    }

    /// <summary>Put out of a carrier's hatch, as its attack does.</summary>
    private static GameObject TakeCarried(string id)
    {
        var go = Pools.GetInstance(id)!;
        go.transform.position = On(2f, -7f);
        go.GetComponent<Enemy>()!.InitSpawned(id);
        return go;
    }

    /// <summary>Its script runs, it is hit by every kind of shot, burns, turns, is destroyed and sinks out of sight.</summary>
    private void UseEnemy(GameObject go)
    {
        var enemy = go.GetComponent<Enemy>()!;
        StepSeconds(2.5f);
        foreach (var type in new[] { DamageType.Torpedo, DamageType.Bomb, DamageType.Laser })
        {
            enemy.health?.OnReceiveDamage(new Damage(null, Math.Max(1, enemy.health.hpMax / 5), type, true));
            StepSeconds(0.4f);
        }

        Combat.playerAttri.ttModifier.torDotPercent = 50;
        enemy.health?.OnReceiveDamage(new Damage(null, 1, DamageType.Torpedo, true));
        StepSeconds(1f);
        Game.RunUntil(() =>
        {
            if (enemy.IsAlive()) enemy.health?.OnReceiveDamage(new Damage(null, UnitHealth.MaxHit, DamageType.Torpedo, true));
            return !enemy.IsAlive();
        }, MaxFrames, enemy.id + " destroyed");
        RunUntilBack(go);
    }

    private (Func<GameObject>, Action<GameObject>) ShotPath(string id)
    {
        Func<Torpedo?> enemyShot = id is EnemyShotPrefabs.GhostId or EnemyShotPrefabs.RisingGhostId
            ? () => EnemyProjectiles.LaunchGhost(id, On(1f, -8f), Vector3.UnitY, 2, 1f)
            : () => EnemyProjectiles.LaunchTorpedo(id, On(1f, -8f), Vector3.UnitY, 3, null);
        Func<Unit?> launch = id switch
        {
            ProjectilePrefabs.TorpedoDirectId => () => Attack.CreateTorDir(Vector3.Zero, -Vector3.UnitY, 0.25f),
            ProjectilePrefabs.TorpedoTraceId => () => Attack.CreateTorTrace(Vector3.Zero, SalvoLayout.TracePrimeDir(0), 0),
            ProjectilePrefabs.MissileId => () => Attack.CreateMissile(Vector3.Zero, -Vector3.UnitY, 50),
            Bomb.PoolId => () => Attack.CreateBomb(Vector3.Zero),
            _ => enemyShot,
        };
        return (() => launch()!.gameObject, UseShot);
    }

    /// <summary>It flies until it finds what it seeks (a hull below where it starts, or the boat) or its life runs out.</summary>
    private void UseShot(GameObject go)
    {
        Target(new Vector3(go.transform.position.X - FieldCentre.X, -4f, 0f), hp: 1_000_000, radius: 1.5f);
        RunUntilBack(go);
        // A bomb's shard is out of the same pool: the sweep takes it while it still rises.
        StepSeconds(0.1f);
    }

    /// <summary>A pickup dropped by a destroyed enemy, which flies to the boat and is collected.</summary>
    private GameObject TakeLoot()
    {
        var dropper = _arena.SpawnAt("Normal", new Vector3(3f, -4f, 0f));
        ((EnemyDeath)dropper.death!).SpawnOneLoot("Gold", 3, 2);
        dropper.Recycle();
        return Pool(LootPrefab.PoolId).activeInstances[^1];
    }

    /// <summary>A trail rides a shot and is left behind when the shot ends; any other effect is placed and plays out.</summary>
    private (Func<GameObject>, Action<GameObject>) EffectPath(string id)
    {
        if (id is not (CombatArtIds.BubbleTrail or CombatArtIds.TorpedoFire))
            return (() => ProjectileEffects.Spawn(id, On(0f, -3f))!, go => RunUntilBack(go));
        var rider = Game.Scene.CreateObject("Rider");
        rider.transform.position = On(-2f, -3f);
        rider.transform.rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.3f, 0f);
        return (() => ProjectileEffects.Attach(id, rider.transform)!, go =>
        {
            StepSeconds(0.5f);
            ProjectileEffects.Detach(go, null);
            RunUntilBack(go);
        });
    }

    private void RunUntilBack(GameObject go) => Game.RunUntil(() => !go.activeSelf || go.destroyed, MaxFrames, go.name + " back in its pool");
}

/// <summary>
/// The state a pooled copy starts a life from, as named lines. It reads, where the copy has them: the object's
/// activity, scale and turn; every child's activity, local place and turn, and the enabled state of each of its
/// parts (models shown, warnings, beams, spinning turrets, particle layers playing, trails emitting); the unit's
/// registration, contact flags and damage; hit points, armour and the hit counters, burn and phase timers, the
/// health bar; travel (speed, direction, place, sinking, show-up, turning); attack counters, beams and skills;
/// the script's events; a torpedo's type, aim, flight values, target and trails; a bomb's shard state; a
/// pickup's item and flight; an effect's hold. Pooled copies riding on it (its bar, its trails) are named by
/// their presence, not walked. Times are read from now, so a later life compares.
/// </summary>
public sealed class ReuseSnapshot
{
    private readonly List<(string key, string value)> _lines = [];

    public static ReuseSnapshot Of(GameObject go)
    {
        var s = new ReuseSnapshot();
        s.Add("active", go.activeSelf);
        s.Add("scale", go.transform.localScale);
        s.Add("turn", go.transform.localRotation);
        s.ReadChildren("", go.transform);
        var unit = go.GetComponent<Unit>();
        if (unit is not null) s.ReadUnit(unit);
        if (go.GetComponent<PooledEffect>() is { } effect) s.Add("effect.held", effect.held);
        return s;
    }

    public static List<string> Differences(ReuseSnapshot expected, ReuseSnapshot actual)
    {
        var result = new List<string>();
        var a = actual._lines.ToDictionary(l => l.key, l => l.value);
        foreach (var (key, value) in expected._lines)
        {
            if (!a.TryGetValue(key, out var other)) result.Add($"{key}: {value} -> missing");
            else if (other != value) result.Add($"{key}: {value} -> {other}");
            a.Remove(key);
        }

        foreach (var (key, value) in a) result.Add($"{key}: missing -> {value}");
        return result;
    }

    private void ReadChildren(string path, Transform t)
    {
        ReadParts(path, t.gameObject);
        for (var i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (child.gameObject.GetComponent<PoolingInstance>() is { } pooled)
            {
                // Another pool's copy: which copy it is does not matter, only that it rides here.
                Add($"{path}/[{pooled.id}] riding", true);
                continue;
            }

            var childPath = path + "/" + child.gameObject.name;

            Add(childPath + " active", child.gameObject.activeSelf);
            Add(childPath + " at", child.localPosition);
            Add(childPath + " turn", child.localRotation);
            ReadChildren(childPath, child);
        }
    }

    private void ReadParts(string path, GameObject go)
    {
        for (var i = 0; i < go.components.Count; i++)
        {
            var c = go.components[i];
            var key = $"{path}:{i}:{c.GetType().Name}";
            Add(key + ".enabled", c.enabled);
            switch (c)
            {
                case ParticleEffect p:
                    Add(key + ".playing", p.isPlaying);
                    break;
                case TrailRenderer tr:
                    Add(key + ".emitting", tr.emitting);
                    Add(key + ".points", tr.pointCount);
                    break;
                case UnitComponent uc:
                    Add(key + ".ticking", uc.IsEnabled && uc.HasTick);
                    break;
            }
        }
    }

    private void ReadUnit(Unit unit)
    {
        Add("alive", unit.IsAlive());
        Add("listed", CombatService.instance.units.Count(u => u == unit));
        if (unit.collision is { } c)
        {
            Add("self", c.selfFlag);
            Add("targets", c.targetFlag);
            Add("contacts", c.activeCollisionTest);
            if (c is ProjectileCollision) Add("collided", Private<bool>(c, "_collided"));
        }

        if (unit.attack is { } attack)
        {
            var d = attack.dmg;
            Add("dmg", $"{d.value} {d.type} once={d.dealOnceOnly} boss={d.isBossKiller} from-self={d.origin == unit}");
            Add("dmg.spent", Private<bool>(d, "_validated"));
        }

        if (unit.death is { } death) ReadDeath(death);
        if (unit.health is { } health) ReadHealth(health);
        if (unit.move is { } move) ReadMove(move);
        if (unit.attack is EnemyAttack enemyAttack) ReadAttack(enemyAttack);
        if (unit.ai is EnemyAi ai) ReadScript(ai);
        switch (unit)
        {
            case Torpedo t:
                Add("torpedo", $"{t.torType} {t.directAimType} aim={F(t.directAimOffset)} bubble={t.hasBubble} fire={t.hasFire}");
                Add("torpedo.trails", $"{t.bubble is not null} {t.fire is not null}");
                break;
            case Bomb b:
                Add("bomb.shard", b.isShard);
                Add("bomb.trails", $"{b.bubble is not null} {b.fire is not null}");
                break;
            case Loot l:
                Add("loot", $"{l.itemId} x{l.amount}");
                break;
            case Enemy e:
                Add("enemy", $"{e.id} level {e.enemyLevel}");
                break;
        }
    }

    private void ReadDeath(UnitDeath death)
    {
        Add("dead", death.isDead);
        if (death is ProjectileDeath pd) Add("death.effect", pd.dieEffect);
        if (death is EnemyDeath ed) Add("death.loot", ed.hasLoot);
    }

    private void ReadHealth(UnitHealth h)
    {
        Add("hp", $"{h.hp}/{h.hpMax} reg={F(h.reg)}");
        Add("armour", $"{h.armor} {h.armor_hotWeapon} {h.armor_laser} {h.armor_ghost} {F(h.dmgReduce)} {F(h.dmgReduce_hotWeapon)} {F(h.dmgReduce_laser)} {F(h.dmgReduce_ghost)}");
        if (h.shakeBehaviour is { } shake) Add("shake.at", shake.transform.localPosition);
        if (h is not EnemyHealth eh) return;
        Add("hits", $"tor={eh._hitByTorCount} bomb={eh._hitByBombCount} burn={F(eh._dotTimer)}");
        Add("bar", eh.hb is null ? "none" : $"shown={eh.hb.target?.activeSelf} fill={F(eh.hb.bar!.transform.localScale.X)} at={V(eh.hb.transform.localPosition)} scale={V(eh.hb.transform.localScale)}");
        switch (eh)
        {
            case ShieldEnemyHealth s:
                Add("shield", $"vulnerable={s._currentVulnerable} timer={F(s._phaseTimer)}");
                break;
            case PhantomEnemyHealth p:
                Add("phantom", $"timer={F(p._phaseTimer)} shown={p.ship?.activeSelf}");
                break;
            case BossHealth b:
                Add("boss.health", $"ultra={b._usedUltra} finished={b._receivedBossCinematicTor} staged={b._luredBossCinematicTor}");
                break;
        }
    }

    private void ReadMove(UnitMove m)
    {
        Add("speed", F(m.Speed));
        Add("dir", m.dir);
        Add("at", m.transform.position);
        switch (m)
        {
            case EnemyMove e:
                Add("travel", $"right={e.goingRight} sinking={e.isSinking} simple={e._simpleSpawn} near={e._spawnFromNear} far={e._spawnFromFar} align-off={e._disableAlignDir} bob={F(e._floatOffsetTime)}");
                Add("show-up", $"{F(e._showUpTimer)}/{F(e._showUpTime)} at {F(e._showUpSpeed)}");
                Add("turn.timer", F(Private<float>(e, "_turnTimer", typeof(EnemyMove))));
                if (e is BossMove bossMove) Add("boss.turning", bossMove.isTurning);
                break;
            case TorpedoMove t:
                Add("flight", $"start={F(t.startSpeed)} max={F(t.speedMax)} acc={F(t.acc)} turn={F(t.angularSpeed)} life={F(t.lifeTime)} hold={F(t.nonRotateTime)} stop={F(t.stopRotateTime)}");
                Add("flight.state", $"life-left={F(Private<float>(t, "_lifeTimer"))} steered={F(Private<float>(t, "_rotateTimer"))} drop={t.isDropping}");
                Add("weave", $"{t.useWave} axis={V(t.wavePerpendicularDir)}");
                // The weave's clock matters only to a torpedo that weaves.
                if (t.useWave) Add("weave.phase", $"{F(t.waveOffset)} since={F(GameTime.time - Private<float>(t, "_waveStartTime"))}");
                Add("prime", t.primeDir);
                Add("seeks", $"{t.searchTargetType} target={t.target?.GetType().Name ?? "none"}");
                break;
            case BombMove b:
                Add("bomb.flight", $"shard={b.isShard} trail={b.tr?.emitting}");
                break;
            case LootMove l:
                Add("loot.flight", $"index={l.dropIndex} drop={F(l._dropTimer)} wait={F(l._waitTimer)} absorb={F(l._absorbSpeed)} spin={F(l._rotationSpeedX)},{F(l._rotationSpeedY)},{F(l._rotationSpeedZ)}");
                break;
        }
    }

    private void ReadAttack(EnemyAttack a)
    {
        Add("attack", $"{a.projectileId} dmg={a._damage} left={a._attackCounter}/{a.attackCount}");
        switch (a)
        {
            case LaserLauncherAttack l:
                Add("beam", $"timer={F(l._laserTimer)} shown={l.lrl?.gameObject.activeSelf}");
                break;
            case ToughEnemyAttack t:
                Add("tough.right", t._lastAttackIsRight);
                break;
            case BossAttack boss:
                Add("boss.attack", $"on={boss._attacking} {boss.attackMode} {boss._crtAttakId} every={F(boss._intervalTime)} next={F(boss._intervalTimer)} left={boss._attackLimit} ratio={F(boss._damageFactor)}");
                Add("boss.laser", $"timer={F(boss._laserTimer)} line={boss.activeLaser?.gameObject.name ?? "none"}");
                // The ring's count and the random laser's order are written by the skill of their mode as it starts.
                if (boss.attackMode == BossSkillPrototype.AttackMode.TorRing) Add("boss.ring", boss.ringAtkIndex);
                if (boss.attackMode == BossSkillPrototype.AttackMode.Laser) Add("boss.laser.random", $"{boss._randomLaser} {boss._randomLaserIndex}");
                break;
        }
    }

    private void ReadScript(EnemyAi ai)
    {
        var now = GameTime.time;
        for (var i = 0; i < ai.eventInstances.Count; i++)
        {
            var e = ai.eventInstances[i];
            var due = e.timeToTrigger < 0f ? "forced" : F(e.timeToTrigger - now);
            Add($"event {i}", $"{e.lifeTimeEvent.name} due={due} triggered={e.triggered} ended={e.ended}");
        }

        if (ai is BossAi boss) Add("boss.skill", boss.currentSkill?.proto.id ?? "none");
    }

    private static T Private<T>(object o, string field, Type? declaring = null) =>
        (T)(declaring ?? o.GetType()).GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(o)!;

    private void Add(string key, object? value) => _lines.Add((key, value switch
    {
        float f => F(f),
        Vector3 v => V(v),
        Quaternion q => $"{F(q.X)},{F(q.Y)},{F(q.Z)},{F(q.W)}",
        null => "null",
        _ => value.ToString()!,
    }));

    // Rounded, and a signed zero is zero: what is compared is the state, not float noise.
    private static string F(float f)
    {
        var r = MathF.Round(f, 3);
        return (r == 0f ? 0f : r).ToString("0.###", CultureInfo.InvariantCulture);
    }

    private static string V(Vector3 v) => $"{F(v.X)},{F(v.Y)},{F(v.Z)}";
}
