/*
 * Builds the object trees of the two ability popups in code and wires their buttons to the popup
 * components. Each method first makes the frame and its controls, then attaches the component that
 * holds references to them. The button handlers are created before that component exists, so they
 * capture a local variable that is filled in at the end. Texts and icons that depend on an ability
 * are left blank here for the popups' Setup methods.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Presentation.Icons;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Progression.Abilities;

/// <summary>Puts the ability popup and the abilities grid together.</summary>
public static class CombatAbilityPopupLayouts
{
    /// <summary>
    /// Columns times rows is the number of slots, 24 here; CombatAbilitiesPopup draws no ids past
    /// that.
    /// </summary>
    public const int GridColumns = 6;
    public const int GridRows = 4;
    // Small enough that the whole grid, its ribbon included, fits a 16:9 screen with a margin.
    private const float SlotSize = 132f;
    private const float SlotGap = 20f;
    private const float GridTop = 110f;
    private const float GridToButton = 40f;
    private const float ButtonBottom = 40f;

    public static CombatAbilityPopup CreateAbilityPopup(Transform popups)
    {
        var parts = PopupFrame.Create(popups, "CombatAbility", new Vector2(880f, 720f));
        var body = parts.bodyTransform;
        // Captured by the OK handler below and read only when it is tapped, by which time the
        // attached popup has been assigned.
        CombatAbilityPopup? popup = null;
        var title = UiFactory.Ribbon(parts.body.rectTransform, null, 620f);
        var well = UiFactory.Well(body, "Well", new Vector2(220f, 220f)).At(UiAnchor.Top, new Vector2(0f, 90f));
        var icon = UiFactory.Icon(well.transform, "Icon", "", 190f);
        var state = UiFactory.Text(body, "State", new Vector2(780f, 60f), UiMetrics.LargeBody, TextAnchor.MiddleCenter,
            UiPalette.Gold, bold: true).At(UiAnchor.Top, new Vector2(0f, 330f));
        var desc = UiFactory.Text(body, "Desc", new Vector2(760f, 150f), UiMetrics.Body, TextAnchor.UpperCenter)
            .At(UiAnchor.Top, new Vector2(0f, 400f));
        var ok = UiFactory.TextButton(body, "BtnOk", LocCodes.OkUpper, ButtonStyle.Primary, new Vector2(320f, UiMetrics.ButtonHeight),
            () => popup!.OnClickBtnClose()).At(UiAnchor.Bottom, new Vector2(0f, -40f));
        popup = PopupFrame.Attach(parts, new CombatAbilityPopup { icon = icon, title = title, state = state, desc = desc, btnOk = ok });
        // Has to follow the assignment, because a method group binds to its object at once, unlike
        // the lambda above. A background tap thus closes the same way as OK and runs the stored
        // action too.
        PopupFrame.OnBackgroundTap(parts, popup.OnClickBtnClose);
        return popup;
    }

    public static CombatAbilitiesPopup CreateAbilitiesPopup(Transform popups)
    {
        // Six slots and five gaps take 6 * 132 + 5 * 20 = 892, plus a padding on each side.
        var width = GridColumns * SlotSize + (GridColumns - 1) * SlotGap + 2 * UiMetrics.Padding;
        // Stacks the top offset, four rows with three gaps, the space above the button, the button
        // and its bottom margin: 110 + 528 + 60 + 40 + 40 = 778 plus the button's height.
        var height = GridTop + GridRows * SlotSize + (GridRows - 1) * SlotGap + GridToButton + UiMetrics.ButtonHeight + ButtonBottom;
        var parts = PopupFrame.Create(popups, "CombatAbilities", new Vector2(width, height));
        var body = parts.bodyTransform;
        CombatAbilitiesPopup? popup = null;
        var title = UiFactory.Ribbon(parts.body.rectTransform, null, 620f);
        UiFactory.IconButton(body, "BtnClose", UiSprites.Close, () => popup!.OnClickBtnClose(), 72f).At(UiAnchor.TopRight, new Vector2(-20f, 20f));
        UiFactory.IconButton(body, "BtnInfo", AbilityIcons.Info, () => popup!.OnClickInfo(), 72f).At(UiAnchor.TopLeft, new Vector2(20f, 20f));
        var icons = new List<Image>();
        for (var i = 0; i < GridColumns * GridRows; i++)
        {
            // A for loop has one variable shared by all its lambdas; without this copy every slot
            // would report 24.
            var index = i;
            // Slots fill row by row: slot 7 is column 1, row 1, so it stands 152 right of the
            // padding and at y = 110 + 152 = 262.
            var x = UiMetrics.Padding + (i % GridColumns) * (SlotSize + SlotGap);
            var y = GridTop + (i / GridColumns) * (SlotSize + SlotGap);
            var slot = UiFactory.Well(body, "Slot" + i, new Vector2(SlotSize)).At(UiAnchor.TopLeft, new Vector2(x, y));
            slot.gameObject.AddComponent<Button>().onClick.AddListener(() => popup!.OnClickSlot(index));
            // Added in slot order, so an icon's place in the list equals the index its slot passes
            // to OnClickSlot.
            icons.Add(UiFactory.Icon(slot.transform, "Icon", "", SlotSize * 0.8f));
        }

        var buttonSize = new Vector2(420f, UiMetrics.ButtonHeight);
        // Both switch buttons take the same place, which works because Setup never activates the
        // two together.
        var pool = UiFactory.TextButton(body, "BtnPool", LocCodes.CombatAbilityPool, ButtonStyle.Secondary, buttonSize,
            () => popup!.OnClickPool()).At(UiAnchor.Bottom, new Vector2(0f, -ButtonBottom));
        var selected = UiFactory.TextButton(body, "BtnSelected", LocCodes.CombatAbilitySelected, ButtonStyle.Secondary, buttonSize,
            () => popup!.OnClickSelected()).At(UiAnchor.Bottom, new Vector2(0f, -ButtonBottom));
        popup = PopupFrame.Attach(parts, new CombatAbilitiesPopup
        {
            title = title, slotIcons = icons, btnPool = pool.gameObject, btnSelected = selected.gameObject,
        });
        return popup;
    }
}
