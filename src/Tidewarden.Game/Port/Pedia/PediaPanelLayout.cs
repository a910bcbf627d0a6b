/*
 * Builds the encyclopedia's panel and returns the popup that drives it. Create opens a frame, adds
 * the controls from the top down, with StatRow making the two bars, then attaches a
 * PediaPanelPopup that holds references to the parts that change. Fixed captions get their text
 * codes here, while the name, class, description, bar fills, icons and page number are written by
 * PediaPanelPopup.SetToEnemy for each page. Places are fixed offsets from the body's edges, so
 * making one part taller does not push down those below it.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Presentation.Icons;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Port.Pedia;

/// <summary>
/// Puts the encyclopedia's page together: a panel on the right of the screen, so the exhibit turns in view on the
/// left, over a clear blocker that keeps taps off the sea behind.
/// </summary>
public static class PediaPanelLayout
{
    public const string Name = "Pedia";
    private static readonly Vector2 BodySize = new(780f, 940f);
    /// <summary>
    /// Content width shared by the rows; it leaves (780 - 680) / 2 = 50 on each side of the body.
    /// </summary>
    private const float Inner = 680f;
    private const float BarWidth = 440f;

    public static PediaPanelPopup Create(Transform popups)
    {
        var parts = PopupFrame.Create(popups, Name, BodySize);
        parts.blocker.color = Color.Clear;
        parts.body.At(UiAnchor.Right, new Vector2(-60f, 30f));
        var body = parts.bodyTransform;
        // The click handlers capture this variable, not its present value, so the buttons can be
        // built before the popup exists. It has to be assigned before a click arrives, or the
        // handler would dereference null.
        PediaPanelPopup? popup = null;
        UiFactory.Ribbon(parts.body.rectTransform, LocCodes.PediaTitle, 520f);
        UiFactory.IconButton(body, "BtnExit", UiSprites.Close, () => popup!.OnClickExit(), 72f).At(UiAnchor.TopRight, new Vector2(-20f, 20f));
        UiFactory.IconButton(body, "BtnTip", AbilityIcons.Info, () => popup!.OnClickTip(), 72f).At(UiAnchor.TopLeft, new Vector2(20f, 20f));

        var title = UiFactory.Text(body, "Name", new Vector2(Inner, 64f), UiMetrics.Heading, TextAnchor.MiddleCenter, bold: true)
            .At(UiAnchor.Top, new Vector2(0f, 104f));
        title.minFontSize = UiMetrics.LargeBody;
        var tag = UiFactory.Well(body, "Class", new Vector2(220f, 52f)).At(UiAnchor.Top, new Vector2(0f, 178f));
        var classLabel = UiFactory.Text(tag.transform, "Label", new Vector2(210f, 48f), UiMetrics.Body, TextAnchor.MiddleCenter,
            UiPalette.Gold, bold: true);
        var desc = UiFactory.Text(body, "Desc", new Vector2(Inner, 150f), UiMetrics.Body, TextAnchor.UpperCenter, UiPalette.MutedText)
            .At(UiAnchor.Top, new Vector2(0f, 252f));

        var hp = StatRow(body, "Health", LocCodes.PediaHp, UiPalette.Success, 420f);
        var attack = StatRow(body, "Attack", LocCodes.PediaAttack, UiPalette.Danger, 484f);

        UiFactory.LocalizedText(body, "DropsTitle", LocCodes.PediaDrops, new Vector2(Inner, 48f), UiMetrics.LargeBody, TextAnchor.MiddleLeft,
            bold: true).At(UiAnchor.Top, new Vector2(0f, 560f));
        var gridRect = UiFactory.Box(body, "Drops", new Vector2(Inner, 240f)).At(UiAnchor.Top, new Vector2(0f, 620f));
        // Five cells of 116 with four gaps of 14 take 636 of the 680 available. Two rows of 100
        // fit the height of 240, a third does not.
        var grid = gridRect.gameObject.AddComponent(new ItemGrid { columns = 5, cellSize = new Vector2(116f, 100f), gap = 14f });
        // Shares the grid's area: SetToEnemy turns it on only when the enemy's icon list is empty.
        var none = UiFactory.LocalizedText(body, "NoDrops", LocCodes.PediaNoDrops, new Vector2(Inner, 100f), UiMetrics.Body,
            TextAnchor.MiddleCenter, UiPalette.MutedText).At(UiAnchor.Top, new Vector2(0f, 630f));

        UiFactory.IconButton(body, "BtnLast", IconIds.ArrowLeft, () => popup!.OnClickLast()).At(UiAnchor.Bottom, new Vector2(-220f, -30f));
        UiFactory.IconButton(body, "BtnNext", IconIds.ArrowRight, () => popup!.OnClickNext()).At(UiAnchor.Bottom, new Vector2(220f, -30f));
        var index = UiFactory.Text(body, "Index", new Vector2(300f, 88f), UiMetrics.LargeBody, TextAnchor.MiddleCenter, bold: true)
            .At(UiAnchor.Bottom, new Vector2(0f, -30f));

        // The popup's control fields start as null and its methods use them unchecked, so each
        // must be set here, as must any control added later.
        popup = PopupFrame.Attach(parts, new PediaPanelPopup
        {
            title = title, classLabel = classLabel, desc = desc, hpBar = hp, attackBar = attack, drops = grid, noDrops = none,
            indexLabel = index,
        });
        return popup;
    }

    /// <summary>A label on the left and its bar on the right.</summary>
    private static Image StatRow(Transform body, string name, string code, Color fill, float top)
    {
        // The label gets what the bar leaves: 680 - 440 - 20 = 220 wide, starting 50 from the
        // body's left edge.
        UiFactory.LocalizedText(body, name + "Label", code, new Vector2(Inner - BarWidth - 20f, 48f), UiMetrics.LargeBody,
            TextAnchor.MiddleLeft, bold: true).At(UiAnchor.TopLeft, new Vector2((BodySize.X - Inner) * 0.5f, top));
        var bar = UiFactory.Bar(body, name + "Bar", new Vector2(BarWidth, 30f), fill);
        // The fill stretches over its track: the track is what is placed.
        var track = bar.transform.parent!.gameObject.GetComponent<RectTransform>()!;
        // The extra 9 centres the 30-high bar on its 48-high label, (48 - 30) / 2. The track's own
        // size is passed back so that only its place changes.
        track.Place(UiAnchor.TopRight, new Vector2(-(BodySize.X - Inner) * 0.5f, top + 9f), track.sizeDelta);
        // The fill is returned, not the track, because the popup animates its fillAmount.
        return bar;
    }
}
