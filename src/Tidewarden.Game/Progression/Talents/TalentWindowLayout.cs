/*
 * Builds the objects of the talent window and its popup in code and wires their buttons to the
 * behaviours that run them. Create makes the frame, then one page per category through CreateTree,
 * which places the slots and draws the links with Link and Segment. Centre is the one source of
 * grid positions, so slots and links agree. Positions are offsets from an anchor with Y growing
 * downwards. Create and CreatePopup are separate calls, and neither hands its result to the other.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation.Icons;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Progression.Talents;

/// <summary>
/// Puts the talent window together: tabs over one page per tree, each page a grid of slots joined by links
/// from every talent to those that need it, the header texts and the reset; and the talent popup.
/// </summary>
public static class TalentWindowLayout
{
    public const string Name = "Talents";
    /// <summary>
    /// Pitches run from centre to centre, so with 92 wide slots the free gap is 168 between columns
    /// and 44 between rows; the links turn in that row gap.
    /// </summary>
    private const float ColumnPitch = 260f;
    private const float RowPitch = 136f;
    private const float SlotSize = 92f;
    private const float LinkWidth = 6f;
    /// <summary>
    /// The first row of slots starts 22 below the page's top, at 262, which clears the header texts
    /// ending at 190 + 60 = 250.
    /// </summary>
    private const float TreeTop = 240f;
    /// <summary>
    /// Used for both the page and its links box, so a point from Centre means the same place in
    /// either.
    /// </summary>
    private static readonly Vector2 TreeSize = new(TalentConfig.SlotColumns * ColumnPitch, TalentConfig.SlotRows * RowPitch);
    private static readonly Vector2 PanelSize = new(1300f, 900f);

    /// <summary>Low enough that the ribbon clears the top bar.</summary>
    private const float PanelDrop = 60f;

    /// <summary>
    /// The prototypes only decide the links here. The slots look up their own talent in the config
    /// when bound, so both lists must agree on uiIndex or links will join the wrong places.
    /// </summary>
    public static TalentWindowBehaviour Create(Transform windows, IReadOnlyList<TalentPrototype> prototypes)
    {
        var (root, group) = PopupFrame.WindowRoot(windows, Name);
        UiFactory.Dimmer(root.transform, "Dim");
        var panel = UiFactory.Panel(root.transform, "Panel", PanelSize).At(UiAnchor.Center, new Vector2(0f, PanelDrop));
        // Declared before the buttons because their lambdas capture the variable, not its value;
        // it is filled at the end, before a click can arrive.
        TalentWindowBehaviour? window = null;
        UiFactory.Ribbon(panel.rectTransform, LocCodes.Talent, 560f);
        UiFactory.IconButton(panel.transform, "BtnClose", UiSprites.Close, () => window!.OnClickBtnClose(), 72f)
            .At(UiAnchor.TopRight, new Vector2(-20f, 20f));
        UiFactory.IconButton(panel.transform, "BtnInfo", AbilityIcons.Info, () => window!.OnClickInfo(), 72f)
            .At(UiAnchor.TopLeft, new Vector2(20f, 20f));

        // The values come in enum order, which becomes the shared index of panels, tab labels and
        // pages; reordering the enum changes which tree OpeningTab shows. ToList builds each tree
        // once, where a lazy query would build them again on each later pass.
        var panels = Enum.GetValues<TalentCategory>().Select(c => CreateTree(panel.transform, c, prototypes)).ToList();
        var tabs = WindowTabsLayout.Create(panel.transform, "Tabs", [.. panels.Select(p => p.category.ToString())],
            [.. panels.Select(p => (GameObject?)p.gameObject)]);
        tabs.At(UiAnchor.Top, new Vector2(0f, 100f));

        var spent = UiFactory.Text(panel.transform, "Spent", new Vector2(560f, 60f), UiMetrics.LargeBody, TextAnchor.MiddleLeft)
            .At(UiAnchor.TopLeft, new Vector2(UiMetrics.Padding, 190f));
        var points = UiFactory.Text(panel.transform, "Points", new Vector2(560f, 60f), UiMetrics.LargeBody, TextAnchor.MiddleRight,
            UiPalette.Gold, bold: true).At(UiAnchor.TopRight, new Vector2(-UiMetrics.Padding, 190f));
        // Needed for the size tag that Refresh puts around the number of points.
        points.richText = true;
        var reset = UiFactory.TextButton(panel.transform, "BtnReset", LocCodes.ResetTalents, ButtonStyle.Secondary,
            new Vector2(420f, UiMetrics.ButtonHeight), () => window!.OnClickReset()).At(UiAnchor.Bottom, new Vector2(0f, -24f));

        window = root.gameObject.AddComponent(new TalentWindowBehaviour
        {
            cg = group, mainWindow = panel.rectTransform, tabs = tabs, panels = panels, spentText = spent, pointsText = points,
            btnReset = reset,
        });
        return window;
    }

    private static TalentPanelBehaviour CreateTree(Transform parent, TalentCategory category, IReadOnlyList<TalentPrototype> prototypes)
    {
        var page = UiFactory.Box(parent, "Tree" + category, TreeSize).At(UiAnchor.Top, new Vector2(0f, TreeTop));
        // The links lie under the slots, so they run into a slot's edge and not over its icon.
        var links = UiFactory.Box(page.transform, "Links", TreeSize).At(UiAnchor.TopLeft);
        var slots = new List<TalentSlotBehaviour>();
        // A slot is made for each place, with or without a talent, so a position in this list
        // equals uiIndex and the lookup below can use it directly.
        for (var i = 0; i < TalentConfig.SlotsPerTree; i++) slots.Add(CreateSlot(page.transform, category, i));
        var tree = prototypes.Where(p => p.category == category).ToList();
        // Links are kept by the parent, because Redraw lights them once the parent is learned. A
        // base talent from another category is not found in this tree and gets no link. Link is
        // lazy, so it is AddRange that actually creates the images.
        foreach (var child in tree)
        foreach (var baseId in child.baseTalents)
            if (tree.Find(p => p.id == baseId) is { } parentTalent)
                slots[parentTalent.uiIndex].arrows.AddRange(Link(links.transform, parentTalent.uiIndex, child.uiIndex));
        return page.gameObject.AddComponent(new TalentPanelBehaviour { category = category, slots = slots });
    }

    private static TalentSlotBehaviour CreateSlot(Transform tree, TalentCategory category, int index)
    {
        var centre = Centre(index);
        var well = UiFactory.Well(tree, "Slot" + index, new Vector2(SlotSize)).At(UiAnchor.TopLeft, centre - new Vector2(SlotSize * 0.5f));
        // Bind sets the sprite later, and switches off a place that has no talent.
        var icon = UiFactory.Icon(well.transform, "Icon", "", SlotSize * 0.82f).At(UiAnchor.Top, new Vector2(0f, 2f));
        var plate = UiFactory.HudPlate(well.transform, "Level", new Vector2(SlotSize * 0.8f, 34f)).At(UiAnchor.Bottom, new Vector2(0f, 14f));
        // Keeps the plate from catching taps meant for the slot's button beneath it.
        plate.raycastTarget = false;
        var level = UiFactory.Text(plate.transform, "Text", plate.rectTransform.sizeDelta, UiMetrics.Caption, TextAnchor.MiddleCenter, bold: true);
        var slot = well.gameObject.AddComponent(new TalentSlotBehaviour { category = category, uiIndex = index, icon = icon, levelText = level });
        well.gameObject.AddComponent<Button>().onClick.AddListener(slot.OnClick);
        return slot;
    }

    /// <summary>Straight down within a column; otherwise down to the gap above the talent's row, across, and down into it.</summary>
    private static IEnumerable<Image> Link(Transform links, int from, int to)
    {
        // Links leave the bottom edge of the parent and enter the top edge of the child, half a
        // slot from each centre.
        var start = Centre(from) + new Vector2(0f, SlotSize * 0.5f);
        var end = Centre(to) - new Vector2(0f, SlotSize * 0.5f);
        // Same column, with a tolerance far below the 260 pitch. Over more than one row the line
        // passes beneath the slots between.
        if (MathF.Abs(start.X - end.X) < 1f)
        {
            yield return Segment(links, start, end);
            yield break;
        }

        // Halfway up the 44 gap, so 22 above the child. From slot 0 to the slot one row down and
        // one column right: start (130, 114), end (390, 158), turn at 136.
        var turn = end.Y - (RowPitch - SlotSize) * 0.5f;
        yield return Segment(links, start, start with { Y = turn });
        yield return Segment(links, start with { Y = turn }, end with { Y = turn });
        yield return Segment(links, end with { Y = turn }, end);
    }

    private static Image Segment(Transform links, Vector2 a, Vector2 b)
    {
        // Grows the box by half the link width on each side, so that segments meeting at a turn
        // fill the corner. From (130, 136) to (390, 136) gives a box at (127, 133) of size 266 by
        // 6. Min and Abs let the ends come in either order, as for a child to the left.
        var min = Vector2.Min(a, b) - new Vector2(LinkWidth * 0.5f);
        var size = Vector2.Abs(b - a) + new Vector2(LinkWidth);
        var box = UiFactory.Box(links, "Link", size).At(UiAnchor.TopLeft, min);
        return box.gameObject.AddComponent(new Image { color = TalentSlotBehaviour.Unlearned, raycastTarget = false });
    }

    /// <summary>
    /// Places count along a row first, and the integer division gives the row: index 0 is centred
    /// at (130, 68), and index SlotColumns, first of the second row, at (130, 204).
    /// </summary>
    private static Vector2 Centre(int index) =>
        new((index % TalentConfig.SlotColumns + 0.5f) * ColumnPitch, (index / TalentConfig.SlotColumns + 0.5f) * RowPitch);

    public static TalentPopup CreatePopup(Transform popups)
    {
        var parts = PopupFrame.Create(popups, "Talent", new Vector2(900f, 820f));
        var body = parts.bodyTransform;
        // Captured by the button lambdas below and filled by Attach, as with the window in Create.
        TalentPopup? popup = null;
        var title = UiFactory.Ribbon(parts.body.rectTransform, null, 640f);
        var well = UiFactory.Well(body, "Well", new Vector2(180f, 180f)).At(UiAnchor.Top, new Vector2(0f, 80f));
        var icon = UiFactory.Icon(well.transform, "Icon", "", 160f);
        var level = UiFactory.Text(body, "Level", new Vector2(780f, 50f), UiMetrics.LargeBody, TextAnchor.MiddleCenter,
            UiPalette.Gold, bold: true).At(UiAnchor.Top, new Vector2(0f, 270f));
        var desc = UiFactory.Text(body, "Desc", new Vector2(780f, 200f), UiMetrics.Body, TextAnchor.UpperCenter)
            .At(UiAnchor.Top, new Vector2(0f, 330f));
        // Lets colour tags work, such as those TalentTexts.Description puts around the level.
        desc.richText = true;

        var row = UiFactory.Box(body, "Ability", new Vector2(780f, 80f)).At(UiAnchor.Top, new Vector2(0f, 540f));
        var name = UiFactory.Text(row.transform, "Name", new Vector2(380f, 80f), UiMetrics.LargeBody, TextAnchor.MiddleLeft,
            UiPalette.Diamond, bold: true).At(UiAnchor.Left);
        UiFactory.IconButton(row.transform, "BtnAbility", AbilityIcons.Info, () => popup!.OnClickAbility(), 72f).At(UiAnchor.Right, new Vector2(-320f, 0f));
        UiFactory.TextButton(row.transform, "BtnPool", LocCodes.CombatAbilityPool, ButtonStyle.Secondary, new Vector2(300f, 72f),
            () => popup!.OnClickPool()).At(UiAnchor.Right);

        // Shares its place at the bottom with the learn button, so showing both would lay the text
        // over the button.
        var hint = UiFactory.Text(body, "Hint", new Vector2(780f, UiMetrics.ButtonHeight), UiMetrics.LargeBody, TextAnchor.MiddleCenter,
            UiPalette.Danger).At(UiAnchor.Bottom, new Vector2(0f, -40f));
        var learn = UiFactory.TextButton(body, "BtnLearn", LocCodes.UI_Learn, ButtonStyle.Primary,
            new Vector2(360f, UiMetrics.ButtonHeight), () => popup!.OnClickLearn()).At(UiAnchor.Bottom, new Vector2(0f, -40f));
        popup = PopupFrame.Attach(parts, new TalentPopup
        {
            icon = icon, title = title, level = level, desc = desc, abilityRow = row.gameObject, abilityName = name,
            btnLearn = learn, hint = hint,
        });
        // Has to follow Attach: unlike the lambdas, this method reference takes the popup at once.
        PopupFrame.OnBackgroundTap(parts, popup.OnClickBtnClose);
        return popup;
    }
}
