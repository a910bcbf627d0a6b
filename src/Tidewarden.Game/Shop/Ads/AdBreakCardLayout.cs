using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;

namespace Tidewarden.Game.Shop.Ads;

/// <summary>
/// The break card over the whole screen: a dimmed seascape, and on it the card with its ribbon, close button, the
/// tip's picture and text, the countdown with its bar and the warning that closing loses the reward.
/// </summary>
public static class AdBreakCardLayout
{
    public const string Name = "AdBreak";

    private static readonly Vector2 CardSize = new(1280f, 720f);
    private static readonly Vector2 WellSize = new(360f);
    private const float Margin = 80f;
    private const float TextLeft = Margin + 360f + 56f;
    private static readonly Vector2 TextSize = new(CardSize.X - TextLeft - Margin, 300f);
    private static readonly Vector2 BarSize = new(CardSize.X - 2 * Margin, 28f);

    /// <summary>The horizon's height on the screen, from its top.</summary>
    private const float Horizon = 0.3f;

    private static readonly Color Sky = Color.Hex("#7EC8F0");
    private static readonly Color Haze = Color.Hex("#D6F1FF");
    private static readonly Color Foam = Color.Hex("#EAF8FF");
    private static readonly Color Shallow = Color.Hex("#1E8FB8");
    private static readonly Color Deep = Color.Hex("#0A2A47");

    public static AdBreakCard Create(Transform canvas)
    {
        var root = UiFactory.Layer(canvas, Name);
        var group = root.gameObject.AddComponent<CanvasGroup>();
        CreateSeascape(root.transform);
        var body = UiFactory.Panel(root.transform, "Card", CardSize);
        var card = body.transform;
        AdBreakCard? behaviour = null;

        UiFactory.Ribbon(body.rectTransform, LocCodes.AdBreakTitle, 520f);
        UiFactory.IconButton(card, "BtnClose", UiSprites.Close, () => behaviour!.OnClickBtnClose(), 72f)
            .At(UiAnchor.TopRight, new Vector2(-20f, 20f));

        var well = UiFactory.Well(card, "Picture", WellSize).At(UiAnchor.Left, new Vector2(Margin, -24f));
        var icon = UiFactory.Icon(well.transform, "Icon", UiSprites.Star, WellSize.X * 0.72f);
        UiFactory.LocalizedText(card, "Heading", LocCodes.AdBreakTipHeading, new Vector2(TextSize.X, 60f), UiMetrics.Heading,
            TextAnchor.MiddleLeft, UiPalette.Primary, bold: true).At(UiAnchor.TopLeft, new Vector2(TextLeft, 150f));
        var tip = UiFactory.Text(card, "Tip", TextSize, UiMetrics.LargeBody, TextAnchor.UpperLeft)
            .At(UiAnchor.TopLeft, new Vector2(TextLeft, 226f));

        var countdown = UiFactory.Text(card, "Countdown", new Vector2(BarSize.X, 44f), UiMetrics.Body, TextAnchor.MiddleCenter, bold: true)
            .At(UiAnchor.Bottom, new Vector2(0f, -150f));
        var fill = UiFactory.Bar(card, "Progress", BarSize, UiPalette.Primary);
        fill.rectTransform.parentRect!.At(UiAnchor.Bottom, new Vector2(0f, -108f));
        UiFactory.LocalizedText(card, "Hint", LocCodes.AdBreakCloseHint, new Vector2(BarSize.X, 36f), UiMetrics.Caption,
            TextAnchor.MiddleCenter, UiPalette.MutedText).At(UiAnchor.Bottom, new Vector2(0f, -44f));

        behaviour = root.gameObject.AddComponent(new AdBreakCard
        {
            cg = group, tipText = tip, tipIcon = icon, countdown = countdown, countdownFill = fill,
        });
        return behaviour;
    }

    // The sky over a sea that darkens with depth, as a fight is seen. Solid from edge to edge: the break takes the
    // whole screen, and nothing behind it can be tapped.
    private static void CreateSeascape(Transform root)
    {
        var backdrop = UiFactory.Layer(root, "Backdrop");
        Gradient(backdrop, 0f, Horizon, Sky, Haze, 12);
        Gradient(backdrop, Horizon, 1f, Shallow, Deep, 28);
        Band(backdrop, Horizon - 0.004f, Horizon + 0.004f, Foam);
        // Lighter than a popup's dimmer: the sea is the break's own picture.
        UiFactory.Dimmer(backdrop.transform, "Dim").color = Color.Black.WithAlpha(0.45f);
    }

    /// <summary>Bands of colour from <paramref name="from"/> at the top to <paramref name="to"/> at the bottom.</summary>
    private static void Gradient(RectTransform backdrop, float top, float bottom, Color from, Color to, int bands)
    {
        var height = (bottom - top) / bands;
        for (var i = 0; i < bands; i++)
            Band(backdrop, top + height * i, top + height * (i + 1), Color.Lerp(from, to, i / (bands - 1f)));
    }

    private static void Band(RectTransform backdrop, float top, float bottom, Color colour)
    {
        var band = UiFactory.Layer(backdrop.transform, "Band");
        band.anchorMin = new Vector2(0f, top);
        band.anchorMax = new Vector2(1f, bottom);
        band.gameObject.AddComponent(new Image { color = colour, raycastTarget = false });
    }
}
