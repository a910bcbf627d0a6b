using Tidewarden.Game.Config;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Port.Missions;

/// <summary>Looks up the configured achievements by id; nothing rewards them yet.</summary>
public sealed class AchievementService : InstanceService<AchievementService>
{
    /// <summary>The first achievement with the id, or none.</summary>
    public AchievementItem? GetItem(string id) => ConfigService.instance.achievementConfig.list.Find(a => a.id == id);
}
