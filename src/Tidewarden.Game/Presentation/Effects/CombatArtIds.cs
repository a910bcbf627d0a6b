using Tidewarden.Game.Items;

namespace Tidewarden.Game.Presentation.Effects;

/// <summary>
/// Every name the combat art answers to, in one place. Enemy kinds and explosion kinds are the names of the
/// enemy code's enumerations, so the factories plug in by <c>ToString()</c> without depending on them; the
/// other ids are the pool ids the combat code fetches.
/// </summary>
public static class CombatArtIds
{
    /// <summary>The enemy kinds of the waves, in the order of their enumeration values.</summary>
    public static readonly IReadOnlyList<string> EnemyTypes =
    [
        "Normal", "Fast", "Weak", "Common", "Stealth", "Lurker", "Veteran", "Marshal", "Defender", "Angel",
        "Tiny", "Bonus", "Phantom", "Laser", "Shield", "Summoner", "Ghost", "Back", "Tough", "Micro",
        "BossCannon", "BossLaser", "BossGhost", "BossSwift", "BossWeak",
    ];

    /// <summary>The enemy kinds that are bosses.</summary>
    public static readonly IReadOnlyList<string> BossTypes = ["BossCannon", "BossLaser", "BossGhost", "BossSwift", "BossWeak"];

    /// <summary>What a laser carrier puts out from its hatch: a small enemy of its own that rises and fires the beam.</summary>
    public const string LaserLauncher = "LaserLauncher";

    /// <summary>The explosion kinds of a destroyed enemy, in enumeration order, with the pooled effect each one shows.</summary>
    public static readonly IReadOnlyList<(string kind, string effectId)> DeathExplosions =
    [
        ("None", ""), ("Small", "exp small"), ("SmallBlue", "exp small blue"), ("Light", "exp light"), ("Mid", "exp mid"),
        ("MidBlue", "exp mid blue"), ("Big", "exp big"), ("BigBlue", "exp big blue"), ("LL", "exp ll"), ("Ghost", "exp ghost"),
        ("Red", "exp red"),
    ];

    // Projectiles by pool id; the variants of the player's torpedo and bomb are chosen by ship.
    public const string TorpedoDirect = "torpedoDir";
    public const string TorpedoTrace = "torpedoTrace";
    public const string Missile = "autoMissile";
    public const string Bomb = "bomb";
    public const string EnemyTorpedo = "enemyTorpedo";
    public const string EnemyTorpedoTrace = "enemyTorpedoTrace";
    public const string GhostShot = "ghost";
    public const string MagicTorpedo = "magicTor";
    public const string BioTorpedo = "bioTor";
    public const string BioBomb = "bioBomb";
    public const string AnchorBomb = "anchorBomb";

    public static readonly IReadOnlyList<string> Projectiles =
    [
        TorpedoDirect, TorpedoTrace, Missile, Bomb, EnemyTorpedo, EnemyTorpedoTrace, GhostShot, MagicTorpedo, BioTorpedo, BioBomb,
        AnchorBomb,
    ];

    /// <summary>Loot pickups show what they give; any other item comes as a crate.</summary>
    public static readonly IReadOnlyList<string> PickupItems = [ItemIds.Gold, ItemIds.Diamond, ItemIds.Exp];

    // Effects by pool id, beyond the death explosions.
    public const string ProjectileExplosion = "exp projectile";
    public const string MagicExplosion = "exp magic";
    public const string AnchorExplosion = "exp anchor";
    public const string SmallAoe = "exp small aoe";
    public const string Aoe = "exp aoe";
    public const string Penetrate = "exp penetrate";
    public const string BubbleTrail = "bubble";
    public const string TorpedoFire = "fire1";
    public const string WaterSplash = "out water";
    public const string TorpedoLaunch = "tor launch";
    public const string Muzzle = "basic muzzle";
    public const string Teleport = "teleport";
    public const string Summon = "summon";
    public const string RingCharge = "swing";
    public const string Sink = "sink";
    public const string ShieldHit = "shield hit";
    public const string ShieldStatic = "shield static";
    public const string PhantomFade = "phantom fade";
    public const string LaserSparks = "laser sparks";

    public static readonly IReadOnlyList<string> Effects =
    [
        .. DeathExplosions.Where(e => e.effectId.Length > 0).Select(e => e.effectId),
        ProjectileExplosion, MagicExplosion, AnchorExplosion, SmallAoe, Aoe, Penetrate, BubbleTrail, TorpedoFire, WaterSplash,
        TorpedoLaunch, Muzzle, Teleport, Summon, RingCharge, Sink, ShieldHit, ShieldStatic, PhantomFade, LaserSparks,
    ];

    /// <summary>The pooled effect of an explosion kind: empty for "None" or a name it does not know.</summary>
    public static string ExplosionEffectId(string kind)
    {
        foreach (var (name, effectId) in DeathExplosions)
            if (name == kind) return effectId;
        return "";
    }
}
