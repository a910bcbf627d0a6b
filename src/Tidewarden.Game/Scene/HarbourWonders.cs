/*
 * Adds four wonders to the harbour, each under a holder that carries a fixed public name. The
 * parts are placed with HarbourBuilder.Place and moved by components on the parts, so the holders
 * themselves stay where they are set. The statues stand on an island made by
 * HarbourBuilder.Island, which gives them ground and foam like the others. Nothing here hides a
 * part; only the portal's gift effect is stopped as soon as it is built.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;
using Tidewarden.Game.Hub.Decor;
using Tidewarden.Game.Presentation.Effects;
using Tidewarden.Game.Presentation.Models;

namespace Tidewarden.Game.Scene;

/// <summary>
/// The harbour's wonders, each an object named for it whose parts show once a ship has learned its ability:
/// the shark cruising off the west shore, the portal of standing stones to the north, the white birds over
/// the play island, and the islet of the three fleet statues, whose empty plinths wait for them.
/// </summary>
public static class HarbourWonders
{
    public const string Shark = "Shark";
    public const string Portal = "Portal";
    public const string Birds = "Birds";
    public const string Statues = "Statues";

    /// <summary>
    /// Matched by position with the fleet list in AddStatues, which indexes this array, so a
    /// further statue needs a name here first.
    /// </summary>
    public static readonly string[] StatueNames = ["Statue1", "Statue2", "Statue3"];
    public const string StatueLight = "Light";
    public const string PortalGift = "Gift";

    /// <summary>The portal's ring centre above its foot, where its swirl turns and its gifts burst out.</summary>
    public static readonly Vector3 PortalEye = new(0f, 1.6f * PortalScale, 0f);

    /// <summary>
    /// Also enters PortalEye, 1.6 times 1.6 or 2.56 above the foot, so the ring centre follows when
    /// the arch is resized.
    /// </summary>
    private const float PortalScale = 1.6f;
    /// <summary>
    /// Used for plinth, statue and the lift between them, so they grow together and the statue
    /// stays on top.
    /// </summary>
    private const float StatueScale = 1.35f;

    public static void Build(Transform harbour)
    {
        AddShark(harbour);
        AddPortal(harbour);
        AddBirds(harbour);
        AddStatues(harbour);
    }

    private static void AddShark(Transform harbour)
    {
        var shark = Holder(harbour, Shark, new Vector3(-13f, 0f, -9f));
        var model = HarbourBuilder.Place(shark, "Model", PortWonderModels.Shark(), new Vector3(0f, -0.12f, 0f));
        // Place has already set a scale of 1; this replaces it.
        model.transform.localScale = new Vector3(2.1f);
        model.AddComponent(new Circling { radius = 2.6f, period = 11f, bobHeight = 0.08f, bankDegrees = 10f });
    }

    private static void AddPortal(Transform harbour)
    {
        var portal = Holder(harbour, Portal, new Vector3(-2.5f, 0f, 11.5f));
        HarbourBuilder.Place(portal, "Arch", PortWonderModels.PortalArch(), Vector3.Zero, 0f, PortalScale);
        // Arch and swirl share one scale, but the swirl is placed at the ring centre because it
        // spins about its own origin, one turn in 4 seconds.
        HarbourBuilder.Place(portal, "Swirl", PortWonderModels.PortalSwirl(), PortalEye, 0f, PortalScale)
            .AddComponent(new Spinning { axis = Vector3.UnitZ, degreesPerSecond = 90f });
        var motes = portal.gameObject.scene.CreateObject("Motes", portal);
        motes.transform.localPosition = PortalEye;
        EffectPresets.Build(motes, PortEffects.PortalMotes);
        var gift = portal.gameObject.scene.CreateObject(PortalGift, portal);
        gift.transform.localPosition = PortalEye;
        // Stopped and cleared at once, unlike the motes, so no gift bursts out when the scene
        // starts.
        EffectPresets.Build(gift, PortEffects.PortalGift).Stop(clear: true);
    }

    private static void AddBirds(Transform harbour)
    {
        var birds = Holder(harbour, Birds, Vector3.Zero);
        var body = SkyModels.GullBody();
        var wing = PortWonderModels.WhiteWing();
        // Three in a loose line, one behind the other round the same circle.
        for (var i = 0; i < 3; i++)
        {
            // Each bird is placed 0.4 higher than the one before and gets a circle wider by 0.5,
            // so the radii are 9.5, 10 and 10.5.
            var bird = HarbourBuilder.Place(birds, "Bird", body, new Vector3(1f, 10f + i * 0.4f, 3f));
            bird.transform.localScale = new Vector3(2.3f);
            // Small steps of 0, 0.035 and 0.07 keep the birds close behind one another. The wings
            // use seven times this, so their beats are visibly apart.
            var phase = i * 0.035f;
            bird.AddComponent(new Circling { radius = 9.5f + i * 0.5f, period = -24f, phase = phase, bobHeight = 0.6f });
            HarbourBuilder.Place(bird.transform, "Wing", wing, new Vector3(-0.02f, 0.05f, 0.06f))
                .AddComponent(new Swaying { axis = Vector3.UnitX, degrees = 32f, period = 0.8f, phase = phase * 7f });
            var otherWing = HarbourBuilder.Place(bird.transform, "Wing", wing, new Vector3(-0.02f, 0.05f, -0.06f));
            otherWing.transform.localScale = new Vector3(1, 1, -1);
            // Mirrored wing with half a step more phase, so that both wings rise together, as on
            // the gulls.
            otherWing.AddComponent(new Swaying { axis = Vector3.UnitX, degrees = 32f, period = 0.8f, phase = phase * 7f + 0.5f });
        }
    }

    private static void AddStatues(Transform harbour)
    {
        var isle = HarbourBuilder.Island(harbour, Statues, new Vector3(10.5f, 0f, -5.5f), new IslandShape(3.5f, 2.7f, 8, 2, 0.08f, 0.03f, 15f));
        var plinth = PortWonderModels.Plinth();
        (Color band, int masts)[] fleet = [(ScenePalette.Roof, 1), (Color.Hex("#9B7BFF"), 2), (ScenePalette.Grass, 3)];
        for (var i = 0; i < fleet.Length; i++)
        {
            // Spreads the plinths around the middle one: x is -1.85, 0 and 1.85, and z is -0.2,
            // 0.3 and -0.2, so the middle statue stands further back.
            var at = new Vector3((i - 1) * 1.85f, IslandModel.GrassHeight, 0.3f - MathF.Abs(i - 1) * 0.5f);
            HarbourBuilder.Place(isle, "Plinth", plinth, at, 0f, StatueScale);
            // Stands about 1.04 above the plinth's foot (0.77 times 1.35) and is turned by -25, 0
            // or 25 degrees, so the outer two face different ways.
            var statue = HarbourBuilder.Place(isle, StatueNames[i], PortWonderModels.FleetStatue("fleet statue " + (i + 1), fleet[i].band,
                fleet[i].masts), at + new Vector3(0f, 0.77f * StatueScale, 0f), -25f + i * 25f, StatueScale);
            statue.AddComponent(new Hovering { height = 0.06f, period = 4f, phase = i * 0.3f });
        }

        // One glow serves all three statues, centred 0.8 above the grass.
        var light = isle.gameObject.scene.CreateObject(StatueLight, isle);
        light.transform.localPosition = new Vector3(0f, IslandModel.GrassHeight + 0.8f, 0f);
        EffectPresets.Build(light, PortEffects.StatueGlow);
    }

    /// <summary>
    /// An empty object without a mesh: its parts can be shown or hidden beneath it while the name
    /// stays in place to be found.
    /// </summary>
    private static Transform Holder(Transform harbour, string name, Vector3 position)
    {
        var holder = harbour.gameObject.scene.CreateObject(name, harbour).transform;
        holder.localPosition = position;
        return holder;
    }
}
