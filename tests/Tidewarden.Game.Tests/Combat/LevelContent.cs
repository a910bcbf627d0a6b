using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;
using Tidewarden.Game.Scene;

namespace Tidewarden.Game.Tests.Combat;

/// <summary>Small inline levels for the level tests, in place of the shipped campaign.</summary>
public static class LevelContent
{
    public static LevelEvent Event(string name, float time, string? text = null) =>
        new(name, time) { stringParam = text is null ? null : [text] };

    public static WavePrototype Wave(params LevelEvent[] events) => new() { events = [.. events] };

    public static WavePrototype Enemies(params float[] delays) => new()
    {
        enemies = [.. delays.Select(d => new SimpleEnemyEvent { enemyType = EnemyType.Normal, delay = d, height = -4f })],
    };

    public static LevelPrototype Level(string id, params WavePrototype[] waves) => new() { id = id, waves = [.. waves] };

    /// <summary>Only these campaign levels and default events; "Normal" enemies are worth the given score.</summary>
    public static Action<GameContent> Use(LevelPrototype[] campaign, LevelEvent[]? defaults = null, int normalScore = 5) => content =>
    {
        var levels = content.config.levelConfig;
        levels.campaignLevels = [.. campaign];
        levels.otherLevels = [];
        levels.defaultLevelEvents = [.. defaults ?? []];
        content.config.enemyConfig.GetPrototype(nameof(EnemyType.Normal))!.dropData.score = normalScore;
    };
}
