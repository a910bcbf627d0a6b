/*
 * Turns the enemy config into one template per prototype id and reports authoring faults on the
 * way. Create checks each entry, then wraps Build in a Prefab callback that captures the prototype
 * and its length. Build makes the object tree first (model, then hull and muzzle under it),
 * because the components added afterwards are handed those objects. Modules come before the
 * attack, which may search them, and the art body comes before the health, which may hang shield
 * rings on it. Each Add method picks a class from the authored kind and copies the values in
 * before attaching it.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Effects;
using Tidewarden.Engine.Graphics;
using Tidewarden.Engine.Physics;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Config;
using Tidewarden.Game.Hub.Decor;
using Tidewarden.Game.Presentation.Effects;
using Tidewarden.Game.Presentation.Models.Enemies;

namespace Tidewarden.Game.Combat.Enemies;

/// <summary>
/// Builds the template of every enemy from its prototype's authored setup: the unit, one component of each
/// kind in the variant the setup names, the trigger volume, the model holder that turns with the travel, the
/// muzzle, the special modules and, for beams, the laser line.
/// </summary>
public static class EnemyPrefabs
{
    public const string ModelName = "Model";
    public const string MuzzleName = "Muzzle";
    public const string HullName = "Hull";

    // Moving parts of the art that the fight drives.
    private const string TurningPartName = "module";
    /// <summary>
    /// Looked up under the art body by ShieldWith; the first name feeds rb1 and the second rb2, so
    /// the order matters.
    /// </summary>
    private static readonly string[] ShieldRingNames = ["ring 1", "ring 2"];

    /// <summary>Checks every prototype's script, adding its faults, and returns a template per prototype id.</summary>
    public static List<(string id, Prefab prefab)> Create(EnemyConfig config, CombatConfig combat, string fileName, ContentFaults faults)
    {
        // A list rather than a dictionary, so templates keep the config's order; the duplicate
        // check below keeps its ids unique.
        var result = new List<(string, Prefab)>();
        for (var i = 0; i < config.list.Count; i++)
        {
            var p = config.list[i];
            // Link yields the name of a hand-over target it could not find, or null when there is
            // none. It runs before the duplicate check, so a repeated entry has its script checked
            // too.
            var unknown = p.setup.script.Link();
            if (unknown is not null)
                faults.Add(fileName, $"$.list[{i}].setup.script", $"an event hands over to '{unknown}', which the script does not have");
            // Only this health kind uses evtIndex, so other kinds may hold any value. With 3
            // events, 0 to 2 pass, while -1 and 3 are faults. A fault is only recorded here; the
            // entry still gets its template.
            if (p.setup.health.kind == EnemyHealthKind.TriggerEventOnHit &&
                (p.setup.health.evtIndex < 0 || p.setup.health.evtIndex >= p.setup.script.events.Count))
                faults.Add(fileName, $"$.list[{i}].setup.health.evtIndex", $"names no event of the script ({p.setup.health.evtIndex})");
            // FindIndex gives the first entry with this id. If entries 0 and 4 share one, then at
            // i = 4 it returns 0, which is below 4, so the later entry is skipped and the first
            // one wins.
            if (config.list.FindIndex(e => e.id == p.id) < i)
            {
                faults.Add(fileName, $"$.list[{i}].id", $"the enemy '{p.id}' is listed twice");
                continue;
            }

            // Same product as EnemyMove.length, so the hull and collider match the margins used
            // for spawning and leaving the field. Changing one without the other would make
            // enemies appear or vanish in view.
            var length = combat.levelFieldParam.sizeLengthFactor * p.setup.sizeFactor;
            // p and length are declared inside the loop, so each callback keeps the values of its
            // own entry.
            result.Add((p.id, new Prefab(p.id, go => Build(go, p, length))));
        }

        return result;
    }

    /// <summary>
    /// Unit components go on the root; whatever must turn with the model hangs below it.
    /// </summary>
    private static void Build(GameObject go, EnemyPrototype p, float length)
    {
        var setup = p.setup;
        var scene = go.scene;
        var model = scene.CreateObject(ModelName, go.transform);
        var align = model.AddComponent<RotateAlignMove>();
        // The visible hull: what a phantom hides and shows, and where the art puts the enemy's model.
        var hull = scene.CreateObject(HullName, model.transform);
        var body = EnemyModels.Attach(hull.transform, p.id, length);
        var muzzle = scene.CreateObject(MuzzleName, model.transform);
        // The art gives the muzzle in its own units, so it is scaled by the same ratio as the
        // length. Art 2 long on an enemy of length 3 moves a muzzle at height 1 up to 1.5.
        muzzle.transform.localPosition = EnemyModels.Describe(p.id).muzzle * (length / EnemyModels.Length(p.id));

        var enemy = go.AddComponent(new Enemy { id = p.id, sizeFactor = setup.sizeFactor });
        // The array is stored on the enemy and also passed to AddAttack, so both refer to the same
        // module instances.
        enemy.asms = AddModules(model, body, muzzle.transform, setup.specialModules, IsBeam(setup.attack.kind));
        go.AddComponent(new EnemyAi { events = setup.script.events, TickTime = setup.aiTickTime, HasTick = true });
        AddAttack(go, setup.attack, enemy.asms, muzzle.transform);
        go.AddComponent(new EnemyDeath
        {
            deathExplosion = setup.death.deathExplosion, attackOnDeath = setup.death.attackOnDeath, shakeTime = setup.death.shakeTime,
            HasTick = false,
        });
        AddMove(go, setup.move, align);
        var health = AddHealth(go, setup.health, body, hull, length);
        health.shakeBehaviour = model.AddComponent<ShakeBehaviour>();
        // The long side is on Z because EnemyMove.ResetState yaws the root by 90 degrees, which
        // lays Z along the field's X. A length of 2 gives a box of 0.9 by 0.8 by 2.
        go.AddComponent(new BoxCollider { size = new Vector3(length * 0.45f, length * 0.4f, length) });
        go.AddComponent(new EnemyCollision
        {
            selfFlag = UnitCollision.CollisionFlag.Enemy, targetFlag = UnitCollision.CollisionFlag.PlayerProjectile, HasTick = false,
        });
        muzzle.AddComponent<EnemyMuzzle>();
    }

    /// <summary>
    /// Decides the warning's form only. The Laser kind is not included, so its warnings are lamps.
    /// </summary>
    private static bool IsBeam(EnemyAttackKind kind) => kind is EnemyAttackKind.LaserLauncher or EnemyAttackKind.Back;

    /// <summary>
    /// Spinning parts turn the turret; shown parts are the warnings at the muzzle: a thin aiming line before a
    /// beam burns, a lamp before a hatch opens.
    /// </summary>
    private static ActivableSpecialModule?[] AddModules(GameObject model, Transform body, Transform muzzle,
        List<ActivableSpecialModule.SpecialModule> kinds, bool beam)
    {
        // Slot i belongs to kinds[i], so the authored order is kept.
        var modules = new ActivableSpecialModule?[kinds.Count];
        for (var i = 0; i < kinds.Count; i++)
        {
            var holder = model.scene.CreateObject("Module" + i, model.transform);
            var module = holder.AddComponent(new ActivableSpecialModule { specialModule = kinds[i] });
            if (kinds[i] == ActivableSpecialModule.SpecialModule.RotatePlay)
            {
                // The model's turning module when it has one.
                var turning = body.Find(TurningPartName)?.gameObject ?? holder;
                // When the art has no turning part, the spinner sits on the empty holder, so rb is
                // set either way. It makes one turn a second once enabled and starts disabled.
                module.rb = turning.AddComponent(new Spinning { axis = Vector3.UnitY, degreesPerSecond = 360f });
                module.rb.enabled = false;
            }
            else module.go = AddWarning(muzzle, beam);
            modules[i] = module;
        }

        return modules;
    }

    /// <summary>
    /// Called once per shown module, each time adding a separate object under the muzzle, so the
    /// warning follows the muzzle as the model turns.
    /// </summary>
    private static GameObject AddWarning(Transform muzzle, bool beam)
    {
        var warning = muzzle.gameObject.scene.CreateObject("Warning", muzzle);
        if (beam)
        {
            var line = warning.AddComponent(new LineRenderer { useWorldSpace = false });
            LinePresets.LaserWarning(line);
            // Both points start at the muzzle, so the line has no length until its points are set
            // again.
            line.SetPositions([Vector3.Zero, Vector3.Zero]);
            warning.AddComponent<SurfaceReachingLine>();
        }
        else warning.AddComponent(new MeshRenderer { mesh = WarningLamp, unlit = true });

        return warning;
    }

    /// <summary>
    /// Built once and shared by every lamp; its radius is fixed and does not grow with the enemy.
    /// </summary>
    private static readonly Mesh WarningLamp = new MeshBuilder().AddSphere(Vector3.Zero, 0.12f, 1, Color.Hex("#E5484D")).Build("enemy warning lamp");

    /// <summary>
    /// Shot, and any value without a case, gets the plain EnemyAttack. A Tough attack takes the
    /// first RotatePlay module, or null when the setup lists none.
    /// </summary>
    private static void AddAttack(GameObject go, EnemySetup.AttackSetup a, ActivableSpecialModule?[] modules, Transform muzzle)
    {
        EnemyAttack attack = a.kind switch
        {
            EnemyAttackKind.Tough => new ToughEnemyAttack
            {
                spiltFactor = a.spiltFactor,
                asm = Array.Find(modules, mod => mod?.specialModule == ActivableSpecialModule.SpecialModule.RotatePlay),
            },
            EnemyAttackKind.Marshal => new MarshalAttack { offset1 = a.offset1, offset2 = a.offset2, offset3 = a.offset3 },
            EnemyAttackKind.Angel => new AngelAttack { offsetSpawn = a.offsetSpawn, offset1 = a.offset1, offset2 = a.offset2, offset3 = a.offset3 },
            EnemyAttackKind.ReleaseGhost => new ReleaseGhostAttack { randomizeGhostPosition = a.randomizeGhostPosition, offset = a.ghostOffset },
            EnemyAttackKind.Laser => new LaserAttack(),
            EnemyAttackKind.LaserLauncher => new LaserLauncherAttack { laserDuration = a.laserDuration, range = a.range },
            EnemyAttackKind.Back => new EnemyBackAttack { laserDuration = a.laserDuration, range = a.range },
            _ => new EnemyAttack(),
        };
        attack.postAction = a.postAction;
        attack.projectileId = a.projectileId;
        // Missing entries count as 0, so an authored [0, 1] becomes (0, 1, 0).
        attack.dirPrime = new Vector3(At(a.dirPrime, 0), At(a.dirPrime, 1), At(a.dirPrime, 2));
        attack.hasMuzzleEffect = a.hasMuzzleEffect;
        attack.muzzleEffectId = a.muzzleEffectId;
        attack.attackCount = a.attackCount;
        attack.attackSound = a.attackSound;
        attack.muzzlePos = muzzle;
        attack.TickTime = a.tickTime;
        attack.HasTick = true;
        go.AddComponent(attack);
        // Tests the class rather than the kind, so any attack deriving from LaserLauncherAttack
        // gets its line here.
        if (attack is LaserLauncherAttack beam) beam.lrl = AddBeam(muzzle, a.range);
    }

    /// <summary>A hot core straight up from the muzzle, in a glow as wide as the strip that burns.</summary>
    private static LineRenderer AddBeam(Transform muzzle, float range)
    {
        var holder = muzzle.gameObject.scene.CreateObject("Beam", muzzle);
        var core = holder.AddComponent(new LineRenderer { useWorldSpace = false });
        LinePresets.LaserBeam(core, range);
        core.SetPositions([Vector3.Zero, Vector3.Zero]);
        var glow = muzzle.gameObject.scene.CreateObject("Glow", holder.transform).AddComponent(new LineRenderer { useWorldSpace = false });
        LinePresets.LaserGlow(glow, range);
        glow.SetPositions([Vector3.Zero, Vector3.Zero]);
        holder.AddComponent<SurfaceReachingLine>();
        // The glow is a child of the holder and the core sits on it, so switching the returned
        // core's object shows or hides both.
        holder.SetActive(false);
        return core;
    }

    /// <summary>
    /// Only the plain move is handed the align component. While rotateAlignMove is null,
    /// EnemyMove.modelTransform falls back to the root.
    /// </summary>
    private static void AddMove(GameObject go, EnemySetup.MoveSetup m, RotateAlignMove align)
    {
        EnemyMove move = m.kind == EnemyMoveKind.LaserLauncher
            ? new LaserLauncherMove { llShowUpDec = m.llShowUpDec, llShowUpTime = m.llShowUpTime }
            : new EnemyMove { rotateAlignMove = align };
        move.hasFloat = m.hasFloat;
        move.floatFreq = m.floatFreq;
        move.floatAmplitude = m.floatAmplitude;
        move.HasTick = true;
        go.AddComponent(move);
    }

    /// <summary>
    /// Shield needs the art body for its rings, and Phantom needs the hull object it hides and
    /// shows.
    /// </summary>
    private static EnemyHealth AddHealth(GameObject go, EnemySetup.HealthSetup h, Transform body, GameObject hull, float length)
    {
        EnemyHealth health = h.kind switch
        {
            EnemyHealthKind.Shield => ShieldWith(h, body, length),
            EnemyHealthKind.Phantom => new PhantomEnemyHealth { durationShow = h.durationShow, ship = hull },
            EnemyHealthKind.TriggerEventOnHit => new TriggerEventOnHitEnemyHealth { evtIndex = h.evtIndex },
            _ => new EnemyHealth(),
        };
        health.armor = h.armor;
        health.armor_hotWeapon = h.armor_hotWeapon;
        health.dmgReduce = h.dmgReduce;
        health.dmgReduce_hotWeapon = h.dmgReduce_hotWeapon;
        health.reg = h.reg;
        // Also paces the torpedo burn: at 0.5 seconds, EnemyHealth.StartDot spreads its 4 seconds
        // over 8 ticks.
        health.TickTime = h.tickTime;
        health.HasTick = true;
        return go.AddComponent(health);
    }

    /// <summary>The shield's two sparkle systems take the looks of the shield effects, sized to this hull.</summary>
    private static ShieldEnemyHealth ShieldWith(EnemySetup.HealthSetup h, Transform body, float length)
    {
        // Carries both sparkle systems and stands in for a ring the art lacks, so rb1 and rb2
        // always have an object to sit on. The rings turn in opposite directions.
        var holder = body.gameObject.scene.CreateObject("Shield", body);
        var ring1 = body.Find(ShieldRingNames[0])?.gameObject ?? holder;
        var ring2 = body.Find(ShieldRingNames[1])?.gameObject ?? holder;
        return new ShieldEnemyHealth
        {
            durationVulnerable = h.durationVulnerable,
            durationAbsorb = h.durationAbsorb,
            psShield = Sparkles(holder, SkillEffects.ShieldHit(length)),
            psShieldStatic = Sparkles(holder, SkillEffects.ShieldStatic(length)),
            rb1 = Stopped(ring1.AddComponent(new Spinning { axis = Vector3.UnitZ, degreesPerSecond = 120f })),
            rb2 = Stopped(ring2.AddComponent(new Spinning { axis = Vector3.UnitZ, degreesPerSecond = -90f })),
        };
    }

    /// <summary>
    /// The recipe is applied before attaching, so the effect joins the holder already configured.
    /// </summary>
    private static ParticleEffect Sparkles(GameObject holder, ParticleRecipe recipe)
    {
        var effect = new ParticleEffect { playOnAwake = false };
        recipe.ApplyTo(effect);
        return holder.AddComponent(effect);
    }

    /// <summary>
    /// Returns the same instance, so a spinner can be disabled inside an object initializer.
    /// </summary>
    private static Spinning Stopped(Spinning spinning)
    {
        spinning.enabled = false;
        return spinning;
    }

    /// <summary>
    /// Guards only the upper end; i must not be negative.
    /// </summary>
    private static float At(float[] values, int i) => i < values.Length ? values[i] : 0f;
}
