using System.Numerics;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Progression;
using Tidewarden.Game.Progression.Attributes;
using Tidewarden.Game.Shell.Pooling;

namespace Tidewarden.Game.Combat.Projectiles;

/// <summary>
/// A bomb of the boat: it falls straight down. With the shard ability a bomb that explodes throws one shard,
/// a smaller bomb that flies up, arcs over and falls on its own.
/// </summary>
public sealed class Bomb : Projectile
{
    public const string PoolId = "bomb";
    public const string ShardSound = "exp wave";
    public const float ShardScale = 0.7f;
    public const float HugeScale = 1.5f;

    /// <summary>What a bomb is to contacts; a rising shard is nothing to them until it arms.</summary>
    public const UnitCollision.CollisionFlag SelfFlag = UnitCollision.CollisionFlag.PlayerProjectile;

    public float speedNormal = 3f;
    public float speedFast = 5f;

    /// <summary>Horizontal speed of a thrown shard, before its random share.</summary>
    public float speedShard = 2f;

    public PlayerBombModelSetup? pbms;

    private bool _isShard;

    public bool isShard => _isShard;

    public BombMove bombMove => (BombMove)move!;

    private static CombatAbilityModifier combatAbilities => CombatService.instance.playerAttri.cabModifier;

    public void Init(Vector3 pos, bool pIsShard)
    {
        _isShard = pIsShard;
        var m = bombMove;
        m.dir = -Vector3.UnitY;
        m.transform.position = pos;
        var abilities = combatAbilities;
        m.Speed = abilities.bombDropFaster ? speedFast : speedNormal;
        transform.localScale = Vector3.One * (pIsShard ? ShardScale : abilities.bombSizeHuge ? HugeScale : 1f);
        collision!.selfFlag = SelfFlag;
        CombatService.instance.Register(this);
        SetModel();
        m.SetShard(false, 0f);
        ResetComponentState();
        // Looking down its fall at once, not the way a pooled copy's last flight (a shard's arc) left it.
        m.AlignDir(m.dir);
    }

    public void SetDamage(int d) => attack!.dmg.Set(this, d, DamageType.Bomb, true);

    public void SetModel()
    {
        pbms?.Set(this);
        SetBubble();
        SetFire();
    }

    public bool HasShards() => !_isShard && GetShardsDamagePercent() > 0;

    public int GetShardsDamagePercent() => combatAbilities.bombShardsDmgPercent;

    /// <summary>
    /// One shard from an exploding bomb. Its damage is a share of this bomb's damage after the hit, which the
    /// enemy's bonuses may have raised.
    /// </summary>
    public void TryCreateShards()
    {
        if (!HasShards()) return;
        SoundService.instance?.Play(ShardSound);
        var damage = MathGame.GetPercentage(attack!.dmg.value, GetShardsDamagePercent());
        var speedX = scene.Random.Value >= 0.5f ? speedShard : -speedShard;
        CreateShard(damage, speedX);
    }

    /// <summary>
    /// The shard hits nothing while it rises, and nothing hits it: it starts inside the enemy the bomb struck, and
    /// that enemy's own side of the contact would otherwise take the shard's damage at once. It arms once it falls.
    /// </summary>
    public Bomb? CreateShard(int damge, float speedX)
    {
        var r = scene.Random.Range(0.35f, 1f);
        var shard = PoolingService.instance.GetInstance(PoolId)?.GetComponent<Bomb>();
        if (shard is null) return null;
        shard.Init(fieldPosition, true);
        shard.SetDamage(damge);
        shard.collision!.targetFlag = UnitCollision.CollisionFlag.None;
        shard.collision.selfFlag = UnitCollision.CollisionFlag.None;
        shard.SetShard(r * speedX);
        return shard;
    }

    public void SetShard(float speedX) => bombMove.SetShard(true, speedX);
}
