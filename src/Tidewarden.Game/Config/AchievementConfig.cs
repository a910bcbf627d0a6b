/*
 * A record without fields, which ConfigService.Load reads from config/achievementConfig.json.
 */
namespace Tidewarden.Game.Config;

public sealed class AchievementConfig
{
}
