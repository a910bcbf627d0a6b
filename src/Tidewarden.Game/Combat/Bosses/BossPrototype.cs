using Tidewarden.Game.Config;
using Tidewarden.Game.Progression;

namespace Tidewarden.Game.Combat.Bosses;

/// <summary>An enemy with regeneration and armour that grow with its level, and the skills it cycles through.</summary>
public sealed class BossPrototype : EnemyPrototype
{
    /// <summary>Hit points regenerated per second.</summary>
    public int reg;

    public int armor;
    public BossLevelupData bossLevelupData = new();

    /// <summary>The authored skills and muzzles of the boss's components.</summary>
    public BossSetup bossSetup = new();

    public int GetArmor(int level) => MathGame.GetPercentageAdded(armor, bossLevelupData.armorBoost * level);

    public int GetReg(int level) => MathGame.GetPercentageAdded(reg, bossLevelupData.regBoost * level);

    /// <summary>Growth per enemy level, in percent.</summary>
    public sealed class BossLevelupData
    {
        public float armorBoost;
        public float regBoost;
    }
}

/// <summary>Which skills a boss shows up with, rests with, cycles and saves for half health, by skill id.</summary>
public sealed class BossSetup
{
    /// <summary>Whether the boss glides in from in front of the play plane.</summary>
    public bool spawnFromNear;

    public string showupSkill = "";
    public string restSkill = "";

    /// <summary>The cycle, in order.</summary>
    public List<string> skills = [];

    /// <summary>Queued once when the health ratio falls below <see cref="hpRatioToUseUltra"/>.</summary>
    public string ultra = "";

    public float hpRatioToUseUltra = 0.5f;

    /// <summary>Every skill id the boss names, for the load-time check.</summary>
    public IEnumerable<(string path, string id)> SkillReferences()
    {
        yield return ("showupSkill", showupSkill);
        yield return ("restSkill", restSkill);
        yield return ("ultra", ultra);
        for (var i = 0; i < skills.Count; i++) yield return ($"skills[{i}]", skills[i]);
    }
}
