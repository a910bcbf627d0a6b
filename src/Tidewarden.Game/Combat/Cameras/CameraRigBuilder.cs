using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;
using Tidewarden.Game.Hub.Islands;
using Tidewarden.Game.Presentation.Models;

namespace Tidewarden.Game.Combat.Cameras;

/// <summary>
/// Sets up the camera controller: the boat's three docks on its way out of the harbour, the port camera's
/// starting point, the combat camera's opening and resting places on the stage, the cinematic camera, and the
/// objects that show only in one of the two views.
/// </summary>
public static class CameraRigBuilder
{
    /// <summary>Out from the pier, curving towards the viewer and away east: (position, heading in degrees).</summary>
    private static readonly (Vector3 at, float yaw)[] Docks = [(new(-1.9f, 0f, -9.4f), 0f), (new(9f, 0f, -12f), 27f), (new(16f, 0f, -26f), 65f)];

    /// <summary>The combat camera's resting place relative to the stage, as the stage builder sets it.</summary>
    public static readonly Vector3 CombatCamEnd = new(0f, -4f, -60f);

    /// <summary>The opening starts close on the boat, a little above its resting place.</summary>
    public static readonly Vector3 CombatCamStart = new(0f, -1.6f, -60f);

    /// <summary>Objects of the harbour that stay when the view is in combat: the sun lights the fights too.</summary>
    private const string Sun = "Sun";

    public static CameraControllerBehaviour Build(Transform world, Transform harbour, Transform stage, Camera portCamera,
        Camera combatCamera)
    {
        var scene = world.gameObject.scene;
        var anchors = scene.CreateObject("CameraAnchors", harbour).transform;
        var docks = new Transform[Docks.Length];
        for (var i = 0; i < Docks.Length; i++)
        {
            docks[i] = Anchor(anchors, "Dock" + (i + 1), Docks[i].at);
            docks[i].localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Docks[i].yaw * MathF.PI / 180f);
        }

        var portStart = Anchor(anchors, "PortCamStart", portCamera.transform.position - harbour.position);
        portStart.localPosition *= 1.3f;

        var combatAnchors = scene.CreateObject("CameraAnchors", stage).transform;
        var combatStart = Anchor(combatAnchors, "CombatCamStart", CombatCamStart);
        var combatEnd = Anchor(combatAnchors, "CombatCamEnd", CombatCamEnd);

        var cinematic = scene.CreateObject("CinematicCamera", world).AddComponent(new Camera
        {
            projection = CameraProjection.Perspective, fieldOfView = 50f, nearClipPlane = 0.3f, farClipPlane = 200f,
            // It rides a torpedo under the surface, so what lies beyond the stage is open water, not the sky.
            background = CameraBackground.VerticalGradient, backgroundColor = ScenePalette.ShallowWater,
            backgroundBottomColor = ScenePalette.DeepWater, depthFog = combatCamera.depthFog,
        });
        cinematic.enabled = false;
        combatCamera.enabled = false;

        // The islands are not swapped with the view: which of them show is the port's own rule, and they move out
        // of sight when a fight starts.
        var portShow = new List<GameObject>();
        foreach (var child in harbour.children)
            if (child.gameObject.name != Sun && child != anchors && child.gameObject.GetComponent<IslandBehaviour>() is null)
                portShow.Add(child.gameObject);

        return scene.CreateObject(nameof(CameraControllerBehaviour), world).AddComponent(new CameraControllerBehaviour
        {
            dockPos1 = docks[0], dockPos2 = docks[1], dockPos3 = docks[2], portShow = portShow, portHide = [stage.gameObject],
            port = { camera = portCamera, centre = harbour, glideInStart = portStart },
            combat = { camera = combatCamera, openingStart = combatStart, openingEnd = combatEnd },
            cinematic = { camera = cinematic },
        });
    }

    private static Transform Anchor(Transform parent, string name, Vector3 localPosition)
    {
        var t = parent.gameObject.scene.CreateObject(name, parent).transform;
        t.localPosition = localPosition;
        return t;
    }
}
