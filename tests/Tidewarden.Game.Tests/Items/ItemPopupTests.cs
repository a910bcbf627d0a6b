/*
 * Walks through the inventory grid, the item popup, the amount picker and the result boxes by
 * tapping controls at their scene paths. A typical test sets holdings with Hold, opens an item
 * from the grid, taps its action button, and picks an amount when several could be used. It then
 * reads both the holdings and the texts shown. Some uses change the holdings at once but report
 * them after ItemUse.WaitSeconds, so the order of assertions and waits matters. Tap and Press step
 * the game after the input to let windows react.
 */
using System.Numerics;
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.Input;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Items.InventoryWindow;
using Tidewarden.Game.Items.Popups;
using Tidewarden.Game.Persistence;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Items;

/// <summary>The inventory window and the item popups, driven by taps the way a player uses them.</summary>
[Collection(SceneCollection.Name)]
public sealed class ItemPopupTests : ItemSceneTestBase
{
    private const string Inventory = "WindowCanvas/Content/Inventory";
    private const string Grid = Inventory + "/Panel/Scroll/Grid";
    private const string ItemBody = "PopupCanvas/Item/Body";
    private const string AmountBody = "PopupCanvas/AmountSelect/Body";
    private const string ConfirmBody = "PopupCanvas/ConfirmBox/Body";
    private const string ItemsBody = "PopupCanvas/Items/Body";

    private static WindowService Windows => WindowService.instance;

    [Fact]
    public void The_inventory_lists_what_the_player_holds_in_catalogue_order_without_hidden_items()
    {
        // The list is deliberately untidy: it is out of order and holds a zero amount, a second
        // Timber stack, an id missing from the catalogue, and Gold, which the grid hides.
        Ux.GetAllItems().AddRange([new Item(4, "Timber"), new Item(1, "Note"), new Item(0, "Iron"), new Item(2, "ChestGold"),
            new Item(3, "Timber"), new Item(7, "Gold"), new Item(1, "NoSuchItem")]);
        Ux.AddItem("Diamond", 5);

        OpenInventory();

        var grid = GridBehaviour();
        Assert.Equal([("Note", 1), ("ChestGold", 2), ("Timber", 4)], Pairs(grid.shown));
        // Opening the window tidies the stored list as well. The first Timber stack of 4 stays and
        // the second is dropped, not added, while Gold is kept in the data although the grid
        // leaves it out. Diamond, given through AddItem, does not enter this list.
        Assert.Equal([("Gold", 7), ("Note", 1), ("ChestGold", 2), ("Timber", 4)], Pairs(Ux.GetAllItems()));
        Assert.Equal("×2", Text(Grid + "/Slot1/Amount"));
        Assert.Equal("ChestGold", Game.Scene.Find(Grid + "/Slot1/Icon")!.GetComponent<Image>()!.spriteId);
        // Three items fill slots 0 to 2, so slot 3 is the first that has to be hidden.
        Assert.False(Game.Host.IsControlShown(Grid + "/Slot3"));
    }

    [Fact]
    public void An_empty_inventory_says_so_and_how_to_fill_it_until_an_item_comes_and_again_once_the_last_is_sold()
    {
        OpenInventory();
        Assert.True(Game.Host.IsControlShown(Inventory + "/Panel/Scroll/Empty"));
        Assert.StartsWith("Nothing here yet.\nSunk enemies drop chests and materials", Text(Inventory + "/Panel/Scroll/Empty"));

        Ux.AddItem("Iron", 1);
        // The item is added behind the open window's back, so the grid is told to refresh before
        // the empty notice is checked.
        WindowInventoryBehaviour.RefreshCurrentDisplayingInstances();
        Assert.False(Game.Host.IsControlShown(Inventory + "/Panel/Scroll/Empty"));

        Tap(Grid + "/Slot0");
        Tap(ItemBody + "/BtnOk");
        Assert.Empty(GridBehaviour().shown);
        Assert.True(Game.Host.IsControlShown(Inventory + "/Panel/Scroll/Empty"));
    }

