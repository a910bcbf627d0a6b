using Tidewarden.Game.Config;
using static Tidewarden.Game.Config.MissionPrototype;

namespace Tidewarden.Game.Port.Missions;

/// <summary>The progress keys the game pushes; a mission receives the progress when its id is the key.</summary>
public static class MissionKeys
{
    /// <summary>The play island entered the first level while the map was locked (mainline, +1).</summary>
    public const string Tuto = "tuto";

    /// <summary>An enemy sunk (daily, +1).</summary>
    public const string Enemy = "ene";

    /// <summary>A wave passed (daily, +1).</summary>
    public const string Wave = "wave";

    /// <summary>A mission ad watched to the end (daily, +1).</summary>
    public const string Ad = "ad";

    /// <summary>The key a special item's use is pushed under (mainline, +1): its id in lower case; none for any other item.</summary>
    public static string? SpecialItemUsed(string itemId) => itemId switch
    {
        Items.ItemIds.Note or Items.ItemIds.Compass or Items.ItemIds.Clover or Items.ItemIds.Salary => itemId.ToLowerInvariant(),
        _ => null,
    };

    /// <summary>A campaign level passed (mainline, set to 1).</summary>
    public static string LevelPassed(string levelId) => "p-" + levelId;

    /// <summary>The key the game pushes a mission's progress under, for the types that have one fixed key; none for the others.</summary>
    public static string? Of(MissionPrototype mission) => mission.content.type switch
    {
        MissionType.PassLevel => LevelPassed(mission.content.paramString1),
        MissionType.KillEnemy => Enemy,
        MissionType.PassWave => Wave,
        MissionType.EnterCombat => Tuto,
        MissionType.Ad => Ad,
        MissionType.UseItem => SpecialItemUsed(mission.content.paramString1),
        _ => null,
    };
}
