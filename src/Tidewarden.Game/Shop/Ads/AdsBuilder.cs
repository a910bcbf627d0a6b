using Tidewarden.Engine;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Combat.Hud;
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

    /// <summary>Above every popup (the revive offer it answers), below the waiting circle.</summary>
    public const int BreakOrder = WindowsBuilder.PopupOrder + 50;

    public static AdService Build(Transform services, IAdsProvider library, ISystemInfo system)
    {
        var scene = services.gameObject.scene;
        var canvas = UiFactory.ScreenCanvas(scene, BreakCanvas, BreakOrder).transform;
        var card = AdBreakCardLayout.Create(canvas);
        Presentation.Accessibility.InterfaceScaleFit.OnEachRoot(canvas);
        var feedback = FloatingTextBehaviour.Create(canvas, UiMetrics.Heading, UiPalette.Text);

        var go = scene.CreateObject(nameof(AdService), services);
        var vad = go.AddComponent<AdInstanceVideo>();
        go.AddComponent(new AdsInitializer { screen = card, system = system });
        return go.AddComponent(new AdService { library = library, vad = vad, feedback = feedback });
    }
}
