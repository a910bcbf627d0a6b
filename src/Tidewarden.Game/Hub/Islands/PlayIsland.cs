using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Hub.Islands;

/// <summary>The island the player sets sail from: the next campaign level, or the campaign map once it is open.</summary>
public sealed class PlayIsland : IslandBehaviour
{
    /// <summary>Where the port's focus starts: setting sail is what the port is for.</summary>
    public override bool isFocusStart => true;

    public override void ClickFunction()
    {
        var levels = LevelService.instance;
        var windows = WindowService.instance;
        if (levels.GetNextCampaignLevelIndex() >= ConfigService.instance.tutorialConfig.minLevelIndexEnableFunctionsData.map)
        {
            windows.map?.Show();
            return;
        }

        // The first level not yet passed: a player who has won the opening levels goes on from there.
        DailyPlayChances.TryPlay(() =>
        {
            levels.EnterCampaignLevel(levels.GetCampainLevelId(-1));
            windows.HideAllWindows();
            Port.Missions.MissionService.instance.PushMl(Port.Missions.MissionKeys.Tuto, 1, true);
        });
    }
}
