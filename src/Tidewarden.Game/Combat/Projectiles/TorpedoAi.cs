using Tidewarden.Game.Combat.Core;

namespace Tidewarden.Game.Combat.Projectiles;

/// <summary>A tracing torpedo looks again for a target on every tick once the one it had is gone.</summary>
public sealed class TorpedoAi : UnitAi
{
    protected override void Tick()
    {
        if (self is Torpedo { torType: Torpedo.TorType.Trace, move: TorpedoMove move }) move.SearchTarget();
    }
}
