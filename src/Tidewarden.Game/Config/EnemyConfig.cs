namespace Tidewarden.Game.Config;

public sealed class EnemyConfig
{
    public List<EnemyPrototype> list = [];

    /// <summary>Bosses are enemies with more to them, so they keep a list of their own type.</summary>
    public List<Combat.Bosses.BossPrototype> bosses = [];

    /// <summary>The skills the bosses cycle through, by id.</summary>
    public List<Combat.Bosses.BossSkillPrototype> bossSkills = [];

    /// <summary>Looked up on every spawn and death, so by plain loops: a predicate would capture the id each call.</summary>
    public EnemyPrototype? GetPrototype(string id)
    {
        foreach (var p in list)
            if (p.id == id) return p;
        foreach (var p in bosses)
            if (p.id == id) return p;
        return null;
    }

    public Combat.Bosses.BossSkillPrototype? GetBossSkill(string id) => bossSkills.Find(s => s.id == id);
}
