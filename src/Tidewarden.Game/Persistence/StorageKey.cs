namespace Tidewarden.Game.Persistence;

/// <summary>Key names of the saved records; a key is built only by <see cref="SaveLoadService.GetSimpleKey"/>.</summary>
public static class StorageKey
{
    public static string SavePrefix = "WPH";
    public static string GameData = "GameData";
    public static string SettingsData = "SettingsData";
    public static string GameItemData = "GameItemData";
    public static string AccountData = "AccountData";
}
