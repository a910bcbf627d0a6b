using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Localization;

namespace Tidewarden.Game.Items;

/// <summary>Items used up for what they hold: containers opened for their contents, VIP cards, courses.</summary>
internal sealed class ItemConsumables(ItemService items)
{
    /// <summary>The complex item a container draws its contents from; empty for an id that is no container.</summary>
    public static string GetContainerComplexId(string containerId) => containerId switch
    {
        ItemIds.Purse => ItemIds.OpenPurse,
        ItemIds.ChestGold => ItemIds.OpenChestGold,
        ItemIds.ChestDiamond => ItemIds.OpenChestDiamond,
        _ => "",
    };

    /// <summary>
    /// Opens the containers: draws one unit of contents per container, removes the containers (also when the
    /// id has no contents) and gives what was drawn.
    /// </summary>
    public List<Item> OpenContainers(ItemPrototype container, int amount)
    {
        var ux = UxService.instance;
        var rewards = ConfigService.instance.itemConfig
            .ParseComplexItem(GetContainerComplexId(container.id), amount, ux.GetEventTokenId(), items.scene.Random)
            .FindAll(i => !string.IsNullOrEmpty(i.id));
        ux.AddItem(container.id, -amount);
        items.GiveReward(rewards, false, LocCodes.CommonRewardTitle);
        return rewards;
    }

    /// <summary>The VIP days one card grants; 0 for an id that is no VIP card.</summary>
    public static int GetVipDays(string id) => id switch
    {
        ItemIds.Vip1 => 1,
        ItemIds.Vip3 => 3,
        ItemIds.Vip10 => 10,
        _ => 0,
    };

    public static bool IsCourse(string id) => ItemIds.Courses.Contains(id);

    /// <summary>Turns courses into talent points (the output's amount per course); returns the points.</summary>
    public static int UseCourses(ItemPrototype course, int amount)
    {
        var points = amount * course.itemOutPut.n;
        UxService.instance.AddItem(ItemIds.TalentPoint, points);
        return points;
    }
}
