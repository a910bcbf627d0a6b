/*
 * Assembles the fishing boat as a tree of scene objects and wires the pieces into a
 * FishingBoatBehaviour. Build creates the three anchors first, because the boat copies its
 * starting pose from the port one. Hull and level parts hang under a scaled model node, while the
 * wake hangs directly under the boat. The countdown label comes after the boat, whose transform it
 * needs, and the behaviour comes last because its initializer takes all of these. No reference is
 * kept here, so a second call would build a second boat.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;
using Tidewarden.Engine.Text;
using Tidewarden.Game.Hub.Decor;
using Tidewarden.Game.Presentation.Models;
using Tidewarden.Game.Presentation.Ui;

namespace Tidewarden.Game.Port.Fishing;

/// <summary>
/// Puts the fishing boat in the harbour: its three anchors (the fishing pier, a turn in the harbour, the open
/// sea), the hull with the gear of each level, its wake, and the countdown label in the port's button layer.
/// </summary>
public static class FishingBoatBuilder
{
    public const string Name = "FishingBoat";

    /// <summary>Beside the fishing island's short pier, bow towards the harbour mouth.</summary>
    public static readonly Vector3 PortPosition = new(20.6f, 0f, 16.2f);

    /// <summary>Drawn up so the boat reads at the port camera's distance.</summary>
    public const float ModelScale = 1.6f;

    /// <summary>
    /// Measured from the harbour like the other anchor positions, since Anchor writes it to
    /// localPosition.
    /// </summary>
    public static readonly Vector3 MidPosition = new(27f, 0f, 0f);
    public static readonly Vector3 OceanPosition = new(12f, 0f, -15f);

    public static FishingBoatBehaviour Build(Transform harbour, Transform buttonLayer)
    {
        var scene = harbour.gameObject.scene;
        var portPos = Anchor(harbour, "FishingPortPos", PortPosition, -130f);
        var midPos = Anchor(harbour, "FishingMidPos", MidPosition, -100f);
        var oceanPos = Anchor(harbour, "FishingOceanPos", OceanPosition, -40f);

        var boat = scene.CreateObject(Name, harbour).transform;
        // Boat and anchor are both children of the harbour, so copying the world pose docks the
        // boat wherever the harbour stands.
        boat.position = portPos.position;
        boat.rotation = portPos.rotation;
        // The scale sits on this child and not on the boat, so it enlarges the hull and parts by
        // 1.6 but leaves the wake's coordinates as written.
        var model = scene.CreateObject("Model", boat).transform;
        model.localScale = new Vector3(ModelScale);
        model.gameObject.AddComponent<MeshRenderer>().mesh = FishingBoatModel.Hull();
        model.gameObject.AddComponent(new Floating { heave = 0.5f, span = FishingBoatModel.Length });
        var parts = new List<BoatLevelupPartViewBehaviour>();
        // Each part gets its own object and renderer, paired with the level it belongs to, so the
        // behaviour can treat the parts one by one.
        foreach (var (level, mesh) in FishingBoatModel.Parts())
        {
            var part = scene.CreateObject("Part" + level, model);
            var view = part.AddComponent<MeshRenderer>();
            view.mesh = mesh;
            parts.Add(part.AddComponent(new BoatLevelupPartViewBehaviour { correspondingBoatLevel = level, view = view }));
        }

        var wake = scene.CreateObject("Wake", boat);
        wake.AddComponent<MeshRenderer>().mesh = Wake();

        var timer = CreateTimer(buttonLayer, boat);
        return boat.gameObject.AddComponent(new FishingBoatBehaviour
        {
            portPos = portPos, midPos = midPos, oceanPos = oceanPos, partViews = parts, leaveCurlGo = wake.transform,
            mainSceneRftTimer = timer, model = model.gameObject, TickTime = 0.5f,
        });
    }

    /// <summary>
    /// The component sits on the holder while its view is the plate inside, so switching the plate
    /// off leaves the component's own object active.
    /// </summary>
    private static MainSceneRftTimer CreateTimer(Transform layer, Transform boat)
    {
        var holder = UiFactory.Box(layer, "RftTimer", new Vector2(220f, 64f));
        holder.gameObject.AddComponent<Presentation.Accessibility.FollowsWorld>();
        holder.Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(220f, 64f), UiAnchor.Center);
        var plate = UiFactory.HudPlate(holder.transform, "Plate", new Vector2(220f, 64f));
        // Keeps the plate from catching taps meant for the buttons in the same layer.
        plate.raycastTarget = false;
        var label = UiFactory.Text(plate.transform, "Text", new Vector2(220f, 64f), UiMetrics.LargeBody, TextAnchor.MiddleCenter,
            UiPalette.Gold, bold: true);
        return holder.gameObject.AddComponent(new MainSceneRftTimer
        {
            boat = boat, rect = holder, label = label, view = plate.gameObject, TickTime = 1f,
        });
    }

    /// <summary>
    /// Yaw is given in degrees and turned into radians for the quaternion: -130 becomes about
    /// -2.27.
    /// </summary>
    private static Transform Anchor(Transform harbour, string name, Vector3 position, float yawDegrees)
    {
        var anchor = harbour.gameObject.scene.CreateObject(name, harbour).transform;
        anchor.localPosition = position;
        anchor.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        return anchor;
    }

    /// <summary>A flat wedge of foam trailing from the stern, seen from either side.</summary>
    private static Mesh Wake() => new MeshBuilder()
        .AddQuad(new Vector3(-1.4f, 0.25f, 0.45f), new Vector3(-1.4f, 0.25f, -0.45f), new Vector3(-4.6f, 0.25f, -1.3f), new Vector3(-4.6f, 0.25f, 1.3f), ScenePalette.Foam)
        .AddQuad(new Vector3(-1.4f, 0.25f, 0.45f), new Vector3(-4.6f, 0.25f, 1.3f), new Vector3(-4.6f, 0.25f, -1.3f), new Vector3(-1.4f, 0.25f, -0.45f), ScenePalette.Foam)
        .Build("fishing boat wake");
}