    [Fact]
    public void The_inventory_shows_its_third_row_whole()
    {
        // Slots count from 0, so fourteen different items put the last one in Slot13, the slot
        // measured below.
        var shown = ItemConfigIds().Take(14).Select(id => (id, 1)).ToArray();
        Hold(shown);
        OpenInventory();

        var viewport = Game.Host.FindControl(Inventory + "/Panel/Scroll").GetScreenRect();
        var lastRow = Game.Host.FindControl(Grid + "/Slot13").GetScreenRect();

        Assert.Equal(14, GridBehaviour().shown.Count);
        // It is the lower edge of the last slot that must fall inside the viewport; a row cut off
        // at the bottom would have its yMax beyond it.
        Assert.InRange(lastRow.yMax, viewport.yMin, viewport.yMax);
    }

    /// <summary>
    /// The rows take one item for each kind of button caption, since the caption and the second
    /// line of text follow from how the item is used.
    /// </summary>
    [Theory]
    [InlineData("Iron", "Sell", "IRON PLATE", "Riveted iron plates for hulls and chests.", "Sells for:   <sprite name=Gold>×3")]
    [InlineData("ChestGold", "Open", "GOLD CHEST", "A sturdy chest packed with supplies.", "Open it for a random reward.")]
    [InlineData("Vip3", "Use", "VIP CARD (3 DAYS)", "Makes you a VIP for 3 days.", "VIP opens the VIP shop. A new card starts your VIP time over.")]
    [InlineData("Note", "View", "OLD LOGBOOK", "Pages from an old captain's log, washed up on the shore.", "Tap View to read it. New pages open as you level up.")]
    [InlineData("FlagGold", "OK", "MERCHANT BANNER", "Each banner you own adds 1% to the gold from battles and raids.", "Keep it in the hold: every banner counts.")]
    [InlineData("BpFlagGold", "Craft", "MERCHANT BANNER BLUEPRINT", "Craft <sprite name=FlagGold>×1(Merchant Banner) from this blueprint.",
        "Materials:   <sprite name=Timber>×3  <sprite name=Rope>×2")]
    public void An_inventory_slot_opens_the_item_with_its_texts_and_the_button_of_its_usage(string id, string button,
        string title, string desc, string subDesc)
    {
        Hold((id, 2));
        OpenInventory();

        Tap(Grid + "/Slot0");

        // Comparing one tuple puts all five texts into a single failure message, so a wrong
        // caption can be seen next to the title it belongs to.
        Assert.Equal((title, desc, subDesc, button, "×2"),
            (Text(ItemBody + "/Ribbon/Title"), Text(ItemBody + "/Desc"), Text(ItemBody + "/SubDesc"), Text(ItemBody + "/BtnOk/Label"),
                Text(ItemBody + "/Amount")));
    }

    [Fact]
    public void A_display_slot_only_shows_the_item_and_its_button_just_closes()
    {
        Hold(("Iron", 3));

        Windows.ShowItemPopup(new ItemPopup.ItemPopupData { item = new Item(3, "Iron"), enableUse = false });
        Assert.Equal("OK", Text(ItemBody + "/BtnOk/Label"));
        Tap(ItemBody + "/BtnOk");

        Assert.False(Windows.itemPopup.isShown);
        // Iron normally has a Sell button, so the unchanged amount proves that the button closed
        // the popup without selling.
        Assert.Equal(3, Amount("Iron"));
    }

