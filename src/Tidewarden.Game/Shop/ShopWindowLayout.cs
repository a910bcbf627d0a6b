/*
 * Builds the object trees of the two shop windows and the commodity popup, and wires their
 * behaviours together. CreateTown and CreateMerchant follow one path: Frame makes the root and
 * panel, Grid or EventBoard makes the pages, the tabs are created over those pages, and Attach
 * adds the close button and the ShopWindowBehaviour that drives it all. Grids are left empty here;
 * the window fills them when a tab shows. Tab captions, pages, grids and HUD modes are parallel
 * lists, so a tab must be added, moved or removed in all four.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Items.Popups;
using Tidewarden.Game.Presentation.Icons;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;
using Category = Tidewarden.Game.Shop.ShopService.ShopCategory;
using HudMode = Tidewarden.Game.Presentation.Windows.MainHudBehaviour.MainHudMode;

namespace Tidewarden.Game.Shop;

/// <summary>Puts the town and merchant windows together, each a panel of three tabs over its pages, and the commodity popup.</summary>
public static class ShopWindowLayout
{
    public const string TownName = "Town";
    public const string MerchantName = "Merchant";
    public const string CommodityPopupName = "Commodity";

    /// <summary>
    /// The vertical bands of the panel depend on each other: tabs at 100, a countdown from 194 to
    /// 242, pages from 250 to 830, which leaves 40 of the 870 below them.
    /// </summary>
    private static readonly Vector2 PanelSize = new(1300f, 870f);
    private static readonly Vector2 PageSize = new(1200f, 580f);
    private const float PageTop = 250f;
    private static readonly Vector2 PopupSize = new(1080f, 660f);
    private const float IconWell = 260f;

    /// <summary>The general, material and purchase shops; a countdown to the next refresh under the tabs.</summary>
    public static ShopWindowBehaviour CreateTown(Transform windows)
    {
        var (root, panel, tabsHolder) = Frame(windows, TownName, LocCodes.UI_Shop);
        var normal = Grid(panel, Category.Normal);
        var material = Grid(panel, Category.Material);
        var payment = Grid(panel, Category.Payment);
        var tabs = WindowTabsLayout.Create(tabsHolder, "Tabs", [LocCodes.ShopTabGeneral, LocCodes.ShopTabMaterial, LocCodes.ShopTabPurchase],
            [Page(normal), Page(material), Page(payment)]);
        tabs.At(UiAnchor.Top, new Vector2(0f, 100f));
        // Hangs on the panel, not on a page, because all three town shops share this countdown.
        var refresh = Timer(panel.transform, ShopTimerBehaviour.TimerType.ShopRefresh, LocCodes.ShopRefreshIn, 194f);
        return Attach(root, panel, tabs, [normal, material, payment],
            [HudMode.ExpGoldDiamond, HudMode.ExpGoldDiamond, HudMode.ExpGoldDiamond], null, [refresh], null);
    }

    /// <summary>The festival board first, then the exchange (paid in tokens) and the VIP shop with its time left.</summary>
    public static ShopWindowBehaviour CreateMerchant(Transform windows)
    {
        var (root, panel, tabsHolder) = Frame(windows, MerchantName, LocCodes.UI_Merchant);
        var (board, boardPage, eventTimer) = EventBoard(panel);
        var exchange = Grid(panel, Category.Merchant);
        var vip = Grid(panel, Category.Vip);
        var tabs = WindowTabsLayout.Create(tabsHolder, "Tabs", [LocCodes.ShopTabFestival, LocCodes.Exchange, LocCodes.ShopTabVip],
            [boardPage, Page(exchange), Page(vip)]);
        tabs.At(UiAnchor.Top, new Vector2(0f, 100f));
        // The parent is the exchange page, so the countdown belongs to that tab alone. The page
        // starts at 250, and 56 above it is 194, the height of the town's countdown.
        var refresh = Timer(exchange.transform.parent!.parent!, ShopTimerBehaviour.TimerType.ShopRefresh, LocCodes.ShopRefreshIn, -56f);
        var vipTimer = VipTimer(vip.transform.parent!.parent!);
        // The null keeps the festival tab's place in the list: the window refreshes the board when
        // the grid at the tab's index is null, and without it the exchange and VIP grids would
        // each move one tab forward.
        return Attach(root, panel, tabs, [null, exchange, vip], [HudMode.Tokens, HudMode.Tokens, HudMode.ExpGoldDiamond], board,
            [refresh, eventTimer], vipTimer);
    }

    private static (RectTransform root, Image panel, Transform tabs) Frame(Transform windows, string name, string titleCode)
    {
        var (root, _) = PopupFrame.WindowRoot(windows, name);
        UiFactory.Dimmer(root.transform, "Dim");
        var panel = UiFactory.Panel(root.transform, "Panel", PanelSize).At(UiAnchor.Center, new Vector2(0f, 50f));
        UiFactory.Ribbon(panel.rectTransform, titleCode, 560f);
        // The tabs' holder is the panel's own transform, so the tabs and the pages are siblings.
        return (root, panel, panel.transform);
    }

    private static ShopWindowBehaviour Attach(RectTransform root, Image panel, WindowTabsBehaviour tabs, List<ShopGridBehaviour?> grids,
        List<HudMode> modes, EventBoardBehaviour? board, List<ShopTimerBehaviour> timers, VipTimerBehaviour? vipTimer)
    {
        // Declared ahead of the button because the click handler captures the variable, not its
        // value; it reads the window at the time of the click, when it has long been assigned.
        ShopWindowBehaviour? window = null;
        UiFactory.IconButton(panel.transform, "BtnClose", UiSprites.Close, () => window!.OnClickBtnClose(), 72f)
            .At(UiAnchor.TopRight, new Vector2(-20f, 20f));
        // The fields are filled before the component is attached, since the window's Awake already
        // writes to tabs. The CanvasGroup must be on the root by now.
        window = root.gameObject.AddComponent(new ShopWindowBehaviour
        {
            cg = root.gameObject.GetComponent<CanvasGroup>()!, mainWindow = panel.rectTransform, tabs = tabs, grids = grids, hudModes = modes,
            eventBoard = board, timers = timers, vipTimer = vipTimer,
        });
        return window;
    }

    /// <summary>
    /// Climbs from the grid's content over its holder to the page. It relies on the nesting made in
    /// Grid, as do the timers of the merchant window; a level added or removed there must be
    /// followed in each of them.
    /// </summary>
    private static GameObject Page(ShopGridBehaviour grid) => grid.transform.parent!.parent!.gameObject;

    /// <summary>A page holding one shop's grid of four columns.</summary>
    private static ShopGridBehaviour Grid(Image panel, Category category)
    {
        var page = UiFactory.Box(panel.transform, category + "Page", PageSize).At(UiAnchor.Top, new Vector2(0f, PageTop));
        var holder = UiFactory.Box(page.transform, "Grid", new Vector2(PageSize.X, PageSize.Y - 40f)).At(UiAnchor.Top, new Vector2(0f, 40f));
        // Starts with no height; ShopGridBehaviour.Refresh sets it from the number of rows.
        var content = UiFactory.Box(holder.transform, "Content", new Vector2(PageSize.X, 0f)).At(UiAnchor.Top);
        return content.gameObject.AddComponent(new ShopGridBehaviour { shopCategory = category, content = content });
    }

    /// <summary>
    /// The y is measured down from the parent's top, so a negative value puts the label above the
    /// parent. The caller must also put the timer in the window's list, or it is not written at
    /// once when a tab opens.
    /// </summary>
    private static ShopTimerBehaviour Timer(Transform parent, ShopTimerBehaviour.TimerType type, string formatCode, float y)
    {
        var label = UiFactory.Text(parent, type + "Timer", new Vector2(800f, 48f), UiMetrics.Body, TextAnchor.MiddleCenter, UiPalette.Gold)
            .At(UiAnchor.Top, new Vector2(0f, y));
        return label.gameObject.AddComponent(new ShopTimerBehaviour { timerType = type, label = label, formatCode = formatCode });
    }

    private static VipTimerBehaviour VipTimer(Transform page)
    {
        var holder = UiFactory.Box(page, "VipTimer", new Vector2(800f, 48f)).At(UiAnchor.Top, new Vector2(0f, -56f));
        var running = UiFactory.Layer(holder.transform, "Running");
        var label = UiFactory.Text(running.transform, "Text", new Vector2(800f, 48f), UiMetrics.Body, TextAnchor.MiddleCenter, UiPalette.Diamond);
        var ended = UiFactory.LocalizedText(holder.transform, "TimeEnd", LocCodes.VipEnded, new Vector2(800f, 48f), UiMetrics.Body,
            TextAnchor.MiddleCenter, UiPalette.MutedText);
        // Sits on the holder because its Tick switches the two children on and off in turn, and
        // never the holder itself.
        return holder.gameObject.AddComponent(new VipTimerBehaviour { timer = running.gameObject, label = label, timeEnd = ended.gameObject });
    }

    private static (EventBoardBehaviour board, GameObject page, ShopTimerBehaviour timer) EventBoard(Image panel)
    {
        var page = UiFactory.Box(panel.transform, "FestivalPage", PageSize).At(UiAnchor.Top, new Vector2(0f, PageTop));
        // Filled in only after the tokens are built; the info button's handler reads it when
        // clicked.
        EventBoardBehaviour? board = null;
        var title = UiFactory.Text(page.transform, "Title", new Vector2(1000f, 70f), UiMetrics.Heading, TextAnchor.MiddleCenter, UiPalette.Gold,
            bold: true).At(UiAnchor.Top, new Vector2(0f, 10f));
        UiFactory.IconButton(page.transform, "BtnInfo", AbilityIcons.Info, () => board!.OnClickInfo(), 72f).At(UiAnchor.Top, new Vector2(540f, 10f));
        var content = UiFactory.Text(page.transform, "Content", new Vector2(1040f, 150f), UiMetrics.LargeBody, TextAnchor.UpperCenter)
            .At(UiAnchor.Top, new Vector2(0f, 100f));
        content.richText = true;
        var checks = new List<GameObject>();
        for (var i = 0; i < EventBoardBehaviour.TokenIds.Length; i++)
        {
            var id = EventBoardBehaviour.TokenIds[i];
            // The 1.5 centres a row of four at −360, −120, 120 and 360; another number of token
            // ids needs another offset here and in the name below.
            var well = UiFactory.Well(page.transform, "Token" + (i + 1), new Vector2(200f)).At(UiAnchor.Top, new Vector2((i - 1.5f) * 240f, 280f));
            // One id serves twice: as the sprite here and as the text code of the name underneath.
            UiFactory.Icon(well.transform, "Icon", id, 150f);
            UiFactory.LocalizedText(page.transform, "Name" + (i + 1), id, new Vector2(230f, 44f), UiMetrics.Body, TextAnchor.MiddleCenter)
                .At(UiAnchor.Top, new Vector2((i - 1.5f) * 240f, 490f));
            // Added in the order of TokenIds, so a check's index is its token's index.
            checks.Add(UiFactory.Icon(well.transform, "Check", FishingIcons.Check, 64f).At(UiAnchor.BottomRight, new Vector2(8f, 8f)).gameObject);
        }

        board = page.gameObject.AddComponent(new EventBoardBehaviour { title = title, content = content, checks = checks });
        var timer = Timer(page.transform, ShopTimerBehaviour.TimerType.EventChange, LocCodes.EventChangeIn, 540f);
        return (board, page.gameObject, timer);
    }

    /// <summary>The goods' picture in a tinted frame on the left; titles, description, amount and price on the right; one button.</summary>
    public static CommodityPopup CreateCommodityPopup(Transform popups)
    {
        var parts = PopupFrame.Create(popups, CommodityPopupName, PopupSize);
        var body = parts.bodyTransform;
        CommodityPopup? popup = null;
        var title = UiFactory.Ribbon(parts.body.rectTransform, null, 820f);
        var frame = UiFactory.Well(body, "Slot", new Vector2(IconWell)).At(UiAnchor.TopLeft, new Vector2(64f, 110f));
        frame.outlineWidth = 6f;
        var icon = UiFactory.Icon(frame.transform, "Icon", "", IconWell * 0.7f).At(UiAnchor.Center);
        // Three margins of 64 are taken off: left of the picture, between picture and text, and
        // right of the text. That leaves 1080 − 260 − 192 = 628, so the text runs from 388 to
        // 1016.
        var textWidth = PopupSize.X - IconWell - 3 * 64f;
        var commodityTitle = UiFactory.Text(body, "CommodityTitle", new Vector2(textWidth, 60f), UiMetrics.Heading, TextAnchor.MiddleLeft,
            bold: true).At(UiAnchor.TopRight, new Vector2(-64f, 100f));
        var desc = UiFactory.Text(body, "Desc", new Vector2(textWidth, 120f), UiMetrics.Body, TextAnchor.UpperLeft, UiPalette.MutedText)
            .At(UiAnchor.TopRight, new Vector2(-64f, 170f));
        var amount = UiFactory.Text(body, "Amount", new Vector2(textWidth, 56f), UiMetrics.LargeBody, TextAnchor.MiddleLeft)
            .At(UiAnchor.TopRight, new Vector2(-64f, 300f));
        amount.richText = true;
        var price = UiFactory.Text(body, "Price", new Vector2(textWidth, 56f), UiMetrics.LargeBody, TextAnchor.MiddleLeft, UiPalette.Gold)
            .At(UiAnchor.TopRight, new Vector2(-64f, 370f));
        price.richText = true;
        var buy = UiFactory.TextButton(body, "BtnBuy", null, ButtonStyle.Primary, new Vector2(380f, UiMetrics.ButtonHeight), () => popup!.OnClickBuyBtn())
            .At(UiAnchor.Bottom, new Vector2(0f, -44f));
        UiFactory.IconButton(body, "BtnClose", UiSprites.Close, () => popup!.OnClickBtnClose(), 72f).At(UiAnchor.TopRight, new Vector2(-20f, 20f));
        // The title bar is found as the parent of the ribbon's label and the button plate on the
        // button itself; both need an Image there, so a change to how UiFactory nests these parts
        // reaches this popup.
        popup = PopupFrame.Attach(parts, new CommodityPopup
        {
            slotIcon = icon, slotFrame = frame, titleBar = title.transform.parent!.gameObject.GetComponent<Image>()!, title = title,
            commodityTitle = commodityTitle, desc = desc, amountLine = amount, priceLine = price, btnTxt = UiFactory.CaptionOf(buy),
            btnPlate = buy.gameObject.GetComponent<Image>()!,
        });
        // Has to follow the assignment of popup: unlike the two click handlers above, a method
        // group takes its target at once, and a null one would throw here.
        PopupFrame.OnBackgroundTap(parts, popup.OnClickBtnClose);
        return popup;
    }
}
