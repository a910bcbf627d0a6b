namespace Tidewarden.Game.Config;

public sealed class EnemyConfig
{
    public List<EnemyPrototype> list = [];

    /// <summary>Bosses are enemies with more to them, so they keep a list of their own type.</summary>
    public List<Combat.BossPrototype> bosses = [];

    /// <summary>The skills the bosses cycle through, by id.</summary>
    public List<Combat.BossSkillPrototype> bossSkills = [];

    public EnemyPrototype? GetPrototype(string id) => list.Find(p => p.id == id) ?? bosses.Find(p => p.id == id);

    public Combat.BossSkillPrototype? GetBossSkill(string id) => bossSkills.Find(s => s.id == id);
}
