/*
 * Builds the ability picker's UI tree in code and wires it to its behaviour. Create makes a layer
 * under the popups transform, has Card build the panels, then hands the finished references to a
 * CombatAbilitySelectionBehaviour that it adds to the layer and returns. Clicks run the other way,
 * through lambdas that call that behaviour. No state is kept here between calls. Y offsets grow
 * downwards, so bottom-anchored items use negative values to sit above the edge.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Presentation.Icons;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;

namespace Tidewarden.Game.Progression.Abilities;

/// <summary>The picker over the fight: a dimmed screen, up to three cards in a centred row, the hint and the confirm button below.</summary>
public static class CombatAbilitySelectionLayout
{
    public const string Name = "CabSelection";
    /// <summary>
    /// Width plus gap is the distance between card centres, 360 + 120 = 480. Card places by that
    /// sum and Create passes it on as cardPitch, so the two must stay equal.
    /// </summary>
    private static readonly Vector2 CardSize = new(360f, 480f);
    private const float CardGap = 120f;

    public static CombatAbilitySelectionBehaviour Create(Transform popups)
    {
        var root = UiFactory.Layer(popups, Name);
        var group = root.gameObject.AddComponent<CanvasGroup>();
        UiFactory.Dimmer(root.transform, "Dim");
        CombatAbilitySelectionBehaviour? picker = null;
        UiFactory.LocalizedText(root.transform, "Prompt", LocCodes.CabSelectTitle, new Vector2(1400f, 90f), UiMetrics.Title,
                TextAnchor.MiddleCenter, bold: true, onScene: true)
            .At(UiAnchor.Top, new Vector2(0f, 110f));
        // The lambdas capture the variable, not its present null, so they find the picker once it
        // is assigned below. A handler run before that assignment would throw.
        Action[] clicks = [() => picker!.OnClick1(), () => picker!.OnClick2(), () => picker!.OnClick3()];
        var cards = new CombatAbilityCard[clicks.Length];
        for (var i = 0; i < clicks.Length; i++)
            cards[i] = Card(root.transform, i, clicks[i], () => picker!.OnClickInfo());
        var hint = UiFactory.Text(root.transform, "Hint", new Vector2(1400f, 56f), UiMetrics.LargeBody, TextAnchor.MiddleCenter,
            UiPalette.Primary, bold: true, onScene: true).At(UiAnchor.Bottom, new Vector2(0f, -206f));
        var confirm = UiFactory.TextButton(root.transform, "BtnConfirm", LocCodes.CabConfirm, ButtonStyle.Primary,
            new Vector2(420f, UiMetrics.ButtonHeight), () => picker!.OnSelectConfirmed()).At(UiAnchor.Bottom, new Vector2(0f, -100f));
        // Parented to popups, not to root, so it lies outside the canvas group given to the picker
        // as cg.
        var floating = UiFactory.Text(popups, "CabText", new Vector2(1400f, 120f), UiMetrics.LargeBody, TextAnchor.MiddleCenter,
            bold: true, onScene: true);
        // Just above the middle of the screen, where the kept ability's text rises from.
        floating.rectTransform.Place(UiAnchor.Center, new Vector2(0f, -0.02f * UiMetrics.ReferenceHeight), floating.rectTransform.sizeDelta);
        picker = root.gameObject.AddComponent(new CombatAbilitySelectionBehaviour
        {
            cg = group, cards = cards, btnConfirm = confirm.gameObject, hint = hint, floatingText = floating,
            cardPitch = CardSize.X + CardGap,
        });
        return picker;
    }

    private static CombatAbilityCard Card(Transform parent, int index, Action onClick, Action onInfo)
    {
        // Indices 0, 1 and 2 give x = -480, 0 and 480. The row is centred only for three cards.
        var x = (index - 1) * (CardSize.X + CardGap);
        var panel = UiFactory.Panel(parent, "Card" + (index + 1), CardSize).At(UiAnchor.Center, new Vector2(x, -20f));
        panel.gameObject.AddComponent<Button>().onClick.AddListener(onClick);
        // Offsets stack down the 480-high card: well 50 to 290, title 296 to 352, description 354
        // to 466.
        var well = UiFactory.Well(panel.transform, "Well", new Vector2(240f, 240f)).At(UiAnchor.Top, new Vector2(0f, 50f));
        well.raycastTarget = false;
        var icon = UiFactory.Icon(well.transform, "Icon", "", 200f);
        var title = UiFactory.Text(panel.transform, "Title", new Vector2(CardSize.X - 32f, 56f), UiMetrics.LargeBody,
            TextAnchor.MiddleCenter, bold: true).At(UiAnchor.Top, new Vector2(0f, 296f));
        var desc = UiFactory.Text(panel.transform, "Desc", new Vector2(CardSize.X - 40f, 112f), UiMetrics.Body,
            TextAnchor.UpperCenter, UiPalette.MutedText).At(UiAnchor.Top, new Vector2(0f, 354f));
        var info = UiFactory.IconButton(panel.transform, "BtnInfo", AbilityIcons.Info, onInfo, 64f).At(UiAnchor.TopRight, new Vector2(-16f, 16f));
        return new CombatAbilityCard
        {
            root = panel.rectTransform, frame = panel, icon = icon,
            title = title, desc = desc, btnInfo = info.gameObject,
        };
    }
}