    [Fact]
    public void A_purchase_shows_what_was_bought_and_a_failed_one_says_what_is_missing()
    {
        Hold(("Gold", 25), ("Diamond", 2));

        // Two units bring 4 iron and use up enough of the 25 gold that one more unit cannot be
        // paid for, which sets up the failure below.
        Assert.True(Items.DoTransaction("C_Gold_Diamond1", 2, silent: false).success);
        Assert.Equal(("PURCHASE COMPLETE", "You received:"), (Windows.itemsPopup.title.text, Windows.itemsPopup.content.text));
        Assert.Equal([("Iron", 4)], Pairs(Windows.itemsPopup.shownItems));

        Items.ShowTransactionFailConfirmBox(Items.DoTransaction("C_Gold_Diamond1", 1, silent: false));
        Assert.Equal(("NOT POSSIBLE", "Not enough <sprite name=Gold>(Gold).", "Continue"),
            (Text(ConfirmBody + "/Ribbon/Title"), Text(ConfirmBody + "/Content"), Text(ConfirmBody + "/BtnLeft/Label")));

        // For an unknown commodity the box shows the name of the failure reason itself, not a
        // sentence about a missing item.
        Items.ShowTransactionFailConfirmBox(Items.DoTransaction("C_Nothing", 1, silent: false));
        Assert.Equal("CommodityNotExist", Text(ConfirmBody + "/Content"));
    }

    [Fact]
    public void A_long_name_takes_smaller_type_to_stay_on_one_line_of_the_ribbon()
    {
        var title = Windows.itemPopup.title;

        RibbonTitle.Set(title, "Gold");
        Assert.Equal((UiMetrics.Heading, "GOLD"), (title.fontSize, title.text));

        RibbonTitle.Set(title, "Progetto dello stendardo mercantile del veterano");
        // The size must have dropped by at least one from the heading size but may not go below
        // the caption size, which is the floor for legible type here.
        Assert.InRange(title.fontSize, UiMetrics.Caption, UiMetrics.Heading - 1f);
        // Compares the width the text wants at its new size with the width the ribbon label has; a
        // wider text would not fit on its one line.
        Assert.True(title.GetPreferredSize().X <= title.rectTransform.size.X);
    }

    [Fact]
    public void Selling_several_goes_through_the_amount_picker_and_pays_for_the_amount_chosen()
    {
        Hold(("Iron", 10), ("Gold", 0));
        OpenItemFromInventory();

        Tap(ItemBody + "/BtnOk");
        Assert.True(Windows.amountSelectPopup.isShown);
        // The item popup stays open beneath the picker, and both close together once the amount
        // has been confirmed.
        Assert.True(Windows.itemPopup.isShown);
        TapSliderAt(0.5f);
        // Half of a slider for 10 gives 6, as the amounts start at 1; at 3 gold apiece that makes
        // the 18 shown here and paid below.
        Assert.Equal(("6 ", "You get:  <sprite name=Gold>×18"), (Text(AmountBody + "/Amount"), Text(AmountBody + "/Price")));
        Tap(AmountBody + "/BtnOk");

        Assert.Equal((4, 18), (Amount("Iron"), Amount("Gold")));
        Assert.False(Windows.amountSelectPopup.isShown);
        Assert.False(Windows.itemPopup.isShown);
        Assert.Equal("SOLD", Windows.itemsPopup.title.text);
        Assert.Equal([("Gold", 18)], Pairs(Windows.itemsPopup.shownItems));
        Assert.Equal([("Iron", 4)], Pairs(GridBehaviour().shown));
    }

    [Fact]
    public void A_single_item_is_used_at_once_without_the_picker()
    {
        Hold(("Iron", 1), ("Gold", 0));
        OpenItemFromInventory();

        Tap(ItemBody + "/BtnOk");

        // With one piece there is no amount to choose, so the sale is complete after the single
        // tap.
        Assert.False(Windows.amountSelectPopup.isShown);
        Assert.Equal((0, 3), (Amount("Iron"), Amount("Gold")));
        Assert.Empty(GridBehaviour().shown);
    }

