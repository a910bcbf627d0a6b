/*
 * Drives other services in a fixed order and holds no state of its own. LoginFinishStartGame sets
 * up ads, purchases, mail, ship and HUD, then hands over to the camera controller; OnReEnterPort
 * puts the port back on show and brings missions up to date. Objects reached with ?. are skipped
 * when they are absent, while the rest must exist before either method runs.
 */
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Hub;
using Tidewarden.Game.Hub.Islands;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Port.Fishing;
using Tidewarden.Game.Port.Mail;
using Tidewarden.Game.Port.Missions;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Progression.Ships;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Shell.Services;
using Tidewarden.Game.Shop.Ads;

namespace Tidewarden.Game.Shell.Startup;

/// <summary>The start-game sequence after a slot is chosen, and the sequence run on every return to the port.</summary>
public sealed class StartGameService : Service<StartGameService>
{
    public void LoginFinishStartGame()
    {
        // Only the first call starts the ads library; on later calls Setup returns at once.
        AdService.instance.Setup();
        Shop.Purchases.PayService.instance.InitBuilder();
        MailService.instance.CheckDefaultMails();
        ShipModelSwitcher.instance?.Show(ShipService.instance.currentShipId);
        UxService.instance.CheckShopCache();
        MainHudBehaviour.instance.Refresh();
        // The port view runs the port re-entry, docks the boat and starts the camera's opening glide.
        Combat.Cameras.CameraControllerBehaviour.instance.OnStartGame();
        MainSceneRftTimer.instance?.ForceTick();
    }

    /// <summary>
    /// Sets the Main window state before the port is rebuilt, and the Normal paused state only
    /// after the islands, abilities and missions have been refreshed.
    /// </summary>
    public void OnReEnterPort()
    {
        var flow = GameFlowService.instance;
        flow.SetWindowState(GameFlowService.WindowState.Main);
        ShipModelSwitcher.instance?.SetOutline(IslandBehaviour.OutlineThin);
        var port = MainSceneManager.instance;
        port.SetFogColor();
        WindowService.instance.OnPortView();
        port.AppearIslands(false);
        Progression.Abilities.CombatAbilityService.instance.RefreshAndReset();
        FishingService.instance.TryShowBoat();
        SharkIsland.instance?.TryShowShark();
        PortalIsland.instance?.TryShowPortal();
        BirdIsland.instance?.TryShowBird();
        MissionService.instance.SyncMissions();
        StatuesBehaviour.instance?.TryShowStatues();
        LevelService.instance.CheckLevelPassedMission();
        ShipService.instance.CheckShipUpgradeMissions();
        flow.SetPausedState(GameFlowService.PausedState.Normal);
    }
}
