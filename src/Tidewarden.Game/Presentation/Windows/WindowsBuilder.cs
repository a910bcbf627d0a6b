using Tidewarden.Engine;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Items.InventoryWindow;
using Tidewarden.Game.Items.Popups;
using Tidewarden.Game.Persistence.Login;
using Tidewarden.Game.Presentation.Accessibility;
using Tidewarden.Game.Presentation.Settings;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Shell.Controls;
using Tidewarden.Game.Shell.Flow;

namespace Tidewarden.Game.Presentation.Windows;

/// <summary>
/// Builds the interface of the scene on four canvases, bottom to top: the port's bar and buttons, the
/// full-screen windows, the popups, and the waiting circle, with the focus ring between the last two; then the
/// window service that opens them.
/// </summary>
public static class WindowsBuilder
{
    public const string HudCanvas = "HudCanvas";
    public const string WindowCanvas = "WindowCanvas";
    public const string PopupCanvas = "PopupCanvas";
    public const string WaitingCanvas = "WaitingCanvas";
    public const string Content = "Content";

    public const int HudOrder = 100;
    public const int WindowOrder = 200;
    public const int PopupOrder = 300;
    public const int WaitingOrder = 400;
    public const string FocusCanvas = "FocusCanvas";

    /// <summary>Over every popup, card and dialog, under the waiting circle.</summary>
    public const int FocusOrder = WaitingOrder - 10;

    public static WindowService Build(Tidewarden.Engine.Scene scene, Transform services)
    {
        var hud = UiFactory.ScreenCanvas(scene, HudCanvas, HudOrder).transform;
        // First on the canvas, so a new size is set before anything placed on it (the markers over islands) reads it.
        InterfaceScaleFit.OnCanvas(hud.gameObject.GetComponent<Canvas>()!);
        MainHudLayout.CreateTopBar(hud);
        var (mainButtons, buttonsGroup) = MainHudLayout.CreateMainButtons(hud);
        Port.Missions.MissionPanelLayout.Create(hud);

        var windowCanvas = UiFactory.ScreenCanvas(scene, WindowCanvas, WindowOrder);
        var windows = UiFactory.Layer(windowCanvas.transform, Content);
        windowCanvas.gameObject.AddComponent(new CanvasAdapter
        {
            cs = windowCanvas.gameObject.GetComponent<CanvasScaler>()!, rect = windows, rectCanvas = windowCanvas,
        });
        var login = LoginWindowLayout.Create(windows.transform);
        var inventory = InventoryWindowLayout.Create(windows.transform);
        var roundEnd = Progression.RoundEnd.RoundEndWindowLayout.Create(windows.transform);
        var workshop = Progression.Talents.TalentWindowLayout.Create(windows.transform, Config.ConfigService.instance.talentConfig.list);
        var map = Port.Map.MapWindowLayout.Create(windows.transform);
        var fishing = Port.Fishing.FishingWindowLayout.Create(windows.transform);
        var ship = Progression.Ships.ShipWindowLayout.Create(windows.transform);
        var town = Shop.ShopWindowLayout.CreateTown(windows.transform);
        var merchant = Shop.ShopWindowLayout.CreateMerchant(windows.transform);

        var popups = UiFactory.ScreenCanvas(scene, PopupCanvas, PopupOrder).transform;
        var mailBox = Port.Mail.MailBoxPopupLayout.Create(popups);
        var settings = SettingsPopupLayout.Create(popups);
        settings.bindingsPopup = Presentation.Settings.Bindings.BindingsPopupLayout.Create(popups);
        var pause = PausePopupLayout.Create(popups);
        var items = ItemsPopupLayout.Create(popups);
        var item = ItemPopupLayouts.CreateItemPopup(popups);
        var commodity = Shop.ShopWindowLayout.CreateCommodityPopup(popups);
        var amountSelect = ItemPopupLayouts.CreateAmountSelectPopup(popups);
        Progression.Abilities.CombatAbilitySelectionLayout.Create(popups);
        var ability = Progression.Abilities.CombatAbilityPopupLayouts.CreateAbilityPopup(popups);
        var abilities = Progression.Abilities.CombatAbilityPopupLayouts.CreateAbilitiesPopup(popups);
        workshop.popup = Progression.Talents.TalentWindowLayout.CreatePopup(popups);
        fishing.levelupPopup = Port.Fishing.FishingWindowLayout.CreateLevelupPopup(popups);
        fishing.abilityPopup = Port.Fishing.FishingWindowLayout.CreateAbilityPopup(popups);
        ship.abilityPopup = Progression.Ships.ShipWindowLayout.CreateAbilityPopup(popups);
        ship.upgradePopup = Progression.Ships.ShipWindowLayout.CreateUpgradePopup(popups);
        var pedia = Port.Pedia.PediaPanelLayout.Create(popups);
        var confirm = ConfirmBoxLayout.Create(popups);
        InterfaceScaleFit.OnEachRoot(windows.transform);
        InterfaceScaleFit.OnEachRoot(popups);

        CreateWaitingCircle(scene);
        FocusRingBehaviour.Create(scene, FocusCanvas, FocusOrder);
        // In a fight the arrows and the d-pad steer; the focus moves only while the boat does not take them.
        scene.Ui.Focus.isAllowed = static () => GameFlowService.instance?.IsPlayerInputAccepted() != true;
        CreateDesktopWindowKeepers(scene, services);

        return scene.CreateObject(nameof(WindowService), services).AddComponent(new WindowService
        {
            mailBoxPopup = mailBox, settingsPopup = settings, confirmBoxPopup = confirm, pausedPopup = pause, itemsPopup = items,
            itemPopup = item, amountSelectPopup = amountSelect, commodityPopup = commodity, inventory = inventory, town = town, merchant = merchant,
            roundEnd = roundEnd, workshop = workshop, map = map, fishing = fishing, ship = ship, combatAbilityPopup = ability, combatAbilitiesPopup = abilities,
            pediaPanelPopup = pedia, login = login, cgBtns = buttonsGroup, mainButtons = mainButtons,
        });
    }

    /// <summary>The bindings, Esc, the pause and full-screen keys, and the keepers of the window's size and place and of its renderer's name between runs.</summary>
    private static void CreateDesktopWindowKeepers(Tidewarden.Engine.Scene scene, Transform services)
    {
        scene.CreateObject(nameof(ControlBindingService), services).AddComponent<ControlBindingService>();
        var keys = scene.CreateObject("DesktopWindow", services);
        keys.AddComponent<EscapeKeyBehaviour>();
        keys.AddComponent<PauseKeyBehaviour>();
        keys.AddComponent<FullScreenKeyBehaviour>();
        keys.AddComponent<WindowPlacementKeeper>();
        keys.AddComponent<RendererNameKeeper>();
    }

    private static void CreateWaitingCircle(Tidewarden.Engine.Scene scene)
    {
        var canvas = UiFactory.ScreenCanvas(scene, WaitingCanvas, WaitingOrder);
        // The circle lets taps through: a second tap during the wait replaces the waiting action.
        canvas.gameObject.AddComponent(new CanvasGroup { blocksRaycasts = false, interactable = false });
        var view = UiFactory.Layer(canvas.transform, "Circle");
        SpinnerDots.Create(view.transform, 120f, UiPalette.Text);
        InterfaceScaleFit.OnCanvas(canvas);
        canvas.gameObject.AddComponent(new WaitingCircleBehaviour { view = view.gameObject });
    }
}