    [Fact]
    public void A_precious_item_is_sold_only_after_the_second_confirmation()
    {
        Hold(("Emerald", 1), ("Diamond", 0));
        OpenItemFromInventory();

        Tap(ItemBody + "/BtnOk");
        Assert.Equal(("CONFIRM SALE", "Sell <sprite name=Emerald>×1?"), (Text(ConfirmBody + "/Ribbon/Title"), Text(ConfirmBody + "/Content")));
        Tap(ConfirmBody + "/BtnClose");
        // Closing the box must cancel the sale, so the emerald is still held and can be offered
        // again for the second half of the test.
        Assert.Equal((1, 0), (Amount("Emerald"), Amount("Diamond")));

        OpenItemFromInventory();
        Tap(ItemBody + "/BtnOk");
        // The left button is the one that confirms; the emerald then goes for 2 diamonds.
        Tap(ConfirmBody + "/BtnLeft");

        Assert.Equal((0, 2), (Amount("Emerald"), Amount("Diamond")));
        Assert.Empty(GridBehaviour().shown);
    }

    [Fact]
    public void Opening_chests_from_the_picker_removes_them_and_shows_what_came_out()
    {
        Hold(("ChestGold", 3));
        OpenItemFromInventory();

        Tap(ItemBody + "/BtnOk");
        // The picker opens at 1, so its line names one chest before the slider has been moved to
        // the end for three.
        Assert.Equal("Open:1 <sprite name=ChestGold>", Text(AmountBody + "/Price"));
        TapSliderAt(1f);
        Tap(AmountBody + "/BtnOk");

        Assert.Equal(0, Amount("ChestGold"));
        Assert.Equal(3, Amount("Timber") + Amount("Rope"));
        Assert.Equal("REWARDS", Windows.itemsPopup.title.text);
        // The contents are random, so the popup is checked by its total: three chests give three
        // units, matching the holdings above.
        Assert.Equal(3, Windows.itemsPopup.shownItems.Sum(i => i.n));
    }

    [Fact]
    public void A_vip_card_is_used_up_and_starts_the_vip_time_over_at_once_and_says_so_after_the_wait()
    {
        Hold(("Vip3", 2));
        // Ten days of VIP are already running, which separates starting over from adding up: two
        // cards of 3 days must leave 6 days, not 16.
        Ux.AddRestTimeVip(10, 0, 0, 0);
        OpenItemFromInventory();

        Tap(ItemBody + "/BtnOk");
        TapSliderAt(1f);
        Tap(AmountBody + "/BtnOk");

        // Card and time change together, so no moment holds the one without the other.
        Assert.Equal((0, TimeSpan.FromDays(6)), (Amount("Vip3"), Ux.GetRestTimeVip()));
        // The saved record is loaded again before the wait, so the new end date must already have
        // been written and does not depend on the message being reached.
        Assert.Equal(Ux.now + TimeSpan.FromDays(6), SaveLoadService.instance.LoadGameItemData("s1")!.vipEndDate);
        // The extra tenth of a second carries the game past the wait, so the message is not
        // checked on its very edge.
        Game.StepSeconds(ItemUse.WaitSeconds + 0.1f);

        Assert.Equal(("VIP ACTIVATED", "You are a VIP for the next 6 days."), (Text(ConfirmBody + "/Ribbon/Title"), Text(ConfirmBody + "/Content")));
    }

    [Fact]
    public void Courses_turn_into_talent_points_at_once()
    {
        Hold(("Course2", 3), ("TalentPoint", 1));
        OpenItemFromInventory();

        Tap(ItemBody + "/BtnOk");
        TapSliderAt(1f);
        Tap(AmountBody + "/BtnOk");

        // Three courses are worth 2 points each, and the 6 points join the 1 already held; the
        // popup reports just the gain.
        Assert.Equal((0, 7), (Amount("Course2"), Amount("TalentPoint")));
        Assert.Equal(("TRAINING COMPLETE", "You gained 6 talent points."), (Windows.itemsPopup.title.text, Windows.itemsPopup.content.text));
        Assert.Equal([("TalentPoint", 6)], Pairs(Windows.itemsPopup.shownItems));
    }

