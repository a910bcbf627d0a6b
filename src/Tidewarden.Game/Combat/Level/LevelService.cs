using Tidewarden.Game.Shell;

namespace Tidewarden.Game.Combat;

/// <summary>The running level and the campaign-progress queries.</summary>
public sealed class LevelService : Service<LevelService>
{
    public void CombatUpdate(float timePassed)
    {
    }
}
