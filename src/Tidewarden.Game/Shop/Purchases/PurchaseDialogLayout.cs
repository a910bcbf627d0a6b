/*
 * Builds the purchase dialog's objects under a canvas and wires them to a PurchaseDialog, which
 * does the asking and answering. Create lays out the panel from top to bottom and adds the
 * component last, once the controls it refers to exist. The goods' icon, name and price get their
 * real values only when PurchaseDialog.Ask runs.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;

namespace Tidewarden.Game.Shop.Purchases;

/// <summary>The purchase dialog on a dimmed screen: the store's ribbon, the goods in a well, the price, the notice that no money is taken, and the three answers.</summary>
public static class PurchaseDialogLayout
{
    public const string Name = "PurchaseDialog";

    /// <summary>
    /// The 820 wide texts leave 160 of the panel's 980, which is 80 on each side when centred.
    /// </summary>
    private static readonly Vector2 PanelSize = new(980f, 760f);
    private static readonly Vector2 WellSize = new(200f);
    private static readonly Vector2 ButtonSize = new(420f, UiMetrics.ButtonHeight);
    private const float TextWidth = 820f;

    public static PurchaseDialog Create(Transform canvas)
    {
        var root = UiFactory.Layer(canvas, Name);
        var group = root.gameObject.AddComponent<CanvasGroup>();
        UiFactory.Dimmer(root.transform, "Dim");
        var panel = UiFactory.Panel(root.transform, "Panel", PanelSize);
        var body = panel.transform;
        // Declared ahead of the buttons because their handlers capture the variable, not its
        // value: they read it at the click, by which time the end of Create has set it. A handler
        // run before then would fail on null.
        PurchaseDialog? dialog = null;

        UiFactory.Ribbon(panel.rectTransform, LocCodes.StandInStoreTitle, 560f);
        UiFactory.IconButton(body, "BtnClose", UiSprites.Close, () => dialog!.OnClickCancel(), 72f)
            .At(UiAnchor.TopRight, new Vector2(-20f, 20f));

        var well = UiFactory.Well(body, "Goods", WellSize).At(UiAnchor.Top, new Vector2(0f, 90f));
        var icon = UiFactory.Icon(well.transform, "Icon", UiSprites.Star, WellSize.X * 0.7f);
        // The line is 56 high and the price starts 60 further down (306 to 366), so a taller text
        // here would run into it.
        var product = UiFactory.Text(body, "Product", new Vector2(TextWidth, 56f), UiMetrics.Heading, TextAnchor.MiddleCenter, bold: true)
            .At(UiAnchor.Top, new Vector2(0f, 306f));
        var price = UiFactory.Text(body, "Price", new Vector2(TextWidth, 56f), UiMetrics.Heading, TextAnchor.MiddleCenter, UiPalette.Primary, bold: true)
            .At(UiAnchor.Top, new Vector2(0f, 366f));
        UiFactory.LocalizedText(body, "Notice", LocCodes.StandInStoreNotice, new Vector2(TextWidth, 80f), UiMetrics.Body,
            TextAnchor.MiddleCenter, UiPalette.MutedText).At(UiAnchor.Top, new Vector2(0f, 430f));

        // Has no caption code because the text includes the price; Ask writes it through
        // btnPayTxt.
        var pay = UiFactory.TextButton(body, "BtnPay", null, ButtonStyle.Primary, new Vector2(TextWidth, UiMetrics.ButtonHeight),
            () => dialog!.OnClickPay()).At(UiAnchor.Bottom, new Vector2(0f, -150f));
        // The offset is 420 / 2 + 10 = 220 to each side, so the two buttons sit 440 apart and
        // leave a gap of 20.
        UiFactory.TextButton(body, "BtnDecline", LocCodes.StandInStoreDecline, ButtonStyle.Secondary, ButtonSize,
            () => dialog!.OnClickDecline()).At(UiAnchor.Bottom, new Vector2(-(ButtonSize.X / 2f + 10f), -44f));
        UiFactory.TextButton(body, "BtnCancel", LocCodes.StandInStoreCancel, ButtonStyle.Secondary, ButtonSize,
            () => dialog!.OnClickCancel()).At(UiAnchor.Bottom, new Vector2(ButtonSize.X / 2f + 10f, -44f));

        // The fields are filled before the component is added, since its Awake hides the dialog
        // through cg.
        dialog = root.gameObject.AddComponent(new PurchaseDialog
        {
            cg = group, icon = icon, product = product, price = price, btnPayTxt = UiFactory.CaptionOf(pay),
        });
        return dialog;
    }
}
