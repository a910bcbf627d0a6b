using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;
using Tidewarden.Engine.Physics;
using Tidewarden.Engine.UI.Events;
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Shell.Flow;

namespace Tidewarden.Game.Hub.Islands;

/// <summary>
/// The port's full-screen input: a press outlines the island under the pointer thickly, a release thins every
/// outline again, a click glides the port camera to the island and runs its tap, or, on open water, brings
/// every island back and the camera to the port's middle. Only in the port view; in a fight the combat
/// controls take the pointer.
/// </summary>
public sealed class PortIslandPicker : Component, IFullScreenInputPanel
{
    public const float RayLength = 100f;

    public Camera portCam = null!;

    public int inputPriority => inPort ? 1 : -1;

    private static bool inPort => GameFlowService.instance?.windowState == GameFlowService.WindowState.Main;

    protected override void OnEnable() => scene.Ui.RegisterPanel(this);

    protected override void OnDisable() => scene.Ui.UnregisterPanel(this);

    private readonly List<RaycastHit> _hits = [];

    /// <summary>
    /// The first island, in list order, whose own transform is the parent of a volume along the ray. Every volume
    /// along it counts, so the fight's far-reaching field volumes do not hide the harbour.
    /// </summary>
    public IslandBehaviour? Pick(System.Numerics.Vector2 screenPosition)
    {
        var ray = portCam.ScreenPointToRay(screenPosition, scene.ScreenSize);
        if (scene.Physics.RaycastAll(ray, RayLength, _hits) == 0) return null;
        foreach (var island in IslandBehaviour.islands)
            foreach (var hit in _hits)
                if (hit.collider.transform.parent == island.transform) return island;
        return null;
    }

    public void OnPanelPointerDown(PointerEventData eventData)
    {
        if (!inPort) return;
        Pick(eventData.position)?.SetOutline(IslandBehaviour.OutlineThick);
    }

    public void OnPanelDrag(PointerEventData eventData)
    {
    }

    public void OnPanelPointerUp(PointerEventData eventData)
    {
        if (!inPort) return;
        foreach (var island in IslandBehaviour.islands) island.SetOutline(IslandBehaviour.OutlineThin);
    }

    public void OnPanelClick(PointerEventData eventData)
    {
        if (!inPort) return;
        var cameras = CameraControllerBehaviour.instance;
        if (Pick(eventData.position) is { } island)
        {
            island.OnTapped();
            return;
        }

        MainSceneManager.instance.AppearIslands(false);
        cameras.SetPortCamTarget(cameras.portCentre.position, 0f);
    }
}
