/*
 * Drives one scene through the shops, the inventory and the encyclopedia with taps, then compares
 * the record and what is shown with fixed numbers. The test is a single sequence: balances, clock
 * and closed windows carry over from step to step, so moving a step can change the totals expected
 * later. Most taps go through Tap, which takes a control path and insists the control is shown;
 * Buy and See are built on it. Buy stops after the buy button, leaving the caller to deal with
 * whatever popup that offer brings next.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Config;
using Tidewarden.Game.Hub.Islands;
using Tidewarden.Game.Items.InventoryWindow;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Port.Map;
using Tidewarden.Game.Port.Pedia;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shell.Transition;
using Tidewarden.Game.Shop.Ads;
using Tidewarden.Game.Tests.Hub;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Platform;

namespace Tidewarden.Game.Tests.Scene;

/// <summary>
/// Trade and knowledge in one visit, through the interface only: a buy in each shop, a limited offer sold out and
/// back eight hours on, the VIP diamonds through the break card, diamonds bought through the store, each special
/// item looked at through its "See", and the encyclopedia browsed from the map and left.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class TradeTourTests() : PortSceneTest(EveryShopOpen)
{
    private const string Town = "WindowCanvas/Content/Town/Panel";
    private const string Merchant = "WindowCanvas/Content/Merchant/Panel";
    private const string BuyButton = "PopupCanvas/Commodity/Body/BtnBuy";
    private const string AmountOk = "PopupCanvas/AmountSelect/Body/BtnOk";
    private const string BreakCard = "BreakCanvas/AdBreak/Card";
    private const string ItemsOk = "PopupCanvas/Items/Body/BtnOk";
    private const string Grid = "WindowCanvas/Content/Inventory/Panel/Scroll/Grid";
    private const string ItemBody = "PopupCanvas/Item/Body";
    private const string ConfirmBody = "PopupCanvas/ConfirmBox/Body";

    private static UxService Ux => UxService.instance;

    /// <summary>
    /// Static because it is handed to the base constructor, where no instance member can be used
    /// yet.
    /// </summary>
    private static void EveryShopOpen(Tidewarden.Game.Scene.GameContent content)
    {
        var gates = content.config.tutorialConfig.minLevelIndexEnableFunctionsData;
        (gates.town, gates.merchant) = (0, 0);
    }

    [Fact]
    public void Each_shop_sells_the_store_and_a_break_pay_each_special_item_opens_and_the_encyclopedia_is_browsed_and_left()
    {
        AdService.instance.library = new LocalAdsProvider();
        LogIn();
        Record.gold = 5000;

        // The town: the free purse sells out, timber by the amount picker, diamonds through the store.
        TapIsland(Island<TownIsland>());
        // A path and not a control, so the same string is looked up afresh after the window has
        // been closed and opened again.
        var purse = Cell(Town, "NormalPage", 1);
        Buy(purse);
        Tap(ItemsOk);
        Assert.False(Game.Host.IsControlShown(purse), "the free purse is not sold out");
        Tap(Town + "/Tabs/Tab2");
        Buy(Cell(Town, "MaterialPage", 0));
        // The picker's amount is accepted as it opens; the 5 timber expected below rest on that.
        Tap(AmountOk);
        Tap(ItemsOk);
        Assert.Equal(5, Ux.GetItemAmount("Timber"));
        Tap(Town + "/Tabs/Tab3");
        Buy(Cell(Town, "PaymentPage", 0));
        // Buying only starts the payment. It is completed here, and a frame is run before the next
        // Tap, which checks that its button is shown before it steps any time.
        Game.Store.Pay("tidewarden.diamonds.60");
        Game.Step();
        Tap(ItemsOk);
        // Compares the whole balance, not a gain, so any diamonds given or taken earlier shift
        // this number and the 75 below.
        Assert.Equal(60, Record.diamond);
        Tap(Town + "/BtnClose");
        Game.Clock.Advance(TimeSpan.FromHours(8));
        TapIsland(Island<TownIsland>());
        Assert.True(Game.Host.IsControlShown(purse), "the purse did not come back after the refresh");
        Tap(Town + "/BtnClose");

        // The merchant: tokens exchanged, the VIP diamonds free and then for a break watched to the end.
        Ux.AddItem("Token1", 30);
        // Added after the eight-hour jump, so that jump takes nothing off the VIP time.
        Ux.AddRestTimeVip(1, 0, 0, 0);
        TapIsland(Island<MerchantIsland>());
        Tap(Merchant + "/Tabs/Tab2");
        Buy(Cell(Merchant, "MerchantPage", 0));
        Tap(ItemsOk);
        Assert.Equal(1, Ux.GetItemAmount("ChestDiamond"));
        Tap(Merchant + "/Tabs/Tab3");
        var vipDiamonds = Cell(Merchant, "VipPage", 0);
        Buy(vipDiamonds);
        Tap(ItemsOk);
        // The same cell a second time: the first buy went straight to the rewards, this one must
        // play the break card first.
        Buy(vipDiamonds);
        Assert.True(Game.Host.IsControlShown(BreakCard), "the ad offer played no break card");
        Game.StepSeconds(ConfigService.instance.adConfig.breakSeconds + 0.5f);
        // 60 from the store plus 15 from the free and the watched offer together.
        Assert.Equal(75, Record.diamond);
        Tap(ItemsOk);
        Tap(Merchant + "/BtnClose");

        // Each special item opens its own box through "See".
        foreach (var id in new[] { "Note", "Compass", "Clover", "Salary" }) Ux.AddItem(id, 1);
        // An empty title skips the title check, since every text starts with an empty string; for
        // Salary only the box itself is checked.
        foreach (var (id, title) in new[] { ("Note", "NOTE"), ("Compass", "COMPASS"), ("Clover", "LUCKY CLOVER"), ("Salary", "") })
        {
            See(id);
            Assert.True(Game.Host.IsControlShown(ConfirmBody), $"{id} opened no box");
            if (title.Length > 0) Assert.StartsWith(title, Text(ConfirmBody + "/Ribbon/Title"));
            WindowService.instance.confirmBoxPopup.OnClickBtnClose();
            Game.StepSeconds(0.5f);
        }

        // The encyclopedia from the map, one page on, and back to the port by its exit.
        Pass(ConfigService.instance.tutorialConfig.minLevelIndexEnableFunctionsData.wiki);
        ReturnToPort();
        TapIsland(Island<PlayIsland>());
        var map = MapWindowBehaviour.instance!;
        Assert.True(map.isOpen, "the play island opened no map");
        TapOn(map.pediaButton.GetComponent<RectTransform>()!);
        var popup = WindowService.instance.pediaPanelPopup!;
        Game.RunUntil(() => popup.isShown, 600, "the encyclopedia's page");
        // The page being shown says nothing about the transition's cover, so its buttons are
        // tapped only once no cover object is active.
        Game.RunUntil(() => !SceneTransitionBehaviour.instance.transitionObjects.Any(o => o.activeInHierarchy), 600, "the cover lifted");
        TapOn(PopupControl(popup, "BtnNext"));
        Assert.Equal(1, popup.index);
        TapOn(PopupControl(popup, "BtnExit"));
        Game.RunUntil(() => CameraControllerBehaviour.instance.currentIsPort, 600, "the port after the encyclopedia");
        Assert.Null(Tidewarden.Game.Combat.Level.LevelService.instance.runtimeLevel);
    }

    /// <summary>
    /// Indexes start at 0: the town's NormalPage with index 1 gives
    /// WindowCanvas/Content/Town/Panel/NormalPage/Grid/Content/Cell1/Offer.
    /// </summary>
    private static string Cell(string window, string page, int index) => $"{window}/{page}/Grid/Content/Cell{index}/Offer";

    private static RectTransform PopupControl(PediaPanelPopup popup, string name) =>
        popup.mainPopup.transform.Find(name)!.gameObject.GetComponent<RectTransform>()!;

    /// <summary>
    /// Islands stand in the world and are tapped at their position on the screen, not by a control
    /// path.
    /// </summary>
    private void TapIsland(IslandBehaviour island)
    {
        Game.Host.Tap(ScreenOf(island.transform.position));
        Game.StepSeconds(1f);
    }

    private void Tap(string path)
    {
        Assert.True(Game.Host.IsControlShown(path), path + " is not shown");
        Game.Host.TapControl(path);
        Game.StepSeconds(0.5f);
    }

    private void TapOn(Component piece) => Game.Host.TapShown(piece, 0.6f);

    private void Buy(string cell)
    {
        Tap(cell);
        Tap(BuyButton);
    }

    /// <summary>
    /// The slot number is the item's place among those the grid shows. An item that is not there
    /// gives -1, so the tap fails on the path ending in Slot-1. The inventory is hidden before
    /// returning, so callers check the item's box without it.
    /// </summary>
    private void See(string itemId)
    {
        WindowService.instance.ShowInventory();
        Game.Step();
        var grid = Game.Scene.Find(Grid)!.GetComponent<WindowInventoryBehaviour>()!;
        Tap(Grid + "/Slot" + grid.shown.ToList().FindIndex(i => i.id == itemId));
        Tap(ItemBody + "/BtnOk");
        WindowService.instance.inventory!.Hide();
        Game.StepSeconds(0.4f);
    }

    /// <summary>
    /// A missing control or label gives an empty text, so the caller's title check fails as an
    /// assertion and not on a null.
    /// </summary>
    private string Text(string path) => Game.Scene.Find(path)?.GetComponent<Label>()?.text ?? "";
}
