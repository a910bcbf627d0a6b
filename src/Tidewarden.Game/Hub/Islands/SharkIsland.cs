using Tidewarden.Engine;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Localization;

namespace Tidewarden.Game.Hub.Islands;

/// <summary>
/// The shark that cruises in the harbour once a ship has learned its ability: caught once a played day, for a
/// purse or a diamond chest, a few diamonds and a gold chest.
/// </summary>
public sealed class SharkIsland : IslandBehaviour
{
    public static SharkIsland? instance { get; private set; }

    public string correspondShipAbilityId = "Ruzu_ab_2";

    public bool isShown => FleetAbilities.PartsShown(transform);

    protected override void Awake()
    {
        base.Awake();
        instance = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (instance == this) instance = null;
    }

    /// <summary>Back each played day while the ability is learned; gone once it is not.</summary>
    public void TryShowShark()
    {
        if (!FleetAbilities.AnyShipHas(correspondShipAbilityId))
        {
            FleetAbilities.ShowParts(transform, false);
            return;
        }

        var ux = UxService.instance;
        if (ux.gameDataCache.cache!.rawLastPlayedDays_shark != ux.GetRawPlayedDays()) FleetAbilities.ShowParts(transform, true);
    }

    public override void ClickFunction()
    {
        FleetAbilities.ShowParts(transform, false);
        ItemService.instance.GiveReward(Catch(scene.Random), false, LocCodes.CommonRewardTitle);
        var ux = UxService.instance;
        ux.gameDataCache.cache!.rawLastPlayedDays_shark = ux.GetRawPlayedDays();
        ux.SaveGameData();
    }

    /// <summary>Half the time 4 or 5 purses, else a diamond chest; then 1 or 2 diamonds and a gold chest.</summary>
    public static List<Item> Catch(IRandomSource random)
    {
        var first = random.Value < 0.5f ? new Item(random.Range(4, 6), ItemIds.Purse) : new Item(1, ItemIds.ChestDiamond);
        return [first, new Item(random.Range(1, 3), ItemIds.Diamond), new Item(random.Range(1, 2), ItemIds.ChestGold)];
    }
}
