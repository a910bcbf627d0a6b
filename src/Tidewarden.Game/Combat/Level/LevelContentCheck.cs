using Tidewarden.Game.Config;

namespace Tidewarden.Game.Combat.Level;

/// <summary>
/// Checks the levels when the content loads, so that a faulty wave stops the start with the place it sits
/// instead of failing in a fight: unique ids, at least one wave, enemy levels that make sense, known event
/// kinds and the parameters every tip and spawn needs. What the levels name elsewhere is checked with the
/// other references of the content.
/// </summary>
public static class LevelContentCheck
{
    private const string File = LevelPlaces.File;

    public static void Check(LevelConfig levels, ContentFaults faults)
    {
        var ids = new HashSet<string>();
        foreach (var (level, at) in LevelPlaces.Levels(levels)) CheckLevel(level, at, ids, faults);
        foreach (var (evt, at) in LevelPlaces.Events(levels)) CheckEvent(evt, at, faults);
    }

    private static void CheckLevel(LevelPrototype level, string at, HashSet<string> ids, ContentFaults faults)
    {
        if (string.IsNullOrEmpty(level.id)) faults.Add(File, at + ".id", "a level needs an id");
        else if (level.id == RuntimeLevel.PediaId)
            faults.Add(File, at + ".id", $"'{RuntimeLevel.PediaId}' is kept for the encyclopedia's viewing level");
        else if (!ids.Add(level.id)) faults.Add(File, at + ".id", $"the level '{level.id}' is listed twice");
        // A level without waves would be won the moment it starts.
        if (level.waves.Count == 0) faults.Add(File, at + ".waves", "a level needs at least one wave");
        if (level.enemyLevel < 0) faults.Add(File, at + ".enemyLevel", $"must be 0 or more, found {level.enemyLevel}");
    }

    private static void CheckEvent(LevelEvent e, string at, ContentFaults faults)
    {
        if (!LevelEvents.All.Contains(e.evt))
        {
            faults.Add(File, at + ".evt", $"unknown event kind '{e.evt}' (known: {string.Join(", ", LevelEvents.All)})");
            return;
        }

        if (e.evt == LevelEvents.Tip && e.stringParam is not [{ Length: > 0 }, ..])
            faults.Add(File, at + ".stringParam", "a tip needs the key of its text");
        if (e.evt != LevelEvents.Enemy) return;
        if (e.stringParam is not [{ Length: > 0 }, ..]) faults.Add(File, at + ".stringParam", "a spawn needs the enemy's id");
        if (e.floatParam is not [_, ..]) faults.Add(File, at + ".floatParam", "a spawn needs its height");
        if (e.boolParam is not [_, ..]) faults.Add(File, at + ".boolParam", "a spawn needs its direction");
    }
}
