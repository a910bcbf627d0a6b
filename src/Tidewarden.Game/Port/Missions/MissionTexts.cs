using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Localization;
using static Tidewarden.Game.Config.MissionPrototype;

namespace Tidewarden.Game.Port.Missions;

/// <summary>What a mission line says: the mission's task by its type, and its progress.</summary>
public static class MissionTexts
{
    private static LocalizationService texts => LocalizationService.instance;

    public static string Task(MissionPrototype prototype)
    {
        var key = prototype.GetMissionKey();
        var content = prototype.content;
        return content.type switch
        {
            MissionType.PassLevel => texts.GetLocalizedTextFormatted(key, LevelTitle(content.paramString1)),
            MissionType.KillEnemy or MissionType.PassWave => texts.GetLocalizedTextFormatted(key, content.paramInt1),
            MissionType.UseItem => texts.GetLocalizedTextFormatted(key, ItemTitle(content.paramString1)),
            MissionType.EnterCombat or MissionType.Ad => texts.GetLocalizedText(key),
            // A ship with no text of its own is named by its id.
            MissionType.UpgradeShip => texts.GetLocalizedTextFormatted(key, texts.GetLocalizedText(content.paramString1, content.paramString1), content.paramInt1),
            _ => "",
        };
    }

    /// <summary>The task with its progress; progress past the quota shows as the quota.</summary>
    public static string Line(MissionPrototype prototype, MissionItem mission) =>
        texts.GetLocalizedTextFormatted(LocCodes.MissionItem, Task(prototype), Math.Min(mission.saveData.crt, mission.saveData.total),
            mission.saveData.total);

    private static string LevelTitle(string levelId) => texts.GetLocalizedText(LevelService.instance.GetPrototype(levelId)?.title ?? levelId);

    private static string ItemTitle(string itemId) => texts.GetLocalizedText(ItemService.instance.GetPrototype(itemId, false)?.title ?? itemId);
}
