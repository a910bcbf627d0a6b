using Tidewarden.Engine;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Items;

/// <summary>Giving rewards and showing them, and selling items for their worth.</summary>
internal sealed class ItemRewards(ItemService items)
{
    private static readonly string[] RewardSounds = ["reward", "pay1", "pay2"];

    /// <summary>Adds every reward; unless silent, a reward sound plays and the reward list opens.</summary>
    public static void GiveReward(List<Item> rewards, bool silent, string titleKey)
    {
        var ux = UxService.instance;
        foreach (var reward in rewards) ux.AddItem(reward);
        if (!silent) ShowRewards(rewards, titleKey);
    }

    /// <summary>Rewards already given, shown: the reward sound and the reward list.</summary>
    public static void ShowRewards(List<Item> rewards, string titleKey)
    {
        SoundService.instance.Play(RewardSounds);
        WindowService.instance.ShowItemsPopup(new ItemsPopup.ItemsPopupData
        {
            items = rewards,
            title = ItemService.Localized(titleKey),
            content = ItemService.Localized(LocCodes.CommonRewardContent),
            hasBtnOk = true,
        });
    }

    public static void SellItem(ItemPrototype p, int amountToSell, bool silent)
    {
        var rewards = ItemLists.Multiply(p.itemValue, amountToSell);
        UxService.instance.AddItem(p.id, -amountToSell);
        GiveReward(rewards, silent, LocCodes.SellDoneTitle);
    }

    /// <summary>Sells <c>p.n</c> of <c>p.id</c>.</summary>
    public void SellItem(Item p, bool silent)
    {
        var prototype = items.GetPrototype(p.id, false);
        if (prototype is null)
        {
            Log.Error("SellItem: " + p.id + " has no item prototype!");
            return;
        }

        SellItem(prototype, p.n, silent);
    }
}
