namespace Tidewarden.Game.Combat.Bosses;

/// <summary>One skill of a boss's cycle: what each attack does, how often, how many times and for how long.</summary>
public sealed class BossSkillPrototype
{
    public enum AttackMode { TorSingle = 0, TorRing = 1, Laser = 2, Summon = 3, Teleport = 4 }

    /// <summary>Seconds the skill lasts when timed.</summary>
    public float duration;

    /// <summary>The rest skill is recognised by its id.</summary>
    public string id = "";

    /// <summary>An untimed skill never ends by itself.</summary>
    public bool isTimedSkill = true;

    /// <summary>Multiplier of the boss's attack for this skill's damage.</summary>
    public float damageRatio = 1f;

    /// <summary>1, 2, 3: the extra muzzles; anything else the main one. For lasers, the laser line.</summary>
    public int attackPosId;

    /// <summary>Seconds between attacks.</summary>
    public float interval = 1f;

    /// <summary>Attacks in this skill; negative is unlimited, 0 none.</summary>
    public int attackCountMax = -1;

    /// <summary>Laser: cycle through lines 1, 2, 3. Summon: play the summon effect and sound.</summary>
    public bool paramBool1;

    /// <summary>Torpedo modes: the torpedo's pool id. Summon: the summoned enemy's pool id.</summary>
    public string paramString1 = "";

    /// <summary>Ring: the shots over which the ring sweeps.</summary>
    public int paramInt1;

    public AttackMode attackMode;
}
