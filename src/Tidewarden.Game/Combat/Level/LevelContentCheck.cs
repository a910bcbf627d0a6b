/*
 * Walks the level configuration once and throws at the first fault, with the JSON path of the
 * faulty value. Validate covers the other levels, the campaign levels and then the default events;
 * CheckLevels descends into each level's waves and passes their events to CheckEvents, and both
 * end in CheckEnemy for an enemy id. The path grows on the way down, as in
 * $.campaignLevels[2].waves[0].events[1].floatParam.
 */
using Tidewarden.Game.Config;

namespace Tidewarden.Game.Combat;

/// <summary>
/// Checks the levels when the content loads, so that a faulty wave stops the start with the place it sits
/// instead of failing in a fight: unique ids, the parameters every tip and spawn needs, and enemies that exist.
/// </summary>
public static class LevelContentCheck
{
    public const string File = "config/levelConfig.json";

    /// <summary>Throws <see cref="ContentException"/> at the first fault.</summary>
    public static void Validate(LevelConfig levels, EnemyConfig enemies, ICollection<string> poolIds)
    {
        // One set serves both lists, so an id in otherLevels can't return in campaignLevels; the
        // later entry is the one reported. The comparison is case-sensitive.
        var ids = new HashSet<string>();
        CheckLevels(levels.otherLevels, "$.otherLevels", ids, enemies, poolIds);
        CheckLevels(levels.campaignLevels, "$.campaignLevels", ids, enemies, poolIds);
        CheckEvents(levels.defaultLevelEvents, "$.defaultLevelEvents", enemies, poolIds);
    }

    private static void CheckLevels(List<LevelPrototype> list, string at, HashSet<string> ids, EnemyConfig enemies,
        ICollection<string> poolIds)
    {
        for (var l = 0; l < list.Count; l++)
        {
            var level = list[l];
            var levelAt = $"{at}[{l}]";
            // Comes before the other id checks, so they never see a null or empty id.
            if (string.IsNullOrEmpty(level.id)) throw ContentException.At(File, levelAt + ".id", "a level needs an id");
            if (level.id == RuntimeLevel.PediaId)
                throw ContentException.At(File, levelAt + ".id", $"'{RuntimeLevel.PediaId}' is kept for the encyclopedia's viewing level");
            if (!ids.Add(level.id)) throw ContentException.At(File, levelAt + ".id", $"the level '{level.id}' is listed twice");
            for (var w = 0; w < level.waves.Count; w++)
            {
                var wave = level.waves[w];
                var waveAt = $"{levelAt}.waves[{w}]";
                CheckEvents(wave.events, waveAt + ".events", enemies, poolIds);
                // The enemy type's text form serves as the id, so it must match a prototype and a
                // pool exactly.
                for (var e = 0; e < wave.enemies.Count; e++)
                    CheckEnemy(wave.enemies[e].enemyType.ToString(), $"{waveAt}.enemies[{e}].enemyType", enemies, poolIds);
            }
        }
    }

    private static void CheckEvents(List<LevelEvent> events, string at, EnemyConfig enemies, ICollection<string> poolIds)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var eventAt = $"{at}[{i}]";
            // Other event kinds, and tips that have their key, match no case and pass unchecked.
            switch (e.evt)
            {
                // The list pattern fails for a null list, an empty one and one whose first text is
                // null or empty, so one test covers them all. Further entries are ignored.
                case LevelEvents.Tip when e.stringParam is not [{ Length: > 0 }, ..]:
                    throw ContentException.At(File, eventAt + ".stringParam", "a tip needs the key of its text");
                case LevelEvents.Enemy:
                    if (e.stringParam is not [{ Length: > 0 } id, ..])
                        throw ContentException.At(File, eventAt + ".stringParam", "a spawn needs the enemy's id");
                    if (e.floatParam is not [_, ..]) throw ContentException.At(File, eventAt + ".floatParam", "a spawn needs its height");
                    if (e.boolParam is not [_, ..]) throw ContentException.At(File, eventAt + ".boolParam", "a spawn needs its direction");
                    CheckEnemy(id, eventAt + ".stringParam[0]", enemies, poolIds);
                    break;
            }
        }
    }

    /// <summary>
    /// A spawn needs both halves: the prototype under this id and a pool of the same name.
    /// </summary>
    private static void CheckEnemy(string id, string at, EnemyConfig enemies, ICollection<string> poolIds)
    {
        if (enemies.GetPrototype(id) is null) throw ContentException.At(File, at, $"no enemy prototype '{id}'");
        if (!poolIds.Contains(id)) throw ContentException.At(File, at, $"no pool '{id}' to spawn the enemy from");
    }
}
