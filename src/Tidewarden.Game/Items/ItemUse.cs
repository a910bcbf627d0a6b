using Tidewarden.Game.Items.InventoryWindow;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Items;

/// <summary>
/// What using an amount of an item does, by its usage: looking at a special item (kept, not used up), selling (asking twice when the item says so), opening
/// containers, consuming VIP cards and courses, crafting. Each takes effect at once (a wait before its
/// message only shows it); the inventory is saved and every open inventory grid shows the new amounts.
/// </summary>
public static class ItemUse
{
    /// <summary>The short wait before a VIP card or a craft shows what it did.</summary>
    public const float WaitSeconds = 0.6f;

    public static void Use(ItemPrototype p, int amount)
    {
        if (amount <= 0) return;
        switch (p.usage)
        {
            case ItemPrototype.Usage.CheckOut:
                Special.SpecialItemService.instance.Use(p.id);
                break;
            case ItemPrototype.Usage.Sell when p.sellConfirm:
                SellDoubleConfirm(() => Sell(p, amount), TextFormat.GetItemText(new Item(amount, p.id), true, false));
                break;
            case ItemPrototype.Usage.Sell:
                ItemService.instance.SellItem(p, amount, false);
                break;
            case ItemPrototype.Usage.Open:
                ItemService.instance.OpenContainers(p, amount);
                break;
            case ItemPrototype.Usage.Consume:
                Consume(p, amount);
                break;
            case ItemPrototype.Usage.Craft:
                var made = ItemService.instance.Craft(p, amount, silent: true);
                AfterWait(() => ItemService.instance.ShowRewards(made, LocCodes.CommonRewardTitle));
                break;
        }

        Saved();
    }

    /// <summary>A box that sells only when its button is pressed; closing it or tapping beside it sells nothing.</summary>
    public static void SellDoubleConfirm(Action cb, string itemString)
    {
        UiSounds.Play(UiSounds.BtnInfo);
        var texts = LocalizationService.instance;
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = texts.GetLocalizedText(LocCodes.SellDoubleConfirmTitle),
            content = texts.GetLocalizedTextFormatted(LocCodes.SellDoubleConfirmContent, itemString),
            btnLeft = true,
            btnLeftTxt = texts.GetLocalizedText(LocCodes.OkLower),
            btnLeftAction = cb,
            btnClose = true,
            btnBgClose = true,
        });
    }

    private static void Sell(ItemPrototype p, int amount)
    {
        ItemService.instance.SellItem(p, amount, false);
        Saved();
    }

    // The consumable is used up and takes effect at once; a VIP card says so after the wait.
    private static void Consume(ItemPrototype p, int amount)
    {
        UxService.instance.AddItem(p.id, -amount);
        var days = ItemService.GetVipDays(p.id) * amount;
        if (days > 0)
        {
            UxService.instance.AddRestTimeVip(days, 0, 0, 0);
            AfterWait(() => ShowVipStarted(days));
        }
        else if (ItemService.IsCourse(p.id))
        {
            ShowCoursePoints(ItemService.instance.UseCourses(p, amount));
        }
    }

    private static void ShowVipStarted(int days)
    {
        SoundService.instance.Play(BigSound);
        var texts = LocalizationService.instance;
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = texts.GetLocalizedText(LocCodes.AddVipTitle),
            content = texts.GetLocalizedTextFormatted(LocCodes.AddVipDesc, days),
            btnLeft = true,
            btnLeftTxt = texts.GetLocalizedText(LocCodes.OkLower),
        });
    }

    private static void ShowCoursePoints(int points)
    {
        SoundService.instance.Play(BigSound);
        var texts = LocalizationService.instance;
        WindowService.instance.ShowItemsPopup(new ItemsPopup.ItemsPopupData
        {
            items = [new Item(points, ItemIds.TalentPoint)],
            title = texts.GetLocalizedText(LocCodes.UseCourseTitle),
            content = texts.GetLocalizedTextFormatted(LocCodes.UseCourseContent, points),
            hasBtnOk = true,
        });
    }

    private const string BigSound = "btn big";

    private static void AfterWait(Action action)
    {
        var circle = WaitingCircleBehaviour.instance;
        circle.SetHideAction(action);
        circle.Show(WaitSeconds);
    }

    private static void Saved()
    {
        UxService.instance.SaveGameItemData();
        WindowInventoryBehaviour.RefreshCurrentDisplayingInstances();
    }
}
