using Tidewarden.Game.Shell.Clock;

namespace Tidewarden.Game.Combat.Bosses;

/// <summary>A skill being performed: a timed one ends once the game clock reaches its end time.</summary>
public sealed class BossSkillInstance
{
    public bool ended;
    public BossSkillPrototype proto = null!;
    public float _endGameTime;

    public BossSkillInstance(BossSkillPrototype p) => Init(p);

    public void Init(BossSkillPrototype p)
    {
        proto = p;
        ended = false;
        if (p.isTimedSkill) _endGameTime = GameTime.time + p.duration;
    }

    public void Update()
    {
        if (proto.isTimedSkill && GameTime.time >= _endGameTime) ended = true;
    }
}
