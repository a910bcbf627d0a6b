using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Physics;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Player;
using Tidewarden.Game.Combat.Projectiles;
using Tidewarden.Game.Combat.Weapons;
using Tidewarden.Game.Config;
using Tidewarden.Game.Progression.Attributes;
using Tidewarden.Game.Scene;
using Tidewarden.Game.Shell.Pooling;
using static Tidewarden.Game.Combat.Core.UnitCollision;

namespace Tidewarden.Game.Tests.Combat.Weapons;

/// <summary>
/// A fight in the full game scene with the shipped projectile pools: shots fetched as the game fetches them,
/// targets standing on the field, and frames stepped at 60 a second. Positions are given and read relative to
/// the middle of the field at the surface, wherever the configuration puts the field.
/// </summary>
public abstract class WeaponsSceneTest : CombatSceneTest
{
    protected WeaponsSceneTest(Action<GameContent>? adjustContent = null) : base(adjustContent)
    {
        // The boat in the middle of the field, so that what it fires meets the field's kill zones.
        var ship = Ship;
        ship.playerMove.boundMin = FieldCentre.X - 13f;
        ship.playerMove.boundMax = FieldCentre.X + 13f;
        ship.transform.position = FieldCentre;
        ship.transform.rotation = Quaternion.Identity;
    }

    protected static Vector3 FieldCentre
    {
        get
        {
            var bounds = ConfigService.instance.combatConfig.levelFieldParam;
            return new Vector3((bounds.boundLeft + bounds.boundRight) * 0.5f, CombatStageBuilder.Origin.Y, 0f);
        }
    }

    /// <summary>A point of the field, from its middle at the surface.</summary>
    protected static Vector3 On(float x, float y, float z = 0f) => FieldCentre + new Vector3(x, y, z);

    protected static PlayerShip Ship => (PlayerShip)Combat.playerShip!;

    protected static PlayerAttack Attack => Ship.playerAttack;

    protected static TalentModifier Talents => Combat.playerAttri.ttModifier;

    protected static CombatAbilityModifier Abilities => Combat.playerAttri.cabModifier;

    protected static PoolingService Pools => PoolingService.instance;

    protected static InstantiateData Pool(string id) => Pools.GetInstantiateData(id)!;

    protected static Torpedo Fetch(string poolId) => Pools.GetInstance(poolId)!.GetComponent<Torpedo>()!;

    protected static Torpedo Launch(string poolId, Vector3 position, Vector3 primeDir)
    {
        var torpedo = Fetch(poolId);
        torpedo.Init(FieldCentre + position, primeDir);
        return torpedo;
    }

    protected static Bomb DropBomb(Vector3 position, int damage = 10)
    {
        var bomb = Pools.GetInstance(Bomb.PoolId)!.GetComponent<Bomb>()!;
        bomb.Init(FieldCentre + position, false);
        bomb.SetDamage(damage);
        return bomb;
    }

    /// <summary>An enemy hull that takes the hits of the boat's shots.</summary>
    protected TestUnit Target(Vector3 position, int hp = 100, float radius = 0.5f) =>
        Spawn(Unit.UnitKind.Enemy, FieldCentre + position, hp, CollisionFlag.Enemy, CollisionFlag.PlayerProjectile, radius: radius);

    /// <summary>An enemy shot that the boat's shots may be sent after; its damage type says whether it is a ghost.</summary>
    protected TestUnit EnemyShot(Vector3 position, DamageType type = DamageType.Torpedo)
    {
        var shot = Spawn(Unit.UnitKind.Projectile, FieldCentre + position, self: CollisionFlag.EnemyProjectile, withHealth: false, radius: 0.2f);
        shot.attack!.dmg.Set(shot, 5, type, true);
        return shot;
    }

    protected void StepSeconds(float seconds) => Game.StepSeconds(seconds);

    protected static bool InPool(GameObject go) => !go.activeSelf;

    /// <summary>Where a unit is, from the middle of the field at the surface.</summary>
    protected static Vector3 At(Unit unit) => unit.fieldPosition - FieldCentre;

    protected static SphereCollider Volume(Unit unit) => unit.GetComponent<SphereCollider>()!;

    /// <summary>The copies of a pool that are out in the field.</summary>
    protected static List<T> Active<T>(string poolId) where T : class =>
        Pool(poolId).activeInstances.Select(go => go.GetComponent<T>()!).ToList();

    /// <summary>How many voices of a sound are playing now.</summary>
    protected static int Voices(string sound) =>
        Presentation.Audio.SoundService.instance.source.oneShots.Count(voice => voice.clip.name == sound);
}

/// <summary>Answers the uniform draws from a queue (then a fallback); float ranges take the next draw too.</summary>
public sealed class QueuedRandom(float fallback, params float[] values) : IRandomSource
{
    private readonly Queue<float> _values = new(values);

    public float Value => _values.Count > 0 ? _values.Dequeue() : fallback;

    public float Range(float min, float max) => min + (max - min) * Value;

    public int Range(int min, int max) => min;
}
