using Tidewarden.Game.Persistence.Accounts;

namespace Tidewarden.Game.Items;

/// <summary>The shop restocks a slot gets for nothing, counted in its game record.</summary>
internal static class FreeRestocks
{
    public const int Count = 5;

    public static bool HasFreeRestock() => UxService.instance.gameDataCache.cache!.restockCount < Count;

    public static void OnRestocked()
    {
        var ux = UxService.instance;
        ux.gameDataCache.cache!.restockCount++;
        ux.SaveGameData();
    }
}
