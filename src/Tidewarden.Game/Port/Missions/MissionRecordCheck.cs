using Tidewarden.Engine;
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Port.Missions;

/// <summary>
/// A loaded game record keeps only missions the configuration still has: a current mission with an unknown id
/// is dropped (the checkout then offers the next one), and progress below zero starts from zero; one warning
/// names what was mended.
/// </summary>
public static class MissionRecordCheck
{
    public static void Repair(GameData game, string slotId, MissionConfig config)
    {
        var fixes = new List<string>();
        game.missionMl = Known(game.missionMl, config.mainline, "mainline", fixes);
        game.missionDl = Known(game.missionDl, config.daily, "daily", fixes);
        if (game.dlDone < 0)
        {
            fixes.Add($"daily count {game.dlDone} → 0");
            game.dlDone = 0;
        }

        if (fixes.Count > 0)
            Log.Warning($"The missions saved in slot {slotId} could not all be kept; they are mended: {string.Join(", ", fixes)}.");
    }

    private static MissionItem? Known(MissionItem? mission, List<MissionPrototype> list, string line, List<string> fixes)
    {
        if (mission is null) return null;
        if (!list.Exists(p => p.id == mission.id))
        {
            fixes.Add($"unknown {line} mission '{LogText.Cut(mission.id)}' dropped");
            return null;
        }

        if (mission.saveData.crt < 0)
        {
            fixes.Add($"{line} progress {mission.saveData.crt} → 0");
            mission.saveData.crt = 0;
        }

        return mission;
    }
}
