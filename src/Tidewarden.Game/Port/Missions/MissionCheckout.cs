using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Port.Missions;

/// <summary>
/// Which missions are current, as rules on the game record: the mainline list in order, once each, and the
/// daily set of a calendar day. They take the open gates and the day as inputs, so they hold without a scene.
/// </summary>
public static class MissionCheckout
{
    /// <summary>The first mainline mission not yet rewarded becomes current when there is none; none while the gate is shut.</summary>
    public static void Mainline(GameData game, MissionConfig config, bool gateOpen)
    {
        if (!gateOpen)
        {
            game.missionMl = null;
            return;
        }

        if (game.missionMl is not null) return;
        var next = config.mainline.Find(p => !game.missionsDoneMl.Contains(p.id));
        game.missionMl = next is null ? null : NewItem(next);
    }

    /// <summary>
    /// A new calendar day starts a new set with the first daily mission; later the same day the next one of the
    /// set follows the one rewarded. A day before the set's day (the clock set back) has no daily mission.
    /// </summary>
    /// <param name="day">Whole days since midnight of the first-launch day.</param>
    public static void Daily(GameData game, MissionConfig config, int day, bool gateOpen)
    {
        if (!gateOpen)
        {
            game.missionDl = null;
            game.dailyRawDays = -1;
            return;
        }

        // A clock set before the first launch day has no day of its own to draw a set for.
        if (day < 0)
        {
            game.missionDl = null;
            return;
        }

        if (game.dailyRawDays < day)
        {
            game.dailyRawDays = day;
            game.dlDone = 0;
            game.missionDl = config.dailyCount > 0 ? DailyItem(config, day, 0) : null;
        }
        else if (day != game.dailyRawDays)
        {
            game.missionDl = null;
        }
        else if (game.missionDl is null && game.dlDone < config.dailyCount)
        {
            game.missionDl = DailyItem(config, day, game.dlDone);
        }
    }

    /// <summary>The first of a day alternates between entries 0 and 1 by the day's parity; the second is entry 2; no third.</summary>
    public static MissionItem? DailyItem(MissionConfig config, int day, int index)
    {
        var entry = index switch
        {
            0 => day % 2,
            1 => 2,
            _ => -1,
        };
        return entry >= 0 && entry < config.daily.Count ? NewItem(config.daily[entry]) : null;
    }

    public static MissionItem NewItem(MissionPrototype prototype) =>
        new() { id = prototype.id, saveData = { crt = 0, total = prototype.content.quota } };

    /// <summary>Adds to or sets the progress of the mission when it is the one the key names; false otherwise.</summary>
    public static bool Push(MissionItem? mission, string id, int quota, bool addOrSet)
    {
        if (mission is null || mission.id != id) return false;
        var progress = addOrSet ? (long)mission.saveData.crt + quota : quota;
        mission.saveData.crt = (int)Math.Clamp(progress, 0, int.MaxValue);
        return true;
    }
}
