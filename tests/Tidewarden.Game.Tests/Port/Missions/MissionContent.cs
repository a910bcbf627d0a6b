using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Scene;
using static Tidewarden.Game.Config.MissionPrototype;

namespace Tidewarden.Game.Tests.Port.Missions;

/// <summary>Small mission lists for the scene tests, with both lines open from the first level on.</summary>
public static class MissionContent
{
    public const string MainlinePath = "HudCanvas/Missions/Mainline";
    public const string DailyPath = "HudCanvas/Missions/Daily";

    public static MissionPrototype Mission(string id, MissionType type, int quota, string param, params Item[] reward) => new()
    {
        id = id, reward = [.. reward], content = { quota = quota, paramInt1 = quota, paramString1 = param, type = type },
    };

    public static Action<GameContent> Use(List<MissionPrototype> mainline, List<MissionPrototype> daily) => content =>
    {
        content.config.missionConfig = new MissionConfig { mainline = mainline, daily = daily, dailyCount = 2 };
        var gates = content.config.tutorialConfig.minLevelIndexEnableFunctionsData;
        gates.mission_ml = 0;
        gates.mission_dl = 0;
        // No welcome mails, so no reward but the missions' reaches the inventory.
        content.config.mailConfig = new MailConfig();
    };
}
