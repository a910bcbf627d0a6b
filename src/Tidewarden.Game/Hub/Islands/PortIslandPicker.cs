using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;
using Tidewarden.Engine.UI;
using Tidewarden.Game.Combat;
using Tidewarden.Game.Shell;

namespace Tidewarden.Game.Hub;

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

    /// <summary>The first island, in list order, whose own transform is the parent of the collider the ray hits.</summary>
    public IslandBehaviour? Pick(System.Numerics.Vector2 screenPosition)
    {
        var ray = portCam.ScreenPointToRay(screenPosition, scene.ScreenSize);
        if (!scene.Physics.Raycast(ray, RayLength, out var hit)) return null;
        var parent = hit.collider.transform.parent;
        foreach (var island in IslandBehaviour.islands)
            if (island.transform == parent) return island;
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
            cameras.SetPortCamTarget(island.camTargetPosition, island.distance);
            island.ClickFunction();
            return;
        }

        foreach (var each in IslandBehaviour.islands) each.Appear(false);
        cameras.SetPortCamTarget(cameras.portCentre.position, 0f);
    }
}
