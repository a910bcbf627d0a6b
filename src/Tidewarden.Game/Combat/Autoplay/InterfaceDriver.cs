using System.Numerics;
using Tidewarden.Engine.Input;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Hub.Islands;
using Tidewarden.Game.Persistence.Login;
using Tidewarden.Game.Port.Map;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Progression.RoundEnd;
using Tidewarden.Game.Shell.Flow;

namespace Tidewarden.Game.Combat.Autoplay;

/// <summary>
/// Plays the whole game from the login window as a player does, tapping only what is on the screen: slot 1 on
/// the login window, the play island in the port, on the map the next level's node and its play button, the right-hand button of a confirmation (so a revive offer is
/// declined), the OK of a reward, and on the round end the next level (or the way home when asked or when no
/// next level is offered). The fights, and the combat abilities offered in them, are left to the pilot.
/// </summary>
public sealed class InterfaceDriver(Engine.Scene scene, PilotControls controls = PilotControls.Pointer) : IAutoplay
{
    public enum RoundEndChoice { NextLevel, Home }

    /// <summary>What the round end's buttons are used for.</summary>
    public RoundEndChoice roundEndChoice = RoundEndChoice.NextLevel;

    private readonly AutoplayPilot _pilot = new(controls);
    private readonly ControlTapper _taps = new();

    public bool Poll(InputFrame input, float frameSeconds)
    {
        if (_taps.Update(input, frameSeconds) || _pilot.Poll(input, frameSeconds)) return true;
        // The circle lets taps through, but a player waits for what it stands for.
        if (WaitingCircleBehaviour.instance.isShown) return false;
        return _taps.TryTap(input, NextControl()) || TapPlayIsland(input);
    }

    /// <summary>
    /// The control to tap next, the first of these a player could tap: the buttons of a popup in front, the round
    /// end's, slot 1 of the login window.
    /// </summary>
    private RectTransform? NextControl()
    {
        var windows = WindowService.instance;
        var box = windows.confirmBoxPopup;
        var roundEnd = RoundEndWindowBehaviour.instance;
        RectTransform?[] candidates =
        [
            box.btnRight.rectTransform, box.btnLeft.rectTransform, windows.itemsPopup.btnOk.rectTransform,
            windows.combatAbilityPopup?.btnOk.rectTransform,
            roundEndChoice == RoundEndChoice.NextLevel && roundEnd.btnNextLevel.gameObject.activeSelf ? roundEnd.btnNextLevel : roundEnd.btnQuit,
            MapWindowBehaviour.instance is { isOpen: true } map ? NextOnTheMap(map) : null,
            LoginWindowBehaviour.instance.lsbs[0].GetComponent<RectTransform>(),
        ];
        foreach (var control in candidates)
            if (control is not null && ControlTapper.IsTappable(control)) return control;
        return null;
    }

    /// <summary>
    /// On the map, the node of the next level to win (the one that shakes), or once the campaign is through the last
    /// level again, so a long run keeps playing; then its panel's play tab (a passed level opens on its raids) and
    /// play button.
    /// </summary>
    private static RectTransform? NextOnTheMap(MapWindowBehaviour map)
    {
        var panel = map.infoPanel;
        // The panel counts as open only while it is on screen: the map can come back with it marked open but not shown.
        if (panel.isOpened && ControlTapper.IsTappable(panel.btnBack.rectTransform))
            return panel.playTab.gameObject.activeInHierarchy
                ? panel.playTab.btnPlay.rectTransform
                : panel.tabs.tabs[0].GetComponent<RectTransform>();
        var node = map.panel.nodes.FirstOrDefault(n => n.isShaking) ?? map.panel.campaignNodes.LastOrDefault(n => n.proto.passed);
        return node?.GetComponent<RectTransform>();
    }

    /// <summary>In the port, the play island where the port camera shows it, once the camera and the island are at rest.</summary>
    private bool TapPlayIsland(InputFrame input)
    {
        if (GameFlowService.instance.windowState != GameFlowService.WindowState.Main) return false;
        var island = PlayIsland();
        var picker = scene.FindLive<PortIslandPicker>();
        if (island is null || picker is null) return false;
        var at = picker.portCam.WorldToScreenPoint(island.transform.position, scene.ScreenSize);
        var point = new Vector2(at.X, at.Y);
        return picker.Pick(point) == island && _taps.TryTapOpenScreen(input, scene, point);
    }

    private static PlayIsland? PlayIsland()
    {
        foreach (var island in IslandBehaviour.islands)
            if (island is PlayIsland play) return play;
        return null;
    }
}
