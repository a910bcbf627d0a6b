using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Platform;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Combat.Hud;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Shop.Ads;

/// <summary>
/// Puts the ads into the scene: the ad service with its rewarded unit and the library's set-up, and, on a canvas
/// above the popups, the break card and the feedback that rises after an ad.
/// </summary>
public static class AdsBuilder
{
    public const string BreakCanvas = "BreakCanvas";
    public const string CardName = "AdBreak";

    /// <summary>Above every popup (the revive offer it answers), below the waiting circle.</summary>
    public const int BreakOrder = WindowsBuilder.PopupOrder + 50;

    private static readonly Vector2 CardSize = new(1280f, 720f);
    private static readonly Vector2 WellSize = new(360f);
    private const float TextLeft = 80f + 360f + 56f;
    private static readonly Vector2 TextSize = new(CardSize.X - TextLeft - 80f, 300f);
    private static readonly Vector2 BarSize = new(CardSize.X - 2 * 80f, 28f);

    public static AdService Build(Transform services, IAdsProvider library, ISystemInfo system)
    {
        var scene = services.gameObject.scene;
        var canvas = UiFactory.ScreenCanvas(scene, BreakCanvas, BreakOrder).transform;
        var card = CreateCard(canvas);
        var feedback = FloatingTextBehaviour.Create(canvas, UiMetrics.Heading, UiPalette.Text);

        var go = scene.CreateObject(nameof(AdService), services);
        var vad = go.AddComponent(new AdInstanceVideo { library = library });
        go.AddComponent(new AdsInitializer { library = library, screen = card, system = system });
        return go.AddComponent(new AdService { library = library, vad = vad, feedback = feedback });
    }

    private static AdBreakCard CreateCard(Transform canvas)
    {
        var root = UiFactory.Layer(canvas, CardName);
        var group = root.gameObject.AddComponent<CanvasGroup>();
        // Solid: the break takes the whole screen, and nothing behind it can be tapped.
        var backdrop = UiFactory.Dimmer(root.transform, "Backdrop");
        backdrop.color = UiPalette.Inset;
        var body = UiFactory.Panel(root.transform, "Card", CardSize);
        var card = body.transform;
        AdBreakCard? behaviour = null;

        UiFactory.Ribbon(body.rectTransform, LocCodes.AdBreakTitle, 520f);
        UiFactory.IconButton(card, "BtnClose", UiSprites.Close, () => behaviour!.OnClickBtnClose(), 72f)
            .At(UiAnchor.TopRight, new Vector2(-20f, 20f));

        var well = UiFactory.Well(card, "Picture", WellSize).At(UiAnchor.Left, new Vector2(80f, -24f));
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
}