    /// <summary>
    /// The number on offer is the smallest of timber / 3, rope / 2 and the blueprints held. 9
    /// timber, 8 rope and 5 blueprints give min(3, 4, 5) = 3, while 30, 20 and 1 give 1 and so skip
    /// the picker.
    /// </summary>
    [Theory]
    // timber, rope (3 and 2 per craft), blueprints held → what the craft button does
    [InlineData(3, 2, 5, "craft one")]
    [InlineData(30, 20, 1, "craft one")]
    [InlineData(9, 8, 5, "pick up to 3")]
    [InlineData(2, 20, 5, "not enough")]
    public void The_craft_button_crafts_one_asks_how_many_or_says_what_is_missing(int timber, int rope, int blueprints, string outcome)
    {
        Hold(("Timber", timber), ("Rope", rope), ("BpFlagGold", blueprints), ("FlagGold", 0));
        OpenItemFromInventory("BpFlagGold");

        Tap(ItemBody + "/BtnOk");

        switch (outcome)
        {
            case "craft one":
                // Materials, blueprint and product have changed before the wait; what the wait
                // delays is the popup with the result.
                Assert.Equal((1, timber - 3, rope - 2, blueprints - 1),
                    (Amount("FlagGold"), Amount("Timber"), Amount("Rope"), Amount("BpFlagGold")));
                Assert.False(Windows.itemsPopup.isShown);
                Game.StepSeconds(ItemUse.WaitSeconds + 0.1f);
                Assert.Equal([("FlagGold", 1)], Pairs(Windows.itemsPopup.shownItems));
                break;
            case "pick up to 3":
                Assert.Equal(3, Windows.amountSelectPopup.max);
                // The need is listed for the picker's starting amount of 1, not for the maximum of
                // 3.
                Assert.Equal("Need:  <sprite name=Timber>×3  <sprite name=Rope>×2", Text(AmountBody + "/Price"));
                break;
            default:
                Assert.Equal("Not enough materials.", Text(ConfirmBody + "/Content"));
                Assert.False(Windows.itemPopup.isShown);
                // Waiting out the usual delay makes sure that no craft is carried out late after
                // the refusal.
                Game.StepSeconds(ItemUse.WaitSeconds + 0.1f);
                Assert.Equal(0, Amount("FlagGold"));
                break;
        }
    }

    [Fact]
    public void A_blueprint_without_materials_is_limited_by_the_blueprints_alone()
    {
        Hold(("BpFlagExp", 4));
        OpenItemFromInventory("BpFlagExp");

        Tap(ItemBody + "/BtnOk");

        // The craft limit for this blueprint is -1, meaning no limit, so the picker has to fall
        // back on the 4 blueprints and not take -1 as its maximum.
        Assert.Equal(4, Windows.amountSelectPopup.max);
    }

    /// <summary>
    /// The amounts fit one plus the whole part of slider × 10, held at 10: 0.05 gives 1 + 0 = 1,
    /// 0.1 gives 1 + 1 = 2, and 0.95 gives 1 + 9 = 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 6)]
    [InlineData(0.95f, 10)]
    [InlineData(0.991f, 10)]
    [InlineData(0.05f, 1)]
    [InlineData(0.1f, 2)]
    public void The_picker_maps_its_slider_onto_one_to_the_maximum(float slider, int amount)
    {
        Hold(("Timber", 10));
        Windows.ShowAmountSelectPopup(new Item(1, "Timber"), Windows.itemPopup, 10);

        Windows.amountSelectPopup.OnSliderChange(slider);

        Assert.Equal(amount, Windows.amountSelectPopup.amount);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(37)]
    public void On_the_pad_the_picker_s_slider_steps_one_at_a_time_from_one_to_the_maximum(int max)
    {
        Hold(("Timber", max));
        Windows.ShowAmountSelectPopup(new Item(1, "Timber"), Windows.itemPopup, max);
        Game.StepSeconds(0.4f);
        var focus = Game.Scene.Ui.Focus;
        // Moves the focus upwards for at most four presses until it rests on the slider; the bound
        // ends the loop if the slider cannot be reached, and the next assertion then reports it.
        for (var i = 0; i < 4 && focus.current.control is not Slider; i++) Press(Key.PadUp);
        Assert.Same(Windows.amountSelectPopup.slider, focus.current.control);

        var amounts = new List<int>();
        // The picker starts at 1, so max - 1 presses reach the maximum and the last one must leave
        // it there.
        for (var i = 0; i < max; i++)
        {
            Press(Key.PadRight);
            amounts.Add(Windows.amountSelectPopup.amount);
        }

        Press(Key.PadLeft);
        amounts.Add(Windows.amountSelectPopup.amount);
        // For a maximum of 4 the list reads 2, 3, 4, 4, 3: up by ones, held at the top, then one
        // down. A step that skips or repeats an amount breaks the sequence.
        Assert.Equal([.. Enumerable.Range(2, max - 1), max, max - 1], amounts);
        Assert.Equal($"{max - 1} ", Text(AmountBody + "/Amount"));
    }

