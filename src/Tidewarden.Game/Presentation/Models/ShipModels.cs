using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Game.Presentation.Models;

/// <summary>
/// The fleet's models, each with a silhouette of its own at a glance: Ruzu the white patrol boat, Davivoda a
/// low, broad gunboat with two turrets, Zozidizu a slim schooner under two tall masts of sail. All lie along X
/// with the bow at +X and the waterline at y = 0, about as long as the patrol boat, so the boat's volume and
/// weapons fit every one.
/// </summary>
public static class ShipModels
{
    public const string Ruzu = "Ruzu";
    public const string Davivoda = "Davivoda";
    public const string Zozidizu = "Zozidizu";

    private static readonly Color Gunmetal = Color.Hex("#5E6E7E");
    private static readonly Color Sail = Color.Hex("#FBF6E9");
    private static readonly Color Deck = Color.Hex("#C89A63");

    /// <summary>The model of a ship id; an unknown id shows the patrol boat.</summary>
    public static Mesh Build(string shipId) => shipId switch
    {
        Davivoda => Gunboat(),
        Zozidizu => Schooner(),
        _ => BoatModel.Build(),
    };

    /// <summary>Broad and blunt, low to the water, a turret at each end and a squat bridge with twin funnels.</summary>
    public static Mesh Gunboat()
    {
        Vector3[] deck =
        [
            new(2.45f, 0, 0), new(2.0f, 0, 0.78f), new(1.0f, 0, 1.02f), new(-1.2f, 0, 1.02f), new(-2.3f, 0, 0.9f),
            new(-2.45f, 0, 0), new(-2.3f, 0, -0.9f), new(-1.2f, 0, -1.02f), new(1.0f, 0, -1.02f), new(2.0f, 0, -0.78f),
        ];
        const float deckHeight = 0.55f;
        var b = new MeshBuilder { transform = Matrix4x4.CreateScale(1.2f) };
        var keel = deck.Select(p => new Vector3(p.X * 0.9f - 0.05f, -0.6f, p.Z * 0.6f)).ToArray();
        b.AddLoft(keel, Outlines.At(deck, -0.02f, 1f), ScenePalette.BoatTrim);
        b.AddLoft(Outlines.At(deck, -0.04f, 1f), Outlines.At(deck, deckHeight, 1.03f), Gunmetal);
        b.AddRing(Outlines.At(deck, 0f, 0.94f), Outlines.At(deck, 0f, 1.05f), deckHeight - 0.02f, deckHeight + 0.12f, ScenePalette.BoatTrim);
        // The bridge: a stepped block amidships.
        b.AddBox(new Vector3(-0.2f, deckHeight + 0.35f, 0), new Vector3(1.5f, 0.7f, 1.3f), ScenePalette.BoatHull);
        b.AddBox(new Vector3(-0.05f, deckHeight + 0.85f, 0), new Vector3(0.9f, 0.34f, 0.96f), ScenePalette.BoatHull);
        b.AddBox(new Vector3(0.02f, deckHeight + 0.88f, 0), new Vector3(0.9f, 0.12f, 1.0f), ScenePalette.BoatTrim);
        foreach (var z in new[] { -0.28f, 0.28f })
        {
            b.AddCylinder(new Vector3(-0.75f, deckHeight + 0.7f, z), 0.2f, 0.18f, 0.55f, 8, ScenePalette.BoatAccent);
            b.AddCylinder(new Vector3(-0.75f, deckHeight + 1.25f, z), 0.19f, 0.19f, 0.1f, 8, ScenePalette.BoatTrim);
        }

        AddTurret(b, new Vector3(1.45f, deckHeight, 0), 1f);
        AddTurret(b, new Vector3(-1.75f, deckHeight, 0), -1f);
        b.AddCylinder(new Vector3(-0.05f, deckHeight + 1.02f, 0), 0.05f, 0.04f, 0.8f, 5, ScenePalette.BoatTrim);
        return b.Build("gunboat");
    }

