/*
 * Builds the object trees of the boat's shots and lists them with the pool ids they are registered
 * under. Create pairs each id with a prefab whose build action assembles the torpedo or bomb:
 * child objects for model, tail and halo, then the components that move, steer, damage and end the
 * shot. A TorpedoSetup supplies the numbers for one torpedo kind, and BuildTorpedo copies them
 * into the components, where TorpedoMove reads them again at each launch. Torpedoes and bombs
 * share the model, attack, death and collision helpers.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Effects;
using Tidewarden.Engine.Graphics;
using Tidewarden.Engine.Physics;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Presentation.Effects;
using Tidewarden.Game.Presentation.Models;
using Tidewarden.Game.Presentation.Models.Projectiles;

namespace Tidewarden.Game.Combat.Projectiles;

/// <summary>The authored values of one torpedo template.</summary>
public sealed record TorpedoSetup(string id, Torpedo.TorType torType)
{
    /// <summary>
    /// Together with acc and speedMax this sets the run-up: from 2 to 4 at 10 per second takes 0.2
    /// seconds, so with these defaults a torpedo is at top speed before TorpedoMove's 0.25 seconds
    /// without steering are over.
    /// </summary>
    public float startSpeed { get; init; } = 2f;
    public float speedMax { get; init; } = 4f;
    public float acc { get; init; } = 10f;
    /// <summary>
    /// Radians per second at top speed; TorpedoMove scales it by the current speed, so at half of
    /// speedMax a torpedo turns at 5, not 10.
    /// </summary>
    public float angularSpeed { get; init; } = 10f;
    public float lifeTime { get; init; } = 9f;
    /// <summary>
    /// Only direct torpedoes can weave: TorpedoMove clears its copy whenever a tracing one is
    /// reset.
    /// </summary>
    public bool useWave { get; init; }
    public SearchTargetType searchTargetType { get; init; }
    /// <summary>
    /// Also picks the halo's shape in BuildTorpedo, but not its colour, so a setup for an enemy
    /// shot has to set glow as well.
    /// </summary>
    public UnitCollision.CollisionFlag selfFlag { get; init; } = UnitCollision.CollisionFlag.PlayerProjectile;
    public UnitCollision.CollisionFlag targetFlag { get; init; } = UnitCollision.CollisionFlag.Enemy;
    public bool hasBubble { get; init; } = true;
    public bool hasFire { get; init; } = true;

    /// <summary>The player's torpedoes change their model with the ship; others keep theirs.</summary>
    public bool playerModels { get; init; }

    /// <summary>The halo the shot flies in, the player's or the enemies' colour.</summary>
    public Color glow { get; init; } = ProjectileModels.PlayerGlow;

    /// <summary>
    /// The interval given to TorpedoAi, and so the longest a tracing torpedo waits between losing
    /// its target and looking for another; direct torpedoes ignore it.
    /// </summary>
    public float aiTickTime { get; init; } = 0.1f;
}

/// <summary>
/// The templates of the boat's shots, by pool id: direct and tracing torpedoes (the finishing volley uses the
/// tracing ones), the automatic missile and the bomb, whose copies are also the shards.
/// </summary>
public static class ProjectilePrefabs
{
    public const string TorpedoDirectId = "torpedoDir";
    public const string TorpedoTraceId = "torpedoTrace";
    public const string MissileId = "autoMissile";

    public const string ModelName = "Model";
    public const string TailName = "Tail";
    public const string GlowName = "Glow";

    private const float TorpedoRadius = 0.25f;
    private const float BombRadius = 0.36f;

    /// <summary>Where a torpedo's trails leave its model: at the propeller.</summary>
    private const float TailZ = -0.78f;

    public static readonly TorpedoSetup DirectTorpedo = new(TorpedoDirectId, Torpedo.TorType.Direct)
    {
        useWave = true, playerModels = true,
    };

    /// <summary>
    /// Gains speed more slowly than the direct one: from 1.5 to 4 at 6 per second takes about 0.42
    /// seconds, so steering begins at 0.25 seconds with speed near 3 and a turning rate near 7.5
    /// radians per second.
    /// </summary>
    public static readonly TorpedoSetup TracingTorpedo = new(TorpedoTraceId, Torpedo.TorType.Trace)
    {
        startSpeed = 1.5f, acc = 6f, playerModels = true,
    };

    public static readonly TorpedoSetup Missile = new(MissileId, Torpedo.TorType.Trace)
    {
        startSpeed = 1f, speedMax = 4.5f, acc = 8f, angularSpeed = 8f,
    };

    public static List<(string id, Prefab prefab)> Create() =>
    [
        (DirectTorpedo.id, TorpedoPrefab(DirectTorpedo, ProjectileModels.Get(CombatArtIds.TorpedoDirect))),
        (TracingTorpedo.id, TorpedoPrefab(TracingTorpedo, ProjectileModels.Get(CombatArtIds.TorpedoTrace))),
        (Missile.id, TorpedoPrefab(Missile, ProjectileModels.Get(CombatArtIds.Missile))),
        (Bomb.PoolId, new Prefab("Bomb", BuildBomb)),
    ];

    /// <summary>
    /// The build action captures the setup and the mesh, so all objects built from one prefab are
    /// given the same mesh.
    /// </summary>
    public static Prefab TorpedoPrefab(TorpedoSetup setup, Mesh model) => new(setup.id, go => BuildTorpedo(go, setup, model));

    private static void BuildTorpedo(GameObject go, TorpedoSetup s, Mesh mesh)
    {
        var scene = go.scene;
        var model = scene.CreateObject(ModelName, go.transform);
        // A child of the model, not of the shot, so the trail's starting point swings round with
        // the model as it turns.
        var tail = scene.CreateObject(TailName, model.transform);
        tail.transform.localPosition = new Vector3(0f, 0f, TailZ);
        var torpedo = go.AddComponent(new Torpedo
        {
            torType = s.torType, hasBubble = s.hasBubble, hasFire = s.hasFire, bubbleParent = tail.transform,
            fireParent = tail.transform,
        });
        // With ptms set, Torpedo.SetModel chooses among the three models at each launch; left
        // null, that step is skipped and the single model stays as built.
        if (s.playerModels)
            torpedo.ptms = new PlayerTorpedoModelSetup
            {
                standardTor = AddModel(model, "Standard", mesh),
                magicTor = AddModel(model, "Magic", ProjectileModels.Get(CombatArtIds.MagicTorpedo)),
                bioTor = AddModel(model, "Bio", ProjectileModels.Get(CombatArtIds.BioTorpedo)),
            };
        else AddModel(model, "Standard", mesh);
        AddGlow(go, s.glow, s.selfFlag == UnitCollision.CollisionFlag.EnemyProjectile ? ProjectileModels.GlowShape.Spiked : ProjectileModels.GlowShape.Round);

        // The inner AddComponent runs while the initializer is evaluated, so RotateAlignMove is on
        // the object before TorpedoMove is. It is given the model child to turn, which leaves the
        // root and the halo under it unturned.
        go.AddComponent(new TorpedoMove
        {
            rotateAlignMove = go.AddComponent(new RotateAlignMove { model = model.transform }),
            startSpeed = s.startSpeed, speedMax = s.speedMax, acc = s.acc, angularSpeed = s.angularSpeed, lifeTime = s.lifeTime,
            useWave = s.useWave, searchTargetType = s.searchTargetType, HasTick = true,
        });
        go.AddComponent(new TorpedoAi { HasTick = true, TickTime = s.aiTickTime });
        AddShotComponents(go, new ProjectileDeath(), s.selfFlag, s.targetFlag, TorpedoRadius);
    }

    /// <summary>
    /// Two nested objects keep two rotations apart: RotateAlignMove is handed the outer one and
    /// BombAi the inner one, so neither overwrites the other. The meshes hang under the inner one
    /// and take both.
    /// </summary>
    private static void BuildBomb(GameObject go)
    {
        var scene = go.scene;
        var aim = scene.CreateObject(ModelName, go.transform);
        var spin = scene.CreateObject("Spin", aim.transform);
        var bomb = go.AddComponent(new Bomb { hasBubble = true, bubbleParent = go.transform });
        bomb.pbms = new PlayerBombModelSetup
        {
            standardBomb = AddModel(spin, "Standard", ProjectileModels.Get(CombatArtIds.Bomb)),
            bioBomb = AddModel(spin, "Bio", ProjectileModels.Get(CombatArtIds.BioBomb)),
            anchorBomb = AddModel(spin, "Anchor", ProjectileModels.Get(CombatArtIds.AnchorBomb)),
        };
        go.AddComponent(new BombMove
        {
            rotateAlignMove = go.AddComponent(new RotateAlignMove { model = aim.transform }),
            tr = go.AddComponent(ShardTrail()),
        });
        go.AddComponent(new BombAi { rotateBehaviour = spin.transform, HasTick = true });
        AddShotComponents(go, new BombDeath(), UnitCollision.CollisionFlag.PlayerProjectile, UnitCollision.CollisionFlag.Enemy, BombRadius);
    }

    /// <summary>
    /// The death component comes from the caller because bombs need their own kind; TorpedoMove
    /// also goes through it when a torpedo's life runs out.
    /// </summary>
    private static void AddShotComponents(GameObject go, ProjectileDeath death, UnitCollision.CollisionFlag selfFlag,
        UnitCollision.CollisionFlag targetFlag, float radius)
    {
        go.AddComponent(new UnitAttack());
        go.AddComponent(death);
        go.AddComponent(new SphereCollider { radius = radius });
        go.AddComponent(new ProjectileCollision { selfFlag = selfFlag, targetFlag = targetFlag });
    }

    // On the shot itself, not its turning model, so the halo keeps facing the camera. Its shape says whose shot it
    // is as well as its colour does, for eyes that tell red from cyan poorly.
    private static void AddGlow(GameObject go, Color color, ProjectileModels.GlowShape shape)
    {
        var glow = go.scene.CreateObject(GlowName, go.transform);
        glow.transform.localPosition = new Vector3(0f, 0f, GlowBehind);
        glow.AddComponent(new MeshRenderer { mesh = ProjectileModels.Glow(color, shape), unlit = true });
    }

    /// <summary>How far behind the shot, away from the camera, its halo is drawn.</summary>
    private const float GlowBehind = 0.4f;

    /// <summary>
    /// Returns the new child so that callers can hand it to a model setup.
    /// </summary>
    private static GameObject AddModel(GameObject parent, string name, Mesh mesh)
    {
        var model = parent.scene.CreateObject(name, parent.transform);
        model.AddComponent(new MeshRenderer { mesh = mesh });
        return model;
    }

    /// <summary>
    /// Makes a new trail on each call, since every bomb needs its own component. It starts with
    /// emission off, so a bomb draws no trail until something switches it on.
    /// </summary>
    private static TrailRenderer ShardTrail() => new()
    {
        emitting = false, lifetime = 0.35f, width = 0.08f, minVertexDistance = 0.04f, maxPoints = 32,
        colorOverLifetime = ColorGradient.Linear(ScenePalette.Foam.WithAlpha(0.8f), ScenePalette.Foam.WithAlpha(0f)),
    };
}
