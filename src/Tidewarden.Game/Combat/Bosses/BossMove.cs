using Tidewarden.Game.Combat.Enemies;

namespace Tidewarden.Game.Combat.Bosses;

/// <summary>A boss's travel: it stands still while it turns round, and goes on at its old speed after.</summary>
public sealed class BossMove : EnemyMove
{
    public float _turnSpeedCache;

    private bool _turning;

    public bool isTurning => _turning;

    public override void TurnBack(float duration)
    {
        // A turn asked for mid-turn keeps the speed from before the first one.
        if (!_turning) _turnSpeedCache = Speed;
        _turning = true;
        Speed = 0f;
        base.TurnBack(duration);
    }

    protected override void OnTurnEnded()
    {
        if (!_turning) return;
        _turning = false;
        Speed = _turnSpeedCache;
    }

    public override void ResetState()
    {
        _turning = false;
        base.ResetState();
    }
}