    /// <summary>A round turret on a ring with a pair of barrels pointing fore (1) or aft (−1).</summary>
    private static void AddTurret(MeshBuilder b, Vector3 foot, float facing)
    {
        b.AddCylinder(foot, 0.5f, 0.5f, 0.12f, 10, ScenePalette.BoatTrim);
        b.AddCylinder(foot + new Vector3(0, 0.12f, 0), 0.46f, 0.36f, 0.34f, 10, Gunmetal);
        foreach (var z in new[] { -0.13f, 0.13f })
        {
            var from = foot + new Vector3(0.25f * facing, 0.3f, z);
            b.AddBeam(from, from + new Vector3(0.95f * facing, 0.06f, 0), 0.09f, ScenePalette.BoatTrim);
        }
    }

    /// <summary>A long, narrow wooden hull with a bowsprit, two tall masts and their sails.</summary>
    public static Mesh Schooner()
    {
        Vector3[] deck =
        [
            new(2.55f, 0, 0), new(1.9f, 0, 0.44f), new(0.8f, 0, 0.6f), new(-1.0f, 0, 0.6f), new(-2.2f, 0, 0.5f),
            new(-2.35f, 0, 0), new(-2.2f, 0, -0.5f), new(-1.0f, 0, -0.6f), new(0.8f, 0, -0.6f), new(1.9f, 0, -0.44f),
        ];
        const float deckHeight = 0.62f;
        var b = new MeshBuilder { transform = Matrix4x4.CreateScale(1.2f) };
        var keel = deck.Select(p => new Vector3(p.X * 0.8f - 0.15f, -0.6f, p.Z * 0.45f)).ToArray();
        b.AddLoft(keel, Outlines.At(deck, -0.02f, 1f), ScenePalette.BoatTrim);
        b.AddLoft(Outlines.At(deck, -0.04f, 1f), Outlines.At(deck, deckHeight, 1.03f), ScenePalette.BoatHull, Deck);
        b.AddRing(Outlines.At(deck, 0f, 0.93f), Outlines.At(deck, 0f, 1.05f), deckHeight - 0.02f, deckHeight + 0.08f, ScenePalette.Wood);
        b.AddBox(new Vector3(-1.45f, deckHeight + 0.2f, 0), new Vector3(0.9f, 0.4f, 0.7f), ScenePalette.Wood);
        b.AddBox(new Vector3(-1.45f, deckHeight + 0.42f, 0), new Vector3(1.0f, 0.06f, 0.78f), ScenePalette.BoatTrim);
        b.AddBeam(new Vector3(2.4f, deckHeight + 0.05f, 0), new Vector3(3.25f, deckHeight + 0.35f, 0), 0.06f, ScenePalette.DarkWood);

        AddMast(b, new Vector3(0.75f, deckHeight, 0), 3.5f, 1.35f);
        AddMast(b, new Vector3(-0.55f, deckHeight, 0), 3.9f, 1.55f);
        // The jib from the bowsprit's tip up to the foremast.
        b.AddExtrusion([new(3.15f, deckHeight + 0.4f), new(0.85f, deckHeight + 3.2f), new(0.85f, deckHeight + 0.55f)], 0.04f, Sail);
        b.AddSphere(new Vector3(-0.55f, deckHeight + 4.0f, 0), 0.09f, 0, ScenePalette.BoatAccent);
        return b.Build("schooner");
    }

    /// <summary>A mast with a gaff sail abaft it, its boom near the deck.</summary>
    private static void AddMast(MeshBuilder b, Vector3 foot, float height, float sailLength)
    {
        b.AddCylinder(foot, 0.065f, 0.04f, height, 6, ScenePalette.DarkWood);
        var low = foot.Y + 0.45f;
        var high = foot.Y + height - 0.35f;
        b.AddBeam(new Vector3(foot.X, low, 0), new Vector3(foot.X - sailLength - 0.1f, low, 0), 0.05f, ScenePalette.DarkWood);
        b.AddExtrusion(
        [
            new(foot.X - 0.08f, low + 0.05f), new(foot.X - sailLength, low + 0.05f), new(foot.X - sailLength + 0.2f, high - 0.55f),
            new(foot.X - 0.08f, high),
        ], 0.04f, Sail);
    }
}
