/*
 * Builds the node panel as a tree of UI objects and returns the behaviour that drives it. Create
 * makes the framed reel and its header, has one method build each tab page, hands both pages to
 * the tab strip, and last attaches the panel behaviour with its references filled in. The page
 * builders share the same page rectangle and rewards box, and each attaches its own tab behaviour.
 * Buttons are made before the behaviours they call, so their handlers capture a local variable
 * that is assigned only at the end of each builder. Texts that depend on the level stay empty here
 * and are filled by the behaviours.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Focus;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Presentation.Icons;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Port.Map;

/// <summary>Puts the node panel together: the reel, its header lines and stars, the tab strip and the two tab pages.</summary>
public static class MapNodeInfoPanelLayout
{
    private const float Width = 1180f;
    /// <summary>
    /// With pages 360 high this ends them at 816, just inside the panel's 826; moving either value
    /// needs the other checked.
    /// </summary>
    private const float PageTop = 456f;

    /// <summary>Low enough in the window that the window's title ribbon stays whole above the panel.</summary>
    private const float Top = 64f;

    /// <summary>
    /// Sizes the reel, sets its centre and is handed on as the height the reel unrolls to, so all
    /// three change together.
    /// </summary>
    private const float Height = 826f;
    private static readonly Vector2 PageSize = new(Width - 80f, 360f);
    /// <summary>
    /// Four cells and three gaps of 16 take 4 * 150 + 3 * 16 = 648, which fits the grid's 680; its
    /// height of 190 holds one row of 170.
    /// </summary>
    private static readonly Vector2 CellSize = new(150f, 170f);

    /// <summary>
    /// Needs only the parent; the result shows no level until the behaviour is given one.
    /// </summary>
    public static MapNodeInfoPanelBehaviour Create(Transform parent)
    {
        // The centre lies at 64 + 826 / 2 = 477 below the parent's top, which puts the top edge at
        // 64 once the reel is fully open.
        var reel = UiFactory.Well(parent, "NodePanel", new Vector2(Width, Height));
        // Centred on its place: the reel unrolls up and down from its middle.
        reel.rectTransform.Place(UiAnchor.Top, new Vector2(0f, Top + Height * 0.5f), reel.rectTransform.sizeDelta, UiAnchor.Center);
        // Clips the children to the reel's current height, so the header and pages come into sight
        // only as it unrolls.
        reel.gameObject.AddComponent<RectMask>();
        // Stays null until the component is added at the end; the back button's handler reads the
        // variable when clicked, not when it is created.
        MapNodeInfoPanelBehaviour? info = null;
        var view = UiFactory.Layer(reel.transform, "View");
        var back = UiFactory.IconButton(view.transform, "BtnBack", UiSprites.Close, () => info!.OnClickQuit(), 72f).At(UiAnchor.TopRight, new Vector2(-20f, 20f));
        // The 240 taken off the width leaves 120 on either side, clear of the back button, which
        // reaches 92 in from the right edge.
        var title = UiFactory.Text(view.transform, "Title", new Vector2(Width - 240f, 64f), UiMetrics.Heading, TextAnchor.MiddleCenter,
            UiPalette.Gold, bold: true).At(UiAnchor.Top, new Vector2(0f, 24f));
        var type = UiFactory.Text(view.transform, "Type", new Vector2(Width - 240f, 40f), UiMetrics.Body, TextAnchor.MiddleCenter,
            UiPalette.MutedText).At(UiAnchor.Top, new Vector2(0f, 88f));
        // Offsets of -76, 0 and 76 centre the row, and icons 64 wide leave 12 between neighbours.
        // The array runs from left to right.
        var stars = new Image[3];
        for (var k = 0; k < 3; k++)
            stars[k] = UiFactory.Icon(view.transform, "Star" + (k + 1), UiSprites.Star, 64f).At(UiAnchor.Top, new Vector2((k - 1) * 76f, 134f));
        var desc = UiFactory.Text(view.transform, "Desc", new Vector2(Width - 160f, 90f), UiMetrics.Body, TextAnchor.MiddleCenter)
            .At(UiAnchor.Top, new Vector2(0f, 206f));
        // The wave and boss lines share one row: each is 400 wide and shifted 220 from the middle,
        // which leaves 40 between them.
        var waves = UiFactory.Text(view.transform, "Waves", new Vector2(400f, 44f), UiMetrics.Body, TextAnchor.MiddleCenter, UiPalette.Diamond, bold: true)
            .At(UiAnchor.Top, new Vector2(-220f, 300f));
        var boss = UiFactory.Text(view.transform, "Boss", new Vector2(400f, 44f), UiMetrics.Body, TextAnchor.MiddleCenter, UiPalette.Danger, bold: true)
            .At(UiAnchor.Top, new Vector2(220f, 300f));

        // Both pages have to exist before the strip, which takes their game objects.
        var play = CreatePlayPage(view.transform);
        var raid = CreateRaidPage(view.transform);
        // Captions and pages are listed in the same order, play first and raid second; keep the
        // two lists in step.
        var tabs = WindowTabsLayout.Create(view.transform, "Tabs", [LocCodes.UI_Play, LocCodes.MNI_RaidConfirmTitle], [play.gameObject, raid.gameObject]);
        tabs.At(UiAnchor.Top, new Vector2(0f, 370f));

        // The initializer runs before AddComponent is called, so the behaviour already holds its
        // references when it is attached. The stars behaviour inside it is added to the reel first
        // for the same reason.
        info = reel.gameObject.AddComponent(new MapNodeInfoPanelBehaviour
        {
            reel = reel.rectTransform, widthReel = Width, endHeightReel = Height, btnBack = back, view = view.gameObject, title = title, typeLine = type, desc = desc, waveLine = waves, bossLine = boss,
            stars = reel.gameObject.AddComponent(new MapNodeInfoPanelStarsBehaviour { stars = stars }), tabs = tabs, playTab = play,
            raidTab = raid,
        });
        return info;
    }

    /// <summary>
    /// Gives both pages the same place and size, so changing tabs moves nothing else in the panel.
    /// </summary>
    private static Engine.UI.Layout.RectTransform Page(Transform view, string name) =>
        UiFactory.Box(view, name, PageSize).At(UiAnchor.Top, new Vector2(0f, PageTop));

    /// <summary>
    /// Builds the rewards box at the page's left and returns its empty grid, which the tab's
    /// Refresh fills. The info click comes in as a delegate because the tab behaviour does not
    /// exist yet.
    /// </summary>
    private static ItemGrid Rewards(Transform page, string infoName, Action onInfo)
    {
        var well = UiFactory.Well(page, "Rewards", new Vector2(700f, 220f)).At(UiAnchor.TopLeft);
        var grid = UiFactory.Box(well.transform, "Grid", new Vector2(680f, 190f)).At(UiAnchor.Top, new Vector2(0f, 24f))
            .gameObject.AddComponent(new ItemGrid { columns = 4, cellSize = CellSize, gap = 16f });
        UiFactory.IconButton(well.transform, infoName, AbilityIcons.Info, onInfo, 56f).At(UiAnchor.TopRight, new Vector2(-8f, 8f));
        return grid;
    }

    private static MapNodePlayTabBehaviour CreatePlayPage(Transform view)
    {
        var page = Page(view, "PlayTab");
        // Assigned at the end of the method; the three click handlers below rely on it being set
        // before any tap.
        MapNodePlayTabBehaviour? tab = null;
        var rewards = Rewards(page.transform, "BtnInfo", () => tab!.OnClickInfo());
        // Centred under the rewards box: (700 - 300) / 2 = 200 from the left, and 12 below its
        // height of 220. Refresh shows it only for a passed level.
        var banner = UiFactory.Plate(page.transform, "Claimed", LocCodes.MNI_Claimed, ButtonStyle.Secondary, new Vector2(300f, 56f))
            .At(UiAnchor.TopLeft, new Vector2(200f, 232f));
        banner.color = UiPalette.Success;
        var titleLine = UiFactory.Text(page.transform, "Passed", new Vector2(360f, 50f), UiMetrics.Body, TextAnchor.MiddleCenter, UiPalette.MutedText)
            .At(UiAnchor.TopRight, new Vector2(0f, 10f));
        var chances = UiFactory.Text(page.transform, "Chances", new Vector2(360f, 50f), UiMetrics.Body, TextAnchor.MiddleCenter, bold: true)
            .At(UiAnchor.TopRight, new Vector2(0f, 80f));
        var btnPlay = UiFactory.TextButton(page.transform, "BtnPlay", LocCodes.UI_Play, ButtonStyle.Primary, new Vector2(340f, UiMetrics.ButtonHeight),
            () => tab!.OnClickPlay()).At(UiAnchor.TopRight, new Vector2(-10f, 150f));
        // Takes exactly the place of the play button, since Refresh shows one and hides the other.
        // It has no caption yet because Refresh writes the unlock price into it.
        var btnUnlock = UiFactory.TextButton(page.transform, "BtnUnlock", null, ButtonStyle.Primary, new Vector2(340f, UiMetrics.ButtonHeight),
            () => tab!.OnClickUnlock()).At(UiAnchor.TopRight, new Vector2(-10f, 150f));
        // Whichever of the two the level shows, the pad's focus starts on it.
        btnPlay.gameObject.AddComponent<FocusStart>();
        btnUnlock.gameObject.AddComponent<FocusStart>();
        var unlockTxt = UiFactory.CaptionOf(btnUnlock);
        // Lets markup in the price text be drawn as formatting instead of as plain characters.
        unlockTxt.richText = true;
        UiFactory.Icon(btnUnlock.transform, "Lock", UiSprites.Lock, 48f).At(UiAnchor.Left, new Vector2(16f, 0f));
        tab = page.gameObject.AddComponent(new MapNodePlayTabBehaviour
        {
            rewards = rewards, claimedBanner = banner.gameObject, titleLine = titleLine, chancesLine = chances, btnPlay = btnPlay,
            btnUnlock = btnUnlock, btnUnlockTxt = unlockTxt,
        });
        return tab;
    }

    /// <summary>
    /// Follows the play page, but with a single button and a bonus line. The right column is
    /// stacked with gaps of 10: chances from 10 to 60, bonus from 70 to 140, button from 150.
    /// </summary>
    private static MapNodeRaidTabBehaviour CreateRaidPage(Transform view)
    {
        var page = Page(view, "RaidTab");
        MapNodeRaidTabBehaviour? tab = null;
        var rewards = Rewards(page.transform, "BtnInfo", () => tab!.OnClickInfo());
        var chances = UiFactory.Text(page.transform, "Chances", new Vector2(360f, 50f), UiMetrics.Body, TextAnchor.MiddleCenter, bold: true)
            .At(UiAnchor.TopRight, new Vector2(0f, 10f));
        var bonus = UiFactory.Text(page.transform, "Bonus", new Vector2(360f, 70f), UiMetrics.Body, TextAnchor.MiddleCenter, UiPalette.Gold)
            .At(UiAnchor.TopRight, new Vector2(0f, 70f));
        var btnRaid = UiFactory.TextButton(page.transform, "BtnRaid", LocCodes.MNI_RaidConfirmTitle, ButtonStyle.Primary,
            new Vector2(340f, UiMetrics.ButtonHeight), () => tab!.OnClickRaid()).At(UiAnchor.TopRight, new Vector2(-10f, 150f));
        btnRaid.gameObject.AddComponent<FocusStart>();
        tab = page.gameObject.AddComponent(new MapNodeRaidTabBehaviour { rewards = rewards, chancesLine = chances, bonusLine = bonus, btnRaid = btnRaid });
        return tab;
    }
}
