/*
 * Builds the ship window and its two popups in code and fills each behaviour's fields with the
 * widgets made for it. Create makes the window, with a helper for each tab, while the popups have
 * their own entry points and are returned without being tied to the window. Most buttons are made
 * before the behaviour they call, so their handlers capture a variable, or a function returning
 * it, and read it at the tap. Places are an anchor plus an offset, with y growing downward, so a
 * changed size usually means moving its neighbours. Nothing is kept between calls; each one builds
 * a new tree.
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

namespace Tidewarden.Game.Progression.Ships;

/// <summary>
/// Puts the ship window together: a panel at the right of the screen, so the boat at the pier stays in view to
/// its left, with the name on the ribbon, arrows through the fleet, the level, the two tabs, the info box and a
/// rising text; and its two popups, the ability and the upgrade confirmation.
/// </summary>
public static class ShipWindowLayout
{
    public const string Name = "Ships";
    public const int MaxSlots = 7;
    private static readonly Vector2 PanelSize = new(1080f, 820f);
    /// <summary>
    /// Both pages use this size at offset 236: 236 + 560 = 796, which stays inside the panel's
    /// height of 820.
    /// </summary>
    private static readonly Vector2 PageSize = new(960f, 560f);
    private const float SlotSize = 112f;
    private const float SlotPitch = 132f;

    public static ShipWindowBehaviour Create(Transform windows)
    {
        var (root, group) = PopupFrame.WindowRoot(windows, Name);
        // Clear, but it takes the taps around the panel, so the harbour behind does not.
        var blocker = UiFactory.Dimmer(root.transform, "Blocker");
        blocker.color = Color.Clear;
        var panel = UiFactory.Panel(root.transform, "Panel", PanelSize).At(UiAnchor.Right, new Vector2(-60f, 80f));
        // Declared before the buttons and assigned after them. The lambdas capture the variable
        // and not its value, so a later tap finds the finished window.
        ShipWindowBehaviour? window = null;
        // No text code is given, because UpdateShipView writes the ship's name here.
        var title = UiFactory.Ribbon(panel.rectTransform, null, 560f);
        UiFactory.IconButton(panel.transform, "BtnClose", UiSprites.Close, () => window!.OnClickBtnClose(), 72f)
            .At(UiAnchor.TopRight, new Vector2(-20f, 20f));
        UiFactory.IconButton(panel.transform, "BtnInfo", AbilityIcons.Info, () => window!.OnClickInfo(), 72f)
            .At(UiAnchor.TopLeft, new Vector2(20f, 20f));
        // The arrows are shifted 44 outward, past the panel's sides, which keeps them off the page
        // content.
        UiFactory.IconButton(panel.transform, "BtnPrevious", IconIds.ArrowLeft, () => window!.OnClickPrevious())
            .At(UiAnchor.Left, new Vector2(-44f, 0f));
        UiFactory.IconButton(panel.transform, "BtnNext", IconIds.ArrowRight, () => window!.OnClickNext())
            .At(UiAnchor.Right, new Vector2(44f, 0f));
        var level = UiFactory.Text(panel.transform, "Level", new Vector2(800f, 56f), UiMetrics.LargeBody, TextAnchor.MiddleCenter,
            UiPalette.Gold, bold: true).At(UiAnchor.Top, new Vector2(0f, 74f));

        // The tab gets a function because window is still null at this point; passing the variable
        // itself would hand over that null for good.
        var attributes = CreateAttributeTab(panel.transform, () => window!);
        var abilities = CreateAbilityTab(panel.transform);
        // Titles and pages must keep the same order, with the attributes first: the window's Setup
        // uses 0 for the page it shows when the ability tab is closed.
        var tabs = WindowTabsLayout.Create(panel.transform, "Tabs", [LocCodes.UI_Attributes, LocCodes.UI_Abilities],
            [attributes.gameObject, abilities.gameObject]);
        tabs.At(UiAnchor.Top, new Vector2(0f, 140f));

        // Shares the pages' offset of 236, so it lies across the upper 300 of whichever page is
        // open.
        var info = UiFactory.Well(panel.transform, "InfoPanel", new Vector2(900f, 300f)).At(UiAnchor.Top, new Vector2(0f, 236f));
        var infoText = UiFactory.Text(info.transform, "Text", new Vector2(840f, 260f), UiMetrics.Body, TextAnchor.MiddleCenter);
        // A tap on the box closes it, next to the info button, which toggles the same object.
        info.gameObject.AddComponent<Button>().onClick.AddListener(() => info.gameObject.SetActive(false));

        // Comes last because it needs every widget made above. The two popup fields are not filled
        // here: they must be assigned before OnClickLevelup or ShowAbilityPopup runs, as both use
        // them without a null check.
        window = root.gameObject.AddComponent(new ShipWindowBehaviour
        {
            cg = group, mainWindow = panel.rectTransform, tabs = tabs, nameText = title, levelText = level, infoPanel = info.gameObject,
            infoText = infoText, attributeTab = attributes, abilityTab = abilities, floatingText = CreateFloatingText(root.transform),
        });
        return window;
    }

    private static ShipAttributeTab CreateAttributeTab(Transform panel, Func<ShipWindowBehaviour> window)
    {
        var page = UiFactory.Box(panel, "AttributeTab", PageSize).At(UiAnchor.Top, new Vector2(0f, 236f));
        var (levelText, slider) = LevelRow(page.transform);
        UiFactory.IconButton(page.transform, "BtnAttriInfo", AbilityIcons.Info, () => window().OnClickAttributeInfo(), 56f)
            .At(UiAnchor.TopRight, new Vector2(0f, -3f));
        var well = UiFactory.Well(page.transform, "Values", new Vector2(PageSize.X, 300f)).At(UiAnchor.Top, new Vector2(0f, 70f));
        var values = UiFactory.Text(well.transform, "Text", new Vector2(PageSize.X - 80f, 280f), UiMetrics.LargeBody, TextAnchor.MiddleLeft);
        values.richText = true;

        // Both buttons and the maximum marker below take the same place at the foot of the page,
        // so any two shown together would overlap. The tab receives all three to switch between
        // them.
        var (unlock, unlockPrice) = PricedButton(page.transform, "BtnUnlock", LocCodes.UI_Unlock, () => window().OnClickUnlock());
        var (levelup, levelupPrice) = PricedButton(page.transform, "BtnLevelup", LocCodes.UI_Upgrade, () => window().OnClickLevelup());
        var max = UiFactory.LocalizedText(page.transform, "MaxLevel", LocCodes.UI_MaxLevel, new Vector2(600f, UiMetrics.ButtonHeight),
            UiMetrics.Heading, TextAnchor.MiddleCenter, UiPalette.Gold, bold: true).At(UiAnchor.Bottom, new Vector2(0f, -10f));
        return page.gameObject.AddComponent(new ShipAttributeTab
        {
            levelText = levelText, slider = slider, attributes = values, btnUnlock = unlock, unlockPrice = unlockPrice, btnLevelup = levelup,
            levelupPrice = levelupPrice, maxMarker = max.gameObject,
        });
    }

    private static ShipAbilityTab CreateAbilityTab(Transform panel)
    {
        var page = UiFactory.Box(panel, "AbilityTab", PageSize).At(UiAnchor.Top, new Vector2(0f, 236f));
        var (levelText, slider) = LevelRow(page.transform);
        var state = UiFactory.Text(page.transform, "State", new Vector2(PageSize.X, 60f), UiMetrics.LargeBody, TextAnchor.MiddleCenter,
            UiPalette.MutedText).At(UiAnchor.Top, new Vector2(0f, 90f));
        // Seven slots at a pitch of 132 make a row of 924, which fits the page's 960; an eighth
        // would need 1056.
        var row = UiFactory.Box(page.transform, "Slots", new Vector2(MaxSlots * SlotPitch, SlotSize)).At(UiAnchor.Top, new Vector2(0f, 220f));
        var slots = new List<ShipAbilitySlotBehaviour>();
        // Made in index order, so the slot at position i carries index i; the window's Learn picks
        // a slot by that position.
        for (var i = 0; i < MaxSlots; i++) slots.Add(CreateSlot(row.transform, i));
        return page.gameObject.AddComponent(new ShipAbilityTab { levelText = levelText, slider = slider, stateText = state, slots = slots });
    }

    private static ShipAbilitySlotBehaviour CreateSlot(Transform row, int index)
    {
        // Centres the slot in its share of the row, with (132 - 112) / 2 = 10 on each side. Slot 0
        // starts at 10, slot 1 at 142 and slot 6 at 802, ending at 914 of 924.
        var well = UiFactory.Well(row, "Slot" + index, new Vector2(SlotSize))
            .At(UiAnchor.Left, new Vector2(index * SlotPitch + (SlotPitch - SlotSize) * 0.5f, 0f));
        var icon = UiFactory.Icon(well.transform, "Icon", "", SlotSize * 0.8f);
        // The plus and the check sit on the same corner, 8 beyond the slot's edge, so only one can
        // be read at a time.
        var plus = UiFactory.Icon(well.transform, "Plus", ShipAbilityIcons.Plus, 40f).At(UiAnchor.TopRight, new Vector2(8f, -8f));
        var check = UiFactory.Icon(well.transform, "Check", FishingIcons.Check, 40f).At(UiAnchor.TopRight, new Vector2(8f, -8f));
        var slot = well.gameObject.AddComponent(new ShipAbilitySlotBehaviour { index = index, icon = icon, plus = plus.gameObject, check = check.gameObject });
        // The slot exists before its button here, so its method is bound directly.
        well.gameObject.AddComponent<Button>().onClick.AddListener(slot.OnClick);
        return slot;
    }

    /// <summary>The level against its maximum and the bar under it.</summary>
    private static (Label text, Image slider) LevelRow(Transform page)
    {
        var text = UiFactory.Text(page, "LevelOfMax", new Vector2(300f, 50f), UiMetrics.LargeBody, TextAnchor.MiddleLeft, bold: true)
            .At(UiAnchor.TopLeft);
        var slider = UiFactory.Bar(page, "Slider", new Vector2(600f, 24f), UiPalette.Experience);
        // The returned image is a child, so its parent is placed and sized; moving the image alone
        // would leave the parent behind. The bar's middle is at 13 + 24 / 2 = 25, half the label's
        // height of 50.
        slider.transform.parent!.gameObject.GetComponent<RectTransform>()!.Place(UiAnchor.TopLeft, new Vector2(180f, 13f), new Vector2(600f, 24f));
        return (text, slider);
    }

    /// <summary>A primary button at the page's foot with its price above it.</summary>
    private static (Button button, Label price) PricedButton(Transform page, string name, string code, Action onClick)
    {
        var button = UiFactory.TextButton(page, name, code, ButtonStyle.Primary, new Vector2(420f, UiMetrics.ButtonHeight), onClick)
            .At(UiAnchor.Bottom, new Vector2(0f, -10f));
        // As a child of the button, the price hides and moves with it. At -58 with a height of 50
        // it ends 8 above the button.
        var price = UiFactory.Text(button.transform, "Price", new Vector2(420f, 50f), UiMetrics.LargeBody, TextAnchor.MiddleCenter,
            bold: true).At(UiAnchor.Top, new Vector2(0f, -58f));
        price.richText = true;
        return (button, price);
    }

    private static FloatingTextBehaviour CreateFloatingText(Transform root)
    {
        var holder = UiFactory.Layer(root, "FloatingText");
        // Raycasts are off so that taps pass through this layer to the window's buttons.
        var group = holder.gameObject.AddComponent(new CanvasGroup { blocksRaycasts = false, interactable = false });
        var label = UiFactory.Text(holder.transform, "Text", new Vector2(1000f, 260f), UiMetrics.Heading, TextAnchor.MiddleCenter,
            bold: true, onScene: true);
        label.richText = true;
        var text = holder.gameObject.AddComponent(new FloatingTextBehaviour { label = label, cg = group });
        // Hidden at once, so the layer stays out of sight until the first Rise.
        text.Hide();
        return text;
    }

    public static ShipAbilityPopup CreateAbilityPopup(Transform popups)
    {
        var parts = PopupFrame.Create(popups, "ShipAbility", new Vector2(900f, 760f));
        var body = parts.bodyTransform;
        ShipAbilityPopup? popup = null;
        var title = UiFactory.Ribbon(parts.body.rectTransform, null, 640f);
        var well = UiFactory.Well(body, "Well", new Vector2(180f, 180f)).At(UiAnchor.Top, new Vector2(0f, 80f));
        var icon = UiFactory.Icon(well.transform, "Icon", "", 160f);
        // The texts are stacked by hand: this one spans 280 to 450, the requirement 460 to 510 and
        // the price 515 to 571. A taller one needs those below it moved.
        var desc = UiFactory.Text(body, "Desc", new Vector2(780f, 170f), UiMetrics.LargeBody, TextAnchor.MiddleCenter)
            .At(UiAnchor.Top, new Vector2(0f, 280f));
        desc.richText = true;
        var requirement = UiFactory.Text(body, "Requirement", new Vector2(780f, 50f), UiMetrics.Body, TextAnchor.MiddleCenter)
            .At(UiAnchor.Top, new Vector2(0f, 460f));
        var price = UiFactory.Text(body, "Price", new Vector2(780f, 56f), UiMetrics.LargeBody, TextAnchor.MiddleCenter, bold: true)
            .At(UiAnchor.Top, new Vector2(0f, 515f));
        price.richText = true;
        var learn = UiFactory.TextButton(body, "BtnLearn", LocCodes.UI_Learn, ButtonStyle.Primary,
            new Vector2(360f, UiMetrics.ButtonHeight), () => popup!.OnClickLearn()).At(UiAnchor.Bottom, new Vector2(0f, -36f));
        popup = PopupFrame.Attach(parts, new ShipAbilityPopup
        {
            icon = icon, title = title, desc = desc, requirement = requirement, price = price, btnLearn = learn,
        });
        // Has to follow Attach: this binds the method at once, unlike the learn button's lambda,
        // so popup must already be set.
        PopupFrame.OnBackgroundTap(parts, popup.OnClickBtnClose);
        return popup;
    }

    public static ShipUpgradePopup CreateUpgradePopup(Transform popups)
    {
        var parts = PopupFrame.Create(popups, "ShipUpgrade", new Vector2(900f, 760f));
        var body = parts.bodyTransform;
        ShipUpgradePopup? popup = null;
        // This title is fixed, so the ship's name gets its own label below; the ability popup
        // fills its ribbon instead.
        UiFactory.Ribbon(parts.body.rectTransform, LocCodes.UI_Upgrade, 560f);
        UiFactory.IconButton(body, "BtnClose", UiSprites.Close, () => popup!.OnClickBtnClose(), 72f).At(UiAnchor.TopRight, new Vector2(-20f, 20f));
        var name = UiFactory.Text(body, "Ship", new Vector2(780f, 60f), UiMetrics.Heading, TextAnchor.MiddleCenter, UiPalette.Gold, bold: true)
            .At(UiAnchor.Top, new Vector2(0f, 80f));
        var well = UiFactory.Well(body, "Changes", new Vector2(780f, 360f)).At(UiAnchor.Top, new Vector2(0f, 160f));
        // Two columns in a well 780 wide: labels from 20 to 380, aligned right, and values from
        // 390 to 770, aligned left. They pair up line by line, so both need the same height and
        // text size.
        var labels = UiFactory.Text(well.transform, "Labels", new Vector2(360f, 330f), UiMetrics.LargeBody, TextAnchor.MiddleRight)
            .At(UiAnchor.Left, new Vector2(20f, 0f));
        var values = UiFactory.Text(well.transform, "Values", new Vector2(380f, 330f), UiMetrics.LargeBody, TextAnchor.MiddleLeft)
            .At(UiAnchor.Right, new Vector2(-10f, 0f));
        values.richText = true;
        var price = UiFactory.Text(body, "Price", new Vector2(780f, 56f), UiMetrics.LargeBody, TextAnchor.MiddleCenter, bold: true)
            .At(UiAnchor.Top, new Vector2(0f, 540f));
        price.richText = true;
        UiFactory.TextButton(body, "BtnConfirm", LocCodes.UI_Upgrade, ButtonStyle.Primary, new Vector2(360f, UiMetrics.ButtonHeight),
            () => popup!.OnClickConfirm()).At(UiAnchor.Bottom, new Vector2(0f, -36f));
        popup = PopupFrame.Attach(parts, new ShipUpgradePopup { shipName = name, price = price, labels = labels, values = values });
        PopupFrame.OnBackgroundTap(parts, popup.OnClickBtnClose);
        return popup;
    }
}
