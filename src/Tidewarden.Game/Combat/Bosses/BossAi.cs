using Tidewarden.Game.Combat.Enemies;
using Tidewarden.Game.Config;

namespace Tidewarden.Game.Combat.Bosses;

/// <summary>
/// Runs a boss's skills: the show-up skill, then a rest between every two skills of the cycle, wrapping round.
/// A queued skill (the ultimate) takes the next pick. The boss's scripted events never run: this tick replaces them.
/// </summary>
public sealed class BossAi : EnemyAi
{
    /// <summary>How near an edge of the field a moving boss turns back.</summary>
    public const float TurnMargin = 4.1f;

    public const float TurnDuration = 3f;

    public List<BossDecisionData> skillsData = [];
    public BossSkillPrototype showupSkill = new();
    public BossSkillPrototype restSkill = new();

    private BossSkillPrototype? _queuedNextSkill;
    private BossSkillInstance? _crtSkl;
    private readonly List<BossSkillPrototype> _skills = [];
    private int _sklIndex;

    public BossSkillInstance? currentSkill => _crtSkl;

    private BossAttack? bossAttack => self.attack as BossAttack;

    private BossMove? bossMove => self.move as BossMove;

    public override void ResetState()
    {
        base.ResetState();
        _skills.Clear();
        foreach (var d in skillsData) _skills.Add(d.skl);
        _queuedNextSkill = null;
        _sklIndex = 0;
        _crtSkl = new BossSkillInstance(showupSkill);
        StartNewSkill();
    }

    protected override void Tick() => Think();

    public void Think()
    {
        // A wreck neither turns nor picks skills.
        if (!self.IsAlive() || _crtSkl is null) return;
        CheckTurnDirection();
        if (!_crtSkl.ended) _crtSkl.Update();
        if (!_crtSkl.ended) return;
        bossAttack?.Cease();
        SetNewSkill();
        StartNewSkill();
    }

    public bool CheckTurnDirection()
    {
        if (bossMove is not { } move || move.Speed == 0f) return false;
        var f = ConfigService.instance.combatConfig.levelFieldParam;
        var x = move.transform.position.X;
        if (!(move.goingRight ? x > f.boundRight - TurnMargin : x < f.boundLeft + TurnMargin)) return false;
        move.TurnBack(TurnDuration);
        return true;
    }

    public void StartNewSkill()
    {
        if (_crtSkl is not null) bossAttack?.InitBossAttack(_crtSkl.proto);
    }

    public bool IsIdle() => _crtSkl is null || _crtSkl.ended;

    public void SetNewSkill()
    {
        var next = PickSkill();
        if (next is not null) _crtSkl = new BossSkillInstance(next);
    }

    public void SetQueuedSkill(BossSkillPrototype skl) => _queuedNextSkill = skl;

    /// <summary>The next skill of the cycle, wrapping to the first after the last; none for an empty cycle.</summary>
    public BossSkillPrototype? GetNormalSkill()
    {
        if (_skills.Count == 0) return null;
        _sklIndex++;
        if (_sklIndex > _skills.Count) _sklIndex = 1;
        return _skills[_sklIndex - 1];
    }

    public bool LastIsRest() => _crtSkl is not null && _crtSkl.proto.id == restSkill.id;

    public BossSkillPrototype? PickSkill()
    {
        if (_queuedNextSkill is { } queued)
        {
            _queuedNextSkill = null;
            return queued;
        }

        // With no cycle the boss keeps resting rather than re-picking on every tick.
        return LastIsRest() ? GetNormalSkill() ?? restSkill : restSkill;
    }

    /// <summary>One entry of the cycle.</summary>
    public sealed class BossDecisionData
    {
        public BossSkillPrototype skl = new();
    }
}
