using Tidewarden.Engine;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Shop.Purchases;

/// <summary>Puts the purchases into the scene: the pay service over the platform's store, and the purchase dialog on a canvas above the popups.</summary>
public static class PurchasesBuilder
{
    public const string DialogCanvas = "PurchaseCanvas";

    /// <summary>Above the popups (the commodity popup that asked), below the waiting circle.</summary>
    public const int DialogOrder = WindowsBuilder.PopupOrder + 40;

    public static PayService Build(Transform services, IStoreProvider? library)
    {
        var scene = services.gameObject.scene;
        var canvas = UiFactory.ScreenCanvas(scene, DialogCanvas, DialogOrder).transform;
        var dialog = PurchaseDialogLayout.Create(canvas);
        Presentation.Accessibility.InterfaceScaleFit.OnEachRoot(canvas);
        var go = scene.CreateObject(nameof(PayService), services);
        return go.AddComponent(new PayService { library = library, screen = dialog });
    }
}
