using Tidewarden.Game.Config;

namespace Tidewarden.Game.Combat.Level;

/// <summary>The levels, events and spawned enemies of the level configuration, each with the JSON path it is authored at.</summary>
public static class LevelPlaces
{
    public const string File = "config/levelConfig.json";

    /// <summary>The levels outside the campaign first, then the campaign chain.</summary>
    public static IEnumerable<(LevelPrototype level, string at)> Levels(LevelConfig levels)
    {
        for (var l = 0; l < levels.otherLevels.Count; l++) yield return (levels.otherLevels[l], $"$.otherLevels[{l}]");
        for (var l = 0; l < levels.campaignLevels.Count; l++) yield return (levels.campaignLevels[l], $"$.campaignLevels[{l}]");
    }

    /// <summary>Every authored event: those of each wave, then those every level starts with.</summary>
    public static IEnumerable<(LevelEvent evt, string at)> Events(LevelConfig levels)
    {
        foreach (var (level, at) in Levels(levels))
            for (var w = 0; w < level.waves.Count; w++)
            {
                var events = level.waves[w].events;
                for (var e = 0; e < events.Count; e++) yield return (events[e], $"{at}.waves[{w}].events[{e}]");
            }

        for (var e = 0; e < levels.defaultLevelEvents.Count; e++)
            yield return (levels.defaultLevelEvents[e], $"$.defaultLevelEvents[{e}]");
    }

    /// <summary>Every enemy a level spawns: the waves' enemies and the ids of the spawn events that name one.</summary>
    public static IEnumerable<(string enemyId, string at)> Spawns(LevelConfig levels)
    {
        foreach (var (level, at) in Levels(levels))
            for (var w = 0; w < level.waves.Count; w++)
            {
                var enemies = level.waves[w].enemies;
                for (var e = 0; e < enemies.Count; e++)
                    yield return (enemies[e].enemyType.ToString(), $"{at}.waves[{w}].enemies[{e}].enemyType");
            }

        foreach (var (evt, at) in Events(levels))
            if (evt.evt == LevelEvents.Enemy && evt.stringParam is [{ Length: > 0 } id, ..])
                yield return (id, at + ".stringParam[0]");
    }
}