    [Fact]
    public void Each_picker_set_up_starts_again_from_one()
    {
        Hold(("Timber", 10));
        // No maximum is passed here, and the end of the slider then stands for the ten pieces
        // held.
        Windows.ShowAmountSelectPopup(new Item(1, "Timber"), Windows.itemPopup);
        TapSliderAt(1f);
        Assert.Equal(10, Windows.amountSelectPopup.amount);

        // The picker is set up again while still open at 10, so amount, slider position and text
        // each have to be reset, not just the maximum.
        Windows.ShowAmountSelectPopup(new Item(1, "Timber"), Windows.itemPopup, 4);

        Assert.Equal((1, 0f, "1 "), (Windows.amountSelectPopup.amount, Windows.amountSelectPopup.slider.value, Text(AmountBody + "/Amount")));
    }

    private void OpenInventory()
    {
        Windows.ShowInventory();
        Game.Step();
    }

    /// <summary>
    /// Without an id the first slot is opened, which suits tests that show one item. With an id,
    /// its place in the shown list gives the slot number, so the item has to be visible in the
    /// grid.
    /// </summary>
    private void OpenItemFromInventory(string? id = null)
    {
        OpenInventory();
        var index = id is null ? 0 : GridBehaviour().shown.ToList().FindIndex(i => i.id == id);
        Tap(Grid + "/Slot" + index);
        Game.StepSeconds(0.4f);
    }

    /// <summary>
    /// Hidden items are skipped because they take no slot, and counting them would leave the grid
    /// with fewer rows than the caller expects.
    /// </summary>
    private static IEnumerable<string> ItemConfigIds() =>
        ConfigService.instance.itemConfig.list.Where(p => !p.invHide).Select(p => p.id);

    private WindowInventoryBehaviour GridBehaviour() => Game.Scene.Find(Grid)!.GetComponent<WindowInventoryBehaviour>()!;

    /// <summary>
    /// The pause after the tap gives popups time to open or close, so a following tap meets the
    /// window it is meant for.
    /// </summary>
    private void Tap(string path)
    {
        Game.Host.TapControl(path);
        Game.StepSeconds(0.4f);
    }

    private void Press(Key key)
    {
        Game.Host.PressKey(key);
        Game.StepSeconds(0.2f);
    }

    /// <summary>
    /// Taps at a share of the slider's width, kept just inside both ends so that 0 and 1 still hit
    /// the control and not its border. With a maximum of 10, a share of 1 becomes 0.999 and still
    /// gives 10.
    /// </summary>
    private void TapSliderAt(float fraction)
    {
        var rect = Game.Host.FindControl(AmountBody + "/Slider").GetScreenRect();
        var x = rect.position.X + Math.Clamp(fraction, 0.001f, 0.999f) * rect.size.X;
        Game.Host.Tap(new Vector2(x, rect.center.Y));
        Game.Step();
    }

    /// <summary>
    /// A missing object or label raises an error that names the path, so a mistyped path does not
    /// look like a wrong text.
    /// </summary>
    private string Text(string path) => Game.Scene.Find(path)?.GetComponent<Label>()?.text ??
        throw new InvalidOperationException($"No label at '{path}'.");
}
