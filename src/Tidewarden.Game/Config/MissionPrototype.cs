using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Config;

/// <summary>A mission: its id is also the key its progress is pushed under.</summary>
public sealed class MissionPrototype
{
    public enum MissionType { None = 0, PassLevel = 1, KillEnemy = 2, PassWave = 3, UseItem = 4, EnterCombat = 5, UpgradeShip = 6, Ad = 7 }

    public string id = "";
    public List<Item> reward = [];
    public Content content = new();

    public sealed class Content
    {
        public int quota;
        public int paramInt1;
        public string paramString1 = "";
        public MissionType type;
    }

    /// <summary>The text code of the mission's type.</summary>
    public string GetMissionKey() => Presentation.Localization.LocCodes.MissionType(content.type.ToString());
}
