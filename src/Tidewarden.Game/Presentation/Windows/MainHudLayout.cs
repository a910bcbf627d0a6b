/*
 * Builds the port's top bar and its main buttons in code, each on a layer of its own with a canvas
 * group that shows or hides the whole. Both methods create the controls first and add the
 * behaviour last, with its references already filled in. Neither result is visible at first:
 * MainHudBehaviour hides itself in OnAwake, and the buttons' group is switched off before it is
 * returned.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;

namespace Tidewarden.Game.Presentation.Windows;

/// <summary>
/// The port's top bar and main buttons: the level plate at the top left, four currency plates to the right,
/// the settings button in the top-right corner with the mailbox under it, and the inventory button in the
/// bottom-right corner.
/// </summary>
public static class MainHudLayout
{
    public const string TopBarName = "TopBar";
    public const string MainButtonsName = "MainButtons";
    private const float Margin = 24f;
    private static readonly Vector2 SlotSize = new(300f, 100f);
    private const float AlertSize = 36f;

    public static MainHudBehaviour CreateTopBar(Transform canvas)
    {
        var bar = UiFactory.Layer(canvas, TopBarName);
        var group = bar.gameObject.AddComponent<CanvasGroup>();

        var levelPlate = UiFactory.HudPlate(bar.transform, "PlayerLevel", new Vector2(560f, 100f))
            .At(UiAnchor.TopLeft, new Vector2(Margin, 20f));
        var badge = UiFactory.Box(levelPlate.transform, "Badge", new Vector2(76f)).At(UiAnchor.Left, new Vector2(14f, 0f));
        // A radius of 38 is half the 76 side, which makes the square badge a circle.
        badge.gameObject.AddComponent(new Image { color = UiPalette.Experience, cornerRadius = 38f, raycastTarget = false });
        var level = UiFactory.Text(badge.transform, "Level", new Vector2(76f), UiMetrics.LargeBody, TextAnchor.MiddleCenter, bold: true);
        var expFill = UiFactory.Bar(levelPlate.transform, "ExpBar", new Vector2(420f, 24f), UiPalette.Experience);
        // The factory hands back the fill, so the bar is placed through the fill's parent. It
        // spans 112 to 532 of the 560 wide plate, clear of the badge that ends at 90.
        expFill.rectTransform.parentRect!.At(UiAnchor.TopLeft, new Vector2(112f, 24f));
        // Right-aligned up to 312, where the left-aligned maximum begins, so "50" and "/100" read
        // as one text however long either number is.
        var exp = UiFactory.Text(levelPlate.transform, "Exp", new Vector2(200f, 36f), UiMetrics.Caption, TextAnchor.MiddleRight,
            UiPalette.MutedText).At(UiAnchor.TopLeft, new Vector2(112f, 54f));
        var expMax = UiFactory.Text(levelPlate.transform, "ExpMax", new Vector2(200f, 36f), UiMetrics.Caption, TextAnchor.MiddleLeft,
            UiPalette.MutedText).At(UiAnchor.TopLeft, new Vector2(312f, 54f));

        // Keeps the right-hand column free for the settings and mail buttons, which lie on another
        // layer.
        var slotsRight = Margin + UiMetrics.IconButtonSize + 16f;
        var amounts = new Label[4];
        for (var i = 0; i < amounts.Length; i++)
        {
            // Slot 4 is the rightmost and each earlier one lies 316 further left, so slot 1 is 948
            // left of slot 4. Gold and diamonds, which use slots 3 and 4, therefore sit next to
            // the settings button.
            var offset = slotsRight + (3 - i) * (SlotSize.X + 16f);
            var plate = UiFactory.HudPlate(bar.transform, "Slot" + (i + 1), SlotSize).At(UiAnchor.TopRight, new Vector2(-offset, 20f));
            // The label must stay a direct child of its plate: MainHudBehaviour hides an empty
            // slot by switching off the label's parent.
            amounts[i] = UiFactory.Text(plate.transform, "Amount", SlotSize, UiMetrics.LargeBody, TextAnchor.MiddleCenter, bold: true);
            amounts[i].rectTransform.Stretch(12f);
        }

        // The canvas group has to be set before the component is added, because OnAwake hides the
        // bar through it.
        return bar.gameObject.AddComponent(new MainHudBehaviour
        {
            amountLevel = level, amountExp = exp, amountExpMax = expMax,
            amount1 = amounts[0], amount2 = amounts[1], amount3 = amounts[2], amount4 = amounts[3],
            bar = expFill,
            cg = group, playerLevelView = levelPlate.gameObject,
        });
    }

    public static (MainButtonsBehaviour buttons, CanvasGroup group) CreateMainButtons(Transform canvas)
    {
        var layer = UiFactory.Layer(canvas, MainButtonsName);
        var group = layer.gameObject.AddComponent<CanvasGroup>();
        // The click handlers capture this variable, not its value, so they may be created before
        // the behaviour exists; it is assigned below, before a tap can reach them.
        MainButtonsBehaviour? buttons = null;
        var settings = UiFactory.IconButton(layer.transform, "BtnSettings", UiSprites.Settings, () => buttons!.OnClickSettings(), 100f)
            .At(UiAnchor.TopRight, new Vector2(-Margin, 20f));
        // 144 is the settings button's top of 20, its height of 100 and a gap of 24.
        var mail = UiFactory.IconButton(layer.transform, "BtnMail", UiSprites.Mail, () => buttons!.OnClickMail(), 100f)
            .At(UiAnchor.TopRight, new Vector2(-Margin, 144f));
        // Pushed out by a third of its size, 12 to the right and 12 up, so the mark overhangs the
        // button's corner. As a child of the mail button it disappears with it.
        var alert = UiFactory.Box(mail.transform, "Alert", new Vector2(AlertSize)).At(UiAnchor.TopRight, new Vector2(AlertSize / 3f, -AlertSize / 3f));
        alert.gameObject.AddComponent(new Image
        {
            color = UiPalette.Danger, cornerRadius = AlertSize / 2f, outlineWidth = UiMetrics.BorderWidth, outlineColor = UiPalette.Text,
            raycastTarget = false,
        });
        var inventory = UiFactory.TextButton(layer.transform, "BtnInventory", LocCodes.UI_Inventory, ButtonStyle.Panel,
            new Vector2(300f, 112f), () => buttons!.OnClickInventory()).At(UiAnchor.BottomRight, new Vector2(-Margin, -Margin));
        // btnRank stays null here, which RefreshDisplay allows for.
        buttons = layer.gameObject.AddComponent(new MainButtonsBehaviour
        {
            btnSettings = settings, btnMail = mail, mailAlert = alert.gameObject, btnInventory = inventory,
        });
        group.Set(false);
        return (buttons, group);
    }
}
