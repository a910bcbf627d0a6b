/*
 * Builds the object trees of the fishing window and its two popups in code, then hands the created
 * labels and buttons to the behaviours that run them. Create makes the three pages, joins them to
 * the tabs and attaches the window component last; CreateLevelupPopup and CreateAbilityPopup are
 * separate calls with a parent of their own. Most buttons are made before the component that
 * handles them, so their click lambdas capture a local that is filled in later. Offsets have y
 * growing downwards, so a negative y on a bottom anchor lifts a part up.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Combat.Hud;
using Tidewarden.Game.Presentation.Icons;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Port.Fishing;

/// <summary>
/// Puts the fishing window together: the tabs over the trip, boat and ability pages, the boat's level header,
/// the rising text of a learn; and the level-up and ability popups.
/// </summary>
public static class FishingWindowLayout
{
    public const string Name = "Fishing";
    /// <summary>
    /// Two full rows of four. A ninth cell would start a third row at y 420 and end at 570, over
    /// the panel text and past the page height of 560.
    /// </summary>
    public const int AbilityCells = 8;
    private static readonly Vector2 PanelSize = new(1300f, 900f);
    private static readonly Vector2 PageSize = new(1200f, 560f);
    /// <summary>
    /// Pages run from 300 to 860 inside the 900 high panel, and the boat header takes the 100 units
    /// just above them.
    /// </summary>
    private const float PageTop = 300f;
    private const float CellSize = 150f;
    /// <summary>
    /// Distance between the starts of neighbouring cells, across and down; with cells of 150 it
    /// leaves a gap of 40.
    /// </summary>
    private const float CellPitch = 190f;

    public static FishingWindowBehaviour Create(Transform windows)
    {
        var (root, group) = PopupFrame.WindowRoot(windows, Name);
        UiFactory.Dimmer(root.transform, "Dim");
        var panel = UiFactory.Panel(root.transform, "Panel", PanelSize).At(UiAnchor.Center, new Vector2(0f, 60f));
        // Set to null first so that the close lambda may capture it. The lambda reads the variable
        // when clicked, and by then the end of this method has assigned the real window.
        FishingWindowBehaviour? window = null;
        UiFactory.Ribbon(panel.rectTransform, LocCodes.UI_Fishing, 560f);
        UiFactory.IconButton(panel.transform, "BtnClose", UiSprites.Close, () => window!.OnClickBtnClose(), 72f)
            .At(UiAnchor.TopRight, new Vector2(-20f, 20f));

        var task = CreateTaskPage(panel.transform);
        var boat = CreateBoatPage(panel.transform);
        var abilities = CreateAbilityPage(panel.transform);
        // Captions and pages are paired by position. Both lists must keep the order TaskTab,
        // BoatTab, AbilityTab, since FishingWindowBehaviour picks a tab by that number.
        var tabs = WindowTabsLayout.Create(panel.transform, "Tabs", [LocCodes.FishingTabTask, LocCodes.FishingTabBoat, LocCodes.FishingTabAbility],
            [task.gameObject, boat.gameObject, abilities.gameObject]);
        tabs.At(UiAnchor.Top, new Vector2(0f, 100f));
        var header = CreateHeader(panel.transform);

        var holder = UiFactory.Layer(root.transform, "FloatingText");
        // The text layer takes no raycasts, as it could otherwise swallow clicks meant for the
        // window.
        var floatGroup = holder.gameObject.AddComponent(new CanvasGroup { blocksRaycasts = false, interactable = false });
        var floatLabel = UiFactory.Text(holder.transform, "Text", new Vector2(1400f, 120f), UiMetrics.Title, TextAnchor.MiddleCenter,
            UiPalette.Gold, bold: true, onScene: true);
        var floating = holder.gameObject.AddComponent(new FloatingTextBehaviour { label = floatLabel, cg = floatGroup });
        floating.Hide();

        // The initialiser runs before AddComponent is entered, so these fields are filled before
        // the engine can call Awake. The countdown label is shared: it sits on the trip page, but
        // the window writes to it too.
        window = root.gameObject.AddComponent(new FishingWindowBehaviour
        {
            cg = group, mainWindow = panel.rectTransform, tabs = tabs, taskPanel = task, attributePanel = boat, abilityPanel = abilities,
            header = header, restTime = task.restTime, floatingText = floating,
        });
        return window;
    }

    /// <summary>
    /// Gives the pages one common rectangle, so they overlap and rely on the tabs to show one at a
    /// time.
    /// </summary>
    private static RectTransform Page(Transform parent, string name) =>
        UiFactory.Box(parent, name, PageSize).At(UiAnchor.Top, new Vector2(0f, PageTop));

    /// <summary>
    /// Stacks the trip page from the top: the well from -60 to 140, the state line from 170 to 230,
    /// then the depart or return box from 250 to 490.
    /// </summary>
    private static FishingTaskPanelBehaviour CreateTaskPage(Transform parent)
    {
        var page = Page(parent, "TaskPage");
        FishingTaskPanelBehaviour? panel = null;
        var well = UiFactory.Well(page.transform, "Well", new Vector2(200f)).At(UiAnchor.Top, new Vector2(0f, -60f));
        UiFactory.Icon(well.transform, "Icon", IconIds.Fish, 170f);
        var state = UiFactory.Text(page.transform, "State", new Vector2(1100f, 60f), UiMetrics.LargeBody, TextAnchor.MiddleCenter, bold: true)
            .At(UiAnchor.Top, new Vector2(0f, 170f));

        var depart = UiFactory.Box(page.transform, "Depart", new Vector2(1100f, 240f)).At(UiAnchor.Top, new Vector2(0f, 250f));
        var go = UiFactory.TextButton(depart.transform, "BtnGo", LocCodes.BoatRftGo, ButtonStyle.Primary, new Vector2(420f, UiMetrics.ButtonHeight),
            () => panel!.OnClickGo()).At(UiAnchor.Top, new Vector2(0f, 60f));
        UiFactory.IconButton(depart.transform, "BtnInfo", AbilityIcons.Info, () => panel!.OnClickGoInfo(), 72f)
            .At(UiAnchor.Top, new Vector2(280f, 68f));

        // Same place and size as the depart box. The two are alternatives, and both are handed to
        // the panel so that it can switch between them.
        var back = UiFactory.Box(page.transform, "Return", new Vector2(1100f, 240f)).At(UiAnchor.Top, new Vector2(0f, 250f));
        var rest = UiFactory.Text(back.transform, "RestTime", new Vector2(500f, 70f), UiMetrics.Heading, TextAnchor.MiddleCenter, UiPalette.Gold, bold: true)
            .At(UiAnchor.Top);
        var acc = UiFactory.TextButton(back.transform, "BtnAcc", LocCodes.RftAccBtn, ButtonStyle.Primary, new Vector2(420f, UiMetrics.ButtonHeight),
            () => panel!.OnClickAcc()).At(UiAnchor.Top, new Vector2(0f, 90f));
        var noAcc = UiFactory.TextButton(back.transform, "BtnNoAcc", LocCodes.RftNoAcc, ButtonStyle.Secondary, new Vector2(420f, UiMetrics.ButtonHeight),
            () => UiSounds.Play(UiSounds.BtnInfo)).At(UiAnchor.Top, new Vector2(0f, 90f));
        UiFactory.IconButton(back.transform, "BtnAccInfo", AbilityIcons.Info, () => panel!.OnClickAccInfo(), 72f)
            .At(UiAnchor.Top, new Vector2(280f, 98f));
        var price = UiFactory.Text(back.transform, "Price", new Vector2(500f, 50f), UiMetrics.Body, TextAnchor.MiddleCenter)
            .At(UiAnchor.Top, new Vector2(0f, 190f));
        price.richText = true;

        panel = page.gameObject.AddComponent(new FishingTaskPanelBehaviour
        {
            stateText = state, departPart = depart.gameObject, returnPart = back.gameObject, btnGo = go, btnAcc = acc, btnNoAcc = noAcc,
            priceText = price, restTime = rest,
        });
        return panel;
    }

    private static BoatLevelHeader CreateHeader(Transform parent)
    {
        // Fills the strip from 200 to 300 in the panel, ending where the pages begin.
        var header = UiFactory.Box(parent, "BoatHeader", new Vector2(1100f, 100f)).At(UiAnchor.Top, new Vector2(0f, PageTop - 100f));
        var title = UiFactory.Text(header.transform, "Title", new Vector2(700f, 50f), UiMetrics.LargeBody, TextAnchor.MiddleLeft, UiPalette.Gold, bold: true)
            .At(UiAnchor.TopLeft);
        var level = UiFactory.Text(header.transform, "Level", new Vector2(300f, 50f), UiMetrics.LargeBody, TextAnchor.MiddleRight, bold: true)
            .At(UiAnchor.TopRight);
        var slider = UiFactory.Bar(header.transform, "Slider", new Vector2(1100f, 24f), UiPalette.Gold);
        // The slider sits inside a frame, so the frame is what has to be placed; moving the slider
        // itself would shift it within that frame.
        slider.rectTransform.parentRect!.At(UiAnchor.Top, new Vector2(0f, 64f));
        var behaviour = header.gameObject.AddComponent(new BoatLevelHeader { levelText = level, title = title, slider = slider });
        // Starts hidden, because the trip page's well reaches 60 units up into this strip and the
        // two would overlap.
        header.gameObject.SetActive(false);
        return behaviour;
    }

    private static FishingAttributePanelBehaviour CreateBoatPage(Transform parent)
    {
        var page = Page(parent, "BoatPage");
        FishingAttributePanelBehaviour? panel = null;
        var lines = new Label[4];
        for (var i = 0; i < lines.Length; i++)
        {
            // Lines are 56 high and 64 apart, so they start at 40, 104, 168 and 232 with 8 units
            // between them.
            lines[i] = UiFactory.Text(page.transform, "Line" + i, new Vector2(1000f, 56f), UiMetrics.LargeBody, TextAnchor.MiddleLeft)
                .At(UiAnchor.Top, new Vector2(0f, 40f + i * 64f));
            lines[i].richText = true;
        }

        var levelup = UiFactory.TextButton(page.transform, "BtnLevelup", LocCodes.UI_Upgrade, ButtonStyle.Primary,
            new Vector2(420f, UiMetrics.ButtonHeight), () => panel!.OnClickLevelup()).At(UiAnchor.Bottom, new Vector2(0f, -90f));
        // A child of the button, so it moves and disappears with it. The offset of 56 hangs the 50
        // high label below the button with 6 units to spare.
        var price = UiFactory.Text(levelup.transform, "Price", new Vector2(420f, 50f), UiMetrics.Body, TextAnchor.MiddleCenter)
            .At(UiAnchor.Bottom, new Vector2(0f, 56f));
        price.richText = true;
        // Shares the upgrade button's anchor and offset, so the note and the button must not be
        // shown together.
        var max = UiFactory.LocalizedText(page.transform, "MaxLevel", LocCodes.UI_MaxLevel, new Vector2(600f, 60f), UiMetrics.Heading,
            TextAnchor.MiddleCenter, UiPalette.Gold, bold: true).At(UiAnchor.Bottom, new Vector2(0f, -90f));
        // The array index decides where a figure stands: duration on top, then amount, overtime
        // and overtime efficiency.
        panel = page.gameObject.AddComponent(new FishingAttributePanelBehaviour
        {
            duration = lines[0], amount = lines[1], overtime = lines[2], overtimeEfficiency = lines[3], btnLevelup = levelup,
            levelupPrice = price, maxLevel = max.gameObject,
        });
        return panel;
    }

    private static FishingAbilityPanelBehaviour CreateAbilityPage(Transform parent)
    {
        var page = Page(parent, "AbilityPage");
        var slots = new List<FishingAbilitySlotBehaviour>();
        const int perRow = 4;
        for (var i = 0; i < AbilityCells; i++)
        {
            // Centres the columns around the middle of the page: columns 0 to 3 give (-1.5, -0.5,
            // 0.5, 1.5) * 190, that is -285, -95, 95 and 285.
            var x = (i % perRow - (perRow - 1) * 0.5f) * CellPitch;
            // Integer division gives the row, so cells 0 to 3 start at y 40 and cells 4 to 7 at y
            // 230.
            var y = 40f + i / perRow * CellPitch;
            var well = UiFactory.Well(page.transform, "Slot" + i, new Vector2(CellSize)).At(UiAnchor.Top, new Vector2(x, y));
            var icon = UiFactory.Icon(well.transform, "Icon", "", 120f);
            var check = UiFactory.Icon(well.transform, "Check", FishingIcons.Check, 48f).At(UiAnchor.BottomRight, new Vector2(6f, 6f));
            var mark = UiFactory.Icon(well.transform, "New", IconIds.Star, 48f).At(UiAnchor.TopRight, new Vector2(6f, -6f));
            var slot = well.gameObject.AddComponent(new FishingAbilitySlotBehaviour { icon = icon, checkMark = check.gameObject, newMark = mark.gameObject });
            // The slot already exists here, so its method can be bound directly without a captured
            // local.
            well.gameObject.AddComponent<Button>().onClick.AddListener(slot.OnClick);
            slots.Add(slot);
        }

        var text = UiFactory.Text(page.transform, "PanelText", new Vector2(1100f, 60f), UiMetrics.LargeBody, TextAnchor.MiddleCenter, UiPalette.Gold)
            .At(UiAnchor.Bottom, new Vector2(0f, -30f));
        return page.gameObject.AddComponent(new FishingAbilityPanelBehaviour { slots = slots, panelText = text });
    }

    public static BoatLevelupPopup CreateLevelupPopup(Transform popups)
    {
        var parts = PopupFrame.Create(popups, "BoatLevelup", new Vector2(900f, 640f));
        var body = parts.bodyTransform;
        // Captured by the confirm lambda and assigned by Attach below, as in the window itself.
        BoatLevelupPopup? popup = null;
        UiFactory.Ribbon(parts.body.rectTransform, LocCodes.UI_Upgrade, 600f);
        var lines = new Label[3];
        for (var i = 0; i < lines.Length; i++)
        {
            // The lines start at 110, 190 and 270, and are handed over below as level, duration
            // and amount in that order.
            lines[i] = UiFactory.Text(body, "Line" + i, new Vector2(780f, 60f), UiMetrics.LargeBody, TextAnchor.MiddleCenter)
                .At(UiAnchor.Top, new Vector2(0f, 110f + i * 80f));
            lines[i].richText = true;
        }

        var confirm = UiFactory.TextButton(body, "BtnConfirm", LocCodes.UI_Upgrade, ButtonStyle.Primary, new Vector2(420f, UiMetrics.ButtonHeight),
            () => popup!.OnClickConfirm()).At(UiAnchor.Bottom, new Vector2(0f, -90f));
        var price = UiFactory.Text(body, "Price", new Vector2(600f, 50f), UiMetrics.Body, TextAnchor.MiddleCenter)
            .At(UiAnchor.Bottom, new Vector2(0f, -30f));
        price.richText = true;
        popup = PopupFrame.Attach(parts, new BoatLevelupPopup { levelLine = lines[0], durationLine = lines[1], amountLine = lines[2], price = price, btnConfirm = confirm });
        // Has to follow Attach. A method group binds its target at once, unlike the confirm
        // lambda, so it would fail here if popup were still null.
        PopupFrame.OnBackgroundTap(parts, popup.OnClickBtnClose);
        return popup;
    }

    public static FishingAbilityPopup CreateAbilityPopup(Transform popups)
    {
        var parts = PopupFrame.Create(popups, "FishingAbility", new Vector2(900f, 720f));
        var body = parts.bodyTransform;
        FishingAbilityPopup? popup = null;
        // The ribbon gets no fixed caption; its label is passed to the popup as the title, so the
        // text can be set later.
        var title = UiFactory.Ribbon(parts.body.rectTransform, null, 640f);
        var well = UiFactory.Well(body, "Well", new Vector2(180f)).At(UiAnchor.Top, new Vector2(0f, 80f));
        var icon = UiFactory.Icon(well.transform, "Icon", "", 160f);
        // The description ends at 450, where the requirement starts, and that ends at 500, where
        // the price starts. With no gaps between them, a taller line means moving the ones below.
        var desc = UiFactory.Text(body, "Desc", new Vector2(780f, 160f), UiMetrics.Body, TextAnchor.UpperCenter)
            .At(UiAnchor.Top, new Vector2(0f, 290f));
        var requirement = UiFactory.Text(body, "Requirement", new Vector2(780f, 50f), UiMetrics.Body, TextAnchor.MiddleCenter)
            .At(UiAnchor.Top, new Vector2(0f, 450f));
        var price = UiFactory.Text(body, "Price", new Vector2(780f, 50f), UiMetrics.Body, TextAnchor.MiddleCenter)
            .At(UiAnchor.Top, new Vector2(0f, 500f));
        price.richText = true;
        var learn = UiFactory.TextButton(body, "BtnLearn", LocCodes.UI_Learn, ButtonStyle.Primary, new Vector2(360f, UiMetrics.ButtonHeight),
            () => popup!.OnClickLearnBtn()).At(UiAnchor.Bottom, new Vector2(0f, -40f));
        popup = PopupFrame.Attach(parts, new FishingAbilityPopup
        {
            icon = icon, title = title, desc = desc, requirement = requirement, priceLine = price, btnLearn = learn,
        });
        // Bound after Attach for the same reason as in CreateLevelupPopup.
        PopupFrame.OnBackgroundTap(parts, popup.OnClickBtnClose);
        return popup;
    }
}
